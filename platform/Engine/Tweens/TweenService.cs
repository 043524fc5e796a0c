using System.Numerics;

namespace Orvo.Engine;

/// <summary>Makes and runs the tweens, sequences and delayed calls; advanced once per frame after routines.</summary>
public sealed partial class TweenService
{
    private readonly EngineHost _host;
    private readonly List<Tween> _tweens = new();
    private readonly Stack<Tween> _pool = new();
    private readonly Stack<Sequence> _sequences = new();
    private readonly Action<Tween> _recycle;
    private readonly Dictionary<Type, Stack<TweenDriver>> _drivers = new();

    internal TweenService(EngineHost host)
    {
        _host = host;
        _recycle = Recycle;
        // A scene's tweens die with it; recycled at once, they serve the next scene's first frame.
        host.Scenes.SceneUnloaded += _ => { if (!_advancing) Compact(); };
    }

    private bool _advancing;

    internal RandomSource Random => _host.Random;

    /// <summary>The easing of tweens that set none.</summary>
    public static Ease DefaultEase
    {
        get => _defaultEase;
        set => _defaultEase = value == Ease.Unset ? throw new ArgumentException("The default easing must be a real easing, not Unset.", nameof(value)) : value;
    }

    private static Ease _defaultEase = Ease.OutQuad;

    /// <summary>Whether new tweens are killed when they complete.</summary>
    public static bool DefaultAutoKill { get; set; } = true;

    /// <summary>Whether new tweens may have their handle reused once killed (off by default, so kept handles stay safe to ask).</summary>
    public static bool DefaultRecyclable { get; set; }

    /// <summary>Top-level tweens and sequences not yet killed.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (t.IsActive && t.Parent is null) n++;
            return n;
        }
    }

    /// <summary>Advances scaled tweens by game time and unscaled ones by real time.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        // Tweens made by callbacks during this pass start on the next frame.
        var count = _tweens.Count;
        _advancing = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (t.Parent is null) t.Tick(t.IsUnscaled ? unscaledDelta : scaledDelta);
            }
        }
        finally { _advancing = false; }
        Compact();
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsActive && t.Parent is null) { _tweens[write++] = t; continue; }
            if (t.IsActive || t.Parent is not null || !t.Recyclable) continue;
            // A recyclable sequence takes its children with it.
            if (t is global::Orvo.Engine.Sequence sequence)
            {
                sequence.ReleaseChildren(_recycle);
                _sequences.Push(sequence);
            }
            else Recycle(t);
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private void Recycle(Tween tween)
    {
        if (tween.Driver is { } driver && driver.Release())
        {
            if (!_drivers.TryGetValue(driver.GetType(), out var drivers)) _drivers[driver.GetType()] = drivers = new Stack<TweenDriver>();
            drivers.Push(driver);
        }
        tween.LetGo();
        _pool.Push(tween);
    }

    /// <summary>A driver of the type, one a recycled tween handed back when there is one.</summary>
    internal TDriver Driver<TDriver>() where TDriver : TweenDriver, new() =>
        _drivers.TryGetValue(typeof(TDriver), out var drivers) && drivers.TryPop(out var driver) ? (TDriver)driver : new TDriver();

    internal Tween Create(TweenDriver? driver, float duration, object? target)
    {
        Tween.CheckTime(duration, "Tween duration");
        var tween = _pool.Count > 0 ? _pool.Pop() : new Tween();
        tween.Init(driver, duration, target);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Tweens a float from its current value (read through the getter) to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Create(Driver<ValueDriver<float, FloatMath>>().Reset(Need(getter), Need(setter), end), duration, null);

    /// <summary>
    /// Tweens a float of <paramref name="owner"/>, read and written through accessors that take the owner: with static
    /// accessors nothing is made per tween (no closure), and a recycled tween hands its driver back for the next one.
    /// </summary>
    public Tween To(object owner, Func<object, float> read, Action<object, float> write, float end, float duration) =>
        Create(Driver<ValueDriver<float, FloatMath>>().Reset(Need(owner), Need(read), Need(write), end), duration, null);

    /// <summary>Tweens an integer (rounded) of <paramref name="owner"/> through accessors that take the owner, like the float form.</summary>
    public Tween To(object owner, Func<object, int> read, Action<object, int> write, int end, float duration) =>
        Create(Driver<ValueDriver<int, IntMath>>().Reset(Need(owner), Need(read), Need(write), end), duration, null);

    /// <summary>Tweens an integer (rounded) to <paramref name="end"/>.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Create(Driver<ValueDriver<int, IntMath>>().Reset(Need(getter), Need(setter), end), duration, null);

    /// <summary>Tweens a 2D vector to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Create(Driver<ValueDriver<Vector2, Vector2Math>>().Reset(Need(getter), Need(setter), end), duration, null);

    /// <summary>Tweens a 3D vector to <paramref name="end"/>.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Create(Driver<ValueDriver<Vector3, Vector3Math>>().Reset(Need(getter), Need(setter), end), duration, null);

    /// <summary>Tweens a colour component-wise to <paramref name="end"/>.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create(Driver<ValueDriver<Color, ColorMath>>().Reset(Need(getter), Need(setter), end), duration, null);

    /// <summary>Tweens a rotation the shortest way to <paramref name="end"/>.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Create(Driver<ValueDriver<Quaternion, RotationMath>>().Reset(Need(getter), Need(setter), end), duration, null);

    /// <summary>A new empty sequence, playing once it has content.</summary>
    public Sequence Sequence()
    {
        var sequence = _sequences.Count > 0 ? _sequences.Pop() : new Sequence();
        sequence.Init(null, 0f, null);
        _tweens.Add(sequence);
        return sequence;
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (game time unless unscaled); kill the handle to cancel.</summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        Need(callback);
        return Create(null, delay, null).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale).OnComplete(callback);
    }

    internal static T Need<T>(T value) where T : class =>
        value ?? throw new ArgumentNullException(typeof(T).Name, "A tween needs a getter, a setter and a target; one of them is missing.");
}
