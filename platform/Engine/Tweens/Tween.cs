namespace Orvo.Engine;

/// <summary>A running animation of a value over time: its settings, its state and the operations that control it.</summary>
public partial class Tween
{
    internal TweenDriver? Driver;
    internal Sequence? Parent;
    private AnimationCurve? _curve;
    private float _durationSetting;

    internal Tween() { }

    /// <summary>Bumped whenever the handle is recycled for another tween; waits compare against it.</summary>
    internal int Generation { get; private set; }

    /// <summary>The object the tween animates (a transform, an alpha target ...), or null for plain value tweens.</summary>
    public object? Target { get; internal set; }

    /// <summary>The identifier set with <see cref="SetId"/>, or null.</summary>
    public object? Id { get; private set; }

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each loop after the first starts: restart, yoyo or incremental.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>The easing; ignored while a custom curve is set.</summary>
    public Ease Ease { get; private set; } = Ease.Unset;

    /// <summary>The custom easing curve, or null when <see cref="Ease"/> applies.</summary>
    public AnimationCurve? EaseCurve => _curve;

    /// <summary>Whether the end value is an offset from the start value.</summary>
    public bool IsRelative { get; private set; }
    /// <summary>Whether the duration is a speed in units per second.</summary>
    public bool IsSpeedBased { get; private set; }

    /// <summary>True when the tween runs on unscaled (real) time.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>True when a restart starts from the target's value at that moment instead of jumping back to the first start.</summary>
    public bool IsRestartedFromCurrent { get; private set; }

    /// <summary>True when the tween is killed (and so removed) as soon as it completes.</summary>
    public bool AutoKill { get; private set; } = true;

    /// <summary>True when the handle may be reused for a new tween once this one is killed.</summary>
    public bool Recyclable { get; private set; }

    /// <summary>Sets the easing.</summary>
    public Tween SetEase(Ease ease) { Ease = ease; _curve = null; return this; }

    /// <summary>Eases with a curve: its value at normalised time t in [0, 1] is the progress.</summary>
    public Tween SetEase(AnimationCurve curve) { ArgumentNullException.ThrowIfNull(curve); _curve = curve; return this; }

    /// <summary>Sets the easing by name ("OutQuad", "inoutsine" ...).</summary>
    public Tween SetEase(string easeName) => SetEase(Easing.Parse(easeName));

    /// <summary>Loops the tween; -1 loops for ever, 0 counts as 1.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops < -1) throw new ArgumentException($"Loop count must be -1 (for ever) or at least 1, got {loops}.", nameof(loops));
        if (loops == 0) loops = 1;
        if (loops == -1 && Parent is not null) throw new ArgumentException("A tween inside a sequence cannot loop for ever.", nameof(loops));
        Loops = loops;
        LoopType = loopType;
        return this;
    }

    /// <summary>Waits this many seconds before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        CheckTime(seconds, "Tween delay");
        Delay = seconds;
        return this;
    }

    /// <summary>Makes the end value an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true) { IsRelative = relative; return this; }

    /// <summary>Reads the duration as a speed in units (or degrees) per second.</summary>
    public Tween SetSpeedBased(bool speedBased = true) { IsSpeedBased = speedBased; return this; }

    /// <summary>Runs on unscaled time when true, so a time scale of 0 does not stop it.</summary>
    public Tween SetUpdate(bool unscaled) { IsUnscaled = unscaled; return this; }

    /// <summary>Makes a restart read the start afresh from the target (a scroll to a place from wherever it is now).</summary>
    public Tween SetRestartFromCurrent(bool fromCurrent = true) { IsRestartedFromCurrent = fromCurrent; return this; }

    /// <summary>Kills the tween when it completes when true.</summary>
    public Tween SetAutoKill(bool autoKill = true) { AutoKill = autoKill; return this; }

    /// <summary>Lets the service reuse the tween once it is killed when true.</summary>
    public Tween SetRecyclable(bool recyclable = true) { Recyclable = recyclable; return this; }

    /// <summary>Gives the tween an identifier for <see cref="TweenService.KillById"/>.</summary>
    public Tween SetId(object? id) { Id = id; return this; }

    /// <summary>Sets the object the tween counts as animating (used by kill by target).</summary>
    public Tween SetTarget(object? target) { Target = target; return this; }

    internal float EaseValue(float t)
    {
        if (_curve is not null) return t <= 0f ? _curve.Evaluate(0f) : t >= 1f ? _curve.Evaluate(1f) : _curve.Evaluate(t);
        return Easing.Evaluate(Ease == Ease.Unset ? DefaultEaseFor() : Ease, t);
    }

    private protected virtual Ease DefaultEaseFor() => TweenService.DefaultEase;

    internal static void CheckTime(float seconds, string what)
    {
        if (seconds < 0f || float.IsNaN(seconds))
            throw new ArgumentException($"{what} must be zero or positive, got {seconds}.");
    }

    /// <summary>Drops what the tween pointed at (target, driver, callbacks) as it goes back to the pool, so a pooled tween keeps no unloaded scene alive.</summary>
    internal void LetGo()
    {
        Driver = null; Target = null; _curve = null; Id = null;
        ClearCallbacks();
    }

    internal void Init(TweenDriver? driver, float duration, object? target)
    {
        CheckTime(duration, "Tween duration");
        Generation++;
        Driver = driver; Parent = null; _curve = null;
        Target = target; Id = null; Delay = 0f; Loops = 1; LoopType = LoopType.Restart;
        Ease = Ease.Unset; IsRelative = false; IsSpeedBased = false; IsUnscaled = false; IsRestartedFromCurrent = false;
        AutoKill = TweenService.DefaultAutoKill; Recyclable = TweenService.DefaultRecyclable;
        _durationSetting = duration;
        ResetState();
        ClearCallbacks();
    }
}
