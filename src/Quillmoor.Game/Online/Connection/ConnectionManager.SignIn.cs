/*
 * Connect and LoginWith arm a one-shot handler through AwaitAttempt, then start Auth. When the
 * attempt ends, OnConnectEnds tries once more, runs SettleInCoRo or calls Disconnect. SettleInCoRo
 * brings the player's node up to date, attaches the listeners and then unlocks the screen.
 * Disconnect stops that task, signs out and unlocks the screen too, so both outcomes clear
 * IsConnecting in UnlockGameScreen.
 */
namespace Quillmoor.Online;

// Going online and offline, as the player sees it.
public sealed partial class ConnectionManager
{
    /// <summary>
    /// Kept so that Disconnect can stop a sign-in that is still settling.
    /// </summary>
    private TimedTask? settling;
    private TimedTask? tellingReason;
    private bool hasRetried;

    /// <summary>From asking to connect until the game's screen is unlocked.</summary>
    public bool IsConnecting { get; private set; }

    /// <summary>A sign-in is waiting for the player's answer, so nothing should time out.</summary>
    public static bool IsWaitingForPlayer => SignInDialog.IsOpen || Screens is { uI_SaveConflict.Active: true };

    private static UI_Manager? Screens => UI_Manager.Existing;
    private static GameControl Control => GameControl.control;
    private static IMainScene? MainScene => Control.iDebugNotificable as IMainScene;

    /// <summary>
    /// With silent set, only the blocking overlay is skipped; a failure still goes through
    /// Disconnect and shows its reason.
    /// </summary>
    public void Connect(bool silent)
    {
        if (IsConnected)
        {
            return;
        }
        if (!silent)
        {
            Screens?.uI_BlockLoadLogic.BlockConnecting();
        }
        if (!IsInternetReachable())
        {
            Disconnect(DisconnectionType.NoInternet);
            return;
        }
        // Subscribes before Auth starts, so that even an attempt that ends at once is heard.
        AwaitAttempt(isRetry: false);
        Auth.Connect();
    }

    public void LoginWith(CredentialType credentialType)
    {
        ProviderSignIn.SignOutOfAllBut(credentialType);
        Screens?.uI_BlockLoadLogic.BlockConnecting();
        AwaitAttempt(isRetry: false);
        Auth.Login(credentialType);
    }

    public void UnlockGameScreen(bool keepErrorPanelOpen)
    {
        IsConnecting = false;
        Screens?.uI_Settings.RefreshConnectionUI();
        Screens?.uI_BlockLoadLogic.UnblockConnecting(keepErrorPanelOpen);
        MainScene?.ReadyForSaveLoop();
        NotificationManager.CheckNotificationsFromClick();
        NotificationManager.PushNotif(NotificationType.NOT_PLAYING);
        NotificationManager.PushNotif(NotificationType.NOT_PLAYING_3DAYS);
    }

    public void Disconnect(DisconnectionType disconectionType)
    {
        Journal.Info($"[ConectionManager] Disconect: {disconectionType}");
        settling?.Stop();
        Auth.SignOut();
        // Decided before anything is unlocked or loaded, since loading the home farm ends the
        // visit this depends on.
        var travelsHome = Control.IsVisitor && Screens is not null && MainScene is not null;
        if (!travelsHome && Screens?.uI_BlockLoadLogic is { } overlay)
        {
            ShowReason(overlay, disconectionType);
        }
        UnlockGameScreen(keepErrorPanelOpen: disconectionType != DisconnectionType.Regular);
        if (travelsHome)
        {
            // Travelling closes every panel, so the reason is told once the farm at home stands.
            MainScene!.LoadOwnedFarmData();
            RestartTask(ref tellingReason, TellReasonAtHome(disconectionType));
        }
    }

    private static IEnumerator<Wait> TellReasonAtHome(DisconnectionType reason)
    {
        // A missing Screens fails the pattern and keeps the wait going, which is why the next line
        // can rely on it.
        yield return Wait.Until(() => Screens is { uI_BlockLoadLogic.IsBlocking: false } && !Control.IsVisitor);
        ShowReason(Screens!.uI_BlockLoadLogic, reason);
    }

