/*
 * Covers the fair, its booths, ornaments and visits, and the two things on the farm that belong to
 * it, the big top and the dog house. Tests of the fair begin with AtTheFair, while those of the
 * farm use AtLevel with the Dev option where they need it. Things are bought onto a cell near
 * Pitch, and time is skipped until they are built. Changes of scene take several frames, so
 * PlayUntil, AwaitFair or Boot has to run before the new scene is used.
 */
namespace Quillmoor.Game.Tests.Rewards;

public sealed class FairTests
{
    private static readonly GridCell Pitch = new(48, 40);

    [Fact]
    public void A_booth_is_built_and_played_and_the_home_button_leads_back()
    {
        using var game = TestGame.AtTheFair(10);
        var booth = (FunfairBooth)game.Buy(GridElement.Booth_Test1, Pitch)!;
        // Four cells further along X, clear of the first booth. This one is left unopened, to show
        // later that a site turns ready without a tap.
        var unfinished = (FunfairBooth)game.Buy(GridElement.Booth_Test2, Pitch with { X = 52 })!;
        game.Skip(TimeSpan.FromMinutes(booth.Data.Time_ToBuild));
        long xp = game.Player.Xp;
        // The first opening completes the booth and pays its experience; only the second, below,
        // brings up the panel with the play button.
        game.Open(booth);
        Assert.Equal(xp + booth.Data.XP, game.Player.Xp);

        game.Open(booth);
        foreach (string leave in new[] { "fair_RewardA", "fair_RewardB" })
        {
            game.Tap("fair_Play");
            // A button can be on the screen before it takes taps, so both are awaited.
            game.PlayUntil(() => game.Shows(leave) && game.CanTap(leave));
            Assert.False(booth.Node.IsActive || game.Shows("FairHome"));
            game.Tap(leave);
            game.PlayUntil(() => game.Shows("FairHome") && game.CanTap("FairHome"));
            game.Open(booth);
        }

        game.Tap("Close");
        game.Skip(TimeSpan.FromMinutes(unfinished.Data.Time_ToBuild));
        Assert.StartsWith("Ready", unfinished.Look.Name);

        game.Tap("FairHome");
        game.Boot();
        // The barn stands on the farm, so finding it proves that the farm has loaded again.
        Assert.NotNull(game.Element(GridElement.Barn));
    }

    [Fact]
    public void Finishing_a_booth_early_costs_the_share_that_is_left()
    {
        using var game = TestGame.AtTheFair(10);
        var booth = (FunfairBooth)game.Buy(GridElement.Booth_Test2, Pitch)!;
        game.Skip(TimeSpan.FromMinutes(booth.Data.Time_ToBuild / 2.0));
        // Half the time is left, so half the price is due, rounded up: a full price of 7 or of 8
        // comes to 4.
        int price = (booth.Data.Cost_ToInstaBuild + 1) / 2;
        game.Player.Diamonds = price - 1;
        game.Open(booth);

        game.TapTwice("FinishNow");
        // One diamond short, the two taps must neither build the booth nor take anything.
        Assert.Equal((false, price - 1), (booth.IsBuilt, game.Player.Diamonds));

        game.Tap("Close");
        // The panel is closed and opened again around the change, so that it works with the new
        // balance.
        game.Player.Diamonds = price;
        game.Screens.Hide();
        game.Open(booth);
        game.TapTwice("FinishNow");
        Assert.Equal((true, 0), (booth.IsBuilt, game.Player.Diamonds));
    }

    [Fact]
    public void Decorations_and_their_storage_stay_out_of_the_farm()
    {
        using var game = TestGame.AtTheFair(10);
        int onTheFarm = game.Player.GRID_ELE.GridEleOrnaments.Count;

        game.Hold(game.Buy(GridElement.Ornament_FunFair_01, Pitch)!);
        game.Release();
        game.Tap("Store");

        // The stored ornament is kept in the fair's own list with a flag; the farm's list must not
        // grow.
        Assert.True(game.Fair.Ornaments.Single().Stored);
        Assert.Equal(onTheFarm, game.Player.GRID_ELE.GridEleOrnaments.Count);
    }

    [Fact]
    public void The_fair_takes_a_new_level_and_a_visit_to_the_neighbour()
    {
        using var game = TestGame.AtTheFair(10);

        game.GainLevel();
        // Waits until the target lies above the player's experience again, the sign that the new
        // level has been taken in.
        game.PlayUntil(() => game.Player.PointsToNextLevel > game.Player.Xp);
        game.Play(3);
        game.Fair.LoadVisitorFarmData(SO_NPCFarm.MikeId, VisitorDirectToMarket: false);
        game.Step();
        game.AwaitFair();
        // During a visit the camera's mask limits which things a tap can reach.
        Assert.Equal((true, Layers.TappableWhileVisiting), (GameControl.control.IsNPCFarm, game.Fair.GetCamera().PointerMask));

        // While visiting, this button leads back to the player's own fair.
        game.Tap("BuildButton");
        game.AwaitFair();
        Assert.False(GameControl.control.IsVisitor);
        Assert.True(game.Shows("FairHome"));
    }

    /// <summary>A load places the same world objects each time, and the development switch adds no second big top.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_farm_has_one_big_top_across_restarts(bool dev)
    {
        using var game = TestGame.AtLevel(24, setup: new() { Options = new() { Dev = dev, TimeServer = null } });
        var first = Attractions();
        Assert.Single(first, model => model == "FairHouse");

        game.Restart();
        Assert.Equal(first, Attractions());
        game.Restart(killed: true);
        Assert.Equal(first, Attractions());

        // Searches every root of the loaded scenes and sorts the names, so the order of loading
        // does not matter while a second copy still shows as an extra entry.
        List<string> Attractions() =>
            [.. Runtime.Current.Scenes.Roots.SelectMany(root => root.GetInBranch<Attraction>()).Select(attraction => attraction.Node.Name).Order()];
    }

    [Fact]
    public void The_dog_house_gives_a_dog_for_every_tap()
    {
        using var game = TestGame.AtLevel(10, setup: new() { Options = new() { Dev = true, TimeServer = null } });
        var tent = game.Find<Fair_Fake>().Building;

        for (int taps = 1; taps <= 2; taps++)
        {
            game.Visit(tent);
            // The dogs add up: the second visit must bring another and keep the first.
            Assert.Equal(taps, game.Scene.FreeRoamingPetsBase.RoamingPets.Count);
            // Eight seconds in steps of a tenth, 80 frames in all, let one visit run its course
            // before the next tap.
            game.Play(8, frameSeconds: 0.1f);
        }
    }
}
