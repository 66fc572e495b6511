/*
 * Puts a page into a dialog and holds back its button for the given time. Build must have made the
 * title and the button before Show is called with a page, as it fills them in.
 */
namespace Quillmoor.Shell;

/// <summary>Shows one page of instruction. Its button comes late, so that the page is watched once.</summary>
public sealed class TutorialInfoPanel(Action onOk) : Screen
{
    private readonly Widget holder = [];
    private Label panelTutTitle = null!;
    private Button okButton = null!;
    private TimedTask? waiting;

    public void Show(string title, TutorialInfo page, float secondsBeforeOk)
    {
        panelTutTitle.Text = title;
        holder.Clear();
        holder.Add(page);
        Show();
        // Ends the wait of the page before; a 5 second wait begun 3 seconds ago would otherwise
        // bring up this page's button after 2.
        RestartTask(ref waiting, WaitTutorialInfo(secondsBeforeOk));
    }

    protected override Widget Build()
    {
        var dialog = new Dialog(titleKey: null) { holder, (okButton = new Button(Theme.Confirm, "shell_Ok", onOk).Wide(300)) };
        panelTutTitle = dialog.Title;
        return dialog;
    }

    private IEnumerator<Wait> WaitTutorialInfo(float time)
    {
        okButton.Alpha = 0;
        yield return Wait.Seconds(time);
        okButton.Alpha = 1;
        okButton.PopIn();
    }
}
