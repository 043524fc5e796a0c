namespace Orvo.Engine;

/// <summary>Drives a value of type <typeparamref name="T"/> from its start (read through the getter) to an end value.</summary>
internal sealed class ValueDriver<T, TMath> : TweenDriver where TMath : struct, ITweenMath<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endSetting;
    private T _start = default!;
    private T _end = default!;
    private T _change = default!;

    public ValueDriver(Func<T> getter, Action<T> setter, T end)
    {
        _getter = getter;
        _setter = setter;
        _endSetting = end;
    }

    public override void Capture(bool relative)
    {
        var math = default(TMath);
        _start = _getter();
        _end = relative ? math.Add(_start, _endSetting) : _endSetting;
        _change = math.Change(_start, _end);
    }

    public override void Apply(float eased, int increments)
    {
        var math = default(TMath);
        var value = math.Lerp(_start, _end, eased);
        _setter(increments == 0 ? value : math.Add(value, math.Repeat(_change, increments)));
    }

    public override float Distance => default(TMath).Distance(_start, _end);
}
