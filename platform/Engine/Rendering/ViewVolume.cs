using System.Numerics;
using System.Runtime.CompilerServices;

namespace Orvo.Engine;

/// <summary>
/// What a camera can show, as six planes opened a little wider than the view: a box wholly outside one of them is
/// not drawn. Without a usable projection nothing is left out.
/// </summary>
internal readonly struct ViewVolume : IEquatable<ViewVolume>
{
    // The sides open this much wider than the camera's angle, so rounding or a target of another shape never drops a shape that shows.
    private const float SideRoom = 1.1f;

    [InlineArray(6)]
    private struct Planes { private Vector4 _first; }

    private readonly Planes _planes;
    private readonly int _count;

    private ViewVolume(ReadOnlySpan<Vector4> planes)
    {
        _count = planes.Length;
        for (var i = 0; i < planes.Length; i++) _planes[i] = planes[i];
    }

    /// <summary>Shows everything.</summary>
    public static ViewVolume Everything => default;

    /// <summary>The camera's view on a target of the given width over height.</summary>
    public static ViewVolume Of(Camera camera, float targetAspect)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var rotation = t.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var aspect = MathF.Max(targetAspect, camera.Aspect);
        var near = camera.NearClipPlane;
        var far = camera.FarClipPlane;
        if (!(near < far) || !float.IsFinite(near) || !float.IsFinite(far) || !(aspect > 0f) || !float.IsFinite(aspect)) return Everything;
        Span<Vector4> planes = stackalloc Vector4[6];
        planes[0] = Outside(-forward, eye, near);
        planes[1] = Outside(forward, eye, -far);
        if (camera.Orthographic)
        {
            var halfHeight = camera.OrthographicSize * SideRoom;
            if (!(halfHeight > 0f) || !float.IsFinite(halfHeight)) return Everything;
            var halfWidth = halfHeight * aspect;
            planes[2] = Outside(right, eye, -halfWidth);
            planes[3] = Outside(-right, eye, -halfWidth);
            planes[4] = Outside(up, eye, -halfHeight);
            planes[5] = Outside(-up, eye, -halfHeight);
        }
        else
        {
            if (!(camera.FieldOfView > 0f && camera.FieldOfView < 170f)) return Everything;
            var tanHeight = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f) * SideRoom;
            var tanWidth = tanHeight * aspect;
            planes[2] = Outside(right - forward * tanWidth, eye, 0f);
            planes[3] = Outside(-right - forward * tanWidth, eye, 0f);
            planes[4] = Outside(up - forward * tanHeight, eye, 0f);
            planes[5] = Outside(-up - forward * tanHeight, eye, 0f);
        }
        return new ViewVolume(planes);
    }

    // A point p is outside when dot(normal, p - eye) + offset > 0.
    private static Vector4 Outside(Vector3 normal, Vector3 eye, float offset) => new(normal, offset - Vector3.Dot(normal, eye));

    public bool Equals(ViewVolume other)
    {
        if (_count != other._count) return false;
        for (var i = 0; i < _count; i++) if (_planes[i] != other._planes[i]) return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is ViewVolume other && Equals(other);

    public override int GetHashCode() => _count == 0 ? 0 : HashCode.Combine(_count, _planes[0], _planes[1]);

    /// <summary>False only when the box (centre, half size) lies wholly outside the view.</summary>
    public bool MayShow(Vector3 center, Vector3 extents)
    {
        for (var i = 0; i < _count; i++)
        {
            var plane = _planes[i];
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            if (Vector3.Dot(normal, center) + plane.W > Vector3.Dot(Vector3.Abs(normal), extents)) return false;
        }
        return true;
    }
}
