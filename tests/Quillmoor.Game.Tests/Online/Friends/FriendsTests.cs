/*
 * Plays two signed-in games, Ann at level 8 and Ben at level 14, against one shared cloud to test
 * requests, searches, removals and visits between friends. What one player does through the
 * screens is written to the cloud and reaches the other when that game is played on, so Settle
 * runs both in turn before the lists are compared. Some tests write to the cloud directly, to
 * stand for strangers or damaged records. The game's singletons are static, so a direct call to
 * them concerns the game that is current at that moment.
 */
namespace Quillmoor.Game.Tests.Online;

public sealed class FriendsTests : IDisposable
{
    private readonly MemoryCloud cloud = new();
    private readonly TestGame ann;
    private readonly TestGame ben;

    public FriendsTests() => (ann, ben) = (TestGame.Online(cloud, "Ann", level: 8), TestGame.Online(cloud, "Ben", level: 14));

    public void Dispose()
    {
        ben.Dispose();
        ann.Dispose();
    }

    [Fact]
    public void A_request_its_acceptance_a_new_name_and_a_removal_show_on_both_sides()
    {
        Ask(ann, "SearchName", "Ben");
        ben.PlayUntil(() => ben.Shows("FriendRequests"));
        OpenFriends(ben);
        ben.Tap("friends_Accept");
        Settle();
        // Level 14 is Ben's from the constructor, so the accepted entry carries his data and not
        // just a status.
        Assert.Equal((FriendStatus.Accepted, 14), (Assert.Single(ann.Player.Friends).Status, ann.Player.Friends[0].Level));
        Assert.False(ben.Shows("FriendRequests"));

        // GameControl.control is static while two games run, so Ben's game is made the current one
        // before his name is changed.
        ben.Use();
        GameControl.control.ChangeDisplayNameCoRo_FB("Benjamin", name => ben.Player.DisplayName = name);
        ann.Tap("friends_TabFriends");
        ann.PlayUntil(() => ann.ShowsText("Benjamin"));

        ann.TapTwice("friends_Remove");
        Settle();
        Assert.Empty(ann.Player.Friends);
        Assert.Empty(ben.Player.Friends);
        Assert.True(ben.ShowsText(LanguageManager.Text("friends_friendFind_RequestSend_RemovedByOther", "Ann")));
    }

    [Fact]
    public void After_a_refusal_only_the_one_who_refused_can_ask_and_nobody_is_listed_twice()
    {
        Ask(ann, "SearchCode", ben.Player.UniqueId);
        OpenFriends(ben);
        ben.Tap("friends_Decline");
        Settle();
        Assert.False(ben.Shows("friends_Decline"));

        // Ann, who was refused, asks again and gets the refusal message; Ben then asks her, which
        // is allowed.
        Search(ann, "SearchCode", ben.Player.UniqueId);
        ann.Tap("friends_Add");
        ann.PlayUntil(() => ann.Shows("friends_friendFind_RequestSend_DeclinedFrom"));
        Search(ben, "SearchName", "Ann");
        ben.Tap("friends_Add");
        Settle();

        // The status describes the friend in the entry, not the owner of the list: Ann's entry for
        // Ben says Asking because he asks her. Single also proves that the refused request left no
        // second entry.
        Assert.Equal(FriendStatus.Asking, Assert.Single(ann.Player.Friends).Status);
        Assert.Equal(FriendStatus.Asked, Assert.Single(ben.Player.Friends).Status);
    }

    [Fact]
    public void A_search_skips_the_player_and_a_hit_without_a_level_but_keeps_the_others()
    {
        // With these two entries the name Ben has three hits: one without a level, Ann herself and
        // the real Ben. One row may remain.
        cloud.Set("FriendsQuery/broken/DisplayName", "Ben");
        cloud.Set($"FriendsQuery/{ann.UserId}/DisplayName", "Ben");

        OpenFriends(ann);
        Search(ann, "SearchName", "Ben");

        Assert.Equal(ben.UserId, Assert.Single(ann.Widgets<FriendRow>().ToList()).friend.UserId);
    }

