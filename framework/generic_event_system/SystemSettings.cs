namespace Orvo.Framework.GenericEventSystem;

/// <summary>Process-wide settings of the event system.</summary>
public static class SystemSettings
{
    /// <summary>Whether an event catches and logs a failing action so the remaining listeners still run.</summary>
    public static bool m_CatchExceptions = true;

    private static int m_InitialEventSize = 2;

    /// <summary>Initial capacity of an event's listener list; values below 1 are stored as 1.</summary>
    public static int InitialEventSize
    {
        get => m_InitialEventSize;
        set => m_InitialEventSize = Math.Max(1, value);
    }
}
