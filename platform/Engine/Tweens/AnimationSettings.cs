namespace Orvo.Engine;

/// <summary>The timing settings animation components share, applied to the tween they build.</summary>
public abstract class AnimationSettings : Behaviour
{
    /// <summary>Seconds of one loop (a speed when <see cref="SpeedBased"/>).</summary>
    [Stored] public float Duration { get; set; } = 1f;
    [Stored] public Ease Ease { get; set; } = Ease.OutQuad;
    /// <summary>An optional curve used instead of <see cref="Ease"/>.</summary>
    [Stored] public AnimationCurve? EaseCurve { get; set; }
    /// <summary>Number of loops; -1 loops for ever.</summary>
    [Stored] public int Loops { get; set; } = 1;
    [Stored] public LoopType LoopType { get; set; }
    [Stored] public float Delay { get; set; }
    /// <summary>Plays the tween as soon as it is built; otherwise it waits, paused, for Play.</summary>
    [Stored] public bool Autoplay { get; set; } = true;
    /// <summary>Kills the tween when it completes; off by default so the animation can be replayed.</summary>
    [Stored] public bool AutoKill { get; set; }
    [Stored] public bool SpeedBased { get; set; }
    [Stored] public bool IgnoreTimeScale { get; set; }
    [Stored] public string? Id { get; set; }
    /// <summary>A restart starts from where the target is then, not from where it was at the first play.</summary>
    [Stored] public bool RestartFromCurrent { get; set; }

    /// <summary>The tween, null until built at creation; a killed tween stays here and ignores every operation.</summary>
    public Tween? Tween { get; private set; }

    /// <summary>Plays the tween, if built.</summary>
    public void Play() => Tween?.Play();
    /// <summary>Pauses the tween, if built.</summary>
    public void Pause() => Tween?.Pause();
    /// <summary>Plays the tween again from its start (waiting its delay), if built.</summary>
    public void Restart() => Tween?.Restart();
    /// <summary>Sends the tween back to its start and pauses it, if built.</summary>
    public void Rewind() => Tween?.Rewind();

    /// <summary>Makes the tween this component animates, without settings.</summary>
    private protected abstract Tween BuildTween();

    protected internal override void OnCreate()
    {
        if (Tween is not null) return;
        var tween = BuildTween();
        if (EaseCurve is not null) tween.SetEase(EaseCurve); else tween.SetEase(Ease);
        tween.SetLoops(Loops, LoopType).SetDelay(Delay).SetAutoKill(AutoKill)
            .SetSpeedBased(SpeedBased).SetUpdate(IgnoreTimeScale).SetId(string.IsNullOrEmpty(Id) ? null : Id)
            .SetRestartFromCurrent(RestartFromCurrent);
        AfterBuild(tween);
        if (!Autoplay) tween.Pause();
        Tween = tween;
    }

    /// <summary>Applies settings that only one kind of animation has.</summary>
    private protected virtual void AfterBuild(Tween tween) { }

    /// <summary>Plays the built tween from its start as a new one would (or holds it there without autoplay): a lent template copy used again.</summary>
    internal void StartOver()
    {
        if (Autoplay) Tween?.Restart();
        else Tween?.Rewind();
    }

    // The handle goes with the component, so the service may reuse the tween (it took one from the pool when built).
    protected internal override void OnDestroy()
    {
        Tween?.SetRecyclable().Kill();
        Tween = null;
    }
}
