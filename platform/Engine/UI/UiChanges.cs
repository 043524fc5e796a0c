namespace Orvo.Engine;

/// <summary>
/// Counts the changes that can alter what the UI lays out, hits or lets through without a rectangle moving: components
/// added to or destroyed on rectangles, canvas groups anywhere, the order of children, and the flags that decide what
/// takes the pointer (objects switched on or off count as moves of their rectangles). With the rectangles' layout
/// epoch it stamps what the frame would otherwise work out again from scratch: while the stamp stays the same, so does
/// the answer.
/// </summary>
internal static class UiChanges
{
    private static int _count;

    /// <summary>Something that may change the UI's structure happened.</summary>
    public static void Note() => _count++;

    // What the caches above depend on sits on rectangles, except canvas groups, which also act from plain transforms
    // above them; a component added to or destroyed on anything else (the 3D world) leaves the UI as it was.
    /// <summary>A component was added to or destroyed on its object.</summary>
    public static void PartsChanged(Component component)
    {
        if (component.Transform is RectTransform || component is CanvasGroup) _count++;
    }

    // Whether a component is enabled matters to the caches only for canvas groups; on a rectangle that may take a
    // press it changes what a press reaches, as a move there would.
    /// <summary>A behaviour was enabled or disabled.</summary>
    public static void EnabledChanged(Behaviour behaviour)
    {
        if (behaviour is CanvasGroup) _count++;
        else if (behaviour.Transform is RectTransform rt) rt.NotePointerChange();
    }

    // Each object whose state flips is told on its own, so a plain one (3D, or a holder) needs nothing: the rectangles
    // below it are told too. Which parts sit where stays the same; the rectangle needs laying out and, if it may take
    // a press, the buttons on top need finding again, as after a move.
    /// <summary>The object was switched on or off in the hierarchy.</summary>
    public static void Switched(SceneObject obj)
    {
        if (obj.Transform is RectTransform rt) rt.MarkSwitched();
    }

    /// <summary>The structure as it stood when the buttons on top were last found.</summary>
    public static UiStamp StructureSeenByFocus { get; set; } = UiStamp.Never;

    /// <summary>Equal stamps mean no rectangle moved and nothing above happened in between.</summary>
    public static UiStamp Stamp => new(RectTransform.Epoch, _count, Transform.HierarchyChanges);

    /// <summary>As <see cref="Stamp"/> for what a press would reach: only moves of rectangles that hold a graphic taking the pointer count.</summary>
    public static UiStamp PointerStamp => new(RectTransform.PointerEpoch, _count, Transform.HierarchyChanges);

    /// <summary>As <see cref="Stamp"/> for what depends on the structure alone (which parts sit where), not on any rectangle.</summary>
    public static UiStamp StructureStamp => new(0, _count, Transform.HierarchyChanges);
}
