namespace Orvo.Engine;

public sealed partial class UiSystem
{
    /// <summary>The text field taking the keyboard, or null.</summary>
    public TextField? Editing { get; internal set; }

    /// <summary>Step 4 of the frame, before the focus: the field being edited gets the keys; a press anywhere ends editing (a click on the field starts it again).</summary>
    internal void UpdateEditing(InputService input)
    {
        if (Editing is not { } field) return;
        if (field.IsAbsent() || !field.IsActiveAndEnabled) { Editing = null; return; }
        if (input.PointerDown) { field.EndEditing(); return; }
        field.HandleKeys(input);
    }
}
