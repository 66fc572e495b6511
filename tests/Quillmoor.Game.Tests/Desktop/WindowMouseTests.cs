using Quillmoor.Desktop;
using SDL;

namespace Quillmoor.Game.Tests;

/// <summary>
/// Clicks as the window hears them, each event stamped by the system in nanoseconds, played in frames as slow as a busy machine
/// with software drawing makes them.
/// </summary>
public sealed class WindowMouseTests
{
    private const float SlowFrame = 0.3f;

    /// <summary>Canvas units from a tap's spot within which a press is aimed at what was tapped.</summary>
    private const float HeldAimReach = 40;
    private const ulong Millisecond = 1_000_000;

    /// <summary>How long a lesson's glide to its next step takes, in milliseconds.</summary>
    private const ulong LessonGlideMilliseconds = 1500;

    /// <summary>The X input extension's kinds of event.</summary>
    private const int XPress = 4, XRelease = 5, XMotion = 6;

    /// <summary>The system's clock, well past the game's frame clock, on which the taps that start a test game are stamped.</summary>
    private ulong now = 100_000 * Millisecond;

    /// <summary>
    /// The second press of a quick double click on a board's button that closes the board, even one that comes in frames of 300 ms,
    /// is the same click again: it presses neither the building behind nor the same button of a board of one layout that came in
    /// the first one's place. A click made once the double is over goes to what is there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_double_click_on_a_closing_boards_button_presses_nothing_after_it(bool anotherInItsPlace)
    {
        using var game = TestGame.Empty();
        var house = HouseInView(40, 40, 40);
        var canvas = new Canvas();
        var heard = new List<string>();
        Board Open(string name)
        {
            var board = canvas.Add(new Board(name, heard));
            board.Show();
            return board;
        }
        var first = Open("first");
        first.Sent = () =>
        {
            first.Hide();
            if (anotherInItsPlace)
            {
                Open("second");
            }
        };
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        game.Step();

        DoubleClick(mouse, Display.Center);
        game.Play(SlowFrame * 6, frameSeconds: SlowFrame);
        Assert.Equal(["first"], heard);
        Assert.Equal(0, house.Clicks);

        now += 1000 * Millisecond;
        Click(mouse, Display.Center, held: 80);
        game.Play(SlowFrame * 2, frameSeconds: SlowFrame);
        Assert.Equal(anotherInItsPlace ? ["first", "second"] : ["first"], heard);
        Assert.Equal(anotherInItsPlace ? 0 : 1, house.Clicks);
    }

    /// <summary>
    /// Some buttons that spend diamonds go on to the next thing of their kind, in the same place: hurrying the coop's hen turns the
    /// count-down to the next hen, hurrying the bakery's loaf to the next loaf, and a star of mastery bought offers the next star.
    /// With no second tap asked for, a quick double click on one, at 60 frames a second or in frames of 300 ms, acts once and
    /// spends one price: the second press was aimed at what the first bought. A click made once the double is over buys the next.
    /// </summary>
    [Theory]
    [InlineData("hen", 1 / 60f)]
    [InlineData("hen", SlowFrame)]
    [InlineData("loaf", 1 / 60f)]
    [InlineData("loaf", SlowFrame)]
    [InlineData("star", 1 / 60f)]
    [InlineData("star", SlowFrame)]
    public void A_double_click_on_a_diamond_button_that_goes_on_to_the_next_spends_once(string bought, float frameSeconds)
    {
        using var game = TestGame.AtLevel(24).With(Resource.Wheat, 30);
        game.Player.Diamonds = 5000;
        GameControl.control.localData.InstantTap = true;
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        if (bought == "hen")
        {
            game.Collect(game.Coop);
            game.Feed(game.Coop);
            game.Tap(game.Coop.ResourceGeneratorEntities[1]);
        }
        else
        {
            game.Make(Resource.Bread, bakery);
            game.Make(Resource.Bread, bakery);
        }
        if (bought == "star")
        {
            game.Tap("Mastery");
            game.Play(3);
        }
        var button = bought == "star" ? "BuyStar" : "FinishNow";
        long Price() => game.Widget(button).Branch().OfType<Amount>().Single().Value;
        var (diamonds, price, spot) = (game.Player.Diamonds, Price(), game.PointOf(button));
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);

        DoubleClick(game, mouse, spot, frameSeconds, held: 80, apart: 160);
        Assert.Equal(diamonds - price, game.Player.Diamonds);

