/*
 * Runs the connection attempts of the auth handler, from a plain connect to the linking of a
 * provider. Connect and Login take the busy flag, choose a path by the farm's user id, the linked
 * providers and whether a user is signed in, and hand the cloud request to After, whose
 * continuation stores User and goes on. When the account found is not the farm's, the conflict
 * resolver takes over and its event brings control back to OnConflictResolved.
 * FinishConnectProcess clears the flag, starts a waiting login or tells the subscribers, and lets
 * TakeAccount bind the farm to the account.
 */
namespace Corvane.Connection;

// One attempt runs at a time, and each ends in FinishConnectProcess or in a restart of the game.
public sealed partial class FirebaseAuthHandler
{
    private const string CredentialError = "[FireAuth] SignInWithCredentialAsync encountered an error: ";

    /// <summary>A provider to link as soon as the connection under way has succeeded.</summary>
    private CredentialType _pendingLogin;

    /// <summary>
    /// Set by TryBeginAttempt and held across all the callbacks of an attempt. While it is set,
    /// Connect and Login return without raising OnConnectEnds.
    /// </summary>
    private bool _performingAsyncOperations;

    public void Connect()
    {
        if (!TryBeginAttempt("[FireAuth] Connecting..."))
        {
            return;
        }
        // The match is on exact values: 1 (anonymous only) signs in anonymously, but 3 (anonymous
        // and Google Play) goes through the provider.
        if (LocalUserID == "" || CredentialsLinked is CredentialType.NONE or CredentialType.ANONYMOUS)
        {
            SignInAnonymously();
        }
        else
        {
            LoginWithCredentials(CredentialsLinked);
        }
    }

    /// <summary>Links the provider to the player's account; a farm that has none takes the provider's.</summary>
    public void Login(CredentialType credential)
    {
        if (!TryBeginAttempt("[FireAuth] Login in..."))
        {
            return;
        }
        if (LocalUserID == "")
        {
            Journal.Info($"[FireAuth] Registering with credential {credential}");
            AuthenticateAgainWith(FirstProviderOf(credential), account => RegisterCredential(account, FirstProviderOf(credential)), Fail);
        }
        else if (IsConnected)
        {
            Journal.Info($"[FireAuth] Linking credential {credential}");
            // A cancelled dialog ends in StayAsBefore here, not in Fail, because the player is
            // already online.
            AuthenticateAgainWith(credential, account => LinkCredential(account, credential), StayAsBefore);
        }
        else
        {
            // The provider is stored before connecting, as FinishConnectProcess picks it up. This
            // call already holds the busy flag, so a plain Connect would return at once.
            _pendingLogin = credential;
            ForceConnect();
        }
    }

    public void ForceConnect()
    {
        _performingAsyncOperations = false;
        Connect();
    }

    public void ForceLogin(CredentialType credential)
    {
        _performingAsyncOperations = false;
        Login(credential);
    }

    /// <summary>
    /// Takes one provider, not a set: NONE, ANONYMOUS or both providers together (6) call onFailure
    /// straight away. Callers holding a set pass it through FirstProviderOf first.
    /// </summary>
    public static void AuthenticateAgainWith(CredentialType provider, Action<CloudAccount> onSuccess, Action onFailure)
    {
        if (provider is CredentialType.GOOGLE_PLAY or CredentialType.FACEBOOK)
        {
            ProviderSignIn.Authenticate(provider, onSuccess, onFailure);
        }
        else
        {
            onFailure();
        }
    }

    /// <summary>
    /// Google Play wins when both are present: 6 gives 2, 5 gives 4, and 1 gives 0, which
    /// AuthenticateAgainWith refuses.
    /// </summary>
    private static CredentialType FirstProviderOf(CredentialType set) =>
        set.HasFlag(CredentialType.GOOGLE_PLAY) ? CredentialType.GOOGLE_PLAY : set & CredentialType.FACEBOOK;

    /// <summary>The wait belongs to the game's root, so a restart ends it.</summary>
    private static void After(Task request, Action then)
    {
        GameControl.control.StartTask(Continue());

        IEnumerator<Wait> Continue()
        {
            yield return Wait.For(request);
            // Runs after a failed request too, so each continuation has to check the outcome
            // itself.
            then();
        }
    }

    private bool TryBeginAttempt(string logLine)
    {
        if (_performingAsyncOperations)
        {
            return false;
        }
        Journal.Info(logLine);
        return _performingAsyncOperations = true;
    }

    private void SignInAnonymously()
    {
        Journal.Info("[FireAuth] Connecting as anonymous...");
        if (LocalUserID == "")
        {
            // Resuming the account of an earlier farm would overwrite that farm in the cloud.
            _fireAuth.ForgetAnonymousAccount();
        }
        SignIn(_fireAuth.SignInAnonymouslyAsync(), "[FireAuth] SignInAnonymouslyAsync encountered an error: ", () =>
        {
            // Replaces the whole set instead of adding to it, so a farm without a user id drops
            // providers linked earlier: 6 becomes 1.
            CredentialsLinked = CredentialType.ANONYMOUS;
            FinishConnectProcess(true);
        });
    }

