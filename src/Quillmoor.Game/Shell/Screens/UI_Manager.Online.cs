namespace Quillmoor.Shell;

// Friends, and signing in from the head-up display.
public sealed partial class UI_Manager
{
    private const int StepOfOpeningFriends = 51;
    private const int OpenedFriendsLandmark = 35;

    public Button socialButton { get; private set; } = null!;

    /// <summary>Draws the eye to <see cref="socialButton"/> while it plays.</summary>
    public Pulse socialButtonAttention { get; private set; } = null!;

    public Widget panelSocial => uI_FriendLogic.Bar;
    public UI_FriendsLogic uI_FriendLogic { get; private set; } = null!;
    public FriendInviteTab uI_FriendInvites { get; private set; } = null!;
    public UI_RecoverAlreadyOwnedFarm ui_AlreadyHaveFarm { get; private set; } = null!;
    public UI_SaveConflict uI_SaveConflict { get; private set; } = null!;

    /// <summary>
    /// Over the farm, under the head-up display, while the friends strip is open: a tap on the farm closes the strip, as one beside a
    /// building's ring closes the ring, rather than acting on what lies behind.
    /// </summary>
    private readonly TapCatcher outsideSocial = new();

    private bool IsTeachingFriends => IsFarmScene && TutorialStep == StepOfOpeningFriends;

    /// <summary>
    /// Opens the friends strip, or closes it when it is open. The button is a toggle, so a quick double click on it is one click:
    /// its second press was aimed at the button as it was, not at the strip that the first opened.
    /// </summary>
    public void ShowSocialPanel()
    {
        Input.ClickChangesWhatWasClicked();
        HideGridElementsMenu();
        if (panelSocial.Active)
        {
            HideSocialPanel();
            return;
        }
        // As the build menu does: a building's panel left open would lie under the strip.
        Hide();
        uI_FriendLogic.LoadFriendsUI();
        uI_FriendLogic.Bar.Neighbour.Attention.IsPlaying = IsTeachingFriends;
        panelSocial.Active = true;
        if (IsTeachingFriends)
        {
            socialButtonAttention.IsPlaying = false;
            AnalyticsService.TrackFTUE(OpenedFriendsLandmark);
        }
    }

    public void HideSocialPanel()
    {
        panelSocial.Active = false;
        socialButtonAttention.IsPlaying = IsTeachingFriends;
    }

    /// <summary>Where that friend's entry is on the screen, if the list has one.</summary>
    public Vector2? FriendEntryPosition(string userId) => uI_FriendLogic.GetUIAcceptedFriendById(userId)?.ScreenCenter;

    public void RememberInviteCode(string code) => uI_FriendInvites.friendInviteID = code;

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
        uI_FriendInvites = DialogLayer.Add(new FriendInviteTab());
        uI_FriendLogic = DialogLayer.Add(new UI_FriendsLogic(uI_FriendInvites.Open));
        uI_FriendLogic.friendsRequest.CountOn(socialButton);
        outsideSocial.Tapped = HideSocialPanel;
        outsideSocial.Scene = () => _initialized ? sceneLogic : null;
        WorldLayer.Add(outsideSocial.Covering().Hidden()).SiblingIndex = 0;
        HudLayer.Add(panelSocial.At(Anchors.BottomRight, -HudMargin, HudMargin + CornerButton + 16).Hidden());
        uI_SaveConflict = OverlayLayer.Add(new UI_SaveConflict());

        // The button stands in the place of the news, which come only when it has gone.
        ui_AlreadyHaveFarm = OverlayLayer.Add(new UI_RecoverAlreadyOwnedFarm());
        HudLayer.Add(ui_AlreadyHaveFarm.AlreadyHaveFarmButton.At(Anchors.TopRight, -HudMargin - SmallButton - 18, 12 - RailTop));
    }

    private void BindOnlinePanels()
    {
        uI_FriendLogic.LoadFriendsUI();
        ui_AlreadyHaveFarm.RefreshAlreadyHaveFarmButtonState();
        if (ConnectionManager.instance.IsConnected)
        {
            StartTask(ConnectionManager.instance.ProcessFacebookFriends());
        }
    }

    /// <summary>
    /// Takes a tap that nothing under it should hear; a drag on it closes the strip too and moves the view of its own screens' farm, as
    /// on the farm. While that farm is still being laid out there is no view to move.
    /// </summary>
    private sealed class TapCatcher : Widget, IClickable, IDraggable
    {
        public Action Tapped { get; set; } = () => { };

        public Func<IMainScene?> Scene { get; set; } = () => null;

        public void OnPointerClick(PointerEvent eventData) => Tapped();

        public void OnBeginDrag(PointerEvent eventData)
        {
            Tapped();
            Scene()?.ActivateDrag();
        }

        public void OnDrag(PointerEvent eventData) { }
    }
}