    [Fact]
    public void A_refused_request_is_not_reported_as_sent_and_a_removal_offline_does_nothing()
    {
        OpenFriends(ann);
        Search(ann, "SearchName", "Ben");
        // Refusing starts after the search, and for updates alone, so the row to tap is there and
        // just the sending fails.
        ann.Link.Refuses = request => request.Kind == RequestKind.Update;
        ann.Tap("friends_Add");
        Settle();
        Assert.False(ann.Shows("friends_friendFind_RequestSend"));
        Assert.Empty(ann.Player.Friends);

        ann.Link.Refuses = null;
        ann.Befriend(ben);
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        // The removal is called directly while signed out; the list must keep its one friend, or
        // it would differ from the cloud.
        UI_FriendsLogic.RemoveFriend(ann.Player.Friends[0]);
        Assert.Single(ann.Player.Friends);
    }

    [Fact]
    public void Ids_that_others_wrote_never_lead_to_another_path()
    {
        // The id contains a slash, so a path built from it would lead elsewhere: with the id u1
        // for Ann, it would point to NewUsers/u1/ge5/Friends.
        var trap = new StrFriend { UserId = $"{ann.UserId}/ge5", DisplayName = "Trap", Status = FriendStatus.Accepted, IsMigrated = 1 };
        cloud.Set($"{CloudPaths.Friends(ann.UserId)}/stranger", HelperGameControl.StrFriendToFBFriendlyMap(trap));
        ann.Play(0.1f);
        Assert.Empty(ann.Player.Friends);

        // Reading has just rejected the entry, so it is put into the list by hand to test the
        // writing side as well.
        ann.Player.Friends.Add(trap);
        GameControl.PublishLevel(9);
        UI_FriendsLogic.AcceptFriendRequest(trap);
        ann.Play(0.1f);

        // Ann's own level is still published: one unusable friend must not stop the rest of the
        // write.
        Assert.Equal(9, cloud.Get($"NewUsers/{ann.UserId}/PlayerData/Level").Integer);
        Assert.False(cloud.Get($"NewUsers/{ann.UserId}/ge5/Friends").Exists);
        // The planted entry is the sole child, so the acceptance wrote nothing under another key.
        Assert.Equal("stranger", Assert.Single(cloud.Get(CloudPaths.Friends(ann.UserId)).Children).Key);
    }

    [Fact]
    public void A_visit_shows_the_friends_farm_and_a_disconnection_brings_the_player_home()
    {
        ann.Befriend(ben);
        var benId = ben.UserId;

        ann.Tap("Friends");
        ann.Tap($"Friend {benId}");
        // Both conditions are needed, because a scene is deployed at home as well; IsVisitor tells
        // the two farms apart.
        ann.PlayUntil(() => ann.Scene.IsDeployed && GameControl.control.IsVisitor);

        var visited = GameControl.control.visitorData;
        Assert.Equal(("Ben", 14, "Ann"), (visited.DisplayName, visited.Level, Assert.Single(visited.Friends).DisplayName));
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        ann.PlayUntil(() => ann.Scene.IsDeployed && !GameControl.control.IsVisitor);
    }

    /// <summary>
    /// The screens of the friend's farm come while its friends are still on their way: a drag beside their friends strip, open by
    /// then, has no view to move yet and only closes the strip.
    /// </summary>
    [Fact]
    public void A_drag_beside_the_friends_strip_while_the_friends_farm_loads_only_closes_it()
    {
        ann.Befriend(ben);
        var benId = ben.UserId;
        ann.Tap("Friends");
        var home = ann.Screens;
        // Press and release are separate here so that the link can be held as soon as the screens
        // have been exchanged.
        ann.Press($"Friend {benId}");
        ann.Runtime.Input.Release(ann.Pointer);
        ann.PlayUntil(() => ann.Screens != home);
        ann.Link.HoldReplies();
        var screens = ann.Screens;
        ann.Play(0.5f);
        // A missing sceneLogic confirms that the farm is still loading, which is the state this
        // drag has to meet.
        Assert.Null(screens.sceneLogic);

        // Lifts the block on the interface so that the presses below reach the screens during the
        // load.
        screens.BlockInterface(false);
        screens.ShowSocialPanel();
        ann.Step();
        var beside = ann.PointOf(screens.panelSocial) + new Vector2(0, 300);
        ann.Runtime.Input.Press(beside);
        ann.Step();
        ann.Runtime.Input.Move(beside + new Vector2(150, 0));
        ann.Step();
        ann.Runtime.Input.Release(beside + new Vector2(150, 0));
        ann.Step();

        Assert.False(screens.panelSocial.Active);
        ann.Link.Release();
        // The visit must still complete once the replies arrive, so the early drag has not upset
        // the loading.
        ann.PlayUntil(() => ann.Scene.IsDeployed && GameControl.control.IsVisitor);
    }

