/*
 * Tests the mystery boxes and the golden egg that appear on the farm. DeployAfter moves the game's
 * clock and runs both logics again, so that whatever has fallen due is placed; the tests then
 * visit it, open it for diamonds or a video, or decline it. Boxes reads the saved state, while Box
 * and Egg read what stands in the scene and are null when nothing does.
 */
using static Quillmoor.Core.MystBoxState;

namespace Quillmoor.Game.Tests;

public sealed class TreasureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own level 4
    /// game, which Dispose ends.
    /// </summary>
    private readonly TestGame game = TestGame.AtLevel(4);

    private GridEleMysteryBox Boxes => game.Player.GRID_ELE.GridEleMysteryBox;

    private MysteryBox? Box => game.Scene.MysteryBoxLogic.currentBox;

    private GoldenEgg? Egg => game.Scene.goldEggLogic.currentGoldEgg;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_cycle_starts_with_a_free_box_and_goes_on_with_locked_ones()
    {
        Assert.Null(Box);
        DeployAfter(TimeSpan.FromHours(12.1));
        long cycleStart = Boxes.ownMysteryBox.lastTimeCreated;
        game.Visit(Box!);
        game.Tap("shell_Ok");

        // The free box is followed by a locked one after between 25 and 35 seconds: the waits add
        // up, so nothing is there at 25 and the box is there at 35.
        Assert.Null(DeployAfter(TimeSpan.FromSeconds(25)));
        game.Visit(DeployAfter(TimeSpan.FromSeconds(10))!);
        // Kept before the box is declined, to show below that the same reward comes back with the
        // second locked box after about half an hour.
        var declined = Boxes.ownMysteryBox.reward;
        game.Tap("Close");

        Assert.Null(DeployAfter(TimeSpan.FromMinutes(29)));
        Assert.NotNull(DeployAfter(TimeSpan.FromMinutes(2)));
        Assert.Equal((SecondLocked, cycleStart, declined), (Boxes.ownMysteryBox.boxState, Boxes.ownMysteryBox.lastTimeCreated, Boxes.ownMysteryBox.reward));
        // 11.6 hours on top of the 31 minutes and 35 seconds already passed make about 12 hours
        // and 7 minutes since the cycle began, so a new free box is due.
        DeployAfter(TimeSpan.FromHours(11.6));
        Assert.Equal(WaitingToOpen, Boxes.ownMysteryBox.boxState);
    }

    [Fact]
    public void A_locked_box_opens_for_diamonds_and_a_video_doubles_its_reward()
    {
        int price = Data_Manager.instance.MysteryBox_Data.Boxes[0].openDiamCost;
        var coins = game.Player.Coins;
        // One diamond short: the box must stay locked and the shop open instead. With the exact
        // price the box opens and no diamonds are left.
        game.Player.Diamonds = price - 1;
        game.Visit(game.PlaceBox(Locked, new(coins: 70)));

        game.TapTwice("mysteryBox_open");
        game.Play(0.5f);
        Assert.Equal((true, Locked), (game.Shows<UI_Shop>(), Boxes.ownMysteryBox.boxState));
        game.Tap("Close");
        game.Player.Diamonds = price;
        game.TapTwice("mysteryBox_open");
        game.Play(0.3f);
        Assert.Equal((0, coins + 70, SecondLocked), (game.Player.Diamonds, game.Player.Coins, Boxes.ownMysteryBox.boxState));

        game.Tap("videoAdd_double");
        game.WatchVideo();
        // The video adds the 70 coins a second time, 140 in all, and the offer to double must then
        // be gone.
        Assert.Equal((coins + 140, true, false), (game.Player.Coins, game.ShowsText("x140"), game.Shows("videoAdd_double")));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_locked_box_opens_for_a_finished_video_only(bool watched, int axes)
    {
        // The stock starts at zero, so the final count is the reward itself. The free opening is
        // used up even by a video left early.
        game.With(Resource.Axe, 0).Visit(game.PlaceBox(Locked, new(good: new(Resource.Axe, ResCategory.Supplies_Clearing, 2))));

        game.Tap("mysteryBox_openFree");
        game.WatchVideo(watched);

        Assert.Equal((axes, false), (game.Stock(Resource.Axe), game.Shows("mysteryBox_openFree")));
    }

    [Fact]
    public void A_visit_has_a_box_of_its_own_and_no_egg()
    {
        // Pre-registration brings an egg at home, so finding none here is due to the visit and not
        // to a missing right to it.
        game.Player.preRegistered = true;
        game.Clock.Now += TimeSpan.FromHours(13);
        game.TravelTo(SO_NPCFarm.MikeId);

        game.Visit(Box!);

        Assert.Equal((None, Locked), (Boxes.ownMysteryBox.boxState, Boxes.visitorMysteryBox.boxState));
        Assert.Null(Egg);
    }

    [Fact]
    public void Boxes_come_as_often_as_their_share_and_hold_only_what_is_unlocked()
    {
        var kinds = Data_Manager.instance.MysteryBox_Data.Boxes;
        var boxes = Enumerable.Range(0, 4000).Select(_ => GameControl.control.CreateMystBox(true, updatePos: false, 0, 0)).ToList();

        // Of 4000 boxes, 40 make one percent, so 1000 boxes count as 25. The comparison with >=
        // shows that a kind's share includes the kinds above it. Chance is allowed two points
        // either way.
        Assert.All(kinds, kind => Assert.Equal(kind.rewardPerc, boxes.Count(box => box.boxType >= kind.boxType) / 40.0, tolerance: 2));
        Assert.All(boxes.Select(box => Prize.Of(box.reward)), prize => Assert.True(prize is { Amount: > 0, Good: null or { UnlockLevel: <= 4 } }));
        // A kind with no rewards gives the default reward instead of failing.
        Assert.Equal(default, HelperGameControl.GenBoxReward(kinds[0] with { Reward = [] }));
    }

    [Fact]
    public void The_golden_chickens_owner_finds_an_egg_every_twelve_hours()
    {
        Assert.Null(Egg);
        game.Player.preRegistered = true;
        // No time passes; the logics only run again to notice the changed flag.
        DeployAfter(TimeSpan.Zero);
        var coins = game.Player.Coins;

        game.Visit(Egg!);
        Assert.InRange(game.Player.Coins - coins, 100, 499);
        Assert.False(game.Shows("videoAdd_double"));

        // The wait counts from the egg just taken: none at 11.9 hours, one at 12.1.
        DeployAfter(TimeSpan.FromHours(11.9));
        Assert.Null(Egg);
        DeployAfter(TimeSpan.FromHours(0.2));
        Assert.NotNull(Egg);
    }

    /// <summary>
    /// Time adds up from call to call. The result is the box only, so the egg's test ignores it and
    /// reads Egg afterwards.
    /// </summary>
    private MysteryBox? DeployAfter(TimeSpan time)
    {
        game.Clock.Now += time;
        game.Scene.MysteryBoxLogic.Initialization();
        game.Scene.goldEggLogic.Initialization();
        game.Play(0.3f);
        return Box;
    }
}
