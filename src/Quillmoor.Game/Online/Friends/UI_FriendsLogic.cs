/*
 * Shows the friends screen and feeds the friends bar from the local friend list. Initialize is the
 * way in from the bar: it checks the connection, shows the screen and opens the requests tab.
 * LoadFriendsUI refills the bar, the friends tab and the requests tab from the current list, and
 * has to run again after that list changes. The tabs dictionary ties each page to its button;
 * Build fills it and ShowPage reads it to switch pages.
 */
namespace Quillmoor.Online;

/// <summary>The friends screen with its three tabs, and the bar that leads to it. Both only show the player's friend list.</summary>
public sealed partial class UI_FriendsLogic : Screen
{
    /// <summary>Until the player is back from the first visit to the neighbour, nobody else is on the bar.</summary>
    private const int StepOfComingHome = 56;

    private const float PageHeight = 610;

    private readonly FindFriendsTab findFriendsPanel = new();
    private readonly FriendRows inGameFriendsPanel = new("friends_NoneYet", PageHeight);
    /// <summary>
    /// Keyed by page. Empty until Build has called Tab for each page, and until then ShowPage has
    /// nothing to switch.
    /// </summary>
    private readonly Dictionary<Widget, Button> tabs = [];

    public UI_FriendsLogic(Action openInvitations)
    {
        Bar = new FriendsBar(Initialize, openInvitations);
        friendsRequest.CountOn(Bar.agendaButton);
    }

    public FriendsBar Bar { get; }
    public UI_FriendsRequest friendsRequest { get; } = new();

    /// <summary>Offers to connect when the player is not.</summary>
    public static bool RequireConnection()
    {
        if (!ConnectionManager.instance.IsConnected)
        {
            UI_Manager.instance.uI_BlockLoadLogic.ShowMultiplayerDisabled();
        }
        return ConnectionManager.instance.IsConnected;
    }

    public void Initialize()
    {
        if (RequireConnection())
        {
            GameControl.control.EnsureInviteCode();
            Bar.Active = false;
            Show();
            ShowRequestsPanel();
        }
    }

    public void ShowRequestsPanel()
    {
        findFriendsPanel.Reset();
        ShowPage(friendsRequest);
    }

    public void ShowFindFriendsPanel() => ShowPage(findFriendsPanel);

    public void ShowInGameFriendsPanel() => ShowPage(inGameFriendsPanel);

    public void LoadFriendsUI()
    {
        var control = GameControl.control;
        var step = control.playerData.PlayerSTATS.TutSteps;
        var friends = GetAcceptedFriends();
        // Null holds the friends back. At step 55 the bar gets null; at 56 it gets null on a visit
        // but the friends at home; from 57 on it gets them everywhere.
        Bar.ShowFriends(step < StepOfComingHome || (step == StepOfComingHome && control.IsVisitor) ? null : friends);
        inGameFriendsPanel.Show(friends.Select(friend => new UI_Friend_InGame(friend)));
        friendsRequest.ShowFriendsRequests();
    }

    /// <summary>
    /// Searches the cards on the bar and not the friend list, so an accepted friend without a card
    /// gives null.
    /// </summary>
    public UI_Friend? GetUIAcceptedFriendById(string friendId) => Bar.friendsList.FirstOrDefault(card => card.friend.UserId == friendId);

    public void UpdateFriendImageByFAcebookId(string facebookId, Sprite picture) => Bar.ShowPicture(facebookId, picture);

    /// <summary>
    /// The tab row has to come before the page holder: creating the buttons fills the dictionary
    /// whose keys the holder then adds. The pages start hidden, so one must be chosen through
    /// ShowPage.
    /// </summary>
    protected override Widget Build() => new Dialog("friends_Title", onClose: Hide, width: 1200)
    {
        new Row
        {
            Tab("friends_TabRequests", friendsRequest, ShowRequestsPanel),
            Tab("friends_TabFind", findFriendsPanel, ShowFindFriendsPanel),
            Tab("friends_TabFriends", inGameFriendsPanel, ShowInGameFriendsPanel),
        },
        new Widget { tabs.Keys.Select(page => page.Stretched(Axes.X).Aligned(Anchors.Top).Hidden()) }.Stretched(Axes.X).Tall(PageHeight),
    };

    /// <summary>
    /// Registers the page and returns its button in one step, since the value of an assignment is
    /// what was assigned.
    /// </summary>
    private Button Tab(string textKey, Widget page, Action open) =>
        tabs[page] = new Button(Theme.Quiet.Compact, textKey, open).Sized(350, 80);

    private void ShowPage(Widget shown)
    {
        foreach (var (page, tab) in tabs)
        {
            (page.Active, tab.Style) = (page == shown, (page == shown ? Theme.Neutral : Theme.Quiet).Compact);
        }
    }
}
