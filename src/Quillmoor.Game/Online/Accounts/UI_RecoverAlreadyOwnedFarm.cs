/*
 * Offers sign-in to a player who is still early in the tutorial and has no linked credential. The
 * button for the head-up display opens the screen, and each provider button there starts
 * WaitForConnection. That coroutine connects first, then subscribes to the end of the login and
 * starts it. OnConnectEnds closes the screen on success and leaves it open on failure, so the
 * player can try again.
 */
namespace Quillmoor.Online;

/// <summary>Lets a beginner who has a farm on another device sign in and get it back.</summary>
public sealed class UI_RecoverAlreadyOwnedFarm : Screen
{
    /// <summary>
    /// Inclusive: at tutorial step 50 the button is still offered, at 51 no longer.
    /// </summary>
    private const int LastOfferingStep = 50;
    private const float Pause = 0.2f;

    /// <summary>
    /// The button starts hidden and appears only once RefreshAlreadyHaveFarmButtonState finds that
    /// the player qualifies.
    /// </summary>
    public UI_RecoverAlreadyOwnedFarm() => AlreadyHaveFarmButton = new Button(Theme.Quiet.Compact, "recover_Button", Open).Hidden();

    /// <summary>For the head-up display.</summary>
    public Button AlreadyHaveFarmButton { get; }

    private static FirebaseAuthHandler Auth => FirebaseHandler.Instance.Auth;

    /// <summary>
    /// The property pattern is also false when control, playerData or PlayerSTATS is null, so the
    /// button stays hidden then and Auth is not asked.
    /// </summary>
    public void RefreshAlreadyHaveFarmButtonState() => AlreadyHaveFarmButton.Active =
        GameControl.control is { SkipTutorial: false, playerData.PlayerSTATS.TutSteps: <= LastOfferingStep }
            && !Auth.HasAnyCredentialLinked();

    public void HideAlreadyHaveFarmButton() => AlreadyHaveFarmButton.Active = false;

    public void Open()
    {
        HideAlreadyHaveFarmButton();
        Show();
    }

    /// <summary>
    /// Works out the button's state anew instead of just showing it: a player who has linked a
    /// credential meanwhile does not get the offer back.
    /// </summary>
    public void Close()
    {
        RefreshAlreadyHaveFarmButtonState();
        Hide();
    }

    protected override Widget Build() => new Dialog("recover_Title", onClose: Close, width: 900)
    {
        new Picture(Icons.Get("cloud"), 150),
        Label.Translated(Theme.Body, "recover_Text"),
        ProviderButton(SignInLook.GameServices, Theme.Confirm, CredentialType.GOOGLE_PLAY),
        ProviderButton(SignInLook.SocialNetwork, Theme.Diamond, CredentialType.FACEBOOK),
    };

    private Button ProviderButton(SignInLook look, ButtonStyle style, CredentialType credential) =>
        new Button(style, look.TitleKey, () => StartTask(WaitForConnection(credential))) { new Picture(Icons.Get(look.Icon), 56) }.Wide(600);

    private IEnumerator<Wait> WaitForConnection(CredentialType credential)
    {
        var connection = ConnectionManager.instance;
        connection.Connect(silent: false);
        yield return Wait.While(() => connection.IsConnecting);
        yield return Wait.Seconds(Pause);
        // When the connection did not come about, no login starts and the screen stays as it is.
        // The handler is attached before LoginWith, so an end that is raised during that call is
        // not missed.
        if (connection.IsConnected)
        {
            Auth.OnConnectEnds += OnConnectEnds;
            connection.LoginWith(credential);
        }
    }

    private void OnConnectEnds(bool success)
    {
        // Detaches first, so that later logins started elsewhere do not reach this screen. IsAlive
        // is checked because the screen may have gone while the login was running.
        Auth.OnConnectEnds -= OnConnectEnds;
        if (success && IsAlive)
        {
            Close();
        }
    }
}
