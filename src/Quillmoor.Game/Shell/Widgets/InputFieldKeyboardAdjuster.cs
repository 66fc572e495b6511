namespace Quillmoor.Shell;

/// <summary>Add it to a panel with a text field: the panel makes way for an on-screen keyboard, and its button waits for a text.</summary>
public sealed class InputFieldKeyboardAdjuster(Widget panel, TextInput inputField, Button okButton) : Widget
{
    private static readonly Vector2 EditingPosition = new(0, -30);

    private readonly Vector2 initPos = panel.Position;

    protected override void OnCreated() => Floats = true;

    protected override void OnLateUpdate()
    {
        okButton.Interactable = !string.IsNullOrWhiteSpace(inputField.Text);
        var room = Vector2.Max(Display.Size - panel.Size, Vector2.Zero);
        panel.Position =
            Vector2.Clamp(inputField.IsFocused ? EditingPosition : initPos, -room * panel.Pivot, room * (Vector2.One - panel.Pivot));
    }
}