    private void LoginWithCredentials(CredentialType linked)
    {
        Journal.Info($"[FireAuth] Login in with credential {linked}");
        var provider = FirstProviderOf(linked);
        // HasFlag with two flags asks for both, so 6 and 7 pass while 2 and 4 do not. Google Play
        // then does the signing in, and the remembered social session is only refreshed beside it,
        // without the attempt waiting for it.
        if (linked.HasFlag(CredentialType.GOOGLE_PLAY | CredentialType.FACEBOOK) && CloudHost.Client.SocialNetwork.IsRemembered)
        {
            _ = CloudHost.Client.SocialNetwork.RefreshAsync();
        }
        AuthenticateAgainWith(provider, account =>
        {
            Journal.Info("[FireAuth] Sign In credential...");
            SignIn(_fireAuth.SignInAsync(account), CredentialError, () => FinishSignIn(provider));
        }, Fail);
    }

    /// <summary>The player may have typed another account into the provider's dialog, whose farm must not be overwritten unasked.</summary>
    private void FinishSignIn(CredentialType provider)
    {
        if (User!.Id == LocalUserID)
        {
            FinishLinked(provider);
        }
        else
        {
            _conflictResolver.CheckLinkingConflict(provider);
        }
    }

    private void RegisterCredential(CloudAccount account, CredentialType provider)
    {
        Journal.Info("[FireAuth] Registering credential...");
        // SignIn stores User before this callback, and the resolver needs that: it reads the
        // signed-in id to find the save to download.
        SignIn(_fireAuth.SignInAsync(account), CredentialError, () => _conflictResolver.AutoResolveUsingRemote(provider));
    }

    private void LinkCredential(CloudAccount account, CredentialType provider)
    {
        Journal.Info("[FireAuth] Linking credential...");
        var link = _fireAuth.LinkAsync(account);
        After(link, () =>
        {
            switch (link.CloudError)
            {
                case CloudError.None:
                    User = link.Result;
                    FinishLinked(provider);
                    break;
                case CloudError.ProviderAlreadyLinked:
                    Journal.Info("[FireAuth] LinkWithCredentialAsync: Credentials already linked to this user.");
                    FinishLinked(provider);
                    break;
                case CloudError.NameInUse or CloudError.CredentialInUse:
                    Journal.Info("[FireAuth] LinkWithCredentialAsync: Credentials already in use");
                    // The busy flag stays set while the resolver works, possibly through a
                    // player's choice, until its event or a restart ends the attempt.
                    _conflictResolver.CheckLinkingConflict(provider);
                    break;
                default:
                    Journal.Error($"[FireAuth] LinkWithCredentialAsync encountered an error: ({(int)link.CloudError}) {link.FailureText}");
                    Fail();
                    break;
            }
        });
    }

    private void SignIn(Task<CloudAccount> request, string errorLine, Action signedIn) => After(request, () =>
    {
        if (request.IsCompletedSuccessfully)
        {
            User = request.Result;
            signedIn();
        }
        else
        {
            Journal.Error(errorLine + request.FailureText);
            Fail();
        }
    });

    /// <summary>Keeping the device's farm leaves the player signed out: the attempt goes on with the provider's account.</summary>
    private void OnConflictResolved(bool success, CredentialType provider)
    {
        if (success)
        {
            CredentialsLinked |= provider;
            // The resolver has signed out and moved the farm to the provider's account, so this
            // second round finds matching ids in FinishSignIn and ends in FinishLinked.
            ForceConnect();
        }
        else
        {
            Fail();
        }
    }

    private void FinishLinked(CredentialType provider)
    {
        CredentialsLinked |= provider;
        FinishConnectProcess(true);
    }

    private void Fail() => FinishConnectProcess(false);

    /// <summary>
    /// An online player who closes the provider's dialog, or whose provider does not answer, has lost nothing: the account and its
    /// connection stay as they were, and no error is shown.
    /// </summary>
    private void StayAsBefore()
    {
        Journal.Info("[FireAuth] No credential to link: the account stays as it was.");
        FinishConnectProcess(true);
    }

    private void FinishConnectProcess(bool success)
    {
        // Copied and cleared before Login runs, so that the login can take the flag and is not
        // repeated. A failed connection drops it.
        var pending = _pendingLogin;
        (_pendingLogin, _performingAsyncOperations) = (CredentialType.NONE, false);
        if (success && pending != CredentialType.NONE)
        {
            Journal.Info($"[FireAuth] Connect success. Performing pending login with {pending}");
            Login(pending);
            // OnConnectEnds stays silent for this first half; the login's own finish raises it.
            return;
        }
        Journal.Info($"[FireAuth] Finish Connect Process result: {success}");
        OnConnectEnds?.Invoke(success);
        // User is read after the event, so a subscriber that signs out keeps the farm from being
        // bound.
        if (success && User is { } user)
        {
            Journal.Info($"[FireAuth] Connected User ID: {user.Id}");
            TakeAccount(user.Id);
        }
    }

    private static void TakeAccount(string userId)
    {
        var (control, connection) = (GameControl.control, ConnectionManager.instance);
        // Compared before MoveFarmToAccount, while LocalUserID still gives the farm's earlier
        // owner.
        var isNewAccount = LocalUserID != userId;
        control.MoveFarmToAccount(userId);
        control.EnsureInviteCode();
        UI_Manager.Existing?.uI_Settings.RefreshConnectionUI();
        if (isNewAccount || connection.saveAfterConnecting)
        {
            AutoSaveManager.ChangesMade = false;
            // A new account alone causes a save without the cloud copy; the upload happens only
            // when saveAfterConnecting was set, as after keeping the device's farm. The flag is
            // therefore cleared after this call.
            control.SaveGame(backUpSave: true, cloudSave: connection.saveAfterConnecting);
            connection.saveAfterConnecting = false;
        }
    }
}
