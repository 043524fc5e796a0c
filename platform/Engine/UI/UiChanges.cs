namespace Orvo.Engine;

/// <summary>
/// Counts the changes that can alter what the UI lays out, hits or lets through without a rectangle moving: objects
/// switched on or off, components added, enabled, disabled or destroyed, the order of children, and the flags that
/// decide what takes the pointer. With the rectangles' layout epoch it stamps what the frame would otherwise work out
/// again from scratch: while the stamp stays the same, so does the answer.
/// </summary>
internal static class UiChanges
{
    private static int _count;

    /// <summary>Something that may change the UI's structure happened.</summary>
    public static void Note() => _count++;

    /// <summary>Equal stamps mean no rectangle moved and nothing above happened in between.</summary>
    public static UiStamp Stamp => new(RectTransform.Epoch, _count, Transform.HierarchyChanges);

    /// <summary>As <see cref="Stamp"/> for what a press would reach: only moves of rectangles that hold a graphic taking the pointer count.</summary>
    public static UiStamp PointerStamp => new(RectTransform.PointerEpoch, _count, Transform.HierarchyChanges);

    /// <summary>As <see cref="Stamp"/> for what depends on the structure alone (which parts sit where), not on any rectangle.</summary>
    public static UiStamp StructureStamp => new(0, _count, Transform.HierarchyChanges);
}
