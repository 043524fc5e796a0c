using Orvo.Engine;

namespace Orvo.Framework.Timers;

/// <summary>A stopwatch on the game clock (scaled time): it does not advance while the time scale is 0.</summary>
public struct EngineStopWatch
{
    private float m_StartTime;
    private float m_ElapsedTime;
    private bool m_IsRunning;

    /// <summary>Seconds counted by earlier runs plus the current one.</summary>
    public readonly float ElapsedTime => m_IsRunning ? Now - m_StartTime + m_ElapsedTime : m_ElapsedTime;

    public readonly bool IsRunning => m_IsRunning;

    /// <summary>Starts counting from 0.</summary>
    public void Restart()
    {
        m_IsRunning = true;
        m_StartTime = Now;
        m_ElapsedTime = 0f;
    }

    /// <summary>Continues counting when stopped.</summary>
    public void Resume()
    {
        if (m_IsRunning) return;
        m_IsRunning = true;
        m_StartTime = Now;
    }

    /// <summary>Stops counting, keeping the elapsed time.</summary>
    public void Pause()
    {
        if (!m_IsRunning) return;
        m_ElapsedTime += Now - m_StartTime;
        m_IsRunning = false;
        m_StartTime = Now;
    }

    private static float Now => EngineHost.Current.Time.Time;
}
