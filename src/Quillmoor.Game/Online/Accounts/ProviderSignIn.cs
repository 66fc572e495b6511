/*
 * Gets a CloudAccount from one of two providers and hands it to a callback. Authenticate starts a
 * coroutine that first tries a silent refresh when the provider's client remembers the device.
 * Without a remembered sign-in, or when the remembered one is refused as wrong, it opens a dialog
 * and waits until that is gone. The dialog calls Submit, which leaves its result in a local
 * variable that the coroutine reads afterwards. Both paths end in Finish, which picks the
 * callback.
 */
namespace Corvane.Connection;

/// <summary>
/// Gets a credential from the game services or the social network: silently when the device remembers it, else by asking.
/// </summary>
public static class ProviderSignIn
{
    /// <summary>
    /// Any value but FACEBOOK gets the game services' client. AuthenticateCoRo picks its log lines
    /// and the look of the dialog by the same test, so a further provider needs a case in all three
    /// places.
    /// </summary>
    public static ProviderClient ClientOf(CredentialType provider) =>
        provider == CredentialType.FACEBOOK ? CloudHost.Client.SocialNetwork : CloudHost.Client.GameServices;

    /// <summary>Calls one of the two callbacks, on a later frame.</summary>
    public static void Authenticate(CredentialType provider, Action<CloudAccount> onSuccess, Action onFailure) =>
        Runtime.Current.Tasks.Start(AuthenticateCoRo(provider, onSuccess, onFailure));

    /// <summary>
    /// With FACEBOOK kept, only GOOGLE_PLAY is signed out; a value that is neither of the two signs
    /// out both.
    /// </summary>
    public static void SignOutOfAllBut(CredentialType kept)
    {
        foreach (var provider in new[] { CredentialType.GOOGLE_PLAY, CredentialType.FACEBOOK }.Where(provider => provider != kept))
        {
            ClientOf(provider).SignOut();
        }
    }

    private static IEnumerator<Wait> AuthenticateCoRo(CredentialType provider, Action<CloudAccount> onSuccess, Action onFailure)
    {
        var lines = provider == CredentialType.FACEBOOK ? LogLines.SocialNetwork : LogLines.GameServices;
        var client = ClientOf(provider);
        Journal.Info(lines.Starting);
        if (client.IsRemembered)
        {
            // Only WrongCredentials goes on to the dialog. A success ends here with the account,
            // and any other failure, such as an unreachable cloud, ends here with onFailure and
            // without asking the player.
            var refresh = client.RefreshAsync();
            yield return Wait.For(refresh);
            Journal.Info(refresh.IsCompletedSuccessfully ? lines.Refreshed : lines.NotRefreshed);
            if (refresh.CloudError != CloudError.WrongCredentials)
            {
                Finish(refresh.IsCompletedSuccessfully ? refresh.Result : null);
                yield break;
            }
        }

        // Submit captures this variable and fills it while the coroutine waits. It is still null
        // when the dialog goes away without a successful sign-in, and that counts as failure.
        CloudAccount? account = null;
        var dialog = SignInDialog.Open(provider == CredentialType.FACEBOOK ? SignInLook.SocialNetwork : SignInLook.GameServices, Submit);
        yield return Wait.While(() => dialog.IsAlive);
        Journal.Info(account is null ? lines.Failed : lines.Succeeded);
        Finish(account);

        // The conditional chooses an Action and the trailing parentheses call it, so one call of
        // Finish runs exactly one callback.
        void Finish(CloudAccount? credential) => (credential is null ? onFailure : () => onSuccess(credential))();

        // Returns null on success, else the text that tells the player what went wrong. A
        // CloudException becomes such text, so the player can correct the entry and submit again.
        async Task<string?> Submit(SignInEntry entry)
        {
            // Without a connection no request is made. Trouble gives the more exact reason when
            // there is one; otherwise Unreachable is explained by the default text.
            if (!CloudHost.Client.IsReachable)
            {
                return Explain(CloudHost.Client.Trouble ?? CloudError.Unreachable);
            }
            try
            {
                account = await (entry.IsNewAccount ? client.CreateAsync(entry.Name, entry.Password) : client.SignInAsync(entry.Name, entry.Password));
                return null;
            }
            catch (CloudException failure)
            {
                return Explain(failure.Error);
            }
        }
    }

    /// <summary>
    /// Errors without a case of their own, Unreachable among them, share the text signIn_NoAnswer.
    /// The text for Invalid also receives the shortest allowed lengths of name and password.
    /// </summary>
    private static string Explain(CloudError error) => error switch
    {
        CloudError.Invalid => LanguageManager.Text("signIn_BadForm", CloudLimits.ShortestName, CloudLimits.ShortestPassword),
        CloudError.WrongCredentials => LanguageManager.Text("signIn_Wrong"),
        CloudError.NameInUse => LanguageManager.Text("signIn_NameInUse"),
        CloudError.TooManyRequests => LanguageManager.Text("signIn_TooMany"),
        CloudError.Untrusted => LanguageManager.Text("cloud_Untrusted"),
        _ => LanguageManager.Text("signIn_NoAnswer"),
    };

    /// <summary>
    /// One set of journal lines for each provider, which lets a single coroutine serve both.
    /// </summary>
    private sealed record LogLines(string Starting, string Refreshed, string NotRefreshed, string Succeeded, string Failed)
    {
        public static LogLines GameServices { get; } = new(
            "[FireAuth] Authenticating with Play Games...",
            "[FireAuth] Play Games another auth code retrieved.",
            "[FireAuth] Play Games cannot retrieve another auth code.",
            "[FireAuth] Play Games auth OK.",
            "[FireAuth] Play Games auth FAIL.");

        public static LogLines SocialNetwork { get; } = new(
            "[FireAuth] Authenticating with Facebook...",
            "[FireAuth] Facebook token refresh OK.",
            "[FireAuth] Facebook token expired. Trying to login.",
            "[FireAuth] Facebook auth OK.",
            "[FireAuth] Facebook auth FAIL.");
    }
}
