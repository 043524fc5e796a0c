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
    private static int _hierarchy;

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

    // Only the interface's own tree counts: a rectangle, a transform under one, or one carrying rectangles below it
    // (a plain holder in the interface); a 3D object picked up or a copy put back in its pool leaves the UI alone. So
    // does a rectangle with nothing below it that takes no press and holds no button, group or canvas (confetti
    // brought to the front): nothing cached depends on where it sits, and its move marks it for the layout pass.
    /// <summary>The transform is about to move from among the children of <paramref name="from"/> to those of <paramref name="to"/> (the same for a new place among its siblings; null for a scene root).</summary>
    public static void Moved(Transform transform, Transform? from, Transform? to)
    {
        if (transform is RectTransform { IsInertLeaf: true }) return;
        if (transform is RectTransform || from is RectTransform || to is RectTransform || HasRectangleBelow(transform)) _hierarchy++;
    }

    /// <summary>A transform was replaced by one of another kind, its children taken over.</summary>
    public static void TreeChanged() => _hierarchy++;

    private static bool HasRectangleBelow(Transform t)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform || HasRectangleBelow(children[i])) return true;
        return false;
    }

    /// <summary>The structure as it stood when the buttons on top were last found.</summary>
    public static UiStamp StructureSeenByFocus { get; set; } = UiStamp.Never;

    /// <summary>Equal stamps mean no rectangle moved and nothing above happened in between.</summary>
    public static UiStamp Stamp => new(RectTransform.Epoch, _count, _hierarchy);

    /// <summary>As <see cref="Stamp"/> for what a press would reach: only moves of rectangles that hold a graphic taking the pointer count.</summary>
    public static UiStamp PointerStamp => new(RectTransform.PointerEpoch, _count, _hierarchy);

    /// <summary>As <see cref="Stamp"/> for what depends on the structure alone (which parts sit where and under what), not on any rectangle.</summary>
    public static UiStamp StructureStamp => new(0, _count, _hierarchy);

    /// <summary>As <see cref="StructureStamp"/> for what depends on an object's own components alone, not on its place in the tree.</summary>
    public static UiStamp PartsStamp => new(0, _count, 0);
}
