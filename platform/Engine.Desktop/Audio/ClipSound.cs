using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>
/// A clip's samples decoded once, with the aliases that play them kept for reuse: a sound played in play takes an
/// alias that already exists rather than making one and unloading it when it ends.
/// </summary>
internal sealed class ClipSound(Sound sound)
{
    // Enough for the overlapping one-shots of a busy moment; more are made when they are all sounding.
    private const int AliasesMadeAtLoad = 4;

    private readonly Stack<Sound> _idle = new(AliasesMadeAtLoad);

    /// <summary>The decoded samples; invalid when raylib could not read them.</summary>
    public Sound Sound { get; } = sound;

    public bool IsValid => Raylib.IsSoundValid(Sound);

    /// <summary>Makes the first aliases (never of an invalid sound: raylib would crash reading its buffer).</summary>
    public void MakeAliases()
    {
        if (!IsValid) return;
        while (_idle.Count < AliasesMadeAtLoad) _idle.Push(Raylib.LoadSoundAlias(Sound));
    }

    public Sound TakeAlias() => _idle.TryPop(out var alias) ? alias : Raylib.LoadSoundAlias(Sound);

    public void PutBack(Sound alias)
    {
        Raylib.StopSound(alias);
        _idle.Push(alias);
    }

    /// <summary>Unloads the idle aliases, then the samples; every alias must be back first.</summary>
    public void Unload()
    {
        while (_idle.TryPop(out var alias)) Raylib.UnloadSoundAlias(alias);
        if (IsValid) Raylib.UnloadSound(Sound);
    }
}
