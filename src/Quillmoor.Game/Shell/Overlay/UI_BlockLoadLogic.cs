/*
 * Holds back the pointer with an invisible blocker and shows at most one of its listed panels over
 * it, together with the wait that belongs to that panel. ShowOnly is the common path: it stops the
 * previous wait, raises the blocker and switches the panels. BlockInterface(false) lowers the
 * blocker again and parts the travel clouds if they still cover the screen. The waits poll flags
 * and load progress, so LoadVisitorEnd and UnblockConnecting only change flags and leave the rest
 * to the running wait.
 */
namespace Quillmoor.Shell;

/// <summary>Keeps the pointer from the game while something loads or connects, and shows how a connection went wrong.</summary>
public sealed class UI_BlockLoadLogic : Widget
{
    private const float ConnectingTimeout = 15;
    private const float TravelCloudsSeconds = 0.9f;

    private readonly Widget blocker = new Widget { BlocksPointer = true }.Named("Blocker").Covering().Hidden();
    private readonly CloudCover travelClouds = new();
    private readonly LoadingBar goLoadingBackGround = new LoadingBar().Hidden();
    private readonly Label txtConnecting = new Label(Theme.Heading).OneLine().Wide(440);
    private readonly Widget goConnecting;
    private readonly Notice goConnectingError;
    private readonly Notice goFarmNotFound;
    private readonly Notice goPlayGamesNotAvaliable;
    private readonly Notice goMaintenance = new("hammer", "overlay_Maintenance", "overlay_MaintenanceText");
    private readonly Notice goForceUpdate =
        new Notice("refresh", "overlay_Update", "overlay_UpdateText").WithButton("popUpUpdate", GoToStoreUrl);
    private readonly Widget[] panels;

    private bool flagLoadingVisitor;
    private bool flagBlockConnecting;
    private bool keepErrorPanelOpen;
    private TimedTask? waiting;
    private TimedTask? parting;

    public UI_BlockLoadLogic()
    {
        var card = new Panel(Theme.Card) { new Row { new Pulse { new Picture(Icons.Get("cloud"), 110) }, txtConnecting } };
        goConnecting = new Panel(Theme.Backdrop) { card.Padded(40, 24) }.Covering();
        goConnectingError = new Notice("offline", "popUpOffline_tittle", "popUpOffline_desc", Unblock);
        goFarmNotFound = new Notice("search", "overlay_FarmNotFound", "overlay_FarmNotFoundText", Unblock);
        goPlayGamesNotAvaliable = new Notice("warning", "popUpGPlayUninstal_tittle", "popUpGPlayUninstal_desc", Unblock)
            .WithButton("popUpGPlayUninstal_btn_InstallGPlay", GoToGooglePlayStoreURL);
        goMultiplayerDisabled = new Notice("friends", "overlay_Multiplayer", "overlay_MultiplayerText", Unblock) { Beat = Attention.TapAnswerBeat }
            .WithButton("overlay_Connect", () => UI_Manager.instance.OnOffLineButtonPushed());

        // The forced update is left out of this array, which is what keeps ShowOnly from closing
        // it; it is appended below only to be added and hidden with the rest.
        panels = [goLoadingBackGround, goConnecting, goConnectingError, goFarmNotFound,
            goPlayGamesNotAvaliable, goMultiplayerDisabled, goMaintenance];
        this.Covering().Add([travelClouds.ClickThrough(), blocker, .. panels.Append(goForceUpdate).Select(panel => panel.Hidden())]);
    }

    public Widget goMultiplayerDisabled { get; }

    /// <summary>
    /// The forced update counts on its own, because BlockInterface(false) lowers the blocker but
    /// leaves that panel open.
    /// </summary>
    public bool IsBlocking => blocker.Active || goForceUpdate.Active;

    /// <summary>Makes the save that an account conflict has asked for.</summary>
    public static void SaveIfAskedAfterConnecting()
    {
        if (ConnectionManager.instance.saveAfterConnecting)
        {
            AutoSaveManager.ChangesMade = false;
            GameControl.control.SaveGame(true, true);
            // Clearing the request after the save keeps the next connection from saving again.
            ConnectionManager.instance.saveAfterConnecting = false;
        }
    }

    /// <summary>Blocks invisibly, or unblocks. Either way every panel closes but the forced update.</summary>
    public void BlockInterface(bool block)
    {
        // ShowOnly raises the blocker, so it must run before the assignment below; in the other
        // order, unblocking would leave the pointer blocked.
        ShowOnly(null);
        blocker.Active = block;
        // Unblocking can happen again while the clouds are still parting, and a second tween would
        // then start them over from the closed position.
        if (!block && travelClouds.Active && parting is not { IsRunning: true })
        {
            parting = StartTask(travelClouds.Part(TravelCloudsSeconds));
        }
    }

    public void BlockInterfaceLoading()
    {
        ShowOnly(goConnecting);
        waiting = StartTask(LoadingText.Animate("preLoad_Loading", text => txtConnecting.Text = text));
    }

