/*
 * Asks a provider for a credential, hands it to the cloud as a link or a sign-in, and turns the
 * outcome of that request into an event. LinkTo acts only with a user signed in and LoginTo only
 * without one, while ConnectTo tries either way. The two sealed classes differ only in the
 * provider they pass on.
 */
using Velkaro.Services.UserSystem;

namespace Quillmoor.Online;

public sealed class UserConnectFirebaseGooglePlay() : UserConnectFirebase(CredentialType.GOOGLE_PLAY);

public sealed class UserConnectFirebaseFacebook() : UserConnectFirebase(CredentialType.FACEBOOK);

/// <summary>Gets a credential from a provider and takes it to the cloud. When the provider gives none, no event is raised.</summary>
public abstract class UserConnectFirebase(CredentialType provider) : AUserPlatformConnect
{
    private static CloudAuth Auth => CloudHost.Client.Default.Auth;

    public override void LinkTo()
    {
        if (Auth.User is not null)
        {
            WithCredential(credential => Report(Auth.LinkAsync(credential), onFailure: RaiseFailure));
        }
    }

    public override void LoginTo()
    {
        if (Auth.User is null)
        {
            WithCredential(SignIn);
        }
    }

    /// <summary>
    /// A failed link is not reported here: the same credential goes on to SignIn, whose own Report
    /// raises the final event. An aborted link raises the cancelled event and tries no sign-in.
    /// </summary>
    public override void ConnectTo() => WithCredential(credential => Report(Auth.LinkAsync(credential), onFailure: () => SignIn(credential)));

    private void WithCredential(Action<CloudAccount> use) => ProviderSignIn.Authenticate(provider, use, onFailure: () => { });

    private void SignIn(CloudAccount credential) => Report(Auth.SignInAsync(credential), onFailure: RaiseFailure);

    private void Report(Task request, Action onFailure)
    {
        Runtime.Current.Tasks.Start(ReportCoRo());

        IEnumerator<Wait> ReportCoRo()
        {
            yield return Wait.For(request);
            (request.IsCompletedSuccessfully ? RaiseSuccess : request.CloudError == CloudError.Aborted ? RaiseCancelled : onFailure)();
        }
    }
}
