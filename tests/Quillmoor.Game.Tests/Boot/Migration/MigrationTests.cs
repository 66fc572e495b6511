/*
 * Takes a player's profile from the older cloud layout to the current one, both through whole
 * launches of the game and through direct calls to the code that reads and writes the old JSON.
 * The launch tests begin with OldAccount.Launch, which leaves a stored credential type on the
 * device and a profile in the cloud. That stored key marks the move as owed, so its absence after
 * a boot means the move has finished, and the failure tests check that it is still there. The
 * remaining tests pass JSON straight to OldProfile and HelperGameControl inside an empty TestGame.
 */
using static Quillmoor.Online.ConnectionManager;

namespace Quillmoor.Game.Tests.Boot;

public sealed class MigrationTests
{
    /// <summary>
    /// Only the presence of the key counts, not the credential type stored in it. OldAccount.Launch
    /// sets it, and a finished move has removed it.
    /// </summary>
    private static bool IsStillOwed => Preferences.Has(PreferenceKeys.CredType);

    [Theory]
    [InlineData(CREDENTIAL_TYPE.Anonymous)]
    [InlineData(CREDENTIAL_TYPE.PlayGames)]
    public void An_old_account_arrives_whole_and_connects_as_itself(CREDENTIAL_TYPE type)
    {
        var (game, id) = OldAccount.Launch(type);
        using var _ = game;

        game.Boot();

        Assert.False(IsStillOwed);
        // The permission to change to an anonymous account is stored only when the moved account
        // was anonymous itself, so the expected value follows the theory's argument.
        Assert.Equal(type == CREDENTIAL_TYPE.Anonymous, Preferences.Has(PreferenceKeys.AllowChangeToAnonymous));
        var player = game.Player;
        // 5,000,000,000 coins lie above the 32-bit limit of 2,147,483,647, so narrowing them
        // anywhere on the way would show here.
        Assert.Equal((4, 5_000_000_000, 77, 11), (player.Level, player.Coins, player.Diamonds, player.Bonus_Har));
        Assert.Equal((2, 6), (player.GRID_ENT.StorySteps, player.PlayerSTATS.TutStats.EggsCollected));
        Assert.Equal(9, player.achAggregate.Single(record => record.achievementType == AchievementType.Harvest).currentScore);
        // This is element geB of the old profile, found by its position; its four slots must
        // survive the move.
        Assert.Equal(4, game.ElementAt<ProductionBuilding>(55, 45).Record.SlotCount);
        Assert.Equal(31, game.Stock(Resource.Wheat));
        // The reward of 19 belongs to the one order on element ge3, which is expected under index
        // 0 of the player's orders in the new layout.
        Assert.Equal(19, game.Cloud.Get($"{CloudPaths.Orders(id)}/0/CoinsReward").Integer);
        Assert.Equal("OLD42", game.Cloud.Get($"FriendsQuery/{id}/UniqueId").Text);
        var copy = SaveFormat.Read<PlayerData>(game.Cloud.Download(CloudPaths.SaveFile(id))!);
        // The old profile lists three friends. The one whose id is "moved/PlayerData" is dropped,
        // since a slash would make the id a path into another player's data. Of the others, only
        // "moved" has a node under NewUsers, written by Launch, and so counts as migrated.
        Assert.Equal([("moved", 1), ("stayed", 0)], copy.Friends.Select(friend => (friend.UserId, friend.IsMigrated)));
        Assert.Equal(1, game.Cloud.Get($"{CloudPaths.Friends("moved")}/{id}/IsMigrated").Integer);
        // The move must not create a node for a friend who has none, nor write below
        // "moved/PlayerData", where the dropped id would lead if it were used in a path.
        Assert.False(game.Cloud.Get("NewUsers/stayed").Exists);
        Assert.False(game.Cloud.Get("NewUsers/moved/PlayerData/Friends").Exists);

        game.GoOnline();

        Assert.Equal((id, "OLD42"), (game.UserId, game.Player.UniqueId));
        Assert.Equal(["moved", "stayed"], game.Player.Friends.Select(friend => friend.UserId));
    }

    /// <summary>
    /// Each row spoils one spot of the old profile with a value that must not be replaced by a
    /// default: a level in quotes, a fraction of a coin, a missing block, an unknown element type,
    /// a missing market (ge5), or an order board (ge3) whose id holds path characters.
    /// </summary>
    [Theory]
    [InlineData("PlayerData", null, "should have a value")]
    [InlineData("PlayerData/Level", "\"4\"", "LoadTranscientDataCoRo_FB Error")]
    [InlineData("PlayerData/Coins", "1.5", "LoadTranscientDataCoRo_FB Error")]
    [InlineData("PlayerSTATS", null, "LoadTranscientDataCoRo_FB Error")]
    [InlineData("PlayerGrid/GRID_ELE/geB/GridEle_Def", "9999", "LoadTranscientDataCoRo_FB Error")]
    [InlineData("PlayerGrid/GRID_ELE/ge5", null, "no usable order board or market")]
    [InlineData("PlayerGrid/GRID_ELE/ge3/id", "\"3/../x\"", "no usable order board or market")]
    public void A_damaged_profile_stops_the_move_before_the_cloud_is_written(string path, string? json, string error)
    {
        var (game, id) = OldAccount.Launch();
        using var _ = game;
        // A null argument is written as the JSON literal null. The other arguments are JSON text
        // already, so "\"4\"" puts a string where a number belongs.
        game.Cloud.SetJson($"{CloudPaths.OldProfile(id)}/{path}", json ?? "null");
        game.ExpectError(error);

        game.PlayUntil(() => game.Shows("migration_FailedText"));

        Assert.True(game.Logged(error) && IsStillOwed);
        // The new player node is still absent, so the old profile remains the one full copy and a
        // later try starts from a clean state.
        Assert.False(game.Cloud.Get(CloudPaths.Player(id)).Exists);
    }