    [Fact]
    public void A_visit_names_the_friend_as_now_and_maintenance_is_told_back_at_home()
    {
        ann.Befriend(ben);
        var benId = ben.UserId;
        ben.Use();
        GameControl.control.ChangeDisplayNameCoRo_FB("Benjamin", name => ben.Player.DisplayName = name);
        Settle();

        ann.Tap("Friends");
        ann.Tap($"Friend {benId}");
        ann.PlayUntil(() => ann.Scene.IsDeployed && GameControl.control.IsVisitor);
        Assert.Equal("Benjamin", GameControl.control.visitorData.DisplayName);

        // The order matters: Ann is first brought home from the visit, and the maintenance overlay
        // is awaited there.
        cloud.Set("MetaData/ServerVer/Type", 1);
        ann.PlayUntil(() => ann.Scene.IsDeployed && !GameControl.control.IsVisitor);
        ann.PlayUntil(() => ann.Shows("overlay_Maintenance"));
    }

    [Fact]
    public void A_corrupt_save_is_logged_and_the_visitor_stays_at_home()
    {
        ann.Befriend(ben);
        var benId = ben.UserId;
        // Cutting the save to a length of 500 leaves a file that can be downloaded but not
        // restored.
        cloud.Upload(CloudPaths.SaveFile(benId), cloud.Download(CloudPaths.SaveFile(benId))![..500]);
        ann.ExpectError("cannot be retrieved");

        ann.Tap("Friends");
        ann.Tap($"Friend {benId}");
        ann.Play(1);

        Assert.True(ann.Logged("cannot be retrieved"));
        // Both parts must be false: a visit that failed may not leave the loading block over the
        // farm at home.
        Assert.False(GameControl.control.IsVisitor || ann.Screens.uI_BlockLoadLogic.IsBlocking);
    }

    [Fact]
    public void Social_network_friends_are_added_once_and_count_only_while_online()
    {
        // The friendship is entered under annie alone, and Ben links first, so his account exists
        // when Ann links hers.
        cloud.Set("SocialFriends/annie/benny", true);
        ben.LinkProvider(CredentialType.FACEBOOK, "Benny", isNewAccount: true).AwaitOnline().Play(0.5f);
        ann.LinkProvider(CredentialType.FACEBOOK, "Annie", isNewAccount: true).AwaitOnline().Play(0.5f);
        // The restart signs Ann in again with the same social friend; Single below fails if that
        // adds him a second time.
        ann.Restart().AwaitOnline().Play(0.5f);

        Assert.Equal("Benny", Assert.Single(UI_FriendsLogic.GetAcceptedFriends()).DisplayName);
        ConnectionManager.instance.Disconnect(ConnectionManager.DisconnectionType.Regular);
        Assert.Empty(UI_FriendsLogic.GetAcceptedFriends());
    }

    private static void OpenFriends(TestGame game)
    {
        game.Tap("Friends");
        game.Tap("friends_Title");
    }

    /// <summary>
    /// Needs the friends screen to be open and at least one hit that can be added, because it waits
    /// for the add button.
    /// </summary>
    private static void Search(TestGame game, string field, string text)
    {
        game.Tap("friends_TabFind");
        game.Type(field, text);
        game.Tap("friends_Search");
        game.PlayUntil(() => game.Shows("friends_Add"));
    }

    private static void Ask(TestGame game, string field, string text)
    {
        OpenFriends(game);
        Search(game, field, text);
        game.Tap("friends_Add");
        game.PlayUntil(() => game.Shows("friends_friendFind_RequestSend"));
    }

    /// <summary>
    /// Ann plays twice because news may need a way back: her change reaches Ben in his turn, and
    /// what his game answers reaches her in the last one.
    /// </summary>
    private void Settle()
    {
        ann.Play(0.1f);
        ben.Play(0.1f);
        ann.Play(0.1f);
    }
}
