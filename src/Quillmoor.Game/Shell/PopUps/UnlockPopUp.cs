/*
 * Puts the caller's text and picture into the notice that Build made, which must exist by then,
 * and shows it; the title stays the same, and the button only hides it.
 */
namespace Quillmoor.Shell;

/// <summary>Says at which level something that the player tapped will open.</summary>
public sealed class UnlockPopUp : Screen
{
    private Notice notice = null!;

    public void Show(string text, Sprite picture)
    {
        (notice.Message.Text, notice.Picture.Sprite) = (text, picture);
        Show();
    }

    protected override Widget Build()
    {
        notice = new Notice("lock", "shell_Locked", textKey: null, Hide) { Beat = Attention.TapAnswerBeat }.WithButton("shell_Ok", Hide);
        notice.Picture.Sized(260).Add(new Picture(Icons.Get("lock"), 96).At(Anchors.BottomRight, 20));
        return notice;
    }
}
