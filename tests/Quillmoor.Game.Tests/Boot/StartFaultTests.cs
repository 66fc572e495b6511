/*
 * Throws an exception from inside the start of the game and checks that the save files keep their
 * names and bytes, then checks that a save notice can be tapped above the consent form. FaultySeam
 * is handed to the runtime before the first start but stays quiet until FailsIn is set, so the
 * set-up succeeds and only the relaunch fails.
 */
namespace Quillmoor.Game.Tests.Boot;

/// <summary>A fault of the game's own code during a start is no damage of the saves: they stay where and as they are.</summary>
public class StartFaultTests
{
    [Theory]
    [InlineData("repair")]
    [InlineData("deploy")]
    public void A_fault_of_the_code_moves_no_save_writes_nothing_and_names_the_log(string where)
    {
        var seam = new FaultySeam();
        using var game = TestGame.AtLevel(5, setup: new TestSetup { Prepare = runtime => runtime.Provide<StartSeam>(seam) });
        game.Relaunch(killed: true);
        // The snapshot is taken while the game is relaunched but not yet played, so it holds the
        // files as the failing start will find them.
        var saves = Saves(game);
        seam.FailsIn = where;
        game.ExpectError("A fault in the " + where);
        game.ExpectError("The start stopped on a fault of the game");

        game.PlayUntil(() => SaveNotices.Shown is not null);
        // Five more seconds give a delayed save or retry the time to show itself before the files
        // are compared.
        game.Play(5);

        Assert.True(game.ShowsText(Path.Combine(game.DataFolder, StartFault.LogFileName)));
        Assert.Equal(saves.Keys, Saves(game).Keys);
        Assert.All(saves, save => Assert.Equal(save.Value, File.ReadAllBytes(save.Key)));
        // Falling back to the backup is meant for damaged files; a fault in the code must not set
        // it off.
        Assert.False(game.Logged("Loading backup file"));
    }

    [Fact]
    public void A_save_notice_lies_over_the_consent_form()
    {
        using var game = TestGame.AtLevel(5);
        game.Relaunch(killed: true, whileDown: folder =>
        {
            // Without the preferences file the game asks for consent again, and three stray bytes
            // in place of the save bring up the notice, so both are on screen together.
            File.Delete(Path.Combine(folder, Preferences.FileName));
            File.WriteAllBytes(Path.Combine(folder, "OfflineData.dat"), [1, 2, 3]);
        });

        game.PlayUntil(() => SaveNotices.Shown is not null);

        Assert.True(game.Shows("consent_Refuse"));
        Assert.True(game.CanTap("saveNotice_Ok"));
        Assert.False(game.CanTap("consent_Refuse"));
        game.Tap("saveNotice_Ok");
        Assert.True(game.CanTap("consent_Refuse"));
    }

    /// <summary>
    /// The extension is looked for anywhere in the path, not just at its end, so a save set aside
    /// under a longer name would also appear and make the key sets differ.
    /// </summary>
    private static Dictionary<string, byte[]> Saves(TestGame game) => Directory.GetFiles(game.DataFolder)
        .Where(file => file.Contains(".dat") || file.Contains(".bck")).ToDictionary(file => file, File.ReadAllBytes);

    private sealed class FaultySeam : StartSeam
    {
        public string? FailsIn { get; set; }

        public override void Repaired(PlayerData player) => FailIn("repair");

        public override void Deploying(int step)
        {
            // Failing at step 5 means that the earlier steps have already run, so the fault
            // strikes a start that is half done.
            if (step == 5)
            {
                FailIn("deploy");
            }
        }

        private void FailIn(string where)
        {
            if (FailsIn == where)
            {
                throw new InvalidOperationException("A fault in the " + where);
            }
        }
    }
}
