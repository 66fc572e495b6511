namespace Corvane.Connection;

/// <summary>Decides between the device's farm and the one that a provider's account already has.</summary>
public sealed class AccountConflictResolver(FirebaseHandler handler)
{
    private const float ReconnectDelay = 0.5f;
    private const float RestartDelay = 0.2f;

    private CredentialType _resolvingCredType;

    /// <summary>
    /// True: the farm now belongs to the provider's account, and the player is to connect with it. A restart raises nothing.
    /// </summary>
    public event Action<bool, CredentialType>? OnConflictResolved;

    private static GameControl Control => GameControl.control;

    /// <summary>
    /// The provider's account belongs to another player id. A second connection looks at it, leaving the player's sign-in alone.
    /// </summary>
    public void CheckLinkingConflict(CredentialType credentialType)
    {
        Journal.Info($"[ConflictResolver] Checking conflicts with {credentialType}");
        _resolvingCredType = credentialType;
        FirebaseAuthHandler.AuthenticateAgainWith(
            credentialType,
            credential => Control.StartTask(CheckUserDataConflict(credential)),
            () => Fail("[ConflictResolver] Authentication failed."));
    }

    /// <summary>A farm that was never online gives way to the account's.</summary>
    public void AutoResolveUsingRemote(CredentialType credentialType)
    {
        Journal.Info("[ConflictResolver] Auto-resolving with remote data...");
        _resolvingCredType = credentialType;
        if (handler.Auth.GetSignedUserId() is { } userId)
        {
            Control.StartTask(WithSaveOf(userId, ResolveConflictUsingRemote));
        }
        else
        {
            Fail("[ConflictResolver] No user authenticated. Aborting conection process...");
        }
    }

    private IEnumerator<Wait> CheckUserDataConflict(CloudAccount credential)
    {
        var otherAuth = CloudHost.Client.App("ConflictResolver").Auth;
        otherAuth.SignOut();
        var signIn = otherAuth.SignInAsync(credential);
        yield return Wait.For(signIn);
        if (!signIn.IsCompletedSuccessfully)
        {
            Fail($"[ConflictResolver] SignInWithCredentialAsync encountered an error: {signIn.FailureText}");
            yield break;
        }
        yield return Wait.For(WithSaveOf(signIn.Result.Id, remote =>
        {
            if (remote.UserId == Control.playerData.UserId)
            {
                ResolveConflictUsingLocal(remote);
            }
            else
            {
                ShowConflictPopup(remote);
            }
        }));
    }

    private IEnumerator<Wait> WithSaveOf(string userId, Action<PlayerData> decide)
    {
        var download = handler.Storage.RetrieveUserSaveData(userId);
        yield return Wait.For(download);
        if (download.Result is { } save)
        {
            decide(save);
        }
        else
        {
            Fail();
        }
    }

    private void ShowConflictPopup(PlayerData conflictData) => UI_Manager.instance.uI_SaveConflict.ShowConflictPanel(
        Control.playerData, conflictData, () => ResolveConflictUsingLocal(conflictData), () => ResolveConflictUsingRemote(conflictData));

    /// <summary>The farm is uploaded once the player is signed in as its new owner.</summary>
    private void ResolveConflictUsingLocal(PlayerData remoteData)
    {
        Journal.Info("[ConflictResolver] Resolve using local data.");
        SignOut();
        Control.MoveFarmToAccount(remoteData.UserId);
        Control.playerData.UniqueId = remoteData.UniqueId ?? GameControl.NoInviteCode;
        Control.TrySaveAsDefault();
        handler.Auth.CredentialsLinked = _resolvingCredType;
        ConnectionManager.instance.saveAfterConnecting = true;
        Control.CallLater(ReconnectDelay, () => OnConflictResolved?.Invoke(true, _resolvingCredType));
    }

    private void ResolveConflictUsingRemote(PlayerData remoteData)
    {
        Journal.Info("[ConflictResolver] Resolve using remote data.");
        SignOut();
        Control.StartTask(DelayedRestartGame(remoteData));
    }

    /// <summary>The farms are swapped in the old scene's last moment, so that none of its elements ever works on the new records.</summary>
    private IEnumerator<Wait> DelayedRestartGame(PlayerData remoteData)
    {
        yield return Wait.Seconds(RestartDelay);
        yield return Wait.EndOfFrame;
        var deviceData = Control.playerData;
        Control.playerData = remoteData;
        remoteData.DeviceId = Device.Current.Id;
        Control.removeDuplicatedItems();
        if (!Control.TrySaveAsDefault())
        {
            Control.playerData = deviceData;
            AutoSaveManager.ChangesMade = true;
            Fail("[ConflictResolver] The cloud's farm could not be saved on this device.");
            yield break;
        }
        handler.downloadUserDataOnPreload = false;
        handler.Auth.CredentialsLinked = _resolvingCredType;
        Journal.Info("DEBUG LOAD DelayedRestartGame()");
        QuillmoorGame.Restart();
    }

    private void SignOut()
    {
        ProviderSignIn.SignOutOfAllBut(_resolvingCredType);
        handler.Auth.SignOut();
    }

    private void Fail(string? errorLine = null)
    {
        if (errorLine is not null)
        {
            Journal.Error(errorLine);
        }
        OnConflictResolved?.Invoke(false, _resolvingCredType);
    }
}
