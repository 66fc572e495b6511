/*
 * Runs the connections page of the settings screen, from its widgets to the end of a sign-in. A
 * press locks the three buttons, subscribes to the end of the attempt and only then starts it
 * through ConnectionManager. When the attempt ends, OnConnectEnds unsubscribes and redraws the
 * page from the actual connection state, which decides what can be pressed again.
 */
namespace Quillmoor.Shell;

// Going online, and linking the sign-in providers. A button can be pressed only while its link is missing.
public sealed partial class UI_Settings
{
    private Dialog goConnectionsPanel = null!;
    private Widget goLoginsBtnsContainers = null!;
    private Button onlineBtn = null!;
    private Button googlePlayBtn = null!;
    private Button facebookBtn = null!;
    private Label connectionsText = null!;

    private static FirebaseAuthHandler Auth => FirebaseHandler.Instance.Auth;

    /// <summary>
    /// The provider buttons are hidden while offline, and the &amp;&amp; then keeps Auth from being
    /// asked about links at all.
    /// </summary>
    public void RefreshConnectionUI()
    {
        bool online = ConnectionManager.instance.IsConnected;
        goLoginsBtnsContainers.Active = online;
        connectionsText.Key = online ? "settings_ConnectionsTextOnline" : "settings_ConnectionsText";
        ShowLink(onlineBtn, online, "settings_Online", "settings_Offline");
        ShowLink(googlePlayBtn, online && Auth.IsCredentialLinked(CredentialType.GOOGLE_PLAY),
            "settings_GooglePlayOn", "settings_GooglePlayOff");
        ShowLink(facebookBtn, online && Auth.IsCredentialLinked(CredentialType.FACEBOOK), "settings_FacebookOn", "settings_FacebookOff");
    }

    private static void ShowLink(Button button, bool on, string onKey, string offKey)
    {
        // A link that exists locks its button; the chosen key becomes both name and caption, so
        // the two change together.
        button.Interactable = !on;
        button.Name = button.Caption!.Key = on ? onKey : offKey;
    }

    private Dialog BuildConnectionsPanel() => goConnectionsPanel = new Dialog("settings_Connections", Hide, width: 900)
    {
        new Picture(Icons.Get("cloud"), 140),
        (connectionsText = Label.Translated(Theme.Body, "settings_ConnectionsText")),
        (onlineBtn = new Button(Theme.Confirm, "settings_Offline", OnlineBtnClicked).Wide(680)),
        (goLoginsBtnsContainers = new Column
        {
            (googlePlayBtn = new Button(Theme.Neutral, "settings_GooglePlayOff", () => SocialButtonClicked(CredentialType.GOOGLE_PLAY))
                .Wide(680)),
            (facebookBtn = new Button(Theme.Neutral, "settings_FacebookOff", () => SocialButtonClicked(CredentialType.FACEBOOK)).Wide(680)),
        }),
        new Button(Theme.Neutral, "shell_Back", OpenSettings),
    };

    private void OpenConectionsPanel()
    {
        RefreshConnectionUI();
        ShowPage(goConnectionsPanel);
    }

    private void OnlineBtnClicked()
    {
        // Subscribing comes before connecting, so that even an attempt that ends at once is heard.
        AwaitSignIn();
        ConnectionManager.instance.Connect(silent: false);
    }

    private void SocialButtonClicked(CredentialType credentialType)
    {
        AwaitSignIn();
        ConnectionManager.instance.LoginWith(credentialType);
    }

    private void AwaitSignIn()
    {
        onlineBtn.Interactable = googlePlayBtn.Interactable = facebookBtn.Interactable = false;
        // Removing the handler first keeps it subscribed once, however many attempts are begun;
        // otherwise one ending could show the offline message twice.
        Auth.OnConnectEnds -= OnConnectEnds;
        Auth.OnConnectEnds += OnConnectEnds;
    }

    private void OnConnectEnds(bool success)
    {
        Auth.OnConnectEnds -= OnConnectEnds;
        // Runs on failure too, because AwaitSignIn locked the buttons and nothing else here would
        // release them.
        RefreshConnectionUI();
        if (!success)
        {
            UI_Manager.instance.ShowOfflineMessage();
        }
    }
}