    public void StopCheckIfUserExistsOnCloud(bool TriggerDisconnection)
    {
        if (IsTestUser)
        {
            Journal.Warn("StopCheckIfUserExistsOnCloud");
        }
        if (TriggerDisconnection)
        {
            Disconnect(DisconnectionType.CheckIfUserExistsOnCloudError);
        }
    }

    private static void ShowReason(UI_BlockLoadLogic overlay, DisconnectionType reason)
    {
        // Regular shows nothing; types not named here, such as NoInternet and ErrorGeneric, get
        // the general connection error.
        Action? show = reason switch
        {
            DisconnectionType.Regular => null,
            DisconnectionType.OldFarmNotFound => overlay.ShowFarmNotFoundError,
            DisconnectionType.PlayGamesNotInstalled => overlay.ShowPlayGamesNotInstalledError,
            DisconnectionType.Maintenance => overlay.ShowMaintenancePopUp,
            DisconnectionType.ForceUpdate => overlay.ShowForceUpdatePopUp,
            _ => overlay.ShowConnectionError,
        };
        show?.Invoke();
    }

    /// <summary>
    /// ANONYMOUS is masked out first, so ANONYMOUS with GOOGLE_PLAY gives GP, and ANONYMOUS alone
    /// falls to the last case.
    /// </summary>
    private static SocialAction LinkedProviders() => (Auth.CredentialsLinked & ~CredentialType.ANONYMOUS) switch
    {
        CredentialType.GOOGLE_PLAY | CredentialType.FACEBOOK => SocialAction.GP_FACEBOOK,
        CredentialType.GOOGLE_PLAY => SocialAction.GP,
        CredentialType.FACEBOOK => SocialAction.FACEBOOK,
        _ => SocialAction.ANONYMOUS,
    };

    private void AwaitAttempt(bool isRetry)
    {
        (IsConnecting, hasRetried) = (true, isRetry);
        // Removing a handler that is not attached does nothing, so repeated attempts still leave
        // exactly one subscription.
        Auth.OnConnectEnds -= OnConnectEnds;
        Auth.OnConnectEnds += OnConnectEnds;
    }

    private void OnConnectEnds(bool success)
    {
        Auth.OnConnectEnds -= OnConnectEnds;
        Journal.Info($"OnConnectEnds({success}) UserID: {UserID}");
        // Without a user the first end retries through Auth.Connect, even after LoginWith; a
        // second end without one finds hasRetried set and disconnects. A failure with a user
        // present is not retried.
        if (UserID is null && !hasRetried)
        {
            Journal.Info($"OnConnectEnds({success}) cancelling...");
            AwaitAttempt(isRetry: true);
            Auth.Connect();
            return;
        }
        Journal.Info($"OnConnectEnds({success}) starting...");
        if (success && UserID is { } userId)
        {
            RestartTask(ref settling, SettleInCoRo(userId));
        }
        else
        {
            Disconnect(DisconnectionType.ErrorGeneric);
        }
    }

    /// <summary>Online orders and sales change only through the listeners, so the node must be complete before those attach.</summary>
    private IEnumerator<Wait> SettleInCoRo(string userId)
    {
        // Must precede the listeners: OnLoginDate compares the cloud's date with
        // playerData.logedInDate and reports a multiple login when they differ.
        LogConnectionDate(userId);
        AnalyticsService.TrackEvent(new EV_SocialAction(LinkedProviders()));
        yield return Wait.For(Control.SynchroniseNodeCoRo_FB());
        // Synchronising can itself disconnect, for instance when the node cannot be read. The
        // screen is already unlocked then, and listeners must not be attached for a signed-out
        // player.
        if (!IsConnected)
        {
            yield break;
        }
        InitFirebaseUserListeners(userId);
        UnlockGameScreen(keepErrorPanelOpen: false);
        Screens?.uI_FriendInvites.CheckIfComesDeepLink();
        StartTask(ProcessFacebookFriends());
    }

    private void LogConnectionDate(string userId)
    {
        var now = Control.playerData.logedInDate = GameControl.ServerTime;
        LogForTestUser($"FBupdate LogConnectionDate {now}");
        // Not awaited, so settling goes on meanwhile; Report turns a CloudException into false.
        // Needs a signed-in player, as GetReference otherwise returns null.
        _ = FirebaseRTDBHandler.Report($"FBupdate LogConnectionDate({now})", RTDB.GetReference(CloudPaths.LoginDate(userId))!.SetAsync(now));
    }
}
