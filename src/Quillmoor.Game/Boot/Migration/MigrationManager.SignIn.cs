/*
 * Signs in to the old account and checks that it has a profile before the move starts. StartCoRo
 * picks the connection and the kind of sign-in, and both kinds end in SingInCallbackSucceded,
 * which keeps the account and reads its PlayerData. If that exists, CheckIfUserExists starts
 * PerformMigrationCoRo; otherwise the move is given up. The connection and the account kept here
 * serve the later steps too, so nothing may build a path or read the database before they are set.
 */
using static Quillmoor.Online.ConnectionManager;

namespace Quillmoor.Boot;

// Signing in to the account that the older version used, and finding its profile.
public sealed partial class MigrationManager
{
    private const float SignInDelay = 0.1f;

    private CloudApp app_Migration = null!;
    private CloudAccount fbUserData_Migration = null!;
    private CREDENTIAL_TYPE _credType;

    /// <summary>
    /// Throws until SingInCallbackSucceded has stored the account.
    /// </summary>
    private string UserId => fbUserData_Migration.Id;

    /// <summary>The older version kept each anonymous account under a numbered connection of its own.</summary>
    public static string AnonymousAppName(int count) => $"Anonymous {count}";

    private static CloudApp FireBaseInitializationForAnonymous()
    {
        int count = Preferences.GetInt(PreferenceKeys.AnonymCount);
        // Writing the count back unchanged leaves the key present even if it was missing, and
        // Complete tests for that key before it sets AllowChangeToAnonymous.
        Preferences.Set(PreferenceKeys.AnonymCount, count);
        Journal.Info($"FireBaseInitializationForAnonymous => AnoymousCount: {count}");
        return CloudHost.Client.App(AnonymousAppName(count));
    }

    private IEnumerator<Wait> StartCoRo(CREDENTIAL_TYPE credType)
    {
        yield return Wait.NextFrame;
        yield return Wait.Seconds(SignInDelay);
        Journal.Info($"StartCoRo {credType}");
        _credType = credType;
        if (credType == CREDENTIAL_TYPE.PlayGames)
        {
            app_Migration = CloudHost.Client.Default;
            // This branch ends without waiting for the answer; the sign-in goes on as a task of
            // its own, started from the callback.
            ProviderSignIn.Authenticate(CredentialType.GOOGLE_PLAY, account => StartTask(SingInGooglePlay(account)), OnGameServicesRefused);
        }
        else
        {
            // A Dev start uses the default connection and so leaves the anonymous count untouched.
            app_Migration = LaunchOptions.Current.Dev ? CloudHost.Client.Default : FireBaseInitializationForAnonymous();
            yield return Wait.For(SingInAnonimously());
        }
    }

    private void OnGameServicesRefused()
    {
        // The login error is shown only when the check finds a connection.
        Journal.Info("****************SocialLocalUserAuthenticatePlayGame***************");
        StartTask(CheckInternetConnection(whenOnline: ShowLoginError));
    }

    private IEnumerator<Wait> SingInAnonimously()
    {
        var signIn = app_Migration.Auth.SignInAnonymouslyAsync();
        yield return Wait.For(signIn);
        if (signIn.IsCompletedSuccessfully)
        {
            yield return Wait.For(SingInCallbackSucceded(signIn.Result));
            yield break;
        }

        // A cancelled sign-in and a failed one differ only in the log; both lead to the offline
        // notice.
        Journal.Warn(signIn.CloudError == CloudError.Aborted
            ? "No se pudo autentificar. Operacion cancelada"
            : "No se pudo autentificar. Se produjo un error");
        ShowOffline();
    }

    private IEnumerator<Wait> SingInGooglePlay(CloudAccount credential)
    {
        var signIn = app_Migration.Auth.SignInAsync(credential);
        yield return Wait.For(signIn);
        if (signIn.IsCompletedSuccessfully)
        {
            Journal.Info($"DBG User signed in successfully: {signIn.Result.Name} ({signIn.Result.Id})");
            yield return Wait.For(SingInCallbackSucceded(signIn.Result));
            yield break;
        }

        Journal.Error($"The sign-in with the game services failed: {signIn.FailureText}");
        ShowOffline();
    }

    private IEnumerator<Wait> SingInCallbackSucceded(CloudAccount user)
    {
        fbUserData_Migration = user;
        // The id becomes part of every path from here on, so it is checked before the first one is
        // built.
        if (!CloudPath.IsSegment(UserId))
        {
            GiveUp("The account's id cannot stand in a path.");
            yield break;
        }

        CloudSnapshot? values = null;
        yield return Wait.For(GetValueAsync($"{CloudPaths.OldProfile(UserId)}/PlayerData", snapshot => values = snapshot));
        CheckIfUserExists(values);
    }

    private void CheckIfUserExists(CloudSnapshot? snapshot)
    {
        // Null means that the read failed, and a snapshot that does not exist means that the
        // account has no old profile. Either one ends the move, with its own message.
        if (snapshot is not { Exists: true })
        {
            GiveUp(snapshot is null ? "The old profile cannot be read." : "ERROR dataSnapshot. Value should have a value");
            return;
        }

        Journal.Warn("MIGRATION PROCESS");
        StartTask(PerformMigrationCoRo());
    }

    /// <summary>Calls back only when the read succeeded; the snapshot may be empty.</summary>
    private IEnumerator<Wait> GetValueAsync(string path, Action<CloudSnapshot> actionCallback)
    {
        yield return Wait.NextFrame;
        Journal.Info($"path {path}");
        var read = app_Migration.Database.Child(path).GetAsync();
        yield return Wait.For(read);
        // A failure is neither thrown nor logged here. Callers start with a null local and take it
        // as failed if it is still null afterwards.
        if (read.IsCompletedSuccessfully)
        {
            actionCallback(read.Result);
        }
    }
}
