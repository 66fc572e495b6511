/*
 * Refills the notice that Build made with the caller's translated texts, picture and price on each
 * ShowInterface, then leaves the repair itself to the caller's callback. Build must have run
 * first, since ShowInterface writes straight into its widgets.
 */
namespace Quillmoor.Shell;

/// <summary>Asks whether to repair the dock, a spot or the mine.</summary>
public sealed class UI_PopUpRepair : Screen
{
    private readonly Amount TxtCoins = new(Icons.Get("coin"), style: Theme.Confirm.Text);
    private Notice notice = null!;
    private Action? RepairCallback;

    /// <summary>The texts come translated.</summary>
    public void ShowInterface(
        string txtTittle, string txtMain, string txtCoins, string txtBtnAcceptText, Sprite spriteElementToRepair, Action RepairCallback)
    {
        this.RepairCallback = RepairCallback;
        (notice.Title.Text, notice.Message.Text, notice.Picture.Sprite) = (txtTittle, txtMain, spriteElementToRepair);
        (notice.Button.Caption!.Text, TxtCoins.Label.Text) = (txtBtnAcceptText, txtCoins);
        notice.Button.Interactable = true;
        Show();
    }

    public void HideInterface() => Hide();

    protected override Widget Build()
    {
        notice = new Notice("hammer", titleKey: null, textKey: null, HideInterface).WithButton("shell_Ok", RepairPushed);
        notice.Picture.Sized(300);
        notice.Button.Named("Repair").Add(TxtCoins);
        return notice;
    }

    private void RepairPushed()
    {
        // Turned off before the callback runs, so that a second press cannot run it twice, and a
        // callback that calls ShowInterface again leaves the button on. The press itself does not
        // hide the pop-up.
        notice.Button.Interactable = false;
        RepairCallback?.Invoke();
    }
}
