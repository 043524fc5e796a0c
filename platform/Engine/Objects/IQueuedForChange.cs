namespace Orvo.Engine;

/// <summary>A member of a world that keeps state derived from it, queued once when that state must be taken again.</summary>
internal interface IQueuedForChange
{
    /// <summary>Waiting in its world's queue.</summary>
    bool Queued { get; set; }

    /// <summary>Still a member of the world (a queued member that left is dropped).</summary>
    bool Listed { get; }
}
