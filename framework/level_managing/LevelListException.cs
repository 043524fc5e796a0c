namespace Orvo.Framework.LevelManaging;

/// <summary>A level or raw index that has no entry in a level list.</summary>
public sealed class LevelListException : Exception
{
    public LevelListException(string message) : base(message) { }
}
