/*
 * Runs the operator's commands: the check of a database export, and the upload, download and
 * setting of cloud data. InCloud points a command at the test's folder as its data directory, so
 * what one command stores there the next one finds. Refused input is expected to exit with 1 and a
 * message, and a missing password with 2.
 */
using Quillmoor.Game.Tests.Boot;
using Quillmoor.Server;

namespace Quillmoor.Game.Tests.Tools;

public sealed class OperatorToolTests : ToolTests
{
    [Fact]
    public void The_damage_in_an_export_is_counted()
    {
        // In this raw string only doubled braces insert a value; single ones belong to the JSON.
        string export = Write("export.json", $$"""
            { "Users": {
              "sound": {{OldAccount.Profile}},
              "young": { "PlayerData": { "Level": 2 }, "PlayerINV": {}, "PlayerGrid": { "GRID_ELE": [{ "GridEle_Def": 4 }] } },
              "hurt": { "PlayerData": { "Level": 3 }, "PlayerINV": {}, "PlayerGrid": { "GRID_ELE": [
                { "GridEle_Def": 4 }, { "GridEle_Def": 0 }, { "GridEle_Def": 11 },
                { "id": "7", "GridEle_Def": 300, "ResInProd": [{ "ResDef": 300 }, { "ResDef": 0 }, { "ResDef": 300 }] },
                { "GridEle_Def": 9, "Missions": { "1": { "State": 0 }, "3": { "State": 0 } }, "MissionsBuffs": [{ "Mission": 0 }] }
              ] } }
            } }
            """);

        string report = Run(0, "check-export", export, "--details");

        Assert.Contains("EmptyOrderBoards 1 ProductionPilesErrrorCount 1 MissionSlot0BlockErrrorCount 2 MissionBuffsErrrorCount 1 inventoriesError 1", report);
        // The production list of building 7 holds 300, 0, 300. It breaks off at index 1, the first
        // empty entry, and that entry and the one behind it make the count of 2.
        Assert.Contains("indexToRemove 1  remveCount: 2  for User: hurt  in building 7", report);
        Assert.Contains("ReadDatabase End 3 lines readed", report);
        // JSON cut off in the middle must fail without the closing line, so that a partial count
        // can't pass for a full one.
        Assert.DoesNotContain("ReadDatabase End", Run(1, "check-export", Write("cut.json", """{ "Users": { "a": """)));
    }

    [Fact]
    public void A_save_goes_up_under_its_own_id_and_comes_down_by_id_or_code()
    {
        string fetched = PathOf("fetched.dat");
        // The upload names no user: the id comes from inside the save.
        InCloud(0, "save", "upload", WriteSave("ann.dat", player => (player.UserId, player.Coins) = ("ann", 1234)));
        // The codes lead back to user ids. Two users share B2, which makes that code ambiguous.
        InCloud(0, "cloud", "set", "FriendsQuery", """{ "ann": { "UniqueId": "A1" }, "bo": { "UniqueId": "B2" }, "cy": { "UniqueId": "B2" } }""");

        Assert.Contains("Load complete: ann", InCloud(0, "save", "download", fetched, "--user", "ann"));
        // Without this, the coins below could be read from the first download even if the one by
        // code wrote nothing.
        File.Delete(fetched);
        InCloud(0, "save", "download", fetched, "--code", "A1");

        Assert.Equal(1234, SaveFormat.Read<PlayerData>(File.ReadAllBytes(fetched)).Coins);
        Assert.Contains("More than 1 result in query", InCloud(1, "save", "download", fetched, "--code", "B2"));
        // The save was uploaded without --preview, and with it the same id finds nothing.
        Assert.Contains("Player not found", InCloud(1, "save", "download", fetched, "--user", "ann", "--preview"));
    }

    [Fact]
    public void Neither_an_unsafe_id_nor_a_broken_save_reaches_the_cloud()
    {
        // An id with a slash is refused both from the command line and from within a save. A save
        // prepared without a change has an empty id, which is refused with its own message.
        Assert.Contains("is no user id", InCloud(1, "save", "download", PathOf("out.dat"), "--user", "a/b"));
        Assert.Contains("is no user id", InCloud(1, "save", "upload", WriteSave("odd.dat", player => player.UserId = "a/b")));
        Assert.Contains("UserID is empty", InCloud(1, "save", "upload", WriteSave("offline.dat")));
        Assert.Contains("junk.dat is no save", InCloud(1, "save", "upload", Write("junk.dat", "not a save")));
    }

    [Fact]
    public void A_server_is_not_asked_without_the_operators_password()
    {
        // Clears the variable for the whole process, so that a password set on the machine can't
        // change the result.
        Environment.SetEnvironmentVariable(ServerSettings.PasswordVariable, null);

        Assert.Contains($"Set {ServerSettings.PasswordVariable}", Run(2, "cloud", "get", "NewUsers", "--cloud", "http://127.0.0.1:9"));
    }

    private string InCloud(int exitCode, params string[] arguments) => Run(exitCode, [.. arguments, "--data-dir", Folder]);
}
