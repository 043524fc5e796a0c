namespace Orvo.Engine;

/// <summary>A tween made of other tweens and callbacks placed on one timeline; it plays, loops and is controlled as one.</summary>
public sealed partial class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private readonly List<TimedCallback> _callbacks = new();
    private float _length;
    private float _lastStart;
    private float _previousTime = -1f;

    internal Sequence() { }

    /// <inheritdoc/>
    public override float LoopDuration => _length;

    private protected override Ease DefaultEaseFor() => Ease.Linear;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) { Add(_length, tween); return this; }

    /// <summary>Adds a tween starting together with the one added last.</summary>
    public Sequence Join(Tween tween) { Add(_lastStart, tween); return this; }

    /// <summary>Adds a tween starting at <paramref name="time"/> seconds of the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        CheckTime(time, "Insert time");
        Add(time, tween);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        CheckTime(seconds, "Interval");
        CheckOpen();
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        CheckTime(time, "Callback time");
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        var index = _callbacks.Count;
        while (index > 0 && _callbacks[index - 1].Time > time) index--;
        _callbacks.Insert(index, new TimedCallback(time, callback));
        _length = MathF.Max(_length, time);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_length, callback);

    private void Add(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this) throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
        if (!tween.IsActive) throw new ArgumentException("A killed tween cannot be added to a sequence.", nameof(tween));
        if (tween.Parent is not null) throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        if (tween.HasStarted) throw new ArgumentException("A tween that has started cannot be added to a sequence.", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("A tween that loops for ever cannot be added to a sequence.", nameof(tween));
        tween.AdoptInto(this);
        _entries.Add(new Entry { Tween = tween, Start = start, Last = -1f });
        _lastStart = start;
        _length = MathF.Max(_length, start + tween.Delay + tween.Duration());
    }

    private void CheckOpen()
    {
        if (HasStarted || IsCaptured) throw new InvalidOperationException("A sequence cannot be changed once it has started.");
    }

    private struct Entry
    {
        public Tween Tween;
        public float Start;
        public float Last;
    }

    /// <summary>Hands every child to <paramref name="recycle"/> and empties the sequence, for a new one to be built in it.</summary>
    internal void ReleaseChildren(Action<Tween> recycle)
    {
        foreach (var e in _entries) recycle(e.Tween);
        _entries.Clear();
        _callbacks.Clear();
        (_length, _lastStart, _previousTime) = (0f, 0f, -1f);
    }

    private readonly record struct TimedCallback(float Time, Action Callback);
}
