using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>What one frame draws for the main camera: shapes in draw order, particle effects and world texts. Reused every frame.</summary>
public sealed class DrawList
{
    internal readonly List<MeshDraw> MeshList = new();
    internal readonly List<ParticleEffect> ParticleList = new();
    internal readonly List<WorldText> TextList = new();

    /// <summary>The camera the frame is drawn from; null when the scenes hold none.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>The frame this list was built in.</summary>
    public int Frame { get; internal set; }

    /// <summary>Shapes in draw order: increasing render queue, then farthest first, then in the order they were enabled.</summary>
    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(MeshList);

    /// <summary>Particle effects with live particles.</summary>
    public ReadOnlySpan<ParticleEffect> Particles => CollectionsMarshal.AsSpan(ParticleList);

    /// <summary>World-space text labels.</summary>
    public ReadOnlySpan<WorldText> Texts => CollectionsMarshal.AsSpan(TextList);
}
