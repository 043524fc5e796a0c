using System.Numerics;
using Orvo.Engine;

namespace ORVO.Velmora.Game;

/// <summary>A fan whose blades spin and whose head swings; pieces in its wind area are pushed by its wind.</summary>
public class Fan : Behaviour
{
    public SceneObject? m_Fan;
    public SceneObject? m_Base;
    [Stored] public float WindSpeed;
    [Stored] public Vector3 WindDirection;
    /// <summary>Degrees per frame, whatever the frame time.</summary>
    [Stored] public float RotationSpeed = -2f;
    [Stored] public bool IsFanRotating;
    [Stored] public bool IsBaseRotating;

    private Sequence? m_sq;

    /// <summary>Blades and head move only at normal speed; any other time scale holds them.</summary>
    private static bool AtNormalSpeed => EngineHost.Current.Time.TimeScale == 1f;

    protected override void OnFirstFrame() => Rotate();

    protected override void OnFrame()
    {
        if (IsFanRotating && AtNormalSpeed && m_Fan.IsPresent()) m_Fan!.Transform.Rotate(new Vector3(0f, RotationSpeed, 0f));
        if (m_sq is null) return;
        if (IsBaseRotating && AtNormalSpeed) m_sq.Play();
        else m_sq.Pause();
    }

    private void Rotate()
    {
        if (m_Base.IsAbsent()) return;
        var head = m_Base!.Transform;
        var sequence = EngineHost.Current.Tweens.Sequence();
        sequence.Append(head.TweenLocalRotation(new Vector3(0f, 0f, -50f), 4f))
            .Append(head.TweenLocalRotation(new Vector3(0f, 0f, -124f), 4f))
            .SetLoops(-1, LoopType.Yoyo).SetRecyclable();
        // Killed with the fan, it and its two turns go back to the tween service for the next level's fan.
        m_sq = sequence;
        if (!(IsBaseRotating && AtNormalSpeed)) m_sq.Pause();
    }

    protected override void OnDestroy() => m_sq?.Kill();
}
