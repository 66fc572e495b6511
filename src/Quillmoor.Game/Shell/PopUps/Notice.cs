/*
 * Builds a dialog whose single button starts hidden; WithButton gives it a name, caption and
 * action, shows it and returns the notice for chaining. There is only the one button, so a further
 * call replaces its earlier caption and action.
 */
namespace Quillmoor.Shell;

/// <summary>A dialog with a picture, a text and at most one button.</summary>
public sealed class Notice : Dialog
{
    public Notice(string icon, string? titleKey, string? textKey, Action? onClose = null) : base(titleKey, onClose, width: 860)
    {
        Picture = Add(new Picture(Icons.Get(icon), 170));
        Message = Add(new Label(Theme.Body) { Key = textKey });
        Button = Add(new Button(Theme.Confirm, "shell_Ok").Hidden());
    }

    public Picture Picture { get; }

    public Label Message { get; }

    public Button Button { get; }

    public Notice WithButton(string key, Action onClick)
    {
        (Button.Name, Button.Caption!.Key, Button.OnClick, Button.Active) = (key, key, onClick, true);
        return this;
    }
}
