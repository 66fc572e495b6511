namespace Quillmoor.Game.Tests.Boot;

/// <summary>
/// Saves of a level-30 farm, each with a byte or a few changed, that decode but name a crop, a good or a list that the farm is
/// set up from and that the game lacks. Each starts the level-30 farm, mended or from the good backup beside it, and says so.
/// </summary>
public class DamagedCaseTests
{
    private const int Level = 30;
    private const string Save = "OfflineData.dat";
    private const string Backup = "OfflineData.bck";
    private static readonly string Cases = Path.Combine(AppContext.BaseDirectory, "Boot", "Damaged");

    [Theory]
    [InlineData("fields-crop.dat", "ResDef is 134217831, which the game's data lacks", Save + ".unreadable1")]
    [InlineData("order-good.dat", "Orders[2].OrderRequirements[0].Resource_Def is -1", Save + ".unrepaired1, " + Backup + ".unrepaired1")]
    [InlineData("pet-feeders.dat", "PetFeeders was missing", Save + ".unrepaired1, " + Backup + ".unrepaired1")]
    [InlineData("achievement.dat", "are those of the game's data again", Save + ".unrepaired1, " + Backup + ".unrepaired1")]
    public void A_save_that_names_what_the_game_lacks_starts_the_farm_mended_or_from_its_backup(string damaged, string logged, string keptAs)
    {
        string folder = Directory.CreateTempSubdirectory("quillmoor-case-").FullName;
        try
        {
            File.Copy(Path.Combine(Cases, damaged), Path.Combine(folder, Save));
            File.Copy(Path.Combine(Cases, "level-30.bck"), Path.Combine(folder, Backup));
            File.Copy(Path.Combine(Cases, "preferences.json"), Path.Combine(folder, Preferences.FileName));
            bool fromBackup = keptAs.EndsWith(".unreadable1");
            using var game = new TestGame(new TestSetup { DataFolder = folder, ExpectedErrors = fromBackup ? ["cannot be set up"] : [] });

            game.Boot().Play(2);

            Assert.Equal(Level, game.Player.Level);
            Assert.Single(SaveNotices.Told, text => text.Contains(keptAs) && text.Contains(fromBackup ? "backup" : "mended"));
            Assert.True(game.Logged(logged));
            Assert.Equal(Level, game.Restart(killed: true).Player.Level);
            Assert.Empty(SaveNotices.Told);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
