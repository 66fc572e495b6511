using System.CommandLine;
using Quillmoor.Tools;

namespace Quillmoor.Game.Tests.Tools;

/// <summary>Short runs of the tools' <c>soak</c>.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData("pointer 500 --seed 11", "pointer_actions 500")]
    [InlineData("pointer 500 --seed 7", "pointer_actions 500")]
    // A quit while the rating request waited behind a level's story once lost the day it was asked.
    [InlineData("pointer 860 --seed 248", "pointer_actions 860")]
    // A second tap at the spot of a treasure that the wheel, turned just before the first, zoomed away from under it.
    [InlineData("pointer 800 --seed 122", "pointer_actions 800")]
    // A press on another building 0.47 s after a tap that the view glides from, before the player can have seen where it went.
    [InlineData("pointer 100 --seed 307", "pointer_actions 100")]
    // A field laid beside the driveway where a visitor waited, who then stood inside it for the rest of his rest.
    [InlineData("pointer 2000 --seed 400", "pointer_actions 2000")]
    // The farm built anew in another language comes out from under the loading cover at the lesson's view, which is no glide.
    [InlineData("pointer 600 --seed 121", "pointer_actions 600")]
    // The hand turns the view at once to the mine that it aims at, in the frame that a lesson's glide sets off in.
    [InlineData("pointer 1000 --seed 331", "pointer_actions 1000")]
    [InlineData("trade 200", "trade_collections")]
    [InlineData("journeys 8", "journeys_made 8")]
    public void The_game_holds(string part, string figure) => AssertHolds(part, figure);

    /// <summary>
    /// Rounds that once broke: withdrawals while signed out, a purchase between a sign-in's read and the stall's listener, and the
    /// write-back of a sign-in lost on the way.
    /// </summary>
    [Theory]
    [InlineData("trade 400 --seed 2")]
    [InlineData("trade 400 --seed 3")]
    [InlineData("trade 800 --seed 27")]
    [InlineData("trade 800 --seed 178")]
    public void Trades_add_up_in_rounds_that_once_broke(string part) => AssertHolds(part, "trade_failures 0");

    [LinuxFact]
    public void The_farm_outlives_a_kill_during_a_save() => AssertHolds("kills 1", "kills_made 1");

    [Fact]
    public void The_checks_notice_debt_overlap_and_what_was_never_saved()
    {
        using var game = TestGame.AtLevel(5);
        game.Play(2);
        Assert.Empty(FarmChecks.Faults(game));
        Assert.Empty(SaveComparison.Unsaved(game.Player));

        var barn = game.Element(GridElement.Barn).Cell;
        game.Element(GridElement.Silo).SetPositionInBag(barn.X, barn.Y);
        game.Player.Coins = -1;

        Assert.Equal(2, FarmChecks.Faults(game).Count());
        Assert.Contains("PlayerData.Coins", SaveComparison.Unsaved(game.Player));
    }

    /// <summary>
    /// The land is built once for every game in the process, tile by tile as some game first sees it. The journeys' count of what a
    /// game holds once read another test's look across the farm as travel piling up.
    /// </summary>
    [Fact]
    public void The_count_of_what_a_game_holds_leaves_out_the_land_that_other_games_build()
    {
        using var game = TestGame.AtLevel(5);
        var before = new Census(game.Runtime).Totals["objects"];

        Landscape.PrepareFarm(reach: float.MaxValue);

        Assert.Equal(before, new Census(game.Runtime).Totals["objects"]);
    }

    /// <summary>
    /// An icon's drawing is read from its file once for every game in the process, by whichever game first draws it. The journeys'
    /// count once read another test's first look at a panel as travel piling up.
    /// </summary>
    [Fact]
    public void The_count_of_what_a_game_holds_leaves_out_the_icons_that_other_games_read()
    {
        using var game = TestGame.AtLevel(5);
        var icon = new SvgSprite(Directory.EnumerateFiles(ContentFiles.PathOf("icons"), "*.svg", SearchOption.AllDirectories).First());
        game.Runtime.Provide(new HeldIcon(icon));
        var before = new Census(game.Runtime).Totals["objects"];

        icon.Rasterize(8, 8);

        Assert.Equal(before, new Census(game.Runtime).Totals["objects"]);
    }

    /// <summary>What a start sets up (the ship at the dock, the week's events, the settings read) is kept by a quit in its first second.</summary>
    [Fact]
    public void A_quit_just_after_the_farm_stands_keeps_what_the_start_set_up()
    {
        using var game = TestGame.AtLevel(32);
        game.Runtime.Quit();

        Assert.Empty(SaveComparison.Unsaved(game.Player));
    }

    /// <summary>A kill in the middle of the backup leaves its temporary file, which the next save writes over rather than creates.</summary>
    [Fact]
    public void Every_file_of_a_save_is_told_even_over_what_a_kill_left()
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-writes-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "OfflineData.bck.tmp"), "half");
            using var told = new CountdownEvent(2);
            using (new SaveWrites(folder, () => told.Signal()))
            {
                new Disk().WriteAtomically(Path.Combine(folder.FullName, "OfflineData.dat"), [1]);
                new Disk().WriteAtomically(Path.Combine(folder.FullName, "OfflineData.bck"), [1]);
                Assert.True(told.Wait(TimeSpan.FromSeconds(10)), $"{told.CurrentCount} of the two files went untold.");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The soak's hand now and then leaves the button down; whoever taps next lifts it first, as a hand must.</summary>
    [Fact]
    public void A_tap_after_a_drag_left_held_opens_what_it_lands_on()
    {
        using var game = TestGame.AtLevel(3);
        game.Open(game.Coop);
        game.Press(game.FanIcon(nameof(Resource.ChickenFeed)));
        game.MoveTo(game.Coop.Position);

        var field = game.FieldAt(44, 53);
        game.Reap(field);

        Assert.Equal(Resource.None, field.Record.ResInProd.ResDef);
    }

    /// <summary>Every other part of the friends' strip sets off on a journey, which the cloud, held away, would not let end soon.</summary>
    [Fact]
    public void The_way_out_closes_the_friends_strip_instead_of_travelling()
    {
        var cloud = new MemoryCloud();
        using var friend = TestGame.Online(cloud, "Next Door", level: 18);
        using var game = TestGame.Online(cloud, "Elm End", level: 20);
        game.Befriend(friend);
        game.Tap("Friends");
        game.Link.Hold();
        game.ExpectError("");
        Assert.False(WayOut.IsAtRest(game));

        Assert.Null(new WayOut(game, new RandomHand(game, new Random(1))).Obstacle());
        game.Use();
        Assert.False(GameControl.control.IsVisitor);
    }

    private static void AssertHolds(string part, string figure)
    {
        using var output = new StringWriter();
        var exit = Program.Commands().Parse($"soak {part}").Invoke(new InvocationConfiguration { Output = output, Error = output });

        Assert.True(exit == 0, output.ToString());
        Assert.Contains(figure, output.ToString());
    }

    private sealed record HeldIcon(Sprite Icon);
}
