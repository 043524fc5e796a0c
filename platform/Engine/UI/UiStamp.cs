namespace Orvo.Engine;

/// <summary>The UI's change counters at one moment (see <see cref="UiChanges"/>); default is never current.</summary>
internal readonly record struct UiStamp(int Layout, int Structure, int Hierarchy)
{
    public static readonly UiStamp Never = new(-1, -1, -1);
}
