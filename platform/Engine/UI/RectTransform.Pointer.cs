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

    // A rectangle not yet on an object (being built) counts, so nothing is missed while its parts are unknown.
    private void NoteMoveForPointer()
    {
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

    private bool AnyChildHolds()
    {
        var children = Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform { HoldsPointer: true }) return true;
        return false;
    }
}
