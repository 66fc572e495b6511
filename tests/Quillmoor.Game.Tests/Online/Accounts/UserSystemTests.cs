/*
 * Takes one provider's connector through linking, signing in and connecting, for each provider in
 * turn. BecomeNewPlayer signs in a new anonymous player, and OutcomeOf runs one attempt and
 * reports which of the connector's two events it raised. The steps build on each other: the link
 * made for the first player is what later attempts run into or sign in with.
 */
using Velkaro.Services.UserSystem;

namespace Quillmoor.Game.Tests.Online;

public sealed class UserSystemTests
{
    private static CloudAuth Auth => CloudHost.Client.Default.Auth;

    [Theory]
    [InlineData(CredentialType.GOOGLE_PLAY)]
    [InlineData(CredentialType.FACEBOOK)]
    public void A_connector_links_signs_in_and_falls_back_from_one_to_the_other(CredentialType provider)
    {
        using var game = TestGame.Empty();
        CloudHost.Client.Finish(ProviderSignIn.ClientOf(provider).CreateAsync("rosalind", TestGame.Password));
        var users = new FirebaseUserManager();
        AUserPlatformConnect connector = provider == CredentialType.FACEBOOK ? new UserConnectFirebaseFacebook() : new UserConnectFirebaseGooglePlay();
        string? outcome = null;
        connector.OnLinkSuccess += () => outcome = "success";
        connector.OnLinkFailure += () => outcome = "failure";

        users.Init();
        Assert.Equal("OfflineData", Preferences.GetString(FirebaseUserManager.USER_ID));
        // With nobody signed in there is no account to link, and neither event is raised.
        Assert.Null(OutcomeOf(users.Link));

        string owner = BecomeNewPlayer();
        Assert.Equal(owner, Preferences.GetString(FirebaseUserManager.USER_ID));
        Assert.Null(OutcomeOf(users.Login));
        Assert.Equal("success", OutcomeOf(users.Link));

        string stranger = BecomeNewPlayer();
        // The provider belongs to owner by now: Link fails and leaves stranger signed in, while
        // Connect goes on to sign in as owner.
        Assert.Equal(("failure", stranger), (OutcomeOf(users.Link), Auth.User!.Id));
        Assert.Equal(("success", owner), (OutcomeOf(users.Connect), Auth.User!.Id));

        Auth.SignOut();
        Assert.Equal(("success", owner), (OutcomeOf(users.Login), Auth.User!.Id));
        Auth.SignOut();
        Assert.Equal(("success", owner), (OutcomeOf(users.Connect), Auth.User!.Id));

        string BecomeNewPlayer()
        {
            Auth.SignOut();
            // Without this the remote login could bring the same anonymous player back.
            Auth.ForgetAnonymousAccount();
            users.RemoteLogin();
            game.Play(0.2f);
            return Auth.User!.Id;
        }

        string? OutcomeOf(Action<AUserPlatformConnect> attempt)
        {
            // Cleared first, so null means that neither event came in the time played.
            outcome = null;
            attempt(connector);
            game.Play(0.3f);
            return outcome;
        }
    }
}
