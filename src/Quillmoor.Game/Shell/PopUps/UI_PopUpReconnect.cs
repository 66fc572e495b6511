namespace Quillmoor.Shell;

/// <summary>The way out of a failure that play cannot go on from: a restart from the saved farm.</summary>
public sealed class UI_PopUpReconnect : Screen
{
    public static void Restart(string reason)
    {
        Journal.Warn($"Restarting: {reason}");
        QuillmoorGame.Restart();
    }

    /// <summary>Restarts at once.</summary>
    public void ShowInterface(string txtMain) => Restart(txtMain);

    /// <summary>Waits for the player, because a failure that would come again must not restart the game in a loop.</summary>
    public void OfferRestart() => Show();

    public void HideInterface() => Hide();

    protected override Widget Build() =>
        new Notice("warning", "reconnect_Title", "reconnect_Text").WithButton("popUpRetry", ReconnectPushed);

    private static void ReconnectPushed() => QuillmoorGame.Restart();
}
