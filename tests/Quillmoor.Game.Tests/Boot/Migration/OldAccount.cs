/*
 * Supplies the migration tests with a fixed profile in the older JSON layout and a launched game
 * whose cloud holds it. Launch stores the credential type on the device, signs in with the
 * provider that fits it, and files the profile under the id that the sign-in returned, so that the
 * game finds it when it signs in the same way. The tests assert the profile's numbers and damage
 * it by path, so its values and keys cannot change without them.
 */
namespace Quillmoor.Game.Tests.Boot;

/// <summary>A small profile as the version with the older account layout left it in the cloud.</summary>
internal static class OldAccount
{
    /// <summary>
    /// Several entries are irregular and have tests that depend on them: lastRateType is a number
    /// in quotes, ResInProd of geA is a single object instead of a list, achievement 999 sits
    /// beside a regular one, one inventory row has resource 0, and the third friend's id contains a
    /// slash. Coins exceed the 32-bit range.
    /// </summary>
    public const string Profile = """
        {
          "PlayerData": {
            "Level": 4, "Xp": 100, "Coins": 5000000000, "Diamonds": 77, "DisplayName": "Old Acre", "UniqueId": "OLD42",
            "lastOffer": 3, "lastRateType": "2"
          },
          "PlayerGrid": {
            "GRID_ELE": {
              "ge0": { "id": "0", "GridEle_Def": 1, "X_Pos": 43, "Y_Pos": 31 },
              "ge1": { "id": "1", "GridEle_Def": 2, "X_Pos": 48, "Y_Pos": 31, "MaxCapacity": 125 },
              "ge2": { "id": "2", "GridEle_Def": 3, "X_Pos": 52, "Y_Pos": 31, "MaxCapacity": 150 },
              "ge3": { "id": "3", "GridEle_Def": 4, "X_Pos": 47, "Y_Pos": 48, "Orders": [
                { "Id": 0, "State": 100, "OrderOrigen": 101, "CoinsReward": 19, "OrderRequirements": [{ "Resource_Def": 100, "Amount": 3 }] }
              ] },
              "ge4": { "id": "4", "GridEle_Def": 5, "X_Pos": 55, "Y_Pos": 31 },
              "ge5": { "id": "5", "GridEle_Def": 7, "X_Pos": 42, "Y_Pos": 46, "SlotCount": 5 },
              "ge6": { "id": "6", "GridEle_Def": 6, "maxVisitors": 1 },
              "ge7": { "id": "7", "GridEle_Def": 9, "maxVisitors": 1 },
              "ge8": { "id": "8", "GridEle_Def": 10, "X_Pos": 60, "Y_Pos": 31 },
              "ge9": { "id": "9", "GridEle_Def": 8, "X_Pos": 65, "Y_Pos": 31 },
              "geA": { "id": "A", "GridEle_Def": 100, "X_Pos": 44, "Y_Pos": 53, "ResInProd": { "ResDef": 100, "sProdTime": 1 } },
              "geB": { "id": "B", "GridEle_Def": 300, "X_Pos": 55, "Y_Pos": 45, "SlotCount": 4 }
            },
            "GRID_ENT": { "StorySteps": 2 }
          },
          "PlayerINV": {
            "Bonus_Har": 11, "Bonus_Coll": 0, "Bonus_Gath": 0, "Bonus_Prod": 0, "Bonus_Pets": 0,
            "INV": [{ "Resource_Def": 100, "Res_Cat": 1, "Balance": 31 }, { "Resource_Def": 0, "Balance": 1 }]
          },
          "PlayerACH": { "ACHIEVEMENTS": { "ach4": { "achType": 4, "currScore": 9 }, "ach999": { "achType": 999 } } },
          "PlayerSTATS": { "TutSteps": 56, "TutStats": { "EggsCollected": 6 } },
          "friendList": { "MyFriends": {
            "a": { "UserId": "moved", "DisplayName": "Mo", "Status": "accepted", "Level": 9 },
            "b": { "UserId": "stayed", "DisplayName": "Stan", "Status": "accepted", "Level": 3 },
            "c": { "UserId": "moved/PlayerData", "DisplayName": "Mallory", "Status": "accepted" }
          } }
        }
        """;

    /// <summary>A device that the older version was last played on, launched but not yet played, and the id of its account.</summary>
    public static (TestGame Game, string UserId) Launch(ConnectionManager.CREDENTIAL_TYPE type = ConnectionManager.CREDENTIAL_TYPE.Anonymous)
    {
        var game = new TestGame();
        Preferences.Set(PreferenceKeys.CredType, (int)type);
        var client = CloudHost.Client;
        // The id depends on how the account signs in. An anonymous one uses the app name that
        // MigrationManager gives for index 0, so the migration can reach the same account by that
        // name; the other kind goes through a game services account. Finish turns each task into
        // its result before the next step needs it.
        var account = client.Finish(type == ConnectionManager.CREDENTIAL_TYPE.PlayGames
            ? client.App("older").Auth.SignInAsync(client.Finish(client.GameServices.CreateAsync("oldtimer", TestGame.Password)))
            : client.App(MigrationManager.AnonymousAppName(0)).Auth.SignInAnonymouslyAsync());
        game.Cloud.SetJson(CloudPaths.OldProfile(account.Id), Profile);
        // Of the friends in the profile, only "moved" gets data in the new layout, which lets the
        // tests tell a migrated friend from one who is not.
        game.Cloud.Set("NewUsers/moved/PlayerData/Level", 9);
        return (game, account.Id);
    }
}
