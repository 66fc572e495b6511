namespace Quillmoor.Shell;

// Friends, and signing in from the head-up display.
public sealed partial class UI_Manager
{
    private const int StepOfOpeningFriends = 51;
    private const int OpenedFriendsLandmark = 35;

    public Button socialButton { get; private set; } = null!;

    /// <summary>Draws the eye to <see cref="socialButton"/> while it plays.</summary>
    public Pulse socialButtonAttention { get; private set; } = null!;

    public Widget panelSocial { get; private set; } = null!;

    private bool IsTeachingFriends => IsFarmScene && TutorialStep == StepOfOpeningFriends;

    public void ShowSocialPanel()
    {
        HideGridElementsMenu();
        if (panelSocial.Active)
        {
            HideSocialPanel();
            return;
        }
        panelSocial.Active = true;
        if (IsTeachingFriends)
        {
            socialButtonAttention.IsPlaying = false;
            // PENDING (friends): play the attention animation of the first entry of the friends list.
            AnalyticsService.TrackFTUE(OpenedFriendsLandmark);
        }
    }

    public void HideSocialPanel()
    {
        panelSocial.Active = false;
        socialButtonAttention.IsPlaying = IsTeachingFriends;
    }

    /// <summary>Where that friend's entry is on the screen, if the list has one.</summary>
    public Vector2? FriendEntryPosition(string userId) => null; // PENDING (friends): uI_FriendLogic.GetUIAcceptedFriendById(userId)?.ScreenCenter

    public void RememberInviteCode(string code)
    {
        // PENDING (friends): uI_FriendInvites.friendInviteID = code;
    }

    public void OnOffLineButtonPushed()
    {
        Journal.Info("OnOffLineButtonPushed() - Trying to connect from social button");
        uI_BlockLoadLogic.goMultiplayerDisabled.Active = false;
        FirebaseHandler.Instance.Auth.OnConnectEnds -= OnConnectEnds;
        FirebaseHandler.Instance.Auth.OnConnectEnds += OnConnectEnds;
        ConnectionManager.instance.Connect(silent: false);
    }

    public void OnConnectEnds(bool success)
    {
        FirebaseHandler.Instance.Auth.OnConnectEnds -= OnConnectEnds;
        if (success)
        {
            UI_BlockLoadLogic.SaveIfAskedAfterConnecting();
        }
        else
        {
            ShowOfflineMessage();
        }
    }

    private void AddOnlinePanels()
    {
        socialButton = new Button(Theme.Neutral, Icons.Get("friends"), CornerButton, ShowSocialPanel).Named("Friends");
        socialButtonAttention = CornerButtons.Add(new Pulse(swell: 0.15f) { socialButton });
        panelSocial = HudLayer.Add(new Widget().Hidden()); // PENDING (friends): the panel, uI_FriendLogic, uI_FriendInvites, uI_SaveConflict, ui_AlreadyHaveFarm
    }

    private void BindOnlinePanels()
    {
        // PENDING (friends): uI_FriendLogic.LoadFriendsUI();
        if (ConnectionManager.instance.IsConnected)
        {
            StartTask(ConnectionManager.instance.ProcessFacebookFriends());
        }
    }
}
