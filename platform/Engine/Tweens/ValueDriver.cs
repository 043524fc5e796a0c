namespace Orvo.Engine;

/// <summary>
/// Drives a value of type <typeparamref name="T"/> from its start (read from its owner) to an end value. The value
/// is read and written through accessors that take the owner, so engine tweens pass a shared static accessor and
/// their target instead of making a closure per tween; a recycled tween hands its driver back for the next one.
/// </summary>
internal sealed class ValueDriver<T, TMath> : TweenDriver where TMath : struct, ITweenMath<T>
{
    private static readonly Func<object, T> CallGetter = static g => ((Func<T>)g)();
    private static readonly Action<object, T> CallSetter = static (s, v) => ((Action<T>)s)(v);

    private object _readFrom = null!;
    private Func<object, T> _read = null!;
    private object _writeTo = null!;
    private Action<object, T> _write = null!;
    private T _endSetting = default!;
    private T _start = default!;
    private T _end = default!;
    private T _change = default!;

    /// <summary>A driver over a getter and a setter of the caller's own.</summary>
    public ValueDriver<T, TMath> Reset(Func<T> getter, Action<T> setter, T end) => Reset(getter, CallGetter, setter, CallSetter, end);

    /// <summary>A driver reading and writing <paramref name="owner"/> through shared accessors.</summary>
    public ValueDriver<T, TMath> Reset(object owner, Func<object, T> read, Action<object, T> write, T end) => Reset(owner, read, owner, write, end);

    private ValueDriver<T, TMath> Reset(object readFrom, Func<object, T> read, object writeTo, Action<object, T> write, T end)
    {
        (_readFrom, _read, _writeTo, _write, _endSetting) = (readFrom, read, writeTo, write, end);
        _start = _end = _change = default!;
        return this;
    }

    public override void Capture(bool relative)
    {
        var math = default(TMath);
        _start = _read(_readFrom);
        _end = relative ? math.Add(_start, _endSetting) : _endSetting;
        _change = math.Change(_start, _end);
    }

    public override void Apply(float eased, int increments)
    {
        var math = default(TMath);
        var value = math.Lerp(_start, _end, eased);
        _write(_writeTo, increments == 0 ? value : math.Add(value, math.Repeat(_change, increments)));
    }

    public override float Distance => default(TMath).Distance(_start, _end);

    public override bool Release()
    {
        Reset(null!, _read, null!, _write, default!);
        return true;
    }
}