    public void LoadVisitor()
    {
        ShowTravel();
        // Set before the wait starts, since the wait goes on only while this is true. The bar
        // stays at 0 for a visitor, as no progress is known, and fills when the wait ends.
        flagLoadingVisitor = true;
        waiting = StartTask(TravelCoRo(() => flagLoadingVisitor, () => 0));
    }

    public void LoadVisitorEnd() => flagLoadingVisitor = false;

    public void ChangeSceneTo(string sceneToChange)
    {
        ShowTravel();
        var load = Runtime.Current.Scenes.LoadInBackground(sceneToChange);
        // The wait ends once the progress reaches ReadyProgress, and the bar is then set to full
        // whatever value it had.
        waiting = StartTask(TravelCoRo(() => load.Progress < SceneLoad.ReadyProgress, () => load.Progress));
    }

    public void BlockConnecting()
    {
        ShowOnly(goConnecting);
        // Failure is the assumed outcome: if UnblockConnecting is not called before the timeout,
        // keepErrorPanelOpen is still true and the wait ends in ShowConnectionError.
        keepErrorPanelOpen = flagBlockConnecting = true;
        waiting = StartTask(ConnectingCoRo());
    }

    /// <summary>Ends the connecting wait at its next tick.</summary>
    public void UnblockConnecting(bool keepErrorPanelOpen) => (this.keepErrorPanelOpen, flagBlockConnecting) = (keepErrorPanelOpen, false);

    public void ShowConnectionError()
    {
        // The connection may be up by the time the error is due, even after a timeout, and then
        // the interface is released instead.
        if (ConnectionManager.instance.IsConnected)
        {
            Unblock();
        }
        else
        {
            // Trying again cannot help with a certificate that this system does not trust, so the panel says what can.
            var isUntrusted = Runtime.Current.TryGet<CloudClient>(out var cloud) && cloud.Trouble == CloudError.Untrusted;
            goConnectingError.Message.Key = isUntrusted ? "cloud_Untrusted" : "popUpOffline_desc";
            ShowOnly(goConnectingError);
        }
    }

    public void ShowMultiplayerDisabled() => ShowOnly(goMultiplayerDisabled);

    /// <summary>Closes the offer to connect, if it is what shows, as what opens in its place does.</summary>
    public void HideMultiplayerDisabled()
    {
        // Without this check, Unblock would close whatever other panel is open and stop its wait.
        if (goMultiplayerDisabled.Active)
        {
            Unblock();
        }
    }

    public void ShowFarmNotFoundError() => ShowOnly(goFarmNotFound);

    public void ShowPlayGamesNotInstalledError() => ShowOnly(goPlayGamesNotAvaliable);

    public void ShowMaintenancePopUp() => ShowOnly(goMaintenance);

    public void ShowForceUpdatePopUp()
    {
        // Closes the other panels but leaves the blocker raised beneath the update notice.
        ShowOnly(null);
        goForceUpdate.Active = true;
    }

    private static void GoToStoreUrl() => Pages.Open(Page.Store);

    private static void GoToGooglePlayStoreURL() => Pages.Open(Page.GameServices);

    private void Unblock() => BlockInterface(false);

    /// <summary>Also ends the running wait, so that its outcome cannot replace this panel.</summary>
    private void ShowOnly(Widget? shown)
    {
        // Callers store their new task in waiting only after this call, so what is stopped here is
        // the earlier one.
        waiting?.Stop();
        blocker.Active = true;
        // Null matches no panel, so ShowOnly(null) closes them all and still blocks.
        Array.ForEach(panels, panel => panel.Active = panel == shown);
    }

    private void ShowTravel()
    {
        ShowOnly(goLoadingBackGround);
        // A parting left running would hide the clouds at its end, after Cover has just shown them
        // for the new journey.
        parting?.Stop();
        travelClouds.Cover();
    }

    private IEnumerator<Wait> TravelCoRo(Func<bool> isLoading, Func<float> progress)
    {
        yield return Wait.For(LoadingText.Animate(
            "preLoad_Loading", text => (goLoadingBackGround.Status, goLoadingBackGround.Fill) = (text, progress()), isLoading));
        goLoadingBackGround.Fill = 1;
    }

    private IEnumerator<Wait> ConnectingCoRo()
    {
        double giveUpAt = Time.Elapsed + ConnectingTimeout;
        yield return Wait.For(LoadingText.Animate("preLoad_Connecting", text => txtConnecting.Text = text, () =>
        {
            // The deadline moves along while the player has something to answer: with a start at 0
            // it is 15, but if the player is asked from second 5 to second 40, it ends up at about
            // 55.
            giveUpAt = ConnectionManager.IsWaitingForPlayer ? Time.Elapsed + ConnectingTimeout : giveUpAt;
            return flagBlockConnecting && Time.Elapsed <= giveUpAt;
        }));
        if (keepErrorPanelOpen)
        {
            ShowConnectionError();
        }
        else
        {
            // Unblock reaches ShowOnly, which stops this very task, so the save comes before it.
            SaveIfAskedAfterConnecting();
            Unblock();
        }
    }
}
