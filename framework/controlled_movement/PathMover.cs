using System.Numerics;
using Orvo.Engine;
using static Orvo.Framework.ControlledMovement.MovementMath;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Moves a path animation's object along its path, by time or by following a velocity projected on a direction.</summary>
public partial class PathMover : Behaviour, IVelocityMover
{
    [Stored] public PathAnimation? m_Path;
    [Stored] public bool m_MoveForward = true;
    [Stored] public Vector3 m_ProjectDirection = Vector3.Zero;
    [Stored] public float m_PathPositionPrecision = 0.001f;
    [Stored] public bool m_UseInputSpeed = true;
    [Stored] public bool m_SmoothMove = true;
    [Stored] public float m_SmoothTime = 0.05f;
    private Vector3 m_CurrentVelocity;

    public void MoveByVelocity(Vector3 velocity, float deltaTime)
    {
        if (Approximately(m_ProjectDirection, Vector3.Zero)) MoveOnPath(velocity, deltaTime);
        else MoveProjectedOnPath(velocity, deltaTime);
    }

    private Tween PathTween => m_Path!.Tween ?? throw new InvalidOperationException($"The path of {m_Path} is not built yet.");

    private void MoveOnPath(Vector3 velocity, float deltaTime)
    {
        var tween = PathTween;
        var step = m_UseInputSpeed ? velocity.Length() * deltaTime / m_Path!.PathLength * tween.Duration() : deltaTime;
        var time = tween.Elapsed() + (m_MoveForward ? step : -step);
        if (!m_SmoothMove)
        {
            tween.Goto(time);
            return;
        }
        // The path's time advances as usual; the object then eases from where it was towards its new path point,
        // unbounded in speed so it catches up once the input stops.
        var from = PathPosition;
        tween.Goto(time);
        PathPosition = SmoothDamp(from, PathPosition, ref m_CurrentVelocity, m_SmoothTime, float.MaxValue, deltaTime);
    }

    private void MoveProjectedOnPath(Vector3 velocity, float deltaTime)
    {
        var direction = m_ProjectDirection;
        var moved = PathPosition + Project(velocity, direction) * deltaTime;
        var fraction = FindFraction(Project(moved, direction));
        if (!m_SmoothMove)
        {
            PathTween.Goto(fraction * PathTween.Duration());
            return;
        }
        PathPosition = SmoothDamp(PathPosition, m_Path!.GetPoint(fraction), ref m_CurrentVelocity, m_SmoothTime, velocity.Length(), deltaTime);
    }

    // Where the path's object is in the space its path points are in: its parent's for a local path, so the search
    // compares like with like when the parent moves (a backdrop flier that rides along with its camera).
    private Vector3 PathPosition
    {
        get => m_Path!.Local ? m_Path.Transform.LocalPosition : m_Path.Transform.Position;
        set
        {
            if (m_Path!.Local) m_Path.Transform.LocalPosition = value;
            else m_Path.Transform.Position = value;
        }
    }
}
