/*
 * Goes through the friends bar, requests, search and invites, then the dialogs for save conflicts,
 * recovery and signing in. Friends and Accounts are lazy and run in that order on one online game.
 * Populate writes the friends and the farm to be found straight to the test cloud, between the
 * empty stops and the filled ones.
 */
using Quillmoor.Workbench;

namespace Quillmoor.Tools;

public sealed class OnlineTour : IScreenTour
{
    private static readonly string[] Farms = ["Clover Hill", "Willowbrook Meadows", "Two Ducks", "Bramble End", "Sunny Acre", "Old Mill", "Fox Hollow", "Honey Pot", "Larkrise"];

    public TestGame Start(TestSetup setup) => TestGame.AtLevel(12, setup: setup).GoOnline();

    public IEnumerable<string> Walk(TestGame game) => Friends(game).Concat(Accounts(game));

    private static IEnumerable<string> Friends(TestGame game)
    {
        game.Tap("Friends");
        yield return "bar-empty";
        game.Tap("friends_Title");
        yield return "requests-empty";
        // The requests panel stays open here, so the next stop relies on it taking in what changes
        // in the cloud.
        Populate(game);
        yield return "requests";
        game.Tap("friends_TabFind");
        game.Type("SearchName", "Maple Farm");
        game.Tap("friends_Search");
        yield return "find";
        game.Tap("friends_TabFriends");
        yield return "list";
        game.Tap("Close");
        game.Tap("Friends");
        yield return "bar";
        // One recruited friend has a claimed reward and the other does not, so the invite screen
        // shows both states.
        game.Player.friendInvites.RecruitedFriends = [new() { UserId = "a", rewClaimed = true }, new() { UserId = "b" }];
        game.Tap("friendsInvite_Button");
        yield return "invite";
        game.Tap("friendsInvite_Enter");
        yield return "invite-entry";
        game.Tap("Close");
    }

    private static IEnumerable<string> Accounts(TestGame game)
    {
        // The two callbacks are empty, so choosing a side runs no code of the tour's own and the
        // walk goes on with the same game.
        game.Screens.uI_SaveConflict.ShowConflictPanel(game.Player, new PlayerData { DisplayName = Farms[0], Level = 2, Xp = 20, Coins = 1250, Diamonds = 40 }, () => { }, () => { });
        yield return "conflict";
        game.Tap("KeepDevice");
        game.Screens.ui_AlreadyHaveFarm.Open();
        yield return "recover";
        game.Tap("signIn_SocialNetwork");
        // The dialog does not have to open at once, so the tour plays until it shows before
        // filling it in.
        game.PlayUntil(game.Shows<SignInDialog>);
        yield return "sign-in";
        game.SignIn("Rosa", "short", isNewAccount: true);
        yield return "sign-in-refused";
    }

    private static void Populate(TestGame game)
    {
        foreach (var (index, name) in Farms.Index())
        {
            // Of the nine farms, indexes 0 to 5 are accepted friends, 6 and 7 are Asking, and 8 is
            // Asked; a shorter list would lose the later states.
            var status = index switch { < 6 => FriendStatus.Accepted, < 8 => FriendStatus.Asking, _ => FriendStatus.Asked };
            var friend = new StrFriend { UserId = $"farm{index}", DisplayName = name, Level = 7 + index * 5, Status = status, needsHelp = index == 1 ? 1 : 0 };
            game.Cloud.Set($"{CloudPaths.Friends(game.UserId)}/{friend.UserId}", HelperGameControl.StrFriendToFBFriendlyMap(friend));
        }
        // The search entry and the player's level live under separate paths, joined by the same
        // id, maple. The name must match what Friends types into the search box.
        game.Cloud.Set($"{CloudPaths.FriendSearch}/maple/DisplayName", "Maple Farm");
        game.Cloud.Set($"{CloudPaths.Player("maple")}/PlayerData/Level", 23);
    }
}