    [Theory]
    [InlineData("network", "popUpOffline_desc")]
    [InlineData("sign-in", "popUpOffline_desc")]
    [InlineData("friends", "migration_FailedText")]
    [InlineData("disk", "migration_FailedText")]
    public void A_passing_failure_keeps_the_move_for_another_try(string failing, string message)
    {
        var (game, id) = OldAccount.Launch();
        using var _ = game;
        game.ExpectError("cannot be");
        // The function is asked about each request. "network" refuses them all, "sign-in" only the
        // device sign-in and "friends" only the request for the old friend list, while "disk"
        // refuses none and relies on the directory below.
        game.Link.Refuses = request => failing switch
        {
            "network" => true,
            "sign-in" => request.Kind == RequestKind.SignInDevice,
            _ => failing == "friends" && request.Path == CloudPaths.OldFriends(id),
        };
        // A directory that bears the name of the account's save file keeps a file of that name
        // from being written. In the other cases it is called "elsewhere" and blocks nothing.
        var inTheWay = Directory.CreateDirectory(Path.Combine(game.DataFolder, failing == "disk" ? $"{id}.dat" : "elsewhere"));

        game.PlayUntil(() => game.Shows(message));
        game.Tap("consent_Refuse");
        Assert.True(IsStillOwed);

        game.Link.Refuses = null;
        // Delete without recursion throws on a folder that has contents, so this step also shows
        // that the failed try put nothing inside it.
        inTheWay.Delete();
        game.Tap("popUpRetry");
        game.Boot();

        Assert.False(IsStillOwed);
        // Two friends, not four: the second try does not add to what the first one may have read.
        Assert.Equal(2, game.Player.Friends.Count);
    }

    [Fact]
    public void Without_the_game_services_their_account_cannot_be_reached()
    {
        using var game = OldAccount.Launch(CREDENTIAL_TYPE.PlayGames).Game;
        // The services go away only after Launch, which needs them to create the account.
        Device.Current.HasGameServices = false;

        game.PlayUntil(() => game.Shows("popUpGPlayUninstal_desc"));

        Assert.True(IsStillOwed);
    }

    [Fact]
    public void An_optional_number_in_quotes_counts_as_absent()
    {
        using var game = TestGame.Empty();
        game.Cloud.SetJson("Users/old", OldAccount.Profile);

        // The profile holds lastRateType as "2" in quotes, which reads as 0, while the unquoted
        // lastOffer of 3 is kept. A quoted Level, in contrast, stops the whole move.
        var player = OldProfile.Read(game.Cloud.Get("Users/old"), fixResInProd: false);

        Assert.Equal((PopUpType.PIGGY_BANK, 0), (player.lastOffer, player.lastRateType));
    }

    [Fact]
    public void Old_elements_are_sorted_by_category_and_mended_on_request()
    {
        using var game = TestGame.Empty();

        // Of two elements with type 4 the later one wins, and the null between them is skipped.
        // MarketItems are left out on request, while MikeItems may come as an object with keys
        // instead of a list. With fixResInProd, the three production entries 300, 0 and 304 shrink
        // to one.
        var farm = HelperGameControl.JSONtoGRID_Custom("""
            { "GRID_ELE": [
              { "id": "first", "GridEle_Def": 4 }, null, { "id": "second", "GridEle_Def": 4 },
              { "GridEle_Def": 1600 }, { "id": "box", "GridEle_Def": 1500 },
              { "GridEle_Def": 7, "MarketItems": [{ "Amount": 1 }], "MikeItems": { "2": { "Amount": 5 } } },
              { "GridEle_Def": 300, "ResInProd": [{ "ResDef": 300 }, { "ResDef": 0 }, { "ResDef": 304 }] }
            ] }
            """, ignoreMarketItems: true, fixResInProd: true);

        Assert.Equal(("second", "box"), (farm.GridEleOrderBoard.id, farm.GridEleMysteryBox.id));
        Assert.Equal((0, 5), (farm.GridEleMarket.MarketItems.Count, farm.GridEleMarket.MikeItems.Single().Amount));
        Assert.Equal(Resource.Bread, farm.GridEleProdBuild.Single().ResInProd.Single().ResDef);
    }

    [Fact]
    public void What_is_written_in_the_old_layout_reads_back()
    {
        using var game = TestGame.Empty();
        var cast = new GRID_ENT { StorySteps = 3, NPCsUnlocked = [new() { NpcEnum = Visitor.MIKE, lastConvTime = 8, ordersEnabled = true }] };

        string text = HelperGameControl.ENTToJSON_Custom(cast);
        var achievements = HelperGameControl.JSONtoACHIEVEMENTS_Custom($$"""{ "ACHIEVEMENTS": {{HelperGameControl.ACHtoJSON_Custom()}} }""");

        // Each visitor is stored under "ent" followed by the number of its enum value, not in an
        // array, so the key has to be built from the enum here as well.
        Assert.StartsWith($$"""{"StorySteps":3,"NPCsUnlocked":{"ent{{(int)Visitor.MIKE}}":""", text);
        Assert.Equal(cast.NPCsUnlocked, HelperGameControl.JSONtoENT_Custom(text).NPCsUnlocked);
        Assert.Equal(Data_Manager.instance.Achievements_Data.Select(data => data.Type), achievements.Select(entry => entry.achType));
    }
}
