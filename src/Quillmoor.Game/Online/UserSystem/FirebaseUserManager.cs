/*
 * Keeps one preference equal to the signed-in cloud user's id, or to the offline save's name when
 * there is no user. Init writes it at once; RemoteLogin signs in anonymously if nobody is signed
 * in, and the id follows when that succeeds.
 */
using Velkaro.Services.UserSystem;

namespace Quillmoor.Online;

/// <summary>Keeps the name of the save in use in step with the cloud's user.</summary>
public sealed class FirebaseUserManager : AUserManager
{
    public const string USER_ID = PreferenceKeys.DefaultBinary;

    private static CloudAuth Auth => CloudHost.Client.Default.Auth;

    public static void UpdateCurrentUserId(string id) => Preferences.Set(USER_ID, id);

    public override void Init() => UpdateCurrentUserId(Auth.User?.Id ?? GameControl.OfflineBinaryName);

    public override void RemoteLogin()
    {
        if (Auth.User is null)
        {
            Runtime.Current.Tasks.Start(SignInAnonymouslyCoRo());
        }
    }

    private static IEnumerator<Wait> SignInAnonymouslyCoRo()
    {
        var signIn = Auth.SignInAnonymouslyAsync();
        yield return Wait.For(signIn);
        // A sign-in that fails or is cancelled leaves the stored id as Init set it.
        if (signIn.IsCompletedSuccessfully)
        {
            UpdateCurrentUserId(signIn.Result.Id);
        }
    }
}