        var next = Price();
        Click(mouse, spot, held: 80);
        ShowUntil(game, frameSeconds, now + 2000 * Millisecond);
        Assert.Equal(diamonds - price - next, game.Player.Diamonds);
    }

    /// <summary>
    /// A click that makes what it clicked something else, as a parcel that it unwraps into the building or the friends button that
    /// opens the strip which a second click would close, acts once for a quick double click, at 60 frames a second or in frames of
    /// 300 ms: the second press was aimed at what the first changed. A click made once the double is over goes to what is there.
    /// </summary>
    [Theory]
    [InlineData("parcel", 1 / 60f)]
    [InlineData("parcel", SlowFrame)]
    [InlineData("friends", 1 / 60f)]
    [InlineData("friends", SlowFrame)]
    public void A_double_click_on_what_its_first_click_changes_acts_once(string clicked, float frameSeconds)
    {
        using var game = TestGame.AtLevel(10);
        var mill = game.Element<ProductionBuilding>(GridElement.FeedMill);
        if (clicked == "parcel")
        {
            mill.Record.BuyTime = 1;
            game.PlayUntil(() => mill.IsReadyToUnwrap);
            game.LookAt(mill.Position);
            game.Play(1);
        }
        var spot = clicked == "parcel" ? game.PointOf(mill) : game.PointOf("Friends");
        bool Answered() => clicked == "parcel" ? game.Shows<UI_ProductionLogic>() : !game.Screens.panelSocial.Active;
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);

        DoubleClick(game, mouse, spot, frameSeconds, held: 60, apart: 140);
        Assert.False(Answered(), "The second press acted on what the first made.");
        Assert.True(clicked == "parcel" ? !mill.IsUnderConstruction : game.Screens.panelSocial.Active);

        Click(mouse, spot, held: 60);
        ShowUntil(game, frameSeconds, now + 2000 * Millisecond);
        Assert.True(Answered());
    }

    /// <summary>
    /// A click on the rock turns the view to it. Clicks at the same spot 0.3 s apart while it glides, at 60 frames a second or at
    /// three, go to the rock, whatever of the farm the view slid under the pointer, unless an icon of its panel is drawn there, which
    /// the player sees and presses; a click elsewhere stops the glide and goes to what was drawn there.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void Clicks_during_the_glide_to_what_was_clicked_go_where_they_were_aimed(float frameSeconds)
    {
        using var game = TestGame.AtLevel(5);
        var (rock, tree, spot, landed, mouse) = RockOffTheMiddle(game);
        var (slid, seen) = (new List<Obstacle?>(), new List<Behaviour?>());

        for (var click = 0; click < 3; click++)
        {
            seen.Add(HitTest.Drawn(spot));
            Click(mouse, spot, held: 60);
            PlayOut(game, frameSeconds, atLeast: 0.3f);
            slid.Add(HitTest.Drawn(spot)?.FindAbove<Obstacle>());
            now += 300 * Millisecond;
        }
        Assert.Contains(slid, drawn => drawn != rock);
        Assert.Equal(3, landed.Count);
        Assert.Same(rock, landed[0].On?.FindAbove<Obstacle>());
        // A press on an icon clicks no rock, which then holds the aim no longer: the next goes to what is drawn.
        Assert.All(landed.Zip(seen), press => Assert.True(
            press.First.On?.FindAbove<Obstacle>() == rock || press.First.On == press.Second, $"{press.First.On}"));

        var elsewhere = game.PointOf(tree);
        Assert.True(Vector2.Distance(elsewhere, spot) > 100);
        var drawnThere = HitTest.Drawn(elsewhere);
        Press(mouse, elsewhere);
        PlayOut(game, frameSeconds);
        var stoppedAt = game.View.trCameraCarrier.Position;
        game.Play(0.5f, frameSeconds);
        Assert.Equal(stoppedAt, game.View.trCameraCarrier.Position);
        Release(mouse, elsewhere);
        PlayOut(game, frameSeconds);
        Assert.Same(drawnThere, landed[^1].On);
        Assert.NotSame(rock, landed[^1].On?.FindAbove<Obstacle>());
    }

    /// <summary>
    /// A tap on a hen off the middle of the view turns the view to her and zooms it out. A press at the spot while the view glides,
    /// aimed at her again, that the hand holds, at 60 frames a second or in frames of 300 ms, stops the view and its zoom under it
    /// once it is held longer than a tap, and the view stays so for as long as it is held.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 350)]
    [InlineData(1 / 60f, 700)]
    [InlineData(SlowFrame, 1200)]
    [InlineData(SlowFrame, 1500)]
    public void A_press_held_at_the_spot_of_a_tap_keeps_the_view_still_under_it(float frameSeconds, int millisecondsAfter)
    {
        using var game = InWindow(12, 1280, 720);
        var hen = game.Coop.ResourceGeneratorEntities[0];
        game.LookAt(game.Coop.Position + new Vector3(10, 0, -35));
        game.Play(2);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
        var body = hen.Node.GetInBranch<BoxCollider>().First(box => box.IsRunning);
        var spot = Camera.Main!.WorldToScreen(body.Node.ToWorld(body.Center));
        Assert.Same(hen, HitTest.Topmost(spot)?.FindAbove<ResourceGeneratorEntity>());
        var (mouse, still) = (new WindowMouse(game.Runtime.Input, () => 1), game.View.trCameraCarrier.Position);
        var start = now;

        Click(mouse, spot, held: 60);
        now = start;
        ShowUntil(game, frameSeconds, start + (ulong)millisecondsAfter * Millisecond);
        Press(mouse, spot);
        ShowUntil(game, frameSeconds, now + 600 * Millisecond);
        var (held, zoom) = (game.View.trCameraCarrier.Position, game.View.Zoom);
        ShowUntil(game, frameSeconds, now + 1700 * Millisecond);

        Assert.NotEqual(still, held);
        Assert.Equal(held, game.View.trCameraCarrier.Position);
        Assert.Equal(zoom, game.View.Zoom);
        Release(mouse, spot);
        ShowUntil(game, frameSeconds, now + 300 * Millisecond);
    }

    /// <summary>
    /// In the smallest window, a tap off the middle of a workshop opens its panel and turns the view to it, so that the icons around
    /// it glide under the pointer. A second click at the spot 0.35 s later, too late to be the first one's double, is a click on
    /// the workshop again, or on the icon drawn there that the player sees, however the frames fall, and leaves its panel open.
    /// Behind a hitch that held both clicks, the icons pop in under the second press before it is let go, so that it is no click;
    /// it still closes nothing.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, false)]
    [InlineData(0.1f, false)]
    [InlineData(SlowFrame, false)]
    [InlineData(1 / 60f, true)]
    public void A_second_click_on_a_workshop_as_its_icons_glide_under_the_pointer_leaves_its_panel_open(float frameSeconds, bool behindAHitch)
    {
        using var game = InWindow(15, 960, 540);
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var (landed, clicked) = (new List<PressLanding>(), new List<Behaviour?>());
        game.Runtime.Input.Landed += landed.Add;
        game.Runtime.Input.Clicked += clicked.Add;
        var tried = 0;
        foreach (var (spot, look) in SpotsOnTheBakeryOffTheMiddle(game, bakery, settle: () => { }))
        {
            tried++;
            landed.Clear();
            clicked.Clear();

            Click(mouse, spot, held: 60);
            if (!behindAHitch)
            {
                game.Play(0.35f, frameSeconds);
            }
            now += 290 * Millisecond;
            Click(mouse, spot, held: 60);
            now += 1000 * Millisecond;
            game.Play(1.5f, frameSeconds);

            Assert.True(game.Shows<UI_ProductionLogic>(), $"The panel is open after clicks at {spot} seen from {look}.");
            Assert.All(landed, press => Assert.True(press.On?.FindAbove<ProductionBuilding>() == bakery
                || press.On?.FindAbove<UI_ProductionLogic>() != null, $"{press.On}"));
            Assert.InRange(clicked.Count(on => on?.FindAbove<ProductionBuilding>() == bakery), 1, 2);
        }
        Assert.True(tried >= 6);
    }

    /// <summary>
    /// Points on the bakery's largest box, off the middle of the view, where a tap sets the view gliding to it: seen from three
    /// sides, each once the view has come to rest there and is settled as the test needs, and only where the bakery is drawn in front.
    /// </summary>
    /// <summary>A house of that box at the middle of the ground, under a camera that looks down at it from the front.</summary>
    /// <summary>A farm at the level in a window of so many pixels.</summary>
    private static TestGame InWindow(int level, int width, int height) =>
        TestGame.AtLevel(level, setup: new TestSetup { WindowPixels = new Vector2(width, height) });

    private static House HouseInView(float width, float height, float depth)
    {
        var camera = new Node("Camera") { Position = new Vector3(0, 100, -110) }.Add<Camera>();
        camera.Node.LookAt(default);
        var house = new Node("House").Add<House>();
        new Node("Box", house.Node).Add(BoxCollider.Standing(width, height, depth));
        return house;
    }

    private static IEnumerable<(Vector2 Spot, Vector3 Look)> SpotsOnTheBakeryOffTheMiddle(TestGame game, ProductionBuilding bakery, Action settle)
    {
        var box = bakery.Node.GetInBranch<BoxCollider>().Where(box => box.IsRunning).MaxBy(box => box.Size.LengthSquared())!;
        foreach (var look in new[] { new Vector3(0, 0, -60), new Vector3(30, 0, -50), new Vector3(-30, 0, -50) })
        {
            foreach (var offCentre in new[] { new Vector3(-0.4f, -0.4f, 0), new Vector3(0.4f, -0.4f, 0), new Vector3(0, 0.4f, 0) })
            {
                game.Screens.Hide();
                game.LookAt(bakery.Position + look);
                game.Play(1);
                settle();
                var spot = game.PointOf(box.Node.ToWorld(box.Center + box.Size * offCentre));
                if (HitTest.Topmost(spot)?.FindAbove<ProductionBuilding>() == bakery)
                {
                    yield return (spot, look);
                }
            }
        }
    }

    /// <summary>A tap on the grass and, hard on its heels, one on a workshop: the second opens the workshop, however the frames fall.</summary>
    [Theory]
    [InlineData(1 / 60f, 120)]
    [InlineData(1 / 60f, 200)]
    [InlineData(SlowFrame, 120)]
    [InlineData(SlowFrame, 200)]
    public void A_quick_tap_on_a_workshop_after_one_on_the_grass_opens_it(float frameSeconds, int millisecondsApart)
    {
        using var game = InWindow(15, 960, 540);
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        game.LookAt(bakery.Position + new Vector3(20, 0, 10));
        game.Play(1);
        var spot = game.PointOf(bakery);
        var grass = Enumerable.Range(1, 12).Select(step => spot + new Vector2(step * 40, -step * 20)).First(point => HitTest.Topmost(point) == null);

        Click(mouse, grass, held: 60);
        now += (ulong)(millisecondsApart - 60) * Millisecond;
        Click(mouse, spot, held: 60);
        now += 1000 * Millisecond;
        game.Play(1.5f, frameSeconds);

        Assert.Equal([null, bakery], landed.Select(press => press.On?.FindAbove<ProductionBuilding>()));
        Assert.True(game.Shows<UI_ProductionLogic>());
    }

    /// <summary>
    /// A beginner's Welcome Pack, opened from its icon, lies over the button for an owned farm. A double click on the pack's close
    /// button in frames of 300 ms, as quick as a double tap or as slow as a hand's double click, 0.35 s from press to press, closes
    /// the pack and presses nothing that it uncovers.
    /// </summary>
    [Theory]
    [InlineData(130)]
    [InlineData(280)]
    public void A_double_click_on_the_welcome_packs_close_button_presses_nothing_that_it_uncovers(int millisecondsBetween)
    {
        using var game = TestGame.AtLevel(4, player => player.PreviousOffersDates = null,
            new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true, WindowPixels = new Vector2(1280, 720) });
        var owned = game.Screens.ui_AlreadyHaveFarm.AlreadyHaveFarmButton;
        owned.Active = true;
        var popUps = game.Screens.uI_InstantPopUpManager.PopUps;
        game.Play(1);
        game.Screens.uI_InstantPopUpManager.ShowAlreadyInitializePopUp(PopUpType.WELCOME_PACK);
        game.Play(0.5f);
        var pack = popUps.Single(entry => entry.PopUpType == PopUpType.WELCOME_PACK).popUpBase;
        while (game.VisibleWidgets.OfType<Dialog>().Last().FindAbove<Screen>() != pack)
        {
            game.Tap("Close");
            game.Play(0.5f);
        }
        var close = ScreenExtent.Box(game.Widget<CloseButton>());
        var button = ScreenExtent.Box(owned);
        var spot = (Vector2.Max(close.Min, button.Min) + Vector2.Min(close.Max, button.Max)) / 2;
        Assert.True(Vector2.Clamp(spot, button.Min, button.Max) == spot && Vector2.Clamp(spot, close.Min, close.Max) == spot);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;

        Click(mouse, spot, held: 70);
        now += (ulong)millisecondsBetween * Millisecond;
        Click(mouse, spot, held: 70);
        PlayOut(game, SlowFrame, atLeast: 2);

        Assert.False(pack.Active);
        Assert.False(game.Shows<UI_RecoverAlreadyOwnedFarm>());
        Assert.True(landed[^1].LetGo, $"The press went to {landed[^1].On}.");
    }

    /// <summary>
    /// A click on the rock turns the view to it, and the rock goes, as a gift that the click opened goes. A second click at the
    /// spot 0.4 s later, however the frames fall, was aimed at the rock too: it presses nothing of what slid under the pointer.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_click_at_the_spot_of_what_a_glide_turns_to_after_it_went_presses_nothing(float frameSeconds)
    {
        using var game = TestGame.AtLevel(5);
        var (rock, tree, spot, landed, mouse) = RockOffTheMiddle(game);
        var clicked = new List<Behaviour?>();
        game.Runtime.Input.Clicked += clicked.Add;

        Click(mouse, spot, held: 60);
        PlayOut(game, frameSeconds);
        rock.Node.Destroy();
        PlayOut(game, frameSeconds, atLeast: 0.3f);
        // The view slides the tree under the pointer.
        tree.Node.Position = game.View.GetCamera().ScreenToGround(spot)!.Value;
        Assert.Same(tree, HitTest.Drawn(spot)?.FindAbove<Obstacle>());
        now += 340 * Millisecond;
        Click(mouse, spot, held: 60);
        PlayOut(game, frameSeconds, atLeast: 1);

        Assert.Equal(2, landed.Count);
        Assert.True(landed[1].LetGo, $"The press went to {landed[1].On}.");
        Assert.Single(clicked);
    }

    /// <summary>
    /// As the game glides the view to the rock in frames of 300 ms, a click elsewhere is made while one picture is on the screen
    /// and played once the next is drawn, by when the farm has slid under the pointer: it goes to what the picture that the player
    /// saw showed. No tap of his set the glide going, so he has no still view of his own to go on with.
    /// </summary>
    [Fact]
    public void A_click_during_a_glide_goes_to_what_the_picture_on_the_screen_showed()
    {
        using var game = TestGame.AtLevel(5);
        var (rock, _, spot, landed, mouse) = RockOffTheMiddle(game);
        var clicked = new List<Behaviour?>();
        game.Runtime.Input.Clicked += clicked.Add;
        game.View.SetCameraTarget(rock.Position, ignoreZoom: false);
        Show(game, frames: 3);
        var points = Enumerable.Range(1, 47).SelectMany(x => Enumerable.Range(1, 26).Select(y => Display.Size * new Vector2(x / 48f, y / 27f)))
            .Where(point => Vector2.Distance(point, spot) > 100).ToList();
        var seen = points.Select(point => (Point: point, Thing: Answering(HitTest.Drawn(point)))).ToList();
        var shownAt = now;
        Show(game, frames: 1);
        var (aimedAt, aimed) = seen.First(was => was.Thing is Component && Answering(HitTest.Drawn(was.Point)) != was.Thing);

        (var after, now) = (now, shownAt + 100 * Millisecond);
        Click(mouse, aimedAt, held: 60);
        now = after;
        PlayOut(game, SlowFrame);

        Assert.Same(aimed, Answering(landed[^1].On));
        Assert.Same(aimed, Answering(clicked[^1]));
    }

    /// <summary>
    /// While the orders wait for level 4, a building rises out of view and, the player's hand at rest, the lesson turns the view to
    /// it, in frames of 300 ms. A click on the bakery that the player was looking at, made as the glide sets off and slides the
    /// bakery from under the pointer, goes to the bakery as the still view showed it, not to what slid there, and opens it.
    /// </summary>
    [Fact]
    public void A_click_as_the_lesson_turns_the_view_goes_to_what_the_still_view_showed()
    {
        using var game = TestGame.AtLevel(3, player => player.PlayerSTATS.TutSteps = (int)TutStep.CallTruck,
            new TestSetup { WindowPixels = new Vector2(1280, 720) });
        var (mill, bakery) = (game.Element<ProductionBuilding>(GridElement.FeedMill), game.Element<ProductionBuilding>(GridElement.Bakery));
        game.PlayUntil(() => game.Screens.arrowGo.Active && !game.View.cameraLocked);
        game.LookAt(bakery.Position + new Vector3(-40, 0, -30));
        game.Play(1);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var onBakery = game.PointsDrawnOn(bakery, reach: 6, step: 15);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var looked = game.View.trCameraCarrier.Position;

        mill.Record.BuyTime = 1;
        for (var frame = 0; frame < 40 && game.View.trCameraCarrier.Position == looked; frame++)
        {
            Show(game, frames: 1);
        }
        var spot = onBakery.First(point => HitTest.Drawn(point)?.FindAbove<ProductionBuilding>() != bakery);
        Click(mouse, spot, held: 60);
        PlayOut(game, SlowFrame);
        Show(game, frames: 2);

        Assert.Same(bakery, landed.Single().On?.FindAbove<ProductionBuilding>());
        Assert.True(game.Shows<UI_ProductionLogic>());
    }

    /// <summary>
    /// In the smallest window a workshop is clicked and, a moment later, a building far from it, or the grass, where the player saw
    /// it before the view began to glide. In frames of 300 ms the view leaps most of the way to the workshop in one frame, whose
    /// picture comes a moment before the second press, too late to have steered the hand; at 36 frames a second it glides a little
    /// in every picture, and the second click comes 0.3 s after the first, planned from the still view like the first. Either way
    /// the press goes to what the view showed before it moved: a building opens or the panel closes, and the view stops rather
    /// than gliding on. The barn's window, which its click opens over the whole farm at once, was not in that picture either: the
    /// press passes beneath it to the building, which opens in its place.
    /// </summary>
    [Theory]
    [InlineData(SlowFrame, 670, false, GridElement.Bakery)]
    [InlineData(SlowFrame, 670, true, GridElement.Bakery)]
    [InlineData(1 / 36f, 300, false, GridElement.Bakery)]
    [InlineData(1 / 36f, 300, true, GridElement.Bakery)]
    [InlineData(1 / 36f, 300, false, GridElement.Barn)]
    public void A_click_elsewhere_just_as_the_view_glides_goes_to_what_the_player_saw(
        float frameSeconds, int millisecondsApart, bool onGrass, GridElement first)
    {
        using var game = InWindow(15, 960, 540);
        var bakery = game.Element(first);
        bool ShowsItsPanel() => first == GridElement.Barn ? game.Shows<UI_StorageBuilding>() : game.Shows<UI_ProductionLogic>();
        game.LookAt(bakery.Position + new Vector3(-30, 0, 20));
        game.Play(1);
        var (spot, mouse) = (game.PointOf(bakery), new WindowMouse(game.Runtime.Input, () => 1));
        var (landed, clicked) = (new List<PressLanding>(), new List<Behaviour?>());
        game.Runtime.Input.Landed += landed.Add;
        game.Runtime.Input.Clicked += clicked.Add;
        var frame = (ulong)(frameSeconds * 1e9);
        ShowUntil(game, frameSeconds, now + frame);
        var seen = Enumerable.Range(1, 23).SelectMany(x => Enumerable.Range(1, 12).Select(y => Display.Size * new Vector2(x / 24f, y / 13f)))
            .Where(point => Vector2.Distance(point, spot) > 300)
            .Select(point => (Point: point, Drawn: HitTest.Drawn(point))).Where(was => was.Drawn is not Widget).ToList();

        var secondPress = now + (ulong)millisecondsApart * Millisecond;
        // What each point showed in the pictures of the last moment before the second press, which the hand had no time to answer.
        var lately = seen.ToDictionary(was => was.Point, _ => new List<Behaviour?>());
        Click(mouse, spot, held: 30);
        ShowUntil(game, frameSeconds, secondPress, watch: at =>
        {
            if (at + 150 * Millisecond >= secondPress)
            {
                seen.ForEach(was => lately[was.Point].Add(HitTest.Drawn(was.Point)?.FindAbove<GridElementLogic>()));
            }
        });
        Assert.True(ShowsItsPanel());
        var (elsewhere, aimed) = seen.Select(was => (was.Point, Aimed: was.Drawn?.FindAbove<GridElementLogic>()))
            .First(was => (was.Aimed == null) == onGrass && was.Aimed is not (ProductionBuilding or StorageBuilding)
                && lately[was.Point].All(drawn => drawn != was.Aimed && (drawn != null || !onGrass)));
        Click(mouse, elsewhere, held: 30);
        ShowUntil(game, frameSeconds, now + 2 * frame);
        var stoppedAt = game.View.trCameraCarrier.Position;
        ShowUntil(game, frameSeconds, now + 3 * frame);

        Assert.Equal(2, landed.Count);
        Assert.Same(aimed, landed[^1].On?.FindAbove<GridElementLogic>());
        Assert.Equal(onGrass ? [bakery] : [bakery, aimed], clicked.Select(on => on?.FindAbove<GridElementLogic>()).Where(on => on != null));
        Assert.False(ShowsItsPanel());
        if (onGrass)
        {
            Assert.Equal(stoppedAt, game.View.trCameraCarrier.Position);
        }
    }

    /// <summary>
    /// The bakery is tapped off the middle of the view, which glides to it; the hand goes on to a building that it saw elsewhere
    /// before the glide, 0.1 s to 0.45 s later, before it can have seen where the glide went and steered anew. The click opens
    /// that building, not what slid under the pointer, at 60 or 36 frames a second or in frames of 100 ms to 300 ms, where the
    /// second click may wait in the queue behind the first while the glide sets off, and the first picture of the glide comes
    /// 0.3 s after the tap. A click made once the glide has been seen to end, and a moment after, goes to what is drawn.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 100)]
    [InlineData(1 / 60f, 200)]
    [InlineData(0.1f, 200)]
    [InlineData(0.2f, 150)]
    [InlineData(SlowFrame, 100)]
    [InlineData(SlowFrame, 200)]
    [InlineData(1 / 36f, 300)]
    [InlineData(1 / 36f, 450)]
    [InlineData(SlowFrame, 300)]
    [InlineData(SlowFrame, 450)]
    [InlineData(SlowFrame, 750)]
    [InlineData(1 / 36f, 1800)]
    [InlineData(SlowFrame, 1800)]
    public void A_quick_click_on_another_building_during_the_glide_opens_what_the_hand_saw(float frameSeconds, int millisecondsApart)
    {
        using var game = InWindow(15, 960, 540);
        var bakery = game.Element(GridElement.Bakery);
        game.LookAt(bakery.Position + new Vector3(-30, 0, 20));
        game.Play(1);
        var (spot, mouse) = (game.PointOf(bakery), new WindowMouse(game.Runtime.Input, () => 1));
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        ShowUntil(game, frameSeconds, now + (ulong)(frameSeconds * 1e9));
        var seen = Enumerable.Range(1, 23).SelectMany(x => Enumerable.Range(1, 12).Select(y => Display.Size * new Vector2(x / 24f, y / 13f)))
            .Where(point => Vector2.Distance(point, spot) > 200 && HitTest.Drawn(point) is not Widget)
            .Select(point => (Point: point, Aimed: Answering(HitTest.Drawn(point)) as GridElementLogic))
            .Where(was => was.Aimed is { } building && building != bakery && building is not Obstacle).ToList();

        Click(mouse, spot, held: 30);
        ShowUntil(game, frameSeconds, now + (ulong)millisecondsApart * Millisecond);
        // One that the view has slid from under its point, where the view has moved yet.
        var (elsewhere, aimed) = seen.Where(was => HitTest.Drawn(was.Point) is not Widget)
            .OrderBy(was => HitTest.Drawn(was.Point)?.FindAbove<GridElementLogic>() == was.Aimed).First();
        var drawn = HitTest.Drawn(elsewhere)?.FindAbove<GridElementLogic>();
        Click(mouse, elsewhere, held: 30);
        while (game.Runtime.Input.HasWaiting)
        {
            ShowUntil(game, frameSeconds, now + (ulong)(frameSeconds * 1e9));
        }

        Assert.Equal(2, landed.Count);
        Assert.False(landed[^1].LetGo);
        Assert.Same(millisecondsApart < 1000 ? aimed : drawn, landed[^1].On?.FindAbove<GridElementLogic>());
    }

    /// <summary>
    /// The bakery off the middle of the view is tapped, which turns the view to it, and at once tapped again at the spot, where its
    /// icons come under the second press before it is let go, so that it is no click. 0.18 s later the hand presses, and holds,
    /// something else built where it saw it before the glide, where another thing has slid since: the press goes to what it saw,
    /// as it would have without the second tap, which changed nothing.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 36f)]
    public void A_held_press_elsewhere_after_a_second_tap_that_came_to_nothing_goes_to_what_the_hand_saw(float frameSeconds)
    {
        using var game = InWindow(15, 960, 540);
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var (landed, clicked) = (new List<PressLanding>(), new List<Behaviour?>());
        game.Runtime.Input.Landed += landed.Add;
        game.Runtime.Input.Clicked += clicked.Add;
        var points = Enumerable.Range(1, 47).SelectMany(x => Enumerable.Range(1, 26).Select(y => Display.Size * new Vector2(x / 48f, y / 27f))).ToList();
        var tried = 0;
        foreach (var (spot, _) in SpotsOnTheBakeryOffTheMiddle(game, bakery, settle: () => ShowUntil(game, frameSeconds, now + 1000 * Millisecond)))
        {
            var seen = points.Where(point => Vector2.Distance(point, spot) > 200 && HitTest.Drawn(point) is not Widget)
                .Select(point => (Point: point, Aimed: Answering(HitTest.Drawn(point)) as GridElementLogic))
                .Where(was => was.Aimed is { } building && building != bakery && building is not Obstacle).ToList();
            landed.Clear();
            clicked.Clear();

            var heldPress = now + 260 * Millisecond;
            // What each point showed in the pictures of the hand's last moment before the held press, which it had no time to answer.
            var lately = seen.ToDictionary(was => was.Point, _ => new List<GridElementLogic?>());
            Click(mouse, spot, held: 30);
            now += 20 * Millisecond;
            Click(mouse, spot, held: 30);
            ShowUntil(game, frameSeconds, heldPress, watch: at =>
            {
                if (at + 150 * Millisecond >= heldPress)
                {
                    seen.ForEach(was => lately[was.Point].Add(HitTest.Drawn(was.Point)?.FindAbove<GridElementLogic>()));
                }
            });
            var slidUnder = seen.Where(was => HitTest.Drawn(was.Point) is not Widget && lately[was.Point].All(drawn => drawn != was.Aimed)).ToList();
            if (landed.Count != 2 || clicked.Count != 1 || slidUnder.Count == 0)
            {
                ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
                continue;
            }
            tried++;
            var (elsewhere, aimed) = slidUnder.OrderBy(was => was.Aimed is Ornament).First();
            Press(mouse, elsewhere);
            ShowUntil(game, frameSeconds, now + 300 * Millisecond);
            Release(mouse, elsewhere);
            ShowUntil(game, frameSeconds, now + 1500 * Millisecond);

            Assert.Equal(3, landed.Count);
            Assert.Same(aimed, landed[^1].On?.FindAbove<GridElementLogic>());
        }
        Assert.True(tried >= 1, "No second tap at the spot came to nothing while something slid under another building.");
    }

    /// <summary>
    /// An empty field or the bakery is tapped, in the middle of the view, where the view stays, or off it, where the view glides to
    /// it; a moment later the hand presses one of the seeds or recipes that came around it, far enough from the tap not to count as
    /// the same click again. Once the hand has seen them they take the press, however long the tap's aim is held.
    /// </summary>
    [Theory]
    [InlineData(false, false, 400)]
    [InlineData(false, true, 400)]
    [InlineData(true, false, 400)]
    [InlineData(true, true, 400)]
    public void A_press_on_the_icons_that_a_tap_brought_goes_to_them(bool bakery, bool glides, int millisecondsAfter)
    {
        using var game = InWindow(5, 960, 540);
        GridElementLogic tapped = bakery ? game.Element<ProductionBuilding>(GridElement.Bakery) : game.FieldAt(44, 53);
        if (!bakery)
        {
            game.Reap((HarvestGround)tapped);
        }
        game.LookAt(tapped.Position + (glides ? new Vector3(-30, 0, 20) : default));
        game.Play(1);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        const float Frame = 1 / 36f;
        var looked = game.View.trCameraCarrier.Position;
        // The empty field is tapped on its far half: the ears of the ripe field in front of it sway over its middle now and then.
        var spot = game.PointOf(bakery ? tapped.Position : tapped.Position + new Vector3(0, 0, GridLogic.CellSize / 4));

        Click(mouse, spot, held: 30);
        ShowUntil(game, Frame, now + (ulong)millisecondsAfter * Millisecond);
        var icon = game.Widget<ToolFan>().Tools.First(tool => tool.IsVisible
            && Vector2.Distance(game.PointOf(tool), spot) > 60);
        Click(mouse, game.PointOf(icon), held: 30);
        ShowUntil(game, Frame, now + 100 * Millisecond);

        Assert.Equal(glides, game.View.trCameraCarrier.Position != looked);
        Assert.Same(icon, landed[^1].On?.FindAbove<DragIcon>());
    }

    /// <summary>
    /// In the lesson on baking, on a busy machine whose frames take 0.2 s, the bakery is tapped, and the next pictures show the bread
    /// growing out of it among its icons. A press on the bread where the last picture drew it, a quarter of a second after the first
    /// showed it, and a drag onto the bakery put the bread in: the player tapped the bakery for its icons, and takes one as soon as
    /// it is drawn.
    /// </summary>
    [Fact]
    public void In_the_baking_lesson_the_bread_is_taken_as_soon_as_it_is_drawn()
    {
        const float BusyFrame = 0.2f;
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.Bake);
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        ShowUntil(game, BusyFrame, now + 1000 * Millisecond);

        Click(mouse, game.PointOf(bakery), held: 30);
        for (var frames = 0; !game.Shows<UI_ProductionLogic>(); frames++)
        {
            Assert.True(frames < 5, "The bakery did not open.");
            ShowUntil(game, BusyFrame, now + (ulong)(BusyFrame * 1e9));
        }
        ShowUntil(game, BusyFrame, now + (ulong)(BusyFrame * 1e9));
        now += 50 * Millisecond;
        var bread = game.FanIcon(nameof(Resource.Bread));
        Stroke(mouse, game.PointOf(bread), game.PointOf(bakery));
        ShowUntil(game, BusyFrame, now + 1500 * Millisecond);

        Assert.Same(bread, landed[^1].On?.FindAbove<DragIcon>());
        Assert.Single(bakery.Record.ResInProd);
        Assert.Equal(TutStep.HurryBread, game.Scene.tutorial.Step);
    }

    /// <summary>
    /// In the baking lesson, in German in a window of 1280 x 720, the bread's free hurry finishes the loaf, and the bakery's panel
    /// closes with it, uncovering the farmhouse behind the hurry. The second press of a quick double click on the hurry, 0.3 s after
    /// letting go of the first, at 60 frames a second or in frames of 300 ms, was aimed at the panel: it is let go, and opens no
    /// Achievements.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_double_click_on_the_hurry_that_closes_its_panel_presses_nothing_that_it_uncovers(float frameSeconds)
    {
        using var game = TestGame.New();
        game.Screens.uI_Settings.ChangeLanguage(Language.DE);
        new TutorialPlayer(game).PlayTo(TutStep.HurryBread);
        if (!game.Shows("FinishNow"))
        {
            game.Tap(game.Element<ProductionBuilding>(GridElement.Bakery));
        }
        game.Play(1);
        var house = game.Element<MainBuilding>();
        BringUnder(game, house, game.PointOf("FinishNow"));
        game.Play(1);
        var spot = game.PointOf("FinishNow");
        Assert.Contains(HitTest.All(spot), hit => hit.FindAbove<MainBuilding>() == house);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);

        DoubleClick(game, mouse, spot, frameSeconds, held: 80, apart: 380);

        Assert.Equal(TutStep.BreadBaked, game.Scene.tutorial.Step);
        Assert.False(game.Shows("achievements_Title"), "The second press opened Achievements.");
        Assert.Equal(2, landed.Count);
        Assert.True(landed[1].LetGo, $"The second press landed on {landed[1].On?.ToString() ?? "the ground"}.");
    }

    /// <summary>
    /// While the orders wait for level 4, in German in a window of 1920 x 1080, the farm's arrow stands over the bakery's bubble of
    /// bread. A quick double click on the bubble, its second press 0.3 s after the first, at 60 frames a second or in frames of
    /// 300 ms, takes the bread; the arrow goes on to other work, and neither press reaches anything else, such as the farmhouse's
    /// Achievements.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_double_click_on_the_bread_under_the_farms_arrow_takes_the_bread_alone(float frameSeconds)
    {
        using var game = TestGame.AtLevel(3, player => player.PlayerSTATS.TutSteps = (int)TutStep.CallTruck,
            new TestSetup { WindowPixels = new Vector2(1920, 1080) });
        game.Screens.uI_Settings.ChangeLanguage(Language.DE);
        game.Play(1);
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        game.With(Resource.Wheat, 10).With(Resource.ChickenFeed, 0).Make(Resource.Bread, bakery);
        game.Skip(TimeSpan.FromMinutes(3));
        game.Screens.Hide();
        game.Collect(game.Coop);
        game.Screens.Hide();
        game.LookAt(bakery.Position);
        game.PlayUntil(() => game.Screens.arrowGo.Active && Vector2.Distance(new(game.Screens.arrowGo.Point.X, game.Screens.arrowGo.Point.Z),
            new(bakery.Position.X, bakery.Position.Z)) < 1);
        var bubble = bakery.Node.GetInBranch<ReadyGoodsIcon>().Single().Node.GetInBranch<Billboard>().Single().Node;
        var bread = game.Stock(Resource.Bread);
        Assert.NotEmpty(bakery.PickableResources);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;

        DoubleClick(game, mouse, game.PointOf(bubble.Position), frameSeconds, held: 80, apart: 300);

        Assert.Equal(bread + 1, game.Stock(Resource.Bread));
        Assert.False(game.Shows("achievements_Title"), "A press opened Achievements.");
        Assert.All(landed, landing => Assert.True(landing.LetGo || landing.On?.FindAbove<ProductionBuilding>() == bakery,
            $"A press landed on {landing.On?.ToString() ?? "the ground"}."));
    }

    /// <summary>
    /// In the egg lesson the free hurry of a hen's panel goes on to the next hen in the same place. The second press of a quick
    /// double click, 0.3 s after letting go of the first, was aimed at the hen just hurried: it hurries no other.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_double_click_on_the_hurry_that_goes_on_to_the_next_hen_hurries_one(float frameSeconds)
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.HurryEgg1);
        if (!game.Shows("FinishNow"))
        {
            game.Tap(game.Coop.ResourceGeneratorEntities.First(hen => !hen.IsCollectable && !hen.IsFeedable));
        }
        game.Play(1);
        var spot = game.PointOf("FinishNow");
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);

        DoubleClick(game, mouse, spot, frameSeconds, held: 80, apart: 380);

        Assert.Equal(TutStep.HurryEgg2, game.Scene.tutorial.Step);
    }

    /// <summary>
    /// The build menu's close button is its own button, moved out beside the open sheet; a click on it closes the menu and sends
    /// the button home, uncovering the farm where it stood, here the bakery. The second press of a double click there, 0.3 s after
    /// letting go of the first, at 60 frames a second or in frames of 300 ms, was aimed at the button: it opens nothing that the
    /// button uncovered. A click there a while later opens the bakery.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_double_click_on_the_build_menus_close_button_opens_nothing_that_it_uncovers(float frameSeconds)
    {
        using var game = TestGame.AtLevel(40, setup: new() { WindowPixels = new Vector2(960, 540) });
        game.Tap("BuildButton");
        game.Play(1);
        var spot = game.PointOf("BuildButton");
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        bakery.Node.Position = game.View.GetCamera().ScreenToGround(spot)!.Value;
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);

        DoubleClick(game, mouse, spot, frameSeconds, held: 40, apart: 340);

        Assert.False(game.BuildMenu.isPanelActive);
        Assert.False(game.Shows<UI_ProductionLogic>(), "The second press opened the bakery.");
        Assert.True(landed[1].LetGo, $"The second press landed on {landed[1].On?.ToString() ?? "the ground"}.");
        Click(mouse, spot, held: 40);
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
        Assert.True(game.Shows<UI_ProductionLogic>());
    }

    /// <summary>
    /// A ripe field near the edge of the window is tapped, and the view glides a long way to it, its sickle riding along. A moment
    /// after a picture has drawn the sickle, while the view still glides, a press on the sickle where that picture drew it takes the
    /// sickle, though the game reads it only after the next picture has carried the sickle on, at 36 frames a second 0.45 s after
    /// the tap and in frames of 300 ms, and a stroke onto the field reaps it.
    /// </summary>
    [Theory]
    [InlineData(1 / 36f)]
    [InlineData(SlowFrame)]
    public void A_press_on_the_sickle_as_it_rides_with_the_glide_takes_it(float frameSeconds)
    {
        using var game = TestGame.AtLevel(5);
        var field = game.FieldAt(44, 53);
        Assert.True(field.readyToHarvest);
        BringUnder(game, field, Display.Size * new Vector2(0.11f, 0.35f));
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var frame = (ulong)(frameSeconds * 1e9);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);

        Click(mouse, game.PointOf(field), held: 30);
        ShowUntil(game, frameSeconds, now + 420 * Millisecond);
        while (!game.VisibleWidgets.OfType<DragIcon>().Any(icon => icon.Name == "Sickle"))
        {
            ShowUntil(game, frameSeconds, now + frame);
        }
        var sickle = game.Widget<DragIcon>(icon => icon.Name == "Sickle");
        var (seen, pressAt) = (game.PointOf(sickle), now + (frameSeconds < 0.1f ? 20ul : 180ul) * Millisecond);
        var view = game.View.trCameraCarrier.Position;
        ShowUntil(game, frameSeconds, now + frame);
        Assert.NotEqual(view, game.View.trCameraCarrier.Position);
        Assert.NotEqual(seen, game.PointOf(sickle));
        (var readAt, now) = (now, pressAt);
        Stroke(mouse, seen, game.PointOf(field));
        now = Math.Max(now, readAt);
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);

        Assert.Same(sickle, landed[^1].On?.FindAbove<DragIcon>());
        Assert.Equal(Resource.None, field.Crop);
    }

    /// <summary>
    /// A ripe field low in a small window is tapped, and the view glides to it, its sickle riding in. A stroke begun 0.42 or 0.45 s
    /// after the tap at the tapped spot, which the glide has slid the field from, over the field as the player saw it, is a stroke
    /// of the sickle that the tap brought there: it reaps the field, at 36 frames a second and in frames of 300 ms. The same stroke
    /// made once the view has long rested, with the sickle up beside the field, is a drag of the farm as ever, and reaps nothing.
    /// The view holds still from the stroke's press to its end, so that the rest of the stroke goes over the fields as they were
    /// drawn, not over those that the glide would slide under it.
    /// </summary>
    [Theory]
    [InlineData(1 / 36f, 420)]
    [InlineData(1 / 36f, 450)]
    [InlineData(SlowFrame, 420)]
    [InlineData(SlowFrame, 450)]
    public void A_stroke_at_the_spot_of_a_tapped_field_as_the_view_glides_reaps_it(float frameSeconds, int millisecondsAfter)
    {
        using var game = InWindow(5, 1088, 612);
        var field = game.FieldAt(44, 53);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var low = Display.Size * new Vector2(0.42f, 0.2f);
        var across = new Vector2(120, 40);

        BringUnder(game, field, low);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
        Click(mouse, game.PointOf(field), held: 30);
        ShowUntil(game, frameSeconds, now + 2500 * Millisecond);
        Assert.Contains(game.VisibleWidgets, widget => widget is DragIcon { Name: "Sickle" });
        var spot = game.PointOf(field);
        Stroke(mouse, spot, spot + across);
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
        Assert.True(field.readyToHarvest);

        BringUnder(game, field, low);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
        spot = game.PointOf(field);
        Click(mouse, spot, held: 30);
        ShowUntil(game, frameSeconds, now + (ulong)millisecondsAfter * Millisecond);
        var view = default(Vector3);
        game.Runtime.Input.Landed += _ => view = game.View.trCameraCarrier.Position;
        Stroke(mouse, spot, spot + across);
        PlayOut(game, frameSeconds);
        Assert.Equal(view, game.View.trCameraCarrier.Position);
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);

        Assert.Equal(Resource.None, field.Crop);
        Assert.True(Vector2.Distance(spot, game.PointOf(field)) > HeldAimReach, "The view did not slide the field away.");
    }

    /// <summary>
    /// Ripe wheat, corn and sugar cane stand far above the soil of their fields. Two clicks 0.3 s apart on the ears of a ripe field,
    /// where nothing but its plants is drawn, as on the back row of a patch against the grass or a scarecrow behind it, open that
    /// field's sickle and turn the view to it, at 36 frames a second and in frames of 300 ms. So do clicks on the tip of a ripe corn
    /// plant where the wind has carried it further than the plant is wide, as the picture on the screen drew it: at 36 frames a
    /// second, and once in frames of 300 ms, by the end of which the wind has carried it elsewhere. (There the sickle's fan, which
    /// the first click brings two slow frames later, stands over the tip: a second click comes to nothing on it.)
    /// </summary>
    [Theory]
    [InlineData(1 / 36f, false)]
    [InlineData(SlowFrame, false)]
    [InlineData(1 / 36f, true)]
    [InlineData(SlowFrame, true)]
    public void Two_quick_clicks_on_the_ears_of_a_ripe_field_open_its_sickle(float frameSeconds, bool onSwayingTips)
    {
        using var game = InWindow(40, 960, 540);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var fields = Node.FindAll<HarvestGround>()
            .Where(field => field is { readyToHarvest: true, Crop: Resource.Wheat or Resource.Corn or Resource.Sugarcane }).ToList();
        var tried = 0;
        foreach (var field in fields.Where(field => !onSwayingTips || field.Crop == Resource.Corn))
        {
            game.Screens.Hide();
            game.LookAt(field.Position + new Vector3(-25, 0, -15));
            ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
            var ears = field.Position + Vector3.UnitY * Models.Get($"{field.Crop}.3").Bounds.Max.Y * 0.7f;
            if ((onSwayingTips ? SwayingTip(game, field, frameSeconds) : ears) is not { } aim)
            {
                continue;
            }
            var spot = game.PointOf(aim);
            var ray = game.View.GetCamera().ScreenToRay(spot);
            if (fields.Any(other => other.MyCollider.Intersect(ray) != null) || HitTest.Topmost(spot) is Widget)
            {
                continue;
            }
            tried++;
            landed.Clear();
            var view = game.View.trCameraCarrier.Position;

            if (onSwayingTips && frameSeconds == SlowFrame)
            {
                Click(mouse, spot, held: 30);
                ShowUntil(game, frameSeconds, now + 2000 * Millisecond);
            }
            else
            {
                DoubleClick(game, mouse, spot, frameSeconds, held: 30, apart: 300);
            }

            Assert.All(landed, press => Assert.True(press.On?.FindAbove<HarvestGround>() == field
                || press.On?.FindAbove<UI_Tool>()?.BelongsTo(field) == true, $"{(press.On as Component)?.Node ?? (object?)press.On}"));
            Assert.Contains(game.VisibleWidgets, widget => widget is UI_Tool { Name: "Sickle" } sickle && sickle.BelongsTo(field));
            Assert.NotEqual(view, game.View.trCameraCarrier.Position);
        }
        Assert.True(tried >= 3, $"Only {tried} fields showed their ears alone.");
    }

    /// <summary>
    /// The eggs' bubble over the coop is clicked twice, 0.3 s apart, at 60 frames a second and in frames of 300 ms, with the coop
    /// in the middle of the view and off it, where the view glides to it. The first click opens the coop on a hen whose eggs are
    /// ready, and the bubble steps aside for its tools, the feed coming where the bubble floated; the second press was the same
    /// click on the bubble again: it is let go, takes no feed, and no word comes that the hens have all eaten. A click there a
    /// while later is a click of its own.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, false)]
    [InlineData(1 / 60f, true)]
    [InlineData(SlowFrame, false)]
    [InlineData(SlowFrame, true)]
    public void A_double_click_on_a_pens_bubble_opens_it_and_takes_none_of_the_tools_that_come_in_its_place(float frameSeconds, bool glides)
    {
        using var game = InWindow(5, 1280, 720);
        var bubble = game.Coop.Node.GetInBranch<ReadyGoodsIcon>().Single();
        game.LookAt(game.Coop.Position + (glides ? new Vector3(-30, 0, 20) : default));
        game.PlayUntil(() => bubble.Enabled);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
        var picture = bubble.Node.GetInBranch<Billboard>().Single().Node;
        var spot = game.PointOf(picture);

        DoubleClick(game, mouse, spot, frameSeconds, held: 30, apart: 300);

        Assert.Contains(game.VisibleWidgets, widget => widget is DragIcon { Name: nameof(Resource.ChickenFeed) });
        Assert.False(game.Shows("entities_AllFed"), "The second press took the feed.");
        Assert.Equal(2, landed.Count);
        Assert.Same(picture, (landed[0].On as Component)?.Node);
        Assert.True(landed[1].LetGo, $"The second press landed on {(landed[1].On as Component)?.Node ?? (object?)landed[1].On}.");

        Click(mouse, spot, held: 30);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
        Assert.False(landed[^1].LetGo, "A click long after the double was let go.");
    }

    /// <summary>
    /// The coop or a ripe field off the middle of the view is tapped, and the view glides to it, its tools riding along. 0.3 to
    /// 0.5 s later, at 60 or 36 frames a second, the hand strokes the basket or the sickle from where the picture on the screen
    /// draws it onto the hen or the field, though the view that the tap left showed another building, an animal or a field there:
    /// the hand has seen the tool for a moment, and the stroke is the tool's. It collects the hen's eggs or reaps the field, and
    /// does not pan the view.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, true)]
    [InlineData(1 / 36f, true)]
    [InlineData(1 / 60f, false)]
    [InlineData(1 / 36f, false)]
    public void A_stroke_of_a_tool_that_the_tap_brought_as_the_view_glides_is_the_tools(float frameSeconds, bool coop)
    {
        var missed = new List<string>();
        foreach (var after in new[] { 300, 400, 500 })
        {
            foreach (var aside in new Vector3[] { new(-30, 0, 20), new(30, 0, -20), new(25, 0, 25), new(-40, 0, -10) })
            {
                using var game = InWindow(5, 1280, 720);
                GridElementLogic element = coop ? game.Coop : game.FieldAt(44, 53);
                Node aimed = coop ? game.Coop.ResourceGeneratorEntities[0].Node : element.Node;
                game.LookAt(element.Position + aside);
                game.Play(1);
                var mouse = new WindowMouse(game.Runtime.Input, () => 1);
                ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
                var start = now;
                Click(mouse, game.PointOf(aimed), held: 30);
                now = start;
                ShowUntil(game, frameSeconds, start + (ulong)after * Millisecond);
                var tool = game.Widget<DragIcon>(icon => icon.IsVisible && icon.Name == (coop ? "Collect" : "Sickle"));
                // A press away from the tap's spot stops the glide: the view stands from then on, unless the stroke pans it.
                var view = default(Vector3);
                game.Runtime.Input.Landed += _ => view = game.View.trCameraCarrier.Position;

                Stroke(mouse, game.PointOf(tool), game.PointOf(aimed));
                ShowUntil(game, frameSeconds, now + 1500 * Millisecond);

                if (coop ? game.Coop.ResourceGeneratorEntities[0].IsCollectable : ((HarvestGround)element).Crop != Resource.None)
                {
                    missed.Add($"{after} ms after the tap, the view looking {aside} off it");
                }
                else if (game.View.trCameraCarrier.Position != view)
                {
                    missed.Add($"{after} ms after the tap, the view looking {aside} off it, the stroke panned the view");
                }
            }
        }
        Assert.True(missed.Count == 0, string.Join("\n", missed));
    }

    /// <summary>
    /// The bakery or the coop off the middle of the view is tapped, at 60 frames a second, at 12 and in frames of 300 ms, and the
    /// view glides to it, its goods or tools riding along. 0.3 and 0.45 s after the tap (in frames of 300 ms, whose pictures show
    /// the icons only 0.6 s after it, 0.7 s after) the hand presses the bread or the feed where the last picture shown before the
    /// press drew it, and strokes it onto the bakery or a hen: the hand saw the icon there, where the view that the tap left showed
    /// nothing else to press, and the stroke is the icon's. The bread goes in, or the hen eats, and the view does not pan.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, false, 300)]
    [InlineData(1 / 60f, false, 450)]
    [InlineData(0.08f, false, 300)]
    [InlineData(0.08f, false, 450)]
    [InlineData(SlowFrame, false, 700)]
    [InlineData(1 / 60f, true, 300)]
    [InlineData(1 / 60f, true, 450)]
    [InlineData(0.08f, true, 300)]
    [InlineData(0.08f, true, 450)]
    [InlineData(SlowFrame, true, 700)]
    public void A_stroke_from_where_the_last_picture_drew_an_icon_that_the_tap_brought_is_the_icons(float frameSeconds, bool coop, int after)
    {
        using var game = InWindow(5, 960, 540).With(Resource.Wheat, 10).With(Resource.ChickenFeed, 5);
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        var hens = game.Coop.ResourceGeneratorEntities;
        if (coop)
        {
            game.Collect(game.Coop);
            game.Screens.Hide();
        }
        game.LookAt((coop ? game.Coop.Position : bakery.Position) + new Vector3(-30, 0, 20));
        game.Play(1);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
        var start = now;
        Click(mouse, game.PointOf(coop ? hens[0].Node : bakery.Node), held: 30);
        now = start;
        var name = coop ? nameof(Resource.ChickenFeed) : nameof(Resource.Bread);
        var drawn = default(Vector2?);
        ShowUntil(game, frameSeconds, start + (ulong)after * Millisecond, _ => drawn = game.Widgets<DragIcon>()
            .FirstOrDefault(icon => icon.Name == name) is { } icon ? game.PointOf(icon) : null);
        Assert.True(drawn != null, $"No picture showed the {name}.");
        var view = default(Vector3);
        game.Runtime.Input.Landed += _ => view = game.View.trCameraCarrier.Position;

        Stroke(mouse, drawn!.Value, game.PointOf(coop ? hens[0].Node : bakery.Node));
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);

        Assert.True(coop ? !hens[0].IsFeedable : bakery.Record.ResInProd.Count == 1, $"The {name} did nothing.");
        Assert.Equal(view, game.View.trCameraCarrier.Position);
    }

    /// <summary>
    /// The middle of a little face of the field's plants as the last picture drew it, carried by the wind so far that a press there
    /// meets none of the plants where they stand in still air, nor, in slow frames, where the next picture draws them: the one carried
    /// furthest of those.
    /// </summary>
    private static Vector3? SwayingTip(TestGame game, HarvestGround field, float frameSeconds)
    {
        var faces = PlantFaces(field);
        bool Meets(Ray ray, double? at) => faces.Any(face => Drawn(face, at) is var drawn && Crosses(ray, drawn[0], drawn[1], drawn[2]));
        var now = Time.Elapsed;
        return faces.Select(face => (Drawn: Drawn(face, now).Aggregate(Vector3.Zero, (sum, corner) => sum + corner / 3),
                Still: face.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Placed / 3)))
            .OrderByDescending(middle => Vector3.Distance(middle.Drawn, middle.Still)).Take(100)
            .Select(middle => (Vector3?)middle.Drawn)
            .FirstOrDefault(middle => game.View.GetCamera().ScreenToRay(game.PointOf(middle!.Value)) is var ray
                && !Meets(ray, null) && (frameSeconds < SlowFrame || !Meets(ray, now + frameSeconds)));
    }

    /// <summary>The little faces of the field's plants, each corner where it stands in still air and how far the wind may carry it.</summary>
    private static List<(Vector3 Placed, float Sway)[]> PlantFaces(HarvestGround field)
    {
        var faces = new List<(Vector3 Placed, float Sway)[]>();
        foreach (var part in field.Node.GetInBranch<MeshRenderer>().Where(part => part.IsRunning && part.Node.GetInParents<CropLook>() != null))
        {
            var (vertices, indices) = (part.Mesh!.Vertices, part.Mesh.Indices);
            faces.AddRange(indices.Chunk(3).Select(face => face.Select(index => vertices[index])
                .Select(vertex => (Vector3.Transform(vertex.Position, part.Node.World), vertex.Sway)).ToArray()));
        }
        return faces;
    }

    /// <summary>The corners of a face where the wind had carried them at those seconds played, or in still air.</summary>
    private static Vector3[] Drawn((Vector3 Placed, float Sway)[] face, double? at) =>
        [.. face.Select(corner => at is { } seconds ? Wind.Carried(corner.Placed, corner.Sway, seconds) : corner.Placed)];

    /// <summary>
    /// The tips of a ripe crop sway to and fro, and a player aims by what he saw a moment ago: a press anywhere that the wind carries
    /// a tip to at some moment of a gust, where the picture on the screen shows it swayed away and nothing else in its place, is a
    /// press on the field, at its back edge against the grass as well, while a press clearly beyond the tips' reach goes to what
    /// lies there.
    /// </summary>
    [Theory]
    [InlineData(Resource.Corn)]
    [InlineData(Resource.Wheat)]
    public void A_press_where_a_ripe_crops_tips_sway_at_some_moment_of_a_gust_is_a_press_on_its_field(Resource crop)
    {
        using var game = InWindow(40, 960, 540);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var (tried, beyondAll) = (0, 0);
        foreach (var field in Node.FindAll<HarvestGround>().Where(field => field.readyToHarvest && field.Crop == crop).Take(3).ToList())
        {
            game.Screens.Hide();
            game.LookAt(field.Position + new Vector3(-25, 0, -15));
            ShowUntil(game, 1 / 36f, now + 1000 * Millisecond);
            var (inReach, beyond) = AroundTheTips(game, field);
            beyondAll += beyond.Count;
            Assert.All(beyond, point => Assert.NotEqual(field, HitTest.Topmost(point)?.FindAbove<HarvestGround>()));
            var lost = inReach.Where(point => HitTest.Topmost(point)?.FindAbove<HarvestGround>() != field).ToList();
            Assert.True(lost.Count == 0, $"{lost.Count} of {inReach.Count} points within the tips' reach, first {lost.FirstOrDefault()}, pass by the field.");
            if (inReach.Count == 0)
            {
                continue;
            }
            tried++;
            landed.Clear();

            Click(mouse, inReach[inReach.Count / 2], held: 30);
            ShowUntil(game, 1 / 36f, now + 1000 * Millisecond);

            Assert.Equal(field, Assert.Single(landed).On?.FindAbove<HarvestGround>());
            Assert.Contains(game.VisibleWidgets, widget => widget is UI_Tool { Name: "Sickle" } sickle && sickle.BelongsTo(field));
        }
        Assert.True(tried >= 2 && beyondAll > 0, $"Only {tried} fields showed tips swayed away, and {beyondAll} points lay beyond them.");
    }

    /// <summary>
    /// Screen points around a ripe field's plants, two canvas units apart: where a gust carries a little face of them at some moment
    /// but not where the picture on the screen draws it, with nothing but the ground beneath; and, off the field's own soil, where
    /// no face would be drawn even by a gust twice as strong, a step away from the box around each face's reach on the screen.
    /// </summary>
    private static (List<Vector2> InReach, List<Vector2> Beyond) AroundTheTips(TestGame game, HarvestGround field)
    {
        const int Moments = 32;
        const float Step = 2;
        var faces = PlantFaces(field);
        var gust = 2 * MathF.PI / Wind.Gust.X;
        List<Vector3[]> Swayed(double seconds) => [.. faces.Select(face => face.Select(corner => Wind.Carried(corner.Placed, corner.Sway, seconds)).ToArray())];
        var drawn = Swayed(Time.Elapsed);
        var once = Enumerable.Range(0, Moments).Select(moment => Swayed(Time.Elapsed + moment * gust / Moments)).ToList();
        static bool Meets(Ray ray, List<Vector3[]> picture) => picture.Any(face => Crosses(ray, face[0], face[1], face[2]));
        var way = new Vector3(Wind.GustWay.X, 0, Wind.GustWay.Y);
        var reaches = faces.Select(face => face.SelectMany(corner => new[] { corner.Placed - 2 * corner.Sway * way, corner.Placed + 2 * corner.Sway * way })
            .Select(corner => game.PointOf(corner)).ToList())
            .Select(corners => (Low: corners.Aggregate(Vector2.Min) - new Vector2(Step), High: corners.Aggregate(Vector2.Max) + new Vector2(Step)))
            .ToList();
        var (low, high) = (Vector2.Max(Vector2.Zero, reaches.Select(reach => reach.Low).Aggregate(Vector2.Min) - new Vector2(20)),
            Vector2.Min(Display.Size, reaches.Select(reach => reach.High).Aggregate(Vector2.Max) + new Vector2(20)));
        var camera = game.View.GetCamera();
        var (inReach, beyond) = (new List<Vector2>(), new List<Vector2>());
        for (var x = low.X; x < high.X; x += Step)
        {
            for (var y = low.Y; y < high.Y; y += Step)
            {
                var point = new Vector2(x, y);
                var ray = camera.ScreenToRay(point);
                var under = Answering(HitTest.Topmost(point));
                if (under is Widget || field.MyCollider.Intersect(ray) != null)
                {
                    continue;
                }
                if (!reaches.Any(reach => point.X >= reach.Low.X && point.Y >= reach.Low.Y && point.X <= reach.High.X && point.Y <= reach.High.Y))
                {
                    beyond.Add(point);
                }
                else if ((under is not (GridElementLogic or IWalkingFigure) || under == field) && !Meets(ray, drawn) && once.Any(picture => Meets(ray, picture)))
                {
                    inReach.Add(point);
                }
            }
        }
        return (inReach, beyond);
    }

    /// <summary>Whether the ray passes through the triangle, from either side.</summary>
    private static bool Crosses(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(ray.Direction, ac);
        var det = Vector3.Dot(ab, across);
        var fromA = ray.Origin - a;
        var up = Vector3.Cross(fromA, ab);
        var (u, v, distance) = (Vector3.Dot(fromA, across) / det, Vector3.Dot(ray.Direction, up) / det, Vector3.Dot(ac, up) / det);
        return det != 0 && u >= 0 && v >= 0 && u + v <= 1 && distance >= 0;
    }

    /// <summary>
    /// Three fields, or three fences, are dragged out of the build menu one after another, each 0.3 s after the last was let go, or
    /// a little slower, up to 0.45 s, as a hand's pauses fall, as the menu comes back and the view turns to the piece just placed,
    /// at 60 and 36 frames a second and in frames of 150 to 300 ms,
    /// in quick strokes of steps 30 ms apart and in strokes of 0.6 s, in which the menu goes away for a frame or more as the piece
    /// leaves it: each press takes a piece, all three are bought, and each is placed beside the last, where the player aimed it by
    /// the picture that he set off from, however far the view had glided on before he took the next.
    /// </summary>
    [Theory]
    [InlineData(GridElement.HarvestGround, 1 / 60f, 10, 30)]
    [InlineData(GridElement.HarvestGround, 1 / 36f, 10, 30)]
    [InlineData(GridElement.HarvestGround, 0.15f, 10, 30)]
    [InlineData(GridElement.HarvestGround, SlowFrame, 10, 30)]
    [InlineData(GridElement.HarvestGround, 1 / 36f, 2, 30)]
    [InlineData(GridElement.HarvestGround, 0.15f, 2, 30)]
    [InlineData(GridElement.HarvestGround, SlowFrame, 2, 30)]
    [InlineData(GridElement.HarvestGround, 1 / 36f, 1, 30)]
    [InlineData(GridElement.HarvestGround, 0.15f, 1, 30)]
    [InlineData(GridElement.HarvestGround, SlowFrame, 1, 30)]
    [InlineData(GridElement.HarvestGround, 0.2f, 6, 70)]
    [InlineData(GridElement.HarvestGround, 1 / 60f, 10, 60, 350)]
    [InlineData(GridElement.HarvestGround, 1 / 60f, 10, 60, 450)]
    [InlineData(GridElement.HarvestGround, SlowFrame, 10, 60, 450)]
    [InlineData(GridElement.Ornament_02, 1 / 60f, 10, 60, 350)]
    [InlineData(GridElement.Ornament_02, 1 / 36f, 10, 30)]
    [InlineData(GridElement.Ornament_02, 0.15f, 2, 30)]
    [InlineData(GridElement.Ornament_02, SlowFrame, 10, 30)]
    [InlineData(GridElement.Ornament_02, SlowFrame, 1, 30)]
    [InlineData(GridElement.Ornament_02, 1 / 36f, 6, 70)]
    [InlineData(GridElement.Ornament_02, 0.2f, 6, 70)]
    public void Pieces_dragged_quickly_one_after_another_from_the_menu_are_all_bought_where_let_go(
        GridElement kind, float frameSeconds, int steps, ulong stepMilliseconds, ulong apartMilliseconds = 300)
    {
        using var game = InWindow(5, 1280, 720);
        var size = Data_Manager.instance.Element(kind).sizeInInventory.X;
        var first = game.FreeCell(3 * size);
        var cells = new[] { first, first with { X = first.X + size }, first with { X = first.X + 2 * size } };
        var places = cells.Select(cell => game.Grid.GetGridPositionForElement(cell.X, cell.Y, size, size)).ToArray();
        var entry = game.MenuEntry(kind);
        game.LookAt(places[1] + new Vector3(-20, 0, 10));
        game.Play(1);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var owned = game.Grid.Elements.Count(element => element.Kind == kind);
        var from = game.PointOf(entry);
        var frames = new FrameClock(this, game, frameSeconds);

        // The hand aims at the three cells as the picture on the screen shows them before it sets off, and goes on with that plan.
        foreach (var point in places.Select(place => game.PointOf(place)).ToList())
        {
            Press(mouse, from);
            for (var step = 1; step <= steps; step++)
            {
                frames.PlayFor(stepMilliseconds);
                Move(mouse, Vector2.Lerp(from, point, (float)step / steps));
            }
            frames.PlayFor(2 * stepMilliseconds + 40);
            Release(mouse, point);
            frames.PlayFor(apartMilliseconds);
        }
        frames.PlayFor(1500);

        Assert.Equal(owned + 3, game.Grid.Elements.Count(element => element.Kind == kind));
        Assert.All(cells, cell => Assert.Equal(kind, game.Grid.OccupantOf(cell)?.Kind));
    }

    /// <summary>
    /// Three hens are dragged out of the build menu onto an empty coop one after another, in strokes of 0.6 s, each 0.3 s after the
    /// last was let go, in frames of 200 ms, as the menu goes away for a frame or more while each is carried and comes back as
    /// each is let go: each press takes a hen, and all three are bought.
    /// </summary>
    [Fact]
    public void Hens_dragged_quickly_one_after_another_onto_a_coop_are_all_bought()
    {
        using var game = InWindow(10, 1280, 720);
        var coop = (ResGenContainerFacility)game.Buy(GridElement.ChickenCoop)!;
        game.Play(1);
        var entry = game.MenuEntry(GridEntity.Chicken);
        game.LookAt(coop.Position);
        game.Play(1);
        var (mouse, from, to) = (new WindowMouse(game.Runtime.Input, () => 1), game.PointOf(entry), game.PointOf(coop));
        var frames = new FrameClock(this, game, 0.2f);

        for (var hen = 0; hen < 3; hen++)
        {
            Press(mouse, from);
            for (var step = 1; step <= 6; step++)
            {
                frames.PlayFor(70);
                Move(mouse, Vector2.Lerp(from, to, step / 6f));
            }
            frames.PlayFor(180);
            Release(mouse, to);
            frames.PlayFor(300);
        }
        frames.PlayFor(1500);

        Assert.Equal(3, coop.ResourceGeneratorEntities.Count);
    }

    /// <summary>Frames of one length on the system's clock, each picture put on the screen as its frame ends, however the hand's steps fall.</summary>
    private sealed class FrameClock(WindowMouseTests test, TestGame game, float frameSeconds)
    {
        private readonly ulong frame = (ulong)(frameSeconds * 1e9);
        private ulong nextEnd = test.now + (ulong)(frameSeconds * 1e9);

        /// <summary>Plays the frames that end within so many milliseconds from now, and moves the clock on by them.</summary>
        public void PlayFor(ulong milliseconds)
        {
            var until = test.now + milliseconds * Millisecond;
            for (; nextEnd <= until; nextEnd += frame)
            {
                test.now = nextEnd;
                game.Step(frameSeconds);
                game.Runtime.Input.Shown(WindowMouse.Seconds(nextEnd));
            }
            test.now = until;
        }
    }

    /// <summary>
    /// The bakery off the middle of the view is tapped, which opens its panel and turns the view to it, its icons riding along;
    /// 0.33 s later the hand clicks another building where it saw it before the glide, where one of the bakery's icons has slid
    /// since, too lately for the hand to have seen it there. The press, read once the game has drawn the icon there, goes to the
    /// building, at 36 frames a second and in frames of 300 ms, and the icon takes nothing.
    /// </summary>
    [Theory]
    [InlineData(1 / 36f)]
    [InlineData(SlowFrame)]
    public void A_quick_click_on_another_building_where_an_icon_slid_since_goes_to_the_building(float frameSeconds)
    {
        using var game = InWindow(15, 960, 540);
        var bakery = game.Element(GridElement.Bakery);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var frame = (ulong)(frameSeconds * 1e9);
        var points = Enumerable.Range(1, 47).SelectMany(x => Enumerable.Range(1, 26).Select(y => Display.Size * new Vector2(x / 48f, y / 27f))).ToList();
        var tried = 0;
        foreach (var look in new[] { new Vector3(30, 0, 20), new Vector3(-30, 0, -20), new Vector3(30, 0, -20), new Vector3(0, 0, 35) })
        {
            game.Screens.Hide();
            game.LookAt(bakery.Position + look);
            game.Play(1);
            ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
            var spot = game.PointOf(bakery);
            var still = points.Select(point => (Point: point, Aimed: Answering(HitTest.Drawn(point)) as GridElementLogic))
                .Where(was => was.Aimed is { } building && building != bakery && building is not Obstacle && Vector2.Distance(was.Point, spot) > 100)
                .ToList();
            var secondPress = now + 330 * Millisecond;
            // Where each point showed the panel in the pictures that came a hand's moment before the press, and could steer it.
            var seenOnIcon = new HashSet<Vector2>();
            Click(mouse, spot, held: 30);
            var slidUnder = new List<(Vector2 Point, GridElementLogic? Aimed)>();
            for (var frames = 0; now < secondPress || (slidUnder.Count == 0 && frames < 8); frames++)
            {
                ShowUntil(game, frameSeconds, now + frame, watch: at => still.Where(was => at + 150 * Millisecond <= secondPress
                    && HitTest.Drawn(was.Point) is Widget).ToList().ForEach(was => seenOnIcon.Add(was.Point)));
                slidUnder = still.Where(was => HitTest.Drawn(was.Point)?.FindAbove<DragIcon>() != null && !seenOnIcon.Contains(was.Point)).ToList();
            }
            if (slidUnder.Count > 0)
            {
                tried++;
                var (elsewhere, aimed) = slidUnder[0];
                // Made at 0.33 s, the press is read as a later frame begins, after the picture that drew the icon there.
                (var readAt, now) = (now, secondPress);
                Click(mouse, elsewhere, held: 30);
                now = Math.Max(now, readAt);
                ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
                Assert.Same(aimed, landed[^1].On?.FindAbove<GridElementLogic>());
            }
            ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
        }
        Assert.True(tried >= 2, $"An icon slid under a building {tried} times.");
    }

    /// <summary>
    /// Bread is taken from the bakery off the middle of the view, which turns the view to it; 0.35 s later, at 36 frames a second
    /// or three, the order board is clicked where the player saw it before the glide. The press goes to the board, not to whatever
    /// the glide slid under the pointer, and opens it.
    /// </summary>
    [Theory]
    [InlineData(1 / 36f, 350)]
    [InlineData(SlowFrame, 350)]
    public void A_quick_click_on_the_order_board_after_taking_bread_goes_to_the_board(float frameSeconds, int millisecondsApart)
    {
        using var game = TestGame.AtLevel(15);
        var (bakery, board) = (game.Element<ProductionBuilding>(GridElement.Bakery), game.Board);
        game.Make(Resource.Bread, bakery);
        game.Skip(TimeSpan.FromHours(2));
        var bread = game.Stock(Resource.Bread);
        game.Screens.Hide();
        game.LookAt(Vector3.Lerp(bakery.Position, board.Position, 0.5f));
        game.Play(1);
        var bubble = bakery.Node.GetInBranch<ReadyGoodsIcon>().Single().Node.GetInBranch<Billboard>().Single().Node;
        var (spot, onBoard) = (game.PointOf(bubble.Position), game.PointOf(board));
        Assert.Same(board, HitTest.Drawn(onBoard)?.FindAbove<OrderBoard>());
        var looked = game.View.trCameraCarrier.Position;

        var (landed, slidUnder) = ClickThenClick(game, frameSeconds, spot, onBoard, millisecondsApart);

        Assert.NotEqual(looked, game.View.trCameraCarrier.Position);
        Assert.Equal(bread + 1, game.Stock(Resource.Bread));
        Assert.NotSame(board, slidUnder[^1]?.FindAbove<OrderBoard>());
        Assert.Same(board, landed[^1].On?.FindAbove<OrderBoard>());
    }

    /// <summary>
    /// The stall off the middle of the view is tapped, which opens its panel and turns the view to it, and 0.3 s later the truck
    /// by the order board: the truck takes the press, and no crate of the stall's panel that came over it opens.
    /// </summary>
    [Theory]
    [InlineData(1 / 36f, 300)]
    [InlineData(SlowFrame, 300)]
    public void A_tap_on_the_truck_just_after_one_on_the_stall_goes_to_the_truck(float frameSeconds, int millisecondsApart)
    {
        using var game = TestGame.AtLevel(15);
        var (stall, truck) = (game.Element<Market>(), game.Board.Truck);
        var market = game.Screens.uI_Market;
        game.WithGoodsFor(game.Board.Orders[0]).SendOrder(0);
        game.WaitForTruck();
        game.Screens.Hide();
        game.LookAt(Vector3.Lerp(stall.Position, truck.Node.Position, 0.5f));
        game.Play(1);
        var (spot, onTruck) = (game.PointOf(stall), game.PointOf(truck));
        Assert.Same(truck, Answering(HitTest.Drawn(onTruck)));

        var (landed, slidUnder) = ClickThenClick(game, frameSeconds, spot, onTruck, millisecondsApart);

        Assert.NotSame(truck, Answering(slidUnder[^1]));
        Assert.Same(truck, Answering(landed[^1].On));
        Assert.False(market.uI_CreateSellItem.Active || market.uI_EditSellItem.Active);
    }

    /// <summary>
    /// A building off the middle of the view is tapped that answers with a small window, which turns the view to it, and 0.3 s
    /// later a second building where the player saw it before, at 36 frames a second or in frames of 300 ms: before level 7 the
    /// stall, which says that it is not open yet, then the coop; offline, the mailbox, which offers to connect, then the stall;
    /// the silo, which lists what it holds, then the bakery. The hand was on its way to the second before the window came: the
    /// second opens in its place, and the window is never drawn, neither left open over its panel nor flashing up before it.
    /// </summary>
    [Theory]
    [InlineData(1 / 36f, 5, GridElement.Market, GridElement.ChickenCoop)]
    [InlineData(SlowFrame, 5, GridElement.Market, GridElement.ChickenCoop)]
    [InlineData(1 / 36f, 15, GridElement.MailBox, GridElement.Market)]
    [InlineData(SlowFrame, 15, GridElement.MailBox, GridElement.Market)]
    [InlineData(1 / 36f, 15, GridElement.Silo, GridElement.Bakery)]
    [InlineData(SlowFrame, 15, GridElement.Silo, GridElement.Bakery)]
    public void A_quick_tap_on_a_building_after_one_that_answers_with_a_window_opens_the_building_alone(
        float frameSeconds, int level, GridElement answering, GridElement aimed)
    {
        using var game = InWindow(level, 960, 540);
        var (first, second) = (game.Element(answering), game.Element(aimed));
        game.Screens.Hide();
        game.LookAt(Vector3.Lerp(first.Position, second.Position, 0.5f));
        game.Play(1);
        var (onFirst, onSecond) = (game.PointOf(first), game.PointOf(second));
        Assert.Same(second, HitTest.Drawn(onSecond)?.FindAbove<GridElementLogic>());
        Widget[] answers = [game.Screens.unlockPopUpGo, game.Screens.uI_StorageBuilding, game.Screens.uI_BlockLoadLogic.goMultiplayerDisabled];
        bool DrawsAWindow() => answers.SelectMany(answer => answer.Branch()).OfType<Dialog>().Any(dialog => dialog.Frame.IsVisible);
        var drawn = 0;

        var (landed, _) = ClickThenClick(game, frameSeconds, onFirst, onSecond, millisecondsApart: 300, watch: _ => drawn += DrawsAWindow() ? 1 : 0);
        PlayOut(game, frameSeconds, atLeast: 0.5f);

        Assert.Same(second, landed[^1].On?.FindAbove<GridElementLogic>());
        Assert.True(aimed switch
        {
            GridElement.Market => game.Shows<UI_Market>(),
            GridElement.Bakery => game.Shows<UI_ProductionLogic>(),
            _ => game.Shows<UI_ResGenContainerFacilityLogic>(),
        });
        Assert.Equal(0, drawn);
        Assert.False(game.Shows<UnlockPopUp>() || game.Shows<UI_StorageBuilding>());
        Assert.False(game.Screens.uI_BlockLoadLogic.goMultiplayerDisabled.Active);
        Assert.False(game.Screens.uI_BlockLoadLogic.IsBlocking);
    }

    /// <summary>
    /// On a level-40 farm in a maximised window the lucky wheel is tapped and, 0.3 s later, the cinema where the player saw it, or
    /// the other way about, at 36 frames a second or in frames of 300 ms. The hand was on its way to the second before any window
    /// came: the second's window opens, and the first's is never drawn, neither left open over it nor taking the second tap.
    /// </summary>
    [Theory]
    [InlineData(1 / 36f, true)]
    [InlineData(SlowFrame, true)]
    [InlineData(1 / 36f, false)]
    [InlineData(SlowFrame, false)]
    public void A_quick_tap_on_the_cinema_after_one_on_the_wheel_or_back_opens_the_second_alone(float frameSeconds, bool wheelFirst)
    {
        using var game = InWindow(40, 1920, 1080);
        var (wheel, cinema) = (game.Scene.wheelFortune.Building, game.Scene.adsBuilding.Building);
        var (first, second) = wheelFirst ? (wheel, cinema) : (cinema, wheel);
        game.Screens.Hide();
        game.LookAt(Vector3.Lerp(wheel.Node.Position, cinema.Node.Position, 0.5f));
        game.Play(1);
        var (onFirst, onSecond) = (game.PointOf(first), game.PointOf(second));
        Assert.Same(second, HitTest.Drawn(onSecond)?.FindAbove<Attraction>());
        Widget firstWindow = wheelFirst ? game.Screens.bonusSpin : game.Screens.uI_AddsBuilding;
        var drawn = 0;

        var (landed, _) = ClickThenClick(game, frameSeconds, onFirst, onSecond, millisecondsApart: 300,
            watch: _ => drawn += firstWindow.Branch().OfType<Dialog>().Any(dialog => dialog.Frame.IsVisible) ? 1 : 0);
        PlayOut(game, frameSeconds, atLeast: 0.5f);

        Assert.Same(second, landed[^1].On?.FindAbove<Attraction>());
        Assert.True(wheelFirst ? game.Shows<UI_AddsBuilding>() : game.Shows<BonusSpin>());
        Assert.False(wheelFirst ? game.Shows<BonusSpin>() : game.Shows<UI_AddsBuilding>());
        Assert.Equal(0, drawn);
    }

    /// <summary>
    /// On a level-40 farm with the fair under way the dock, or the fishing spot, is tapped and, 0.15 s later, the fair's tent where
    /// the player saw it, at 60 frames a second or in frames of 300 ms. The fair opens in place of what the first tap opened, as a
    /// slower tap on the tent would open it: the dock's panel is not left beneath the fair's to come back when it closes, nor the
    /// spot's tools fanned around it.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, GridElement.Dock)]
    [InlineData(SlowFrame, GridElement.Dock)]
    [InlineData(1 / 60f, GridElement.FishingSpot)]
    [InlineData(SlowFrame, GridElement.FishingSpot)]
    public void A_quick_tap_on_the_fairs_tent_after_one_on_the_dock_or_a_fishing_spot_opens_the_fair_alone(float frameSeconds, GridElement firstTapped)
    {
        using var game = TestGame.AtLevel(40, setup: new TestSetup { KeepsRoadmapsOpen = true, WindowPixels = new Vector2(1600, 900) });
        var popUps = game.Screens.uI_InstantPopUpManager;
        while (popUps.PopUps.Any(entry => entry.popUpBase.Active))
        {
            popUps.CloseActivePopUp();
        }
        game.Screens.Hide();
        var (first, tent) = (game.Element(firstTapped), game.Find<FairTent>().Building);
        game.LookAt(Vector3.Lerp(first.Position, tent.Node.Position, 0.5f));
        game.Play(1);
        var (onFirst, onTent) = (game.PointOf(first), game.PointOf(tent));
        Assert.Same(tent, HitTest.Drawn(onTent)?.FindAbove<Attraction>());

        var (landed, _) = ClickThenClick(game, frameSeconds, onFirst, onTent, millisecondsApart: 150);
        PlayOut(game, frameSeconds, atLeast: 0.5f);

        Assert.Same(tent, landed[^1].On?.FindAbove<Attraction>());
        Assert.True(game.Shows<RoadmapFairPopup>());
        Assert.False(game.Screens.uI_Dock.Active);
        Assert.Empty(ToolFan.Shown);
        game.Screens.uI_InstantPopUpManager.CloseActivePopUp();
        PlayOut(game, frameSeconds, atLeast: 0.5f);
        Assert.False(game.Shows<UI_Dock>());
    }

    /// <summary>
    /// On a busy machine the window manager, slow to look at the clicks, let go of the core pointer's copies of the release of a
    /// tap on the popcorn pot and of the press of a tap on the grill 0.33 s later, which the device's own copies still tell of.
    /// The two taps are two taps: the grill opens, as the player aimed. When it hands on the press of a tap on the grill at once
    /// and loses its release with the press of a tap on the grass 1.5 s later, the tap on the grill is let go as the hand let go,
    /// so that the grill is never lifted as by a long press, and the tap on the grass never carries it there.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_taps_whose_release_and_press_the_window_manager_lost_act_as_two_taps(bool thenGrass)
    {
        using var game = TestGame.AtLevel(40);
        var (popcorn, grill) = (game.Element(GridElement.PopcornPot), game.Element(GridElement.BBQGrill));
        var grass = new GridCell(grill.Cell.X, grill.Cell.Y + 2);
        Assert.True(game.Grid.ItemFitInSlot(grass.X, grass.Y, grill), "the test needs free grass in front of the grill");
        game.LookAt((popcorn.Position + grill.Position) / 2);
        game.Play(1);
        var times = new XButtonTimes();
        var mouse = new WindowMouse(game.Runtime.Input, () => 1, times);
        var (home, first) = (grill.Cell, game.PointOf(thenGrass ? grill : popcorn));
        var second = thenGrass ? game.PointOf(game.Grid.GetGridPositionForElement(grass.X, grass.Y, 2, 2)) : game.PointOf(grill);
        ShowUntil(game, SlowFrame, now + 300 * Millisecond);
        var lifted = false;
        void EachFrame(ulong at)
        {
            mouse.KeepUpWithTheHand();
            lifted |= grill.MyState == GridElementLogic.State.RegularDrag || popcorn.MyState == GridElementLogic.State.RegularDrag;
        }

        ClickTwiceLosingTheMiddle(game, mouse, times, first, second, apart: thenGrass ? 1500UL : 330UL, firstPressAt: thenGrass ? 20UL : 830UL,
            EachFrame);
        ShowUntil(game, SlowFrame, now + 1500 * Millisecond, EachFrame);

        Assert.False(lifted);
        Assert.Equal(home, grill.Cell);
        if (!thenGrass)
        {
            Assert.Equal(GridElementLogic.State.ShowProduction, grill.MyState);
        }
    }

    /// <summary>
    /// Taps twice, 30 ms each, so many milliseconds apart. The device's own copies of the buttons come as the hand makes them; the
    /// window manager hands the library the first press so many milliseconds after the hand made it and the last release half a
    /// second after it, and loses the two in between, as the frames go on.
    /// </summary>
    /// <param name="eachFrame">What the window does before each frame.</param>
    private void ClickTwiceLosingTheMiddle(TestGame game, WindowMouse mouse, XButtonTimes times, Vector2 first, Vector2 second, ulong apart,
        ulong firstPressAt, Action<ulong> eachFrame)
    {
        var hand = now;
        var events = new (ulong After, Action Come)[]
        {
            (0, () => times.Heard(XPress, 1, ServerTime(hand), taken: false, WindowMouse.Seconds(now)!.Value, devicesOwn: true)),
            (30, () => times.Heard(XRelease, 1, ServerTime(hand + 30 * Millisecond), taken: false, WindowMouse.Seconds(now)!.Value, devicesOwn: true)),
            (apart, () => times.Heard(XPress, 1, ServerTime(hand + apart * Millisecond), taken: false, WindowMouse.Seconds(now)!.Value, devicesOwn: true)),
            (apart + 30, () => times.Heard(XRelease, 1, ServerTime(hand + (apart + 30) * Millisecond), taken: false, WindowMouse.Seconds(now)!.Value, devicesOwn: true)),
            (firstPressAt, () =>
            {
                times.Heard(XPress, 1, ServerTime(hand), taken: true, WindowMouse.Seconds(now)!.Value);
                Press(mouse, first);
            }),
            (apart + 530, () =>
            {
                times.Heard(XRelease, 1, ServerTime(hand + (apart + 30) * Millisecond), taken: true, WindowMouse.Seconds(now)!.Value);
                Move(mouse, second);
                Release(mouse, second);
            }),
        };
        foreach (var (after, come) in events.OrderBy(heard => heard.After))
        {
            ShowUntil(game, SlowFrame, hand + after * Millisecond, eachFrame);
            come();
        }
    }

    /// <summary>
    /// Shows a frame, then clicks the first point and, so long after, the second, as the window hears them, and plays on for a
    /// second: where the presses landed, and what the view had brought under each by the frame that played it.
    /// </summary>
    /// <param name="watch">Shown each picture from the first click on, with when it came.</param>
    private (List<PressLanding> Landed, List<Behaviour?> SlidUnder) ClickThenClick(TestGame game, float frameSeconds, Vector2 first,
        Vector2 second, int millisecondsApart, Action<ulong>? watch = null)
    {
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var (landed, slidUnder) = (new List<PressLanding>(), new List<Behaviour?>());
        game.Runtime.Input.Landed += landed.Add;
        game.Runtime.Input.Landed += press => slidUnder.Add(HitTest.Drawn(press.Position));
        ShowUntil(game, frameSeconds, now + (ulong)(frameSeconds * 1e9));
        var secondPress = now + (ulong)millisecondsApart * Millisecond;
        Click(mouse, first, held: 60);
        ShowUntil(game, frameSeconds, secondPress, watch);
        Click(mouse, second, held: 60);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond, watch);
        return (landed, slidUnder);
    }

    /// <summary>Sent elsewhere by the game rather than turning to what was tapped, the view holds no aim: a press goes to what is drawn.</summary>
    [Fact]
    public void A_view_sent_elsewhere_leaves_a_press_to_what_it_shows()
    {
        using var game = TestGame.AtLevel(5);
        var (rock, tree, spot, landed, _) = RockOffTheMiddle(game);

        game.Tap(spot);
        game.View.SetCameraTarget(tree.Position, ignoreZoom: true);
        game.Play(0.3f);
        var drawn = HitTest.Drawn(spot);
        Assert.NotSame(rock, drawn?.FindAbove<Obstacle>());
        game.Tap(spot);

        Assert.Same(drawn, landed[^1].On);
    }

    /// <summary>
    /// An order is sent, which closes the board, and 0.3 s later the next order's note is clicked where the stall lies behind: the
    /// press was aimed at the board, and opens nothing.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_click_on_the_next_order_just_after_sending_one_does_not_open_the_farm_behind(float frameSeconds)
    {
        using var game = TestGame.AtLevel(10);
        game.WithGoodsFor(game.Board.Orders[0]).ChooseOrder(0);
        game.Play(0.5f);
        var (send, next) = (game.PointOf("ordBoard_Send"), game.PointOf("Order1"));

        var landed = ClickTwiceOverTheStall(game, send, next, millisecondsApart: 240, held: 60, frameSeconds);

        Assert.False(game.Shows<UI_Market>());
        Assert.True(landed[^1].LetGo, $"The press went to {landed[^1].On}.");
    }

    /// <summary>
    /// An order is sent, which closes the board, and so many milliseconds after Send is pressed the player clicks where the board
    /// lay, over the stall behind. Until he can have seen the stall come out from under the board, half a second after the first
    /// picture that showed it, and half a second after the close at the least, the press was aimed at the board and opens nothing;
    /// in frames of 300 ms that picture comes up to 0.6 s after the hand. Later the press goes to the stall that he sees.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 300, false)]
    [InlineData(1 / 60f, 500, false)]
    [InlineData(1 / 60f, 800, true)]
    [InlineData(1 / 60f, 1200, true)]
    [InlineData(SlowFrame, 300, false)]
    [InlineData(SlowFrame, 500, false)]
    [InlineData(SlowFrame, 800, false)]
    [InlineData(SlowFrame, 1200, true)]
    public void A_click_where_the_sent_orders_board_lay_reaches_the_farm_once_the_player_can_have_seen_it(float frameSeconds,
        int millisecondsAfter, bool opensTheStall)
    {
        using var game = TestGame.AtLevel(12);
        var stall = game.Element<Market>();
        // No advert follows the order, as none does on a farm that has just been shown one.
        game.Ads.IsStocked = false;
        game.Ads.LoadInterstitial(_ => { });
        game.WithGoodsFor(game.Board.Orders[0]).ChooseOrder(0);
        game.Play(0.5f);
        var (send, frame) = (game.PointOf("ordBoard_Send"), ScreenExtent.Box(game.VisibleWidgets.OfType<Dialog>().Single().Frame));
        var spot = Vector2.Lerp(frame.Min, frame.Max, 0.3f);
        BringUnder(game, stall, spot);
        game.Play(0.5f);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        ShowUntil(game, frameSeconds, now + (ulong)(frameSeconds * 1e9));

        var sentAt = now;
        Click(mouse, send, held: 60);
        ShowUntil(game, frameSeconds, sentAt + (ulong)millisecondsAfter * Millisecond);
        Click(mouse, spot, held: 60);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);

        Assert.False(game.Shows<UI_OrderBoard>());
        Assert.Equal(opensTheStall, game.Shows<UI_Market>());
        Assert.Equal(opensTheStall ? stall : null, landed[^1].On?.FindAbove<Market>());
    }

    /// <summary>
    /// The same, with the double click on Send that a quick hand makes and the next order's note clicked 0.44 s after the close. The
    /// window reads the system's events only between frames of 300 ms, and the library stamps each when it reads it: the close
    /// then seems 0.57 s before the note's press. The X server's times of the buttons are the hand's, and the press opens nothing.
    /// </summary>
    [Fact]
    public void A_click_read_late_by_slow_frames_is_dated_by_the_hand()
    {
        using var game = TestGame.AtLevel(12);
        var stall = game.Element<Market>();
        game.WithGoodsFor(game.Board.Orders[0]).ChooseOrder(0);
        game.Play(0.5f);
        var (send, next) = (game.PointOf("ordBoard_Send"), game.PointOf("Order1"));
        BringUnder(game, stall, next);
        game.Play(0.5f);
        var times = new XButtonTimes();
        var mouse = new WindowMouse(game.Runtime.Input, () => 1, times);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var hand = now;
        // A movement read as soon as it was made shows how the server's clock stands to the library's.
        times.Heard(XMotion, 0, ServerTime(hand), taken: true, WindowMouse.Seconds(hand)!.Value);

        ReadLate(mouse, times, hand, readAfter: 70, (true, send, 0), (false, send, 60));
        game.Step(SlowFrame);
        ReadLate(mouse, times, hand, readAfter: 370, (true, send, 140), (false, send, 200));
        game.Step(SlowFrame);
        ReadLate(mouse, times, hand, readAfter: 640, (true, next, 500), (false, next, 560));
        PlayOut(game, SlowFrame, atLeast: 1);

        Assert.False(game.Shows<UI_Market>());
        Assert.True(landed[^1].LetGo, $"The press went to {landed[^1].On}.");
    }

    /// <summary>
    /// The stall's close button is clicked, and a moment later the frame where a crate was, over the stall on the farm behind, or
    /// over a badge that stands on it: that press was aimed at the dialog, however the frames fall, and opens nothing. A click there
    /// once the moment is over goes to what is there.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 300, false)]
    [InlineData(1 / 60f, 450, false)]
    [InlineData(SlowFrame, 300, false)]
    [InlineData(SlowFrame, 450, false)]
    [InlineData(1 / 60f, 300, true)]
    [InlineData(SlowFrame, 450, true)]
    public void A_quick_click_where_a_closed_dialog_was_does_not_act_on_the_farm_behind(float frameSeconds, int millisecondsApart, bool onBadge)
    {
        using var game = TestGame.AtLevel(10);
        var stall = game.Element<Market>();
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        game.OpenStall();
        var (close, frame) = (game.PointOf("Close"), ScreenExtent.Box(game.VisibleWidgets.OfType<Dialog>().Single().Frame));
        var spot = Vector2.Lerp(frame.Min, frame.Max, 0.4f);
        // The stall is brought under the spot, behind the dialog.
        BringUnder(game, stall, spot);
        var badgeTaps = 0;
        if (onBadge)
        {
            game.Screens.WorldLayer.Add(new WorldAnchor { Target = stall.Node }).Add(new Pad(() => badgeTaps++).Sized(160, 160));
        }
        game.Play(0.5f);

        Click(mouse, close, held: 60);
        now += (ulong)(millisecondsApart - 60) * Millisecond;
        Click(mouse, spot, held: 60);
        PlayOut(game, frameSeconds, atLeast: 1);
        Assert.Equal((false, 0), (game.Shows<UI_Market>(), badgeTaps));
        Assert.True(landed[^1].LetGo, $"The press went to {landed[^1].On}.");

        now += 1000 * Millisecond;
        Click(mouse, spot, held: 60);
        PlayOut(game, frameSeconds, atLeast: 1);
        if (onBadge)
        {
            Assert.Equal(1, badgeTaps);
            return;
        }
        Assert.Same(stall, landed[^1].On?.FindAbove<Market>());
        Assert.True(game.Shows<UI_Market>());
    }

    /// <summary>
    /// A dialog over the farm is closed as it pops in, its frame a little larger in the picture the player saw than its last step
    /// leaves it, and a quick click follows at the edge of the frame as that picture drew it, over a house behind. That press was
    /// aimed at the dialog, at 60 frames a second or in frames of 300 ms, and opens nothing; a click there once the moment is over
    /// goes to the house.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_quick_click_at_the_edge_of_a_dialog_closed_as_it_pops_in_does_not_reach_the_farm(float frameSeconds)
    {
        using var game = TestGame.Empty();
        var house = HouseInView(120, 40, 120);
        Dialog? dialog = null;
        dialog = new Canvas().Add(new Dialog(null, onClose: () => dialog!.Active = false) { new Widget().Sized(400, 300) });
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        // At the height of its pop; the hand holds the button down while it settles.
        game.Play(0.13f, frameSeconds);
        var (close, drawn) = (dialog.CloseButton.ScreenCenter, ScreenExtent.Box(dialog.Frame));
        var spot = new Vector2((drawn.Min.X + drawn.Max.X) / 2, drawn.Min.Y + 1);

        Press(mouse, close);
        PlayOut(game, frameSeconds, atLeast: 0.1f);
        now += 100 * Millisecond;
        Release(mouse, close);
        now += 150 * Millisecond;
        Click(mouse, spot, held: 60);
        PlayOut(game, frameSeconds, atLeast: 0.1f);
        Assert.False(dialog.Active);
        Assert.Equal(0, house.Clicks);
        Assert.True(landed[^1].LetGo, $"The press went to {landed[^1].On}.");

        now += 1000 * Millisecond;
        Click(mouse, spot, held: 60);
        PlayOut(game, frameSeconds, atLeast: 0.1f);
        Assert.Equal(1, house.Clicks);
    }

    /// <summary>
    /// An advert has played to its end over the farm, with the stall behind its button to go on. A double click on the button as slow
    /// as a hand's, 0.35 s from press to press, in frames of 300 ms, closes the advert and presses nothing that it uncovers.
    /// </summary>
    [Fact]
    public void A_double_click_that_closes_an_advert_presses_nothing_on_the_farm_behind()
    {
        using var game = TestGame.AtLevel(12);
        game.Ads.LoadInterstitial(_ => { });
        game.Play(0.5f);
        game.Ads.ShowInterstitial("test", _ => { });
        game.PlayUntil(game.Shows<AdCard>);
        game.Play(AdCard.Seconds + 0.5f);
        var onward = game.PointOf("ads_Continue");

        var landed = ClickTwiceOverTheStall(game, onward, onward, millisecondsApart: 280, held: 70, SlowFrame);

        Assert.False(game.Shows<AdCard>());
        Assert.False(game.Shows<UI_Market>());
        Assert.True(landed[^1].LetGo, $"The press went to {landed[^1].On}.");
    }

    /// <summary>
    /// In the smallest window, a stall off the middle is clicked twice at one spot, 0.2 s or 0.3 s from release to press, at 60
    /// frames a second or three: the first opens its panel and turns the view to it, and the second lands on a crate that the panel
    /// drew under the pointer. The player aimed it at the stall, and it opens no crate. A click there once he has seen the panel does.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 200)]
    [InlineData(1 / 60f, 300)]
    [InlineData(SlowFrame, 200)]
    [InlineData(SlowFrame, 300)]
    public void A_quick_second_click_on_the_stall_opens_no_crate_of_its_panel(float frameSeconds, int millisecondsApart)
    {
        using var game = InWindow(10, 960, 540);
        var stall = game.Element<Market>();
        var market = game.Screens.uI_Market;
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        game.LookAt(stall.Position + new Vector3(8, 0, 6));
        game.Play(1);
        var spot = game.PointOf(stall);
        bool ShowsACrate() => market.uI_CreateSellItem.Active || market.uI_EditSellItem.Active;

        Click(mouse, spot, held: 60);
        ShowUntil(game, frameSeconds, now + (ulong)millisecondsApart * Millisecond);
        Click(mouse, spot, held: 60);
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
        Assert.True(game.Shows<UI_Market>());
        Assert.False(ShowsACrate());
        Assert.True(landed[^1].LetGo, $"The press went to {landed[^1].On}.");
        Assert.NotNull(HitTest.Drawn(spot)?.FindAbove<UI_MarketItem>());

        Click(mouse, spot, held: 60);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
        Assert.True(ShowsACrate());
    }

    /// <summary>
    /// A story's dialogue opens by itself once the hand has rested, and the player, who was about to tap the farm, clicks 0.2 s after
    /// its first picture came, in frames of 300 ms: his hand was on its way, and the click goes to the farm rather than read on.
    /// The story comes again once the farm has been left alone, and a click once he has seen it reads on.
    /// </summary>
    [Fact]
    public void A_click_just_as_a_story_opens_by_itself_goes_to_the_farm_and_the_story_comes_again()
    {
        using var game = TestGame.AtLevel(4);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var box = game.Screens.dialogueManager;
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        NPC_Unlocker.instance.NPCStoryAppear(Visitor.SARAH, 6);
        void ShowUntilTheStoryOpens()
        {
            for (var frames = 0; !box.Active; frames++)
            {
                Assert.True(frames < 100, "The story did not open.");
                Show(game, frames: 1);
            }
        }
        ShowUntilTheStoryOpens();
        var spot = Display.Center + new Vector2(300, 100);

        now += 200 * Millisecond;
        Click(mouse, spot, held: 60);
        Show(game, frames: 3);
        Assert.True(landed[^1] is { LetGo: false, On: null }, $"The press went to {landed[^1].On}.");
        Assert.False(box.Active);

        ShowUntilTheStoryOpens();
        Show(game, frames: 4);
        Assert.True(box.typingText);
        Click(mouse, spot, held: 60);
        Show(game, frames: 3);
        Assert.False(box.typingText);
    }

    /// <summary>
    /// Leo's story opens by itself at level 5 as the player clicks the cog: the press made in the frame that opened it, before its
    /// first picture came, or a moment after that picture, at 60 frames a second and in frames of 300 ms. The click was aimed at the
    /// cog: the story gives way to it and the settings open. Once they are closed and the farm left alone, the story comes again and
    /// shows its first line whole; a click once it has been seen reads on.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, -1)]
    [InlineData(1 / 60f, 100)]
    [InlineData(1 / 60f, 300)]
    [InlineData(SlowFrame, -1)]
    [InlineData(SlowFrame, 100)]
    [InlineData(SlowFrame, 300)]
    public void A_click_on_the_cog_as_a_story_opens_by_itself_opens_the_settings_and_the_story_comes_after(float frameSeconds,
        int millisecondsAfterItsPicture)
    {
        using var game = InWindow(4, 1280, 720);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var (box, mouse, story) = (game.Screens.dialogueManager, new WindowMouse(game.Runtime.Input, () => 1), NPC_Story.LoadStoryConv(7)!);
        bool Says(int line) => game.VisibleTexts.Contains(story.sentences[line]);
        ClickTheCogAsItComes(game, mouse, () => NPC_Unlocker.instance.NPCStoryAppear(Visitor.LEO, 7), () => box.Active, frameSeconds,
            millisecondsAfterItsPicture);
        Assert.True(game.Shows<UI_Settings>() && !box.Active, $"The click on the cog went to the story: {string.Join(" | ", game.VisibleTexts)}");

        Click(mouse, game.PointOf(Assert.Single(game.Widgets<CloseButton>())), held: 60);
        ShowUntil(game, frameSeconds, now + 8000 * Millisecond);
        Assert.True(box.Active && Says(0) && !Says(1), $"The story's first line was read away: {string.Join(" | ", game.VisibleTexts)}");
        Click(mouse, Display.Center, held: 60);
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
        Assert.True(Says(1));
    }

    /// <summary>
    /// The page of the moving tip comes by itself after Leo's story as the player clicks the cog, in the frame that opened it or a
    /// moment after its first picture, at 60 frames a second and in frames of 300 ms: the page gives way to the click, the settings
    /// open, and the page comes again once they are closed and the hand has rested.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, -1)]
    [InlineData(1 / 60f, 300)]
    [InlineData(SlowFrame, -1)]
    [InlineData(SlowFrame, 300)]
    public void A_click_on_the_cog_as_the_moving_tip_comes_opens_the_settings_and_the_tip_comes_after(float frameSeconds,
        int millisecondsAfterItsPicture)
    {
        using var game = InWindow(5, 1280, 720);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var (page, mouse) = (game.Screens.panelTutorial, new WindowMouse(game.Runtime.Input, () => 1));
        ClickTheCogAsItComes(game, mouse, NPC_Unlocker.instance.StoryDialogueEnd, () => page.Active, frameSeconds, millisecondsAfterItsPicture);
        Assert.True(game.Shows<UI_Settings>() && !page.Active, $"The click on the cog went to the tip: {string.Join(" | ", game.VisibleTexts)}");

        Click(mouse, game.PointOf(Assert.Single(game.Widgets<CloseButton>())), held: 60);
        ShowUntil(game, frameSeconds, now + 8000 * Millisecond);
        Assert.True(page.Active && game.Shows("tuto_stepUIDisplayMoveBuilding"));
    }

    /// <summary>
    /// With the pointer on the cog, sets off what comes by itself, plays until it has come, and clicks the cog: in the frame that
    /// brought it, before its first picture (at a negative time), or so many milliseconds after that picture; then plays a second.
    /// </summary>
    private void ClickTheCogAsItComes(TestGame game, WindowMouse mouse, Action setOff, Func<bool> hasCome, float frameSeconds,
        int millisecondsAfterItsPicture)
    {
        var cog = game.PointOf("Settings");
        Move(mouse, cog);
        setOff();
        var frame = (ulong)(frameSeconds * 1e9);
        for (var frames = 0; !hasCome(); frames++)
        {
            Assert.True(frames < 5000, "Nothing came.");
            game.Step(frameSeconds);
            if (!hasCome())
            {
                now += frame;
                game.Runtime.Input.Shown(WindowMouse.Seconds(now));
            }
        }
        var firstPicture = now + frame;
        if (millisecondsAfterItsPicture < 0)
        {
            now += frame / 2;
            Click(mouse, cog, held: 60);
        }
        now = firstPicture;
        game.Runtime.Input.Shown(WindowMouse.Seconds(now));
        if (millisecondsAfterItsPicture >= 0)
        {
            ShowUntil(game, frameSeconds, firstPicture + (ulong)millisecondsAfterItsPicture * Millisecond);
            Click(mouse, cog, held: 60);
        }
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
    }

    /// <summary>
    /// The request for a rating waits for the farm to be left alone, and the player minimises the game before it comes. As he brings
    /// it back he moves the pointer over to the order board and clicks it, at 60 frames a second and in frames of 300 ms: the
    /// request, which would have come on its own while his hand was on its way, waits for the pointer as well, and the click opens
    /// the board. It comes once the board is closed and the farm left alone.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_click_aimed_at_the_board_as_the_game_comes_back_opens_it_and_the_rating_request_waits(float frameSeconds)
    {
        using var game = TestGame.AtLevel(5, player => player.lastRateDate = long.MaxValue, new TestSetup { WindowPixels = new Vector2(1280, 720) });
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        game.LookAt(game.Board.Position);
        var (frame, asked) = ((ulong)(frameSeconds * 1e9), false);
        bool Asks() => game.Shows("review_Later");
        void Play(ulong milliseconds, Func<double, Vector2>? pointerAt = null)
        {
            for (var (from, until) = (now, now + milliseconds * Millisecond); now + frame <= until; now += frame)
            {
                if (pointerAt != null)
                {
                    Move(mouse, pointerAt((now - from) / (double)(until - from)));
                }
                game.Step(frameSeconds);
                // The test game's device only counts its prompts: its request is the one that a desktop shows.
                if (!asked && game.Review.Prompts > 0)
                {
                    asked = true;
                    new LocalReview().LaunchFlow();
                }
                game.Runtime.Input.Shown(WindowMouse.Seconds(now + frame));
            }
        }
        Play(1000);
        var (board, away) = (game.PointOf(game.Board), game.PointOf(game.Board) + new Vector2(-400, -200));
        Move(mouse, away);
        game.Player.lastRateDate = 0;
        Velkaro.Services.Review.ReviewService.Reviewer.ShowRateUs(onViewHideAction: null);
        Play(3000);
        Assert.False(Asks());

        game.Runtime.SetFocus(false);
        game.Runtime.SetPaused(true);
        now += 60_000 * Millisecond;
        game.Runtime.SetPaused(false);
        game.Runtime.SetFocus(true);
        Play(3500, pointerAt: share => Vector2.Lerp(away, board, (float)share));
        Click(mouse, board, held: 60);
        Play(1000);
        Assert.True(game.Shows<UI_OrderBoard>() && !Asks(), "The request took the click aimed at the board.");

        Click(mouse, game.PointOf(Assert.Single(game.Widgets<CloseButton>())), held: 60);
        Play(2000 + (ulong)(2000 * Attention.LookAboutSeconds));
        Assert.True(Asks());
    }

    /// <summary>
    /// Henry's talk comes by itself while the player holds the news button down, and waits for his hand; the release opens the news,
    /// at 60 frames a second and in frames of 300 ms. The talk does not come over the news, where it would take the taps meant for
    /// it: it waits until the player has closed the news with a quick double click on its OK, and then shows its first line, which
    /// the second press of the double click, aimed at the news, leaves unread. A click once it has been seen reads on.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_talk_that_comes_as_the_news_button_is_held_waits_until_the_news_is_closed(float frameSeconds)
    {
        using var game = InWindow(14, 1280, 720);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var (box, mouse, talk) = (game.Screens.dialogueManager, new WindowMouse(game.Runtime.Input, () => 1), game.Screens.tutorial.dialogues[12]);
        bool Says(int line) => game.VisibleTexts.Contains(LanguageManager.Text(talk.sentences[line]));
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
        var news = game.PointOf("News");

        Press(mouse, news);
        ShowUntil(game, frameSeconds, now + (ulong)(2000 * frameSeconds) * Millisecond);
        game.Screens.tutorial.TriggerDialogue(12);
        Release(mouse, news);
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
        Assert.True(game.Shows<UI_News>());
        Assert.False(box.Active, "Henry's talk came over the news.");

        DoubleClick(game, mouse, game.PointOf("shell_Ok"), frameSeconds, held: 60, apart: 160);
        Assert.False(game.Shows<UI_News>());
        Assert.True(box.Active && Says(0), $"The talk's first line was read on unseen: {string.Join(" | ", game.VisibleTexts)}");

        Click(mouse, Display.Center, held: 60);
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
        Assert.True(Says(1));
    }

    /// <summary>
    /// Henry talks, and the player reads his first line and double-clicks to read on, at 60 frames a second and in frames of 300 ms,
    /// or clicks again 0.3 s after, before the picture of the next line can have come in such frames: the next line shows, and the
    /// second press, aimed before it showed, leaves it open. A click once it has been seen reads on.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 160)]
    [InlineData(SlowFrame, 160)]
    [InlineData(SlowFrame, 300)]
    public void The_second_press_of_a_quick_double_click_leaves_the_line_that_the_first_opened(float frameSeconds, int millisecondsApart)
    {
        using var game = TestGame.AtLevel(14);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var box = game.Screens.dialogueManager;
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var talk = game.Screens.tutorial.dialogues[0];
        box.StartDialogue(DialogueManager.NoStory, talk, DialogueManager.DIALOGUE_TYPE.CUSTOMDIALOGUE, Visitor.None);
        ShowUntil(game, frameSeconds, now + 2000 * Millisecond);
        var spot = Display.Center + new Vector2(300, 100);
        bool Says(int line) => game.VisibleTexts.Contains(LanguageManager.Text(talk.sentences[line]));
        Assert.True(box.Active && Says(0));

        DoubleClick(game, mouse, spot, frameSeconds, held: 60, apart: (ulong)millisecondsApart);
        Assert.True(box.Active && Says(1), $"The line was closed unread: {string.Join(" | ", game.VisibleTexts)}");

        Click(mouse, spot, held: 60);
        ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
        Assert.True(Says(2));
    }

    /// <summary>
    /// Mike has bought the loaf, and the player, whose hand has rested since, taps the ripe wheat a few seconds later and again
    /// 0.3 s after, in frames of 30 a second: the sickle comes, and the guide's talk that follows the first deal does not come over
    /// the taps to take them as clicks that read it on and close it unread. It comes once the farm has been left alone, at its
    /// first line, and a click once it can be read brings the next: none of its lines is lost.
    /// </summary>
    [Fact]
    public void Taps_on_the_wheat_a_few_seconds_after_the_first_deal_open_the_sickle_and_the_guide_s_talk_waits()
    {
        const float frame = 1 / 30f;
        using var game = AfterTheFirstDeal();
        var (box, field) = (game.Screens.dialogueManager, game.Grid.Elements.OfType<HarvestGround>().First(field => field.readyToHarvest));
        var (mouse, spot) = (new WindowMouse(game.Runtime.Input, () => 1), game.PointOf(field));
        Assert.Equal(field.Node, (HitTest.Topmost(spot) as Component)?.Node);

        ShowUntil(game, frame, now + 4400 * Millisecond);
        DoubleClick(game, mouse, spot, frame, held: 20, apart: 300);
        Assert.True(game.Shows("Sickle") && !box.Active, $"The taps went to the guide's talk, at {game.Scene.tutorial.Step}.");
        Assert.Equal(TutStep.CustomerServed, game.Scene.tutorial.Step);

        Click(mouse, QuickHandViewTests.Grass(game), held: 20);
        ShowUntil(game, frame, now + 2 * (ulong)(Attention.LookAboutSeconds * 1000) * Millisecond);
        Assert.True(box.Active && game.Shows("tutoDial_FirstDeal1"));

        ShowUntil(game, frame, now + 1500 * Millisecond);
        Click(mouse, spot, held: 60);
        ShowUntil(game, frame, now + 1500 * Millisecond);
        Assert.True(game.Shows("tutoDial_FirstDeal2"), "The guide's talk closed before its second line.");
    }

    /// <summary>
    /// The feed mill is placed and the lesson glides the view to Mike by itself, and on with him as he walks in. The player, his
    /// mouse resting on the mill, clicks it 0.3 s apart, from before he can have taken the glide in or once the view follows Mike,
    /// at 60 frames a second, in frames of 100 ms as software drawing makes them and in frames of 300 ms: each press goes to the
    /// mill or to nothing, never to what the glide slid under the pointer.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 0)]
    [InlineData(1 / 60f, 200)]
    [InlineData(1 / 60f, 450)]
    [InlineData(0.1f, 1200)]
    [InlineData(SlowFrame, 0)]
    [InlineData(SlowFrame, 300)]
    public void Quick_clicks_on_the_feed_mill_as_the_lesson_glides_to_mike_go_to_the_mill_or_to_nothing(float frameSeconds, int afterMilliseconds)
    {
        var (landed, mill) = ClickTheMillAsTheLessonGlides(frameSeconds, afterMilliseconds);

        Assert.Equal(4, landed.Count);
        Assert.All(landed, press => Assert.True(press.LetGo || Answering(press.On) == mill, $"A press went to {Answering(press.On)}."));
    }

    /// <summary>
    /// The same, with a mouse that comes to the spot only as the player clicks, the first click made once he has seen the glide
    /// carry the mill away and the ground slide there a moment before: it does nothing.
    /// </summary>
    [Fact]
    public void A_click_on_what_the_lesson_s_glide_slid_under_the_pointer_a_moment_before_does_nothing()
    {
        var (landed, _) = ClickTheMillAsTheLessonGlides(1 / 60f, afterMilliseconds: 700, restsOnIt: false);

        Assert.True(landed[0].LetGo, $"The press went to {Answering(landed[0].On) ?? "the ground"}.");
    }

    /// <summary>
    /// The guide's arrow shows the next lesson and the lesson glides the view there over a covered farm. The player clicks the coop
    /// as it is drawn, well after he can have seen the glide set off, at 60 frames a second and in frames of 300 ms: the press goes
    /// to what the picture showed under it, never to the cover, and the lesson goes on once his hand rests. Where the coop slid
    /// under the pointer only in the last moment, the press goes to nothing, as it does in any glide the game makes by itself.
    /// </summary>
    [Theory]
    [InlineData(TutStep.ToCoop, 1 / 60f, 700, false)]
    [InlineData(TutStep.ToCoop, 1 / 60f, 1100, false)]
    [InlineData(TutStep.ToCoop, SlowFrame, 800, false)]
    [InlineData(TutStep.ChickensBought, 1 / 60f, 700, false)]
    [InlineData(TutStep.ChickensBought, SlowFrame, 1100, false)]
    [InlineData(TutStep.ToCoop, 1 / 60f, 700, true)]
    public void A_click_as_the_lesson_glides_to_its_next_step_goes_to_what_the_hand_saw_under_it(TutStep step, float frameSeconds,
        int afterMilliseconds, bool slidThere)
    {
        using var game = TestGame.New(new TestSetup { WindowPixels = new Vector2(1280, 720) });
        new TutorialPlayer(game).PlayTo(step);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var cover = game.Screens.cutSceneBlocker;
        for (var frames = 0; !cover.Active; frames++)
        {
            Assert.True(frames < 2000, $"The lesson did not glide on from {step}.");
            ShowUntil(game, frameSeconds, now + (ulong)(frameSeconds * 1e9));
        }
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        var coop = game.Element<GridElementLogic>(GridElement.ChickenCoop);
        bool onCoop(Behaviour? hit) => hit?.FindAbove<GridElementLogic>() == coop || hit?.FindAbove<TutorialCoopCover>() != null;
        // The hand aims by the picture a moment (300 ms) before the press, and the press goes where that and the last agree.
        const int aimsBy = 300;
        ShowUntil(game, frameSeconds, now + (ulong)(afterMilliseconds - aimsBy) * Millisecond);
        var middle = game.PointOf(coop);
        var aimed = PointsOnBeneathTheCover(game, middle, onCoop);
        ShowUntil(game, frameSeconds, now + aimsBy * Millisecond);
        Assert.True(cover.Active, "The glide was over before the click.");
        var drawn = PointsOnBeneathTheCover(game, middle, onCoop);
        var spot = (slidThere ? drawn.Except(aimed) : drawn.Intersect(aimed)).MinBy(point => Vector2.Distance(point, middle));

        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        Click(mouse, spot, held: 60);
        ShowUntil(game, frameSeconds, now + 500 * Millisecond);

        var press = Assert.Single(landed);
        Assert.True(slidThere ? press.LetGo : !press.LetGo && onCoop(press.On), $"The press went to {(press.LetGo ? "nothing" : press.On)}.");
        // Whatever the click opened closes at a click on the grass; the lesson waits for that, and for the hand to rest.
        Click(mouse, QuickHandViewTests.Grass(game), held: 60);
        ShowUntil(game, frameSeconds, now + 4 * (ulong)(Attention.ViewRestSeconds * 1000 + LessonGlideMilliseconds) * Millisecond);
        Assert.True(game.Scene.tutorial.Step > step, $"The lesson stayed at {game.Scene.tutorial.Step}: {string.Join(" | ", game.VisibleTexts)}");
    }

    /// <summary>
    /// While the orders wait for level four the feed mill rises out of view, and once the player's hand and pointer have rested the
    /// view turns to it by itself, over the open farm. He clicks ripe wheat where he saw it, before he can have taken the glide in
    /// at 60 frames a second, or later in frames of 300 ms: the press goes to the wheat, whose sickle opens, and the view does not
    /// go on to the mill from under him. A click where the wheat slid only in the last moment does not reach it.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 200, false)]
    [InlineData(SlowFrame, 800, false)]
    [InlineData(SlowFrame, 1100, false)]
    [InlineData(1 / 60f, 700, true)]
    public void A_click_on_wheat_as_the_view_turns_to_a_risen_building_goes_to_what_the_hand_saw_under_it(float frameSeconds,
        int afterMilliseconds, bool slidThere)
    {
        using var game = TestGame.AtLevel(3, player => player.PlayerSTATS.TutSteps = (int)TutStep.CallTruck,
            new TestSetup { WindowPixels = new Vector2(1280, 720) });
        var (mill, camera) = (game.Element<ProductionBuilding>(GridElement.FeedMill), game.View.trCameraCarrier);
        game.PlayUntil(() => game.Screens.arrowGo.Active && !game.View.cameraLocked);
        game.Skip(TimeSpan.FromMinutes(10));
        var field = game.Grid.Elements.OfType<HarvestGround>().Where(field => field.readyToHarvest)
            .MaxBy(field => Vector3.Distance(field.Position, mill.Position))!;
        game.LookAt(field.Position);
        QuickHandViewTests.Tap(game, QuickHandViewTests.Grass(game));
        mill.Record.BuyTime = 1;
        game.PlayUntil(() => mill.IsReadyToUnwrap);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var (still, onStill) = (camera.Position, PointsOn(field));
        for (var frames = 0; camera.Position == still; frames++)
        {
            Assert.True(frames < 2000, "The view did not turn to the mill.");
            ShowUntil(game, frameSeconds, now + (ulong)(frameSeconds * 1e9));
        }
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        // The hand aims by the still view before it can have taken the glide in, and later by the picture a moment (300 ms) before.
        const int aimsBy = 300;
        var aimed = afterMilliseconds < aimsBy ? onStill : null;
        ShowUntil(game, frameSeconds, now + (ulong)Math.Max(afterMilliseconds - aimsBy, 0) * Millisecond);
        aimed ??= PointsOn(field);
        ShowUntil(game, frameSeconds, now + (ulong)Math.Min(afterMilliseconds, aimsBy) * Millisecond);
        Assert.True(Vector3.Distance(camera.Position, game.View.InSight(mill.Position)) > 1, "The glide was over before the click.");
        var middle = new Vector2(aimed.Average(point => point.X), aimed.Average(point => point.Y));
        var spot = (slidThere ? PointsOn(field).Except(aimed) : aimed).MinBy(point => Vector2.Distance(point, middle));

        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        Click(mouse, spot, held: 60);
        ShowUntil(game, frameSeconds, now + 2000 * Millisecond);

        var press = Assert.Single(landed);
        Assert.True(slidThere != (!press.LetGo && Answering(press.On) == field), $"The press went to {(press.LetGo ? "nothing" : press.On)}.");
        Assert.Equal(!slidThere, game.Shows<UI_HarvestGatherLogic>());
        Assert.True(Vector3.Distance(camera.Position, game.View.InSight(mill.Position)) > 1, "The view went on to the mill.");
    }

    /// <summary>
    /// The points of a square about the middle where what is drawn topmost in the world is the element's, and no widget but the
    /// lesson's cover lies over it.
    /// </summary>
    private static HashSet<Vector2> PointsOnBeneathTheCover(TestGame game, Vector2 middle, Func<Behaviour, bool> isElements) =>
        [.. from x in Enumerable.Range(-15, 31)
            from y in Enumerable.Range(-15, 31)
            let point = middle + new Vector2(x, y) * 10
            where HitTest.All(point) is [var cover, BoxCollider collider, ..] && cover == game.Screens.cutSceneBlocker
                && isElements(collider)
            select point];

    /// <summary>
    /// Plays the lesson from the feed mill's purchase to Mike's call, in frames of that length, rests the mouse where the mill lies
    /// before the view sets off to Mike, if asked, and clicks there four times 0.3 s apart, beginning so long after it set off:
    /// where the presses landed.
    /// </summary>
    private (List<PressLanding> Landed, ProductionBuilding Mill) ClickTheMillAsTheLessonGlides(float frameSeconds, int afterMilliseconds,
        bool restsOnIt = true)
    {
        using var game = TestGame.New(new TestSetup { WindowPixels = new Vector2(1280, 720) });
        new TutorialPlayer(game).PlayTo(TutStep.FeedMillBought);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        var (camera, mill) = (game.View.trCameraCarrier, game.Element<ProductionBuilding>(GridElement.FeedMill));
        var oneFrame = (ulong)(frameSeconds * 1e9);
        for (var frames = 0; game.Scene.tutorial.Step != TutStep.ServeCustomer && frames < 2000; frames++)
        {
            ShowUntil(game, frameSeconds, now + oneFrame);
        }
        var (still, spot) = (camera.Position, SpotOn(mill));
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        if (restsOnIt)
        {
            Move(mouse, spot);
        }
        for (var frames = 0; camera.Position == still && frames < 2000; frames++)
        {
            ShowUntil(game, frameSeconds, now + oneFrame);
        }
        Assert.NotEqual(still, camera.Position);

        ShowUntil(game, frameSeconds, now + (ulong)afterMilliseconds * Millisecond);
        for (var click = 0; click < 4; click++)
        {
            var start = now;
            Click(mouse, spot, held: 60);
            now = start;
            ShowUntil(game, frameSeconds, start + 300 * Millisecond);
        }
        ShowUntil(game, frameSeconds, now + 3000 * Millisecond);
        return (landed, mill);
    }

    /// <summary>A point of the window at which a press lands on the building, clear of what is drawn over it.</summary>
    private static Vector2 SpotOn(GridElementLogic element)
    {
        var middle = Camera.Main!.WorldToScreen(element.Position);
        return PointsOn(element).MinBy(point => Vector2.Distance(point, middle));
    }

    /// <summary>The points of a square about the building where a press lands on it, clear of what is drawn over it.</summary>
    private static HashSet<Vector2> PointsOn(GridElementLogic element)
    {
        var middle = Camera.Main!.WorldToScreen(element.Position);
        return [.. Enumerable.Range(0, 31 * 31).Select(i => middle + new Vector2(i % 31 - 15, i / 31 - 15) * 10)
            .Where(point => Answering(HitTest.Topmost(point)) == element)];
    }

    /// <summary>
    /// At the first start of a grown farm the consent sheet lies over the farm, and the windows of the start wait behind it, the fair
    /// first and the tool trail after it. The player answers the sheet and clicks the cog beside it 0.15 s later, at 60 frames a
    /// second or in frames of 300 ms: the fair's window, which came by itself as the sheet went, was not there when his hand set
    /// off, and his click does nothing to it. So for the tool trail's window, which comes as he closes the fair's. A click made once
    /// he has seen a window goes to it.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(SlowFrame)]
    public void A_click_just_after_the_consent_or_a_window_of_the_start_is_closed_does_not_reach_the_window_that_came_next(float frameSeconds)
    {
        using var game = new TestGame(
            new TestSetup { KeepsOffersOpen = true, KeepsRoadmapsOpen = true, Clock = new VirtualClock { Now = new(2027, 1, 1, 20, 0, 0, TimeSpan.Zero) } },
            (folder, clock) => PreparedFarms.AtLevel(40, folder, clock));
        game.PlayUntil(() => MainSceneLogic.instance is { IsDeployed: true } && game.Screens.uI_InstantPopUpManager.allPopUpsSeen);
        InstantPopUpBase Window(PopUpType type) => game.Screens.uI_InstantPopUpManager.PopUps.Single(entry => entry.PopUpType == type).popUpBase;
        var (fair, tools) = (Window(PopUpType.LIVE_OPS_ROADMAP_FAIR), Window(PopUpType.LIVE_OPS_ROADMAP_TOOL));
        Assert.True(SystemSheet.IsOpen && fair.Active && tools.Active);
        var cogBox = ScreenExtent.Box(game.Widget("Settings"));
        var cog = (cogBox.Min + cogBox.Max) / 2;
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);

        Vector2 Close() => game.PointOf(game.Widget<CloseButton>());
        foreach (var (closing, next) in new (Func<Vector2> Button, InstantPopUpBase Next)[] { (() => game.PointOf("consent_Refuse"), fair), (Close, tools) })
        {
            var start = now;
            Click(mouse, closing(), held: 60);
            now = start;
            ShowUntil(game, frameSeconds, start + 210 * Millisecond);
            Click(mouse, cog, held: 60);
            ShowUntil(game, frameSeconds, start + 1500 * Millisecond);
            Assert.True(landed[^1].LetGo, $"The press went to {landed[^1].On}.");
            Assert.True(next.Active && next.Alpha == 1 && game.Widget<CloseButton>().IsInside(next));
        }

        Click(mouse, Close(), held: 60);
        ShowUntil(game, frameSeconds, now + 1000 * Millisecond);
        Assert.False(tools.Active);
    }

    /// <summary>
    /// Brings the stall under the second point, behind what is drawn there, and clicks the two points so far apart from release to
    /// press, playing on in frames of that length: where the presses landed.
    /// </summary>
    private List<PressLanding> ClickTwiceOverTheStall(TestGame game, Vector2 first, Vector2 second, int millisecondsApart, ulong held,
        float frameSeconds)
    {
        BringUnder(game, game.Element<Market>(), second);
        game.Play(0.5f);
        var mouse = new WindowMouse(game.Runtime.Input, () => 1);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        Click(mouse, first, held);
        now += (ulong)millisecondsApart * Millisecond;
        Click(mouse, second, held);
        PlayOut(game, frameSeconds, atLeast: 1);
        return landed;
    }

    /// <summary>Moves the view so that the element lies under that point of the window, behind whatever is drawn there.</summary>
    private static void BringUnder(TestGame game, GridElementLogic element, Vector2 point)
    {
        var behind = game.View.GetCamera().ScreenToGround(point)!.Value;
        game.LookAt(game.View.trCameraCarrier.Position + element.Position - behind);
    }

    /// <summary>
    /// Looks past a tree at the farm's rock, so that a tap on the rock turns the view a long way to it, lists where presses land, and
    /// gives a mouse that clicks as the window hears it.
    /// </summary>
    private static (Obstacle Rock, Obstacle Tree, Vector2 Spot, List<PressLanding> Landed, WindowMouse Mouse) RockOffTheMiddle(TestGame game)
    {
        var rock = game.Element<Obstacle>();
        var tree = Node.FindAll<Obstacle>().Single(tree => Vector3.Distance(tree.Position, new Vector3(-20, 0, 170)) < 1);
        game.LookAt(tree.Position + (tree.Position - rock.Position) * 0.4f);
        var landed = new List<PressLanding>();
        game.Runtime.Input.Landed += landed.Add;
        return (rock, tree, game.PointOf(rock), landed, new WindowMouse(game.Runtime.Input, () => 1));
    }

    /// <summary>Plays until the game has taken all the input, a press or a release a frame, and for as long again as asked.</summary>
    private static void PlayOut(TestGame game, float frameSeconds, float atLeast = 0)
    {
        var played = 0f;
        for (; game.Runtime.Input.HasWaiting || played < atLeast; played += frameSeconds)
        {
            game.Step(frameSeconds);
        }
    }

    /// <summary>Plays slow frames as the window does, each picture put on the screen as its frame ends on the system's clock.</summary>
    private void Show(TestGame game, int frames)
    {
        for (; frames > 0; frames--)
        {
            game.Step(SlowFrame);
            now += (ulong)(SlowFrame * 1000) * Millisecond;
            game.Runtime.Input.Shown(WindowMouse.Seconds(now));
        }
    }

    /// <summary>
    /// Plays frames as the window does, each picture put on the screen as its frame ends, until the system's clock reads the time;
    /// each picture is shown to the watcher, with when it came.
    /// </summary>
    private void ShowUntil(TestGame game, float frameSeconds, ulong until, Action<ulong>? watch = null)
    {
        var frame = (ulong)(frameSeconds * 1e9);
        for (; now + frame <= until; now += frame)
        {
            game.Step(frameSeconds);
            game.Runtime.Input.Shown(WindowMouse.Seconds(now + frame));
            watch?.Invoke(now + frame);
        }
        now = until;
    }

    /// <summary>The thing that answers a press at the hit, a building rather than its box.</summary>
    private static object? Answering(Behaviour? hit) => (object?)hit?.FindAbove<IClickable>() ?? hit;

    private void DoubleClick(WindowMouse mouse, Vector2 point)
    {
        Click(mouse, point, held: 80);
        now += 80 * Millisecond;
        Click(mouse, point, held: 80);
    }

    /// <summary>
    /// The presses and releases of the first button, made so many milliseconds after the hand's start, as the window reads them
    /// all at once, later: the X server tells each one's time, and the library stamps them all with the time of reading.
    /// </summary>
    private void ReadLate(WindowMouse mouse, XButtonTimes times, ulong hand, ulong readAfter, params (bool Press, Vector2 Point, ulong After)[] buttons)
    {
        now = hand + readAfter * Millisecond;
        foreach (var (press, point, after) in buttons)
        {
            times.Heard(press ? XPress : XRelease, 1, ServerTime(hand + after * Millisecond), taken: true, WindowMouse.Seconds(now)!.Value);
            mouse.Handle(Button(press ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, point));
        }
    }

    /// <summary>The X server's clock in milliseconds at a time of the system's: it started long after the library's.</summary>
    private static ulong ServerTime(ulong nanoseconds) => nanoseconds / Millisecond - 40_000;

    /// <summary>
    /// A new farm in a window of 1280 x 720, its lesson played on to Mike's first deal with the wheat ripe, and the input on the
    /// window's clock.
    /// </summary>
    private TestGame AfterTheFirstDeal()
    {
        var game = TestGame.New(new TestSetup { WindowPixels = new Vector2(1280, 720) });
        var player = new TutorialPlayer(game);
        player.PlayTo(TutStep.ServeCustomer);
        game.Skip(TimeSpan.FromMinutes(10));
        player.PlayTo(TutStep.CustomerServed);
        game.Runtime.Input.Clock = () => WindowMouse.Seconds(now)!.Value;
        return game;
    }

    /// <summary>Two clicks at one spot, the second pressed so many milliseconds after the first, and then two seconds of play.</summary>
    private void DoubleClick(TestGame game, WindowMouse mouse, Vector2 spot, float frameSeconds, ulong held, ulong apart)
    {
        var start = now;
        Click(mouse, spot, held);
        now = start;
        ShowUntil(game, frameSeconds, start + apart * Millisecond);
        Click(mouse, spot, held);
        ShowUntil(game, frameSeconds, start + 2000 * Millisecond);
    }

    /// <summary>Queues a press and its release, <paramref name="held"/> milliseconds apart, as the system stamps them.</summary>
    private void Click(WindowMouse mouse, Vector2 point, ulong held)
    {
        Press(mouse, point);
        now += held * Millisecond;
        Release(mouse, point);
    }

    private void Press(WindowMouse mouse, Vector2 point)
    {
        Move(mouse, point);
        mouse.Handle(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, point));
    }

    private void Move(WindowMouse mouse, Vector2 point)
    {
        var pixel = Pixel(point);
        mouse.Handle(new SDL_Event { motion = new() { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, timestamp = now, x = pixel.X, y = pixel.Y } });
    }

    /// <summary>Presses at one point and drags to the other in ten steps of 10 ms, as a quick hand does, and lets go there.</summary>
    private void Stroke(WindowMouse mouse, Vector2 from, Vector2 to)
    {
        Press(mouse, from);
        for (var step = 1; step <= 10; step++)
        {
            now += 10 * Millisecond;
            Move(mouse, Vector2.Lerp(from, to, step / 10f));
        }
        Release(mouse, to);
    }

    private void Release(WindowMouse mouse, Vector2 point) => mouse.Handle(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, point));

    private static Vector2 Pixel(Vector2 point) => new Vector2(point.X, Display.Height - point.Y) * Display.PixelsPerUnit;

    private SDL_Event Button(SDL_EventType type, Vector2 point) => new()
    {
        button = new() { type = type, timestamp = now, button = (byte)SDLButton.SDL_BUTTON_LEFT, x = Pixel(point).X, y = Pixel(point).Y },
    };

    /// <summary>A board of one layout whatever it shows: a button in its middle, which every board names alike.</summary>
    private sealed class Board(string name, List<string> heard) : Screen
    {
        public Action? Sent { get; set; }

        protected override Widget Build() => new Widget { new Pad(() => { heard.Add(name); Sent?.Invoke(); }).Sized(300, 150).Named("Send") };
    }

    private sealed class Pad(Action clicked) : Widget, IClickable
    {
        public void OnPointerClick(PointerEvent eventData) => clicked();
    }

    private sealed class House : Component, IClickable
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEvent eventData) => Clicks++;
    }

    #region A tap has one double

    /// <summary>
    /// The guide's talk after the first deal is read to its last line, and a click on the ripe wheat closes it. A quick double tap
    /// there follows hard on the click's heels: its first press is the double of the click that closed the talk and does nothing,
    /// but its second is a tap of its own, which brings the sickle, rather than be lost with the first while the view goes off to
    /// the feed mill's gift.
    /// </summary>
    [Fact]
    public void A_double_tap_on_the_wheat_hard_on_the_click_that_closes_the_guide_s_last_line_brings_the_sickle()
    {
        const float frameSeconds = 1 / 30f;
        using var game = AfterTheFirstDeal();
        var field = game.Grid.Elements.OfType<HarvestGround>().Where(field => field.readyToHarvest)
            .MinBy(field => Vector2.Distance(game.PointOf(field), Display.Center))!;
        var (mouse, spot, landed) = (new WindowMouse(game.Runtime.Input, () => 1), game.PointOf(field), new List<PressLanding>());
        for (var waited = 0; !game.Shows("tutoDial_FirstDeal2") && waited < 100; waited++)
        {
            // The talk is read on once the player can have seen it: a click made as it comes in goes to the wheat beneath.
            if (game.Shows("tutoDial_FirstDeal1") && !game.Runtime.Input.IsTooSoonAt(spot))
            {
                Click(mouse, spot, held: 60);
            }
            ShowUntil(game, frameSeconds, now + 1500 * Millisecond);
        }
        game.Runtime.Input.Landed += landed.Add;

        var closing = now;
        Click(mouse, spot, held: 60);
        now = closing;
        ShowUntil(game, frameSeconds, closing + 100 * Millisecond);
        DoubleClick(game, mouse, spot, frameSeconds, held: 20, apart: 150);

        Assert.False(game.Shows<DialogueManager>());
        Assert.Equal([true, false], landed.Skip(1).Select(press => press.LetGo));
        Assert.Same(field, Answering(landed[^1].On));
        Assert.True(game.Shows("Sickle"));
    }

    #endregion
}
