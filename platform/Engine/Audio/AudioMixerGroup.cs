namespace Orvo.Engine;

/// <summary>An output route for audio sources (music, effects), known by its asset name, with its own volume.</summary>
public sealed class AudioMixerGroup : Asset
{
    /// <summary>Volume in [0, 1] applied to every source routed here.</summary>
    [Stored] public float Volume { get; set; } = 1f;
}
