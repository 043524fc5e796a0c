using System.Numerics;
using Orvo.Engine;

namespace ORVO.Velmora.Game;

public partial class Crane
{
    private void InputHandle()
    {
        if (m_IsReloading) return;
        var h = m_JoyStick?.Horizontal ?? 0f;
        var v = m_JoyStick?.Vertical ?? 0f;
        var step = m_Speed * DeltaTime;
        if (h < -DeadZone) MoveX(-step, m_MinXLimit, atLimit: Transform.Position.X <= m_MinXLimit);
        if (v < -DeadZone) MoveZ(-step, m_MinZLimit, atLimit: Transform.Position.Z <= m_MinZLimit);
        if (h > DeadZone) MoveX(step, m_MaxXLimit, atLimit: Transform.Position.X >= m_MaxXLimit);
        if (v > DeadZone) MoveZ(step, m_MaxZLimit, atLimit: Transform.Position.Z >= m_MaxZLimit);
        if (h == 0f && v == 0f) m_MovementAudioSource?.Stop();
        if (ReleaseKeyDown()) { Release(); Reload(); }
    }

    // The limit is applied before the step, so the crane may stand one step beyond it until its next move that way.
    private void MoveX(float step, float limit, bool atLimit)
    {
        BeginMove();
        var p = Transform.Position;
        if (atLimit) p.X = limit;
        Transform.Position = p + new Vector3(step, 0f, 0f);
    }

    private void MoveZ(float step, float limit, bool atLimit)
    {
        BeginMove();
        var p = Transform.Position;
        if (atLimit) p.Z = limit;
        Transform.Position = p + new Vector3(0f, 0f, step);
    }

    private void BeginMove()
    {
        OnSteer.Invoke();
        PlayMotor();
    }

    private void PlayMotor()
    {
        if (m_MovementAudioSource is { IsPlaying: false }) m_MovementAudioSource.Play();
    }

    /// <summary>The desktop's release shortcut: F, or Space, which the desktop maps to the same release.</summary>
    private static bool ReleaseKeyDown()
    {
        var input = EngineHost.Current.Input;
        return input.GetKeyDown(Key.F) || input.GetKeyDown(Key.Space);
    }
}
