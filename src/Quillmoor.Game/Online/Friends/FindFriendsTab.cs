/*
 * Runs a search and the friend requests that follow from it. FindById passes the two inputs to
 * GameControl and shows one UI_FriendFound row a hit; that row's Add button disables itself and
 * calls FriendRequest, whose answer arrives in FriendRequestCallBack. Both answers come
 * asynchronously, so each callback checks that the tab or the row is still alive before changing
 * it.
 */
namespace Quillmoor.Online;

/// <summary>Searching for a player by farm name or friend code, and asking to be friends.</summary>
public sealed class FindFriendsTab : Column
{
    /// <summary>
    /// Counts accepted friends only: with 99 a request goes out, with 100 it does not.
    /// </summary>
    private const int FriendLimit = 100;

    private readonly TextInput inputFieldText = new TextInput(Theme.Input, "friends_SearchName").Named("SearchName");
    private readonly TextInput inputFieldIDText = new TextInput(Theme.Input, "friends_SearchCode").Named("SearchCode");
    private readonly Label searchInfo = new Label(Theme.Body).OneLine();
    private readonly Label yourNameText = new Label(Theme.Small).OneLine().Left();
    private readonly Label yourUniqueIdText = new Label(Theme.Small).OneLine().Right();
    private readonly FriendRows friendsFound = new("friends_SearchHint", height: 376);

    public FindFriendsTab() : base(gap: 16)
    {
        inputFieldText.OnSubmit = inputFieldIDText.OnSubmit = _ => FindById();
        var search = new Button(Theme.Confirm.Compact, "friends_Search", FindById);
        Add([
            new Row { yourNameText.Growing(), yourUniqueIdText.Growing() }.Stretched(Axes.X),
            new Row { inputFieldText.Wide(470), inputFieldIDText.Wide(320), search.Growing() }.Stretched(Axes.X),
            searchInfo.Stretched(Axes.X).Tall(48),
            friendsFound,
        ]);
    }

    private static GameControl Control => GameControl.control;

    public void Reset()
    {
        inputFieldText.Text = inputFieldIDText.Text = searchInfo.Text = "";
        friendsFound.Show([]);
    }

    public void FindById()
    {
        // Only the code is trimmed; the name must match exactly, so its spaces count. When both
        // are filled in, the code decides.
        var (name, code) = (inputFieldText.Text, inputFieldIDText.Text.Trim());
        if (name == "" && code == "")
        {
            searchInfo.Key = "friends_friendFind_MoreThan";
            return;
        }
        // Clears the old rows first, so none can be tapped while the new search runs.
        friendsFound.Show([]);
        _ = Control.FindFriendByName_FBAsync(name, code, (players, found, _) =>
        {
            if (IsAlive)
            {
                searchInfo.Key = found ? "friends_friendFind_PlayerFound" : "friends_friendFind_PlayerNotFound";
                friendsFound.Show(players.Select(player => new UI_FriendFound(player, FriendRequest, () => searchInfo.Text = "")));
            }
        });
    }

    protected override void OnEnabled()
    {
        // Filled on each enabling, so a name or code that changed meanwhile shows.
        yourNameText.Text = LanguageManager.Text("friends_friendFindTextNameLabel", Control.playerData.DisplayName);
        yourUniqueIdText.Text = LanguageManager.Text("friends_friendFindTextIdLabel", Control.playerData.UniqueId);
    }

    private void FriendRequest(UI_FriendFound uiFound)
    {
        if (UI_FriendsLogic.GetAcceptedFriends().Count >= FriendLimit)
        {
            searchInfo.Key = "friends_friendFind_PlayerNotFound";
        }
        else if (uiFound.friend.UserId == ConnectionManager.instance.UserID)
        {
            searchInfo.Key = "friends_friendFind_friendYourself";
        }
        else
        {
            _ = Control.FriendRequest_FBAsync(uiFound.friend, (sent, reason) => FriendRequestCallBack(sent, reason, uiFound));
        }
    }

    /// <summary>
    /// An empty reason with sent false means that the request failed rather than was refused.
    /// </summary>
    private void FriendRequestCallBack(bool sent, string reason, UI_FriendFound uiFound)
    {
        var (add, cancel) = (uiFound.addFriendButton, uiFound.cancelFriendButton);
        if (!uiFound.IsAlive)
        {
            return;
        }
        if (sent)
        {
            searchInfo.Key = "friends_friendFind_RequestSend";
            // The message takes its position from the cancel button, so it comes before the
            // buttons are hidden.
            UI_Manager.instance.ShowInstantMessage(LanguageManager.Text("friends_friendFind_RequestSendInstMess"), cancel.ScreenCenter);
            add.Active = cancel.Active = false;
        }
        else if (reason != "")
        {
            searchInfo.Key = reason == GameControl.RequestDeclined
                ? "friends_friendFind_RequestSend_DeclinedFrom"
                : "friends_friendFind_RequestSend_Already";
        }
        else
        {
            Journal.Warn("Error sending friend request");
            // The row disabled this button on the click; enabling it again allows another try.
            // After a refusal it stays disabled.
            add.Interactable = true;
        }
    }
}
