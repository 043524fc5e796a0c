namespace Orvo.Engine;

/// <summary>What a tween moves: reads its start when the tween starts and writes the eased value on every step.</summary>
internal abstract class TweenDriver
{
    /// <summary>Reads the start value and fixes the end (relative ends are offsets from the start).</summary>
    public abstract void Capture(bool relative);

    /// <summary>Writes the value for eased progress <paramref name="eased"/>, <paramref name="increments"/> whole changes on (incremental loops).</summary>
    public abstract void Apply(float eased, int increments);

    /// <summary>Length of the change, for speed-based timing (units per second).</summary>
    public abstract float Distance { get; }

    /// <summary>Lets go of what it drove as its recycled tween goes back to the pool; true when it may then drive another.</summary>
    public virtual bool Release() => false;
}
