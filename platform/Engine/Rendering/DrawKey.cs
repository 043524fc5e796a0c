using System.Numerics;

namespace Orvo.Engine;

/// <summary>What decides where a shape draws: increasing queue, then farthest first, then the order renderers were enabled.</summary>
internal readonly record struct DrawKey(MeshRenderer Renderer, int Queue, float Depth, int Sequence) : IComparable<DrawKey>
{
    public static DrawKey Of(MeshRenderer r, Vector3 eye, Vector3 forward) =>
        new(r, (r.SharedMaterial ?? RenderWorld.DefaultMaterial).RenderQueue, Vector3.Dot(r.LocalToWorld.Translation - eye, forward), r.Sequence);

    public int CompareTo(DrawKey other)
    {
        if (Queue != other.Queue) return Queue < other.Queue ? -1 : 1;
        var depth = other.Depth.CompareTo(Depth);
        return depth != 0 ? depth : Sequence.CompareTo(other.Sequence);
    }
}
