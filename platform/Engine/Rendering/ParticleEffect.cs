namespace Orvo.Engine;

/// <summary>Emits short-lived particles (a burst at the start and/or a steady rate), simulated on the game clock.</summary>
public sealed partial class ParticleEffect : Behaviour
{
    private EmittedParticle[] _particles = Array.Empty<EmittedParticle>();
    private int _count;
    private bool _emitting;
    private float _time;
    private float _rateDebt;

    [Stored] public bool PlayOnAwake { get; set; } = true;
    /// <summary>Whether emission starts over (with its burst) after each <see cref="Duration"/>.</summary>
    [Stored] public bool Looping { get; set; }
    /// <summary>Seconds of one emission cycle.</summary>
    [Stored] public float Duration { get; set; } = 1f;
    /// <summary>Particles emitted at once when a cycle starts.</summary>
    [Stored] public int BurstCount { get; set; } = 10;
    /// <summary>Particles emitted per second during a cycle.</summary>
    [Stored] public float EmissionRate { get; set; }
    /// <summary>Seconds each particle lives.</summary>
    [Stored] public float Lifetime { get; set; } = 1f;
    /// <summary>Start speed in units per second.</summary>
    [Stored] public float Speed { get; set; } = 2f;
    /// <summary>World size of each particle.</summary>
    [Stored] public float Size { get; set; } = 0.2f;
    /// <summary>Colour at birth; the colour moves linearly to <see cref="EndColor"/> over the lifetime.</summary>
    [Stored] public Color StartColor { get; set; } = Color.White;
    [Stored] public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Multiple of 9.81 units/s² pulling particles down the world Y axis.</summary>
    [Stored] public float Gravity { get; set; }
    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles fly in (180: every way).</summary>
    [Stored] public float SpreadAngle { get; set; } = 25f;
    /// <summary>Radius of the ball around the object's position that particles start in.</summary>
    [Stored] public float Radius { get; set; }
    /// <summary>Most particles alive at once; further emissions are dropped.</summary>
    [Stored] public int MaxParticles { get; set; } = 200;
    /// <summary>Picture of each particle; a plain square of its colour when none.</summary>
    [Stored] public Texture? Texture { get; set; }

    /// <summary>True while the effect runs: emitting, or its last particles still alive after a cycle ended.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while paused (nothing moves, ages or is emitted).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while emitting or while particles remain.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount
    {
        get => _count;
        // Particles dropped (died, cleared, cut to a smaller buffer) take their place among those to colour with them.
        private set { _count = value; _uncolored = Math.Min(_uncolored, value); }
    }

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<EmittedParticle> Particles
    {
        get
        {
            ColorAgedParticles();
            return _particles.AsSpan(0, ParticleCount);
        }
    }

    /// <summary>Starts emission (resumes when paused, goes on when already playing), also of the effects below it when asked.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, EffectOperation.Play);

    /// <summary>Freezes the effect where it is.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, EffectOperation.Pause);

    /// <summary>Stops emitting; live particles live out unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, clear ? EffectOperation.StopAndClear : EffectOperation.Stop);

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, EffectOperation.Clear);

    protected internal override void OnEnable()
    {
        EngineHost.Current.Rendering.Add(this);
        if (PlayOnAwake) PlaySelf();
    }

    protected internal override void OnDisable()
    {
        EngineHost.Current.Rendering.Remove(this);
        Stop(false, clear: true);
    }

    protected internal override void OnFrame()
    {
        if (IsPaused || !IsAlive) return;
        Simulate(EngineHost.Current.Time.DeltaTime);
    }

    protected internal override void OnDestroy()
    {
        EngineHost.Current.Rendering.ParticleBuffers.Return(_particles);
        _particles = Array.Empty<EmittedParticle>();
        ParticleCount = 0;
    }

    private void PlaySelf()
    {
        if (IsPaused) { IsPaused = false; return; }
        if (IsPlaying) return;
        TakeBuffer();
        IsPlaying = true;
        _emitting = true;
        _time = 0f;
        _rateDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Takes the particle array its capacity needs now, unless it holds one: done at load for effects a scene holds, so a first play takes nothing.</summary>
    internal void TakeBuffer()
    {
        var capacity = Math.Max(0, MaxParticles);
        if (_particles.Length != capacity) SwapBuffer(capacity);
    }

    // Particles still living out a stopped cycle move over, as many as the new capacity holds.
    private void SwapBuffer(int capacity)
    {
        var pool = EngineHost.Current.Rendering.ParticleBuffers;
        var buffer = pool.Rent(capacity);
        ParticleCount = Math.Min(ParticleCount, capacity);
        _particles.AsSpan(0, ParticleCount).CopyTo(buffer);
        pool.Return(_particles);
        _particles = buffer;
    }

    private void ForEach(bool withChildren, EffectOperation operation)
    {
        if (!withChildren) { Apply(operation); return; }
        foreach (var effect in GetComponentsInChildren<ParticleEffect>(includeInactive: true)) effect.Apply(operation);
    }

    private void Apply(EffectOperation operation)
    {
        switch (operation)
        {
            case EffectOperation.Play: PlaySelf(); break;
            case EffectOperation.Pause: if (IsPlaying || ParticleCount > 0) IsPaused = true; break;
            case EffectOperation.Clear: ParticleCount = 0; break;
            default:
                _emitting = false;
                IsPlaying = false;
                IsPaused = false;
                if (operation == EffectOperation.StopAndClear) ParticleCount = 0;
                break;
        }
    }

    private enum EffectOperation { Play, Pause, Stop, StopAndClear, Clear }
}
