namespace Orvo.Engine;

/// <summary>Recorded rounds the player can watch again: the best one kept for each level.</summary>
public interface IReplayLibrary
{
    /// <summary>True when a round of the level (by scene name) is kept to be watched.</summary>
    bool HasReplay(string level);

    /// <summary>Plays the best kept round of the level back; nothing of it is stored.</summary>
    void Watch(string level);
}
