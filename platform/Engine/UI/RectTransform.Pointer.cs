namespace Orvo.Engine;

public partial class RectTransform
{
    // Whether a press could land on this rectangle or one laid out inside it (a graphic that takes the pointer),
    // worked out again only when the UI's structure changed. A button is on top only where such a graphic of its own
    // is hit, so moves of anything else cannot change the buttons on top. Plain transforms below are not followed:
    // a rectangle under one is not laid out by this one, and moves reach it through its own transform.
    private UiStamp _pointerAt = UiStamp.Never;
    private bool _holdsPointer;

    /// <summary>Counts moves of rectangles that hold what takes the pointer, and changes that may reach any rectangle.</summary>
    internal static int PointerEpoch { get; private set; }

    /// <summary>Something about this rectangle changed that may change what a press reaches, if it holds what takes one.</summary>
    /// <remarks>
    /// While the structure changed since the buttons on top were last found, they are found again anyway: nothing to
    /// work out then (a scene being built or torn down changes it with every component). A rectangle not yet on an
    /// object counts, so nothing is missed while its parts are unknown.
    /// </remarks>
    internal void NotePointerChange()
    {
        if (UiChanges.StructureStamp != UiChanges.StructureSeenByFocus) return;
        if (!IsAttached || HoldsPointer) PointerEpoch++;
    }

    private bool HoldsPointer
    {
        get
        {
            var stamp = UiChanges.StructureStamp;
            if (stamp == _pointerAt) return _holdsPointer;
            _holdsPointer = GraphicPart is { RaycastTarget: true } || AnyChildHolds();
            _pointerAt = stamp;
            return _holdsPointer;
        }
    }

    /// <summary>Switched on or off: the next layout pass comes by, and what a press reaches is found again if it may take one, as after a move.</summary>
    internal void MarkSwitched() => Changed();

    /// <summary>True for a rectangle with no children whose place in the tree nothing depends on but its own layout.</summary>
    internal bool IsInertLeaf
    {
        get
        {
            if (ChildCount > 0 || !IsAttached || HoldsPointer) return false;
            var so = SceneObject;
            return so.GetComponent<Button>() is null && so.GetComponent<CanvasGroup>() is null && so.GetComponent<Canvas>() is null;
        }
    }

    private bool AnyChildHolds()
    {
        var children = Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform { HoldsPointer: true }) return true;
        return false;
    }
}
