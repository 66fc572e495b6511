namespace Quillmoor.Game.Tests;

/// <summary>
/// The lesson moves the view over the open farm only once the player's hand has rested: a player taps on at a quick pace, then
/// stops, and the view stays where he saw it until 2.5 s after his last press.
/// </summary>
public sealed class QuickHandViewTests
{
    private const int Taps = 10;

    /// <summary>Frames between one quick tap and the next, 0.3 s.</summary>
    private const int FramesBetweenTaps = 18;

    /// <summary>Frames of the rest after the last tap that the view must still keep: with the tap's own two, 2.4 s.</summary>
    private const int RestFrames = 142;

    /// <summary>Where no chore of the lesson's is in view.</summary>
    private static readonly Vector3 Away = new(60, 0, -60);

    /// <summary>
    /// After the feed mill is placed the lesson takes the view to the guide, over the covered farm, and calls Mike in. The player
    /// taps on, on the cover and then on the farm: the view follows Mike over the open farm only once the hand has rested, and a
    /// press ends the follow where the view stands.
    /// </summary>
    [Fact]
    public void After_the_feed_mill_is_placed_the_view_follows_mike_only_once_the_hand_rests_and_stops_at_a_press()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.FeedMillBought);
        var camera = game.View.trCameraCarrier;
        game.PlayUntil(() => game.Screens.cutSceneBlocker.Active);
        Tap(game, Display.Center);
        game.PlayUntil(() => game.Scene.tutorial.Step == TutStep.ServeCustomer);

        AssertHeldUnderAQuickHand(game);
        var mike = game.Find<NPCVisitor>();
        game.PlayUntil(() => Vector3.Distance(camera.Position, game.View.InSight(mike.Node.Position)) < 1);
        Tap(game, Grass(game));
        var stopped = camera.Position;
        game.Play(3);

        Assert.True(Vector3.Distance(camera.Position, stopped) < 0.5f, "The view went on following Mike after a press.");
        Assert.True(game.Shows("tutoDial_haveAVisitor"));
    }

    /// <summary>
    /// After the feed mill is placed Mike is called in over the open farm, while the player's fingers rest but his pointer moves
    /// about the farm, aiming, for a long while: the view stays under it. Once the pointer rests too the view goes to Mike, and a
    /// move of the pointer ends the follow where the view stands.
    /// </summary>
    [Fact]
    public void After_the_feed_mill_is_placed_the_view_follows_mike_only_once_the_pointer_rests_and_stops_at_its_move()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.FeedMillBought);
        var camera = game.View.trCameraCarrier;
        game.PlayUntil(() => game.Scene.tutorial.Step == TutStep.ServeCustomer);
        var (held, farthest, grass) = (camera.Position, 0f, Grass(game));

        for (var frame = 0; frame < 3 * RestFrames; frame++)
        {
            game.Runtime.Input.Move(grass + new Vector2(MathF.Sin(frame / 20f), MathF.Cos(frame / 30f)) * 200);
            game.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, held));
        }
        Assert.True(farthest < 0.5f, $"The view moved {farthest:0.0} from under the aiming pointer.");

        game.PlayUntil(() => Vector3.Distance(camera.Position, held) > 2, limitSeconds: 2 * (float)Attention.ViewRestSeconds);
        game.Runtime.Input.Move(grass + new Vector2(100, 0));
        game.Step();
        var stopped = camera.Position;
        game.Play(2);
        Assert.True(Vector3.Distance(camera.Position, stopped) < 0.5f, "The view went on following Mike under a moving pointer.");
        Assert.True(game.Shows("tutoDial_haveAVisitor"));
    }

    /// <summary>
    /// The feed mill is dropped from the build menu, which stays open with the view on the mill. The player keeps his fingers off
    /// the buttons but moves the pointer about for a long while, aiming: the lesson leaves the open menu and the view to him, and
    /// covers nothing. Once the pointer rests too, the view goes to the guide, the menu closes and Mike is called in.
    /// </summary>
    [Fact]
    public void After_the_feed_mill_is_dropped_the_lesson_leaves_the_open_menu_and_the_view_to_a_pointer_that_aims()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.FeedMillBought);
        var camera = game.View.trCameraCarrier;
        game.Play(1);
        var (held, farthest, covered) = (camera.Position, 0f, false);

        for (var frame = 0; frame < 3 * RestFrames; frame++)
        {
            game.Runtime.Input.Move(Display.Center + new Vector2(MathF.Sin(frame / 20f), MathF.Cos(frame / 30f)) * 200);
            game.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, held));
            covered |= game.Screens.cutSceneBlocker.Active;
        }
        Assert.True(game.BuildMenu.isPanelActive && !covered, "The lesson took the build menu or the farm from under the aiming pointer.");
        Assert.True(farthest < 0.5f, $"The view moved {farthest:0.0} from under the aiming pointer.");

        game.PlayUntil(() => game.Scene.tutorial.Step == TutStep.ServeCustomer, limitSeconds: 2 * (float)Attention.ViewRestSeconds);
        Assert.False(game.BuildMenu.isPanelActive);
    }

    /// <summary>
    /// While the orders wait for level four, the feed mill rises out of view and the view turns to it once the hand rests; a press
    /// on the way stops the view, which goes on only when the hand has rested again, and the mill is unwrapped.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_the_view_goes_to_a_risen_building_only_once_the_hand_rests_and_again_after_a_press_on_the_way()
    {
        using var game = TestGame.AtLevel(3, player => player.PlayerSTATS.TutSteps = (int)TutStep.CallTruck);
        var (mill, camera) = (game.Element<ProductionBuilding>(GridElement.FeedMill), game.View.trCameraCarrier);
        game.PlayUntil(() => game.Screens.arrowGo.Active && !game.View.cameraLocked);
        game.LookAt(Away);

        AssertHeldUnderAQuickHand(game, afterFirstTap: () => mill.Record.BuyTime = 1);
        // Its first press stops the view on its way.
        AssertHeldUnderAQuickHand(game);
        game.PlayUntil(() => Vector3.Distance(camera.Position, game.View.InSight(mill.Position)) < 1);
        game.Tap(mill);

        Assert.False(mill.IsUnderConstruction);
    }

    /// <summary>
    /// While the orders wait for level four the feed mill rises out of view of a player whose hand has long rested on a field that
    /// he is about to tap: the view stays where he aimed for the few seconds that a player takes to act on what he saw, his tap
    /// opens the field, and the view turns to the mill once his hand has rested again.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_a_building_that_rises_out_of_view_leaves_the_view_to_a_tap_aimed_before()
    {
        using var game = TestGame.AtLevel(3, player => player.PlayerSTATS.TutSteps = (int)TutStep.CallTruck);
        var (mill, camera) = (game.Element<ProductionBuilding>(GridElement.FeedMill), game.View.trCameraCarrier);
        game.PlayUntil(() => game.Screens.arrowGo.Active && !game.View.cameraLocked);
        var field = game.Grid.Elements.OfType<HarvestGround>().MaxBy(field => Vector3.Distance(field.Position, mill.Position))!;
        game.LookAt(field.Position);
        Tap(game, Grass(game));
        game.Play(2 * (float)Attention.LookAboutSeconds);
        var held = camera.Position;

        mill.Record.BuyTime = 1;
        game.PlayUntil(() => mill.IsReadyToUnwrap);
        game.Play((float)Attention.LookAboutSeconds - 1);
        Assert.True(Vector3.Distance(camera.Position, held) < 0.5f, "The view turned to the mill from under the aimed tap.");
        game.Tap(field);
        Assert.True(game.Shows<UI_HarvestGatherLogic>(), "The tap did not open the field.");

        Tap(game, Grass(game));
        game.PlayUntil(() => Vector3.Distance(camera.Position, game.View.InSight(mill.Position)) < 1,
            limitSeconds: 3 * (float)Attention.LookAboutSeconds);
    }

    /// <summary>
    /// The lesson's move to the fields waits for the hand, which meanwhile reaps a field and so takes the lesson past the step: the
    /// view still goes there, and leaves the farm open to the hand rather than covered for a step that has gone.
    /// </summary>
    [Fact]
    public void A_lesson_s_move_that_its_step_has_outrun_leaves_the_farm_open()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.ToFields);

        game.Scene.tutorial.CheckTutorialState((int)TutStep.Reap);
        game.Play(4);

        Assert.False(game.Screens.cutSceneBlocker.Active);
        Assert.True(game.CanTap(game.Grid.Elements.OfType<HarvestGround>().First()));
    }

    /// <summary>
    /// While the orders wait for level four the ripe wheat lies out of view. The player's hand rests on the mouse, and moves the
    /// pointer about the farm for a while, aiming, and then taps: the view stays where he aims all the while, and it turns to the
    /// wheat only once the pointer rests too. A move of the pointer on the way stops it where it is.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_the_view_stays_under_a_pointer_that_aims_and_turns_to_work_only_once_it_rests()
    {
        using var game = TestGame.AtLevel(3, player => player.PlayerSTATS.TutSteps = (int)TutStep.CallTruck);
        var camera = game.View.trCameraCarrier;
        game.PlayUntil(() => game.Screens.arrowGo.Active && !game.View.cameraLocked);
        game.Collect(game.Coop);
        game.Feed(game.Coop);
        game.Skip(TimeSpan.FromMinutes(10));
        game.LookAt(Away);
        var (held, farthest, grass) = (camera.Position, 0f, Grass(game));
        // The tap closes the coop's panel, which would keep the view where it is by itself.
        Tap(game, grass);
        Assert.False(game.Shows<ElementPanel>());

        for (var frame = 0; frame < 3 * RestFrames; frame++)
        {
            game.Runtime.Input.Move(grass + new Vector2(MathF.Sin(frame / 20f), MathF.Cos(frame / 30f)) * 200);
            game.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, held));
        }
        Assert.True(farthest < 0.5f, $"The view moved {farthest:0.0} from under the aiming pointer.");
        Tap(game, grass);

        game.PlayUntil(() => Vector3.Distance(camera.Position, held) > 2, limitSeconds: 6);
        game.Runtime.Input.Move(grass + new Vector2(100, 0));
        game.Step();
        var stopped = camera.Position;
        game.Play(1);
        Assert.True(Vector3.Distance(camera.Position, stopped) < 0.5f, "The view slid on under a moving pointer.");
    }

    /// <summary>
    /// The bakery's gift is unwrapped, and the player's next tap a moment after opens the sickle of a ripe field: the lesson's move
    /// back to the bakery and its page wait while he aims the sickle, with the farm open and the view on the field, and his stroke
    /// reaps. The lesson goes on once his hand has rested.
    /// </summary>
    [Fact]
    public void The_lesson_after_the_bakery_s_gift_waits_for_the_sickle_that_the_next_tap_opened()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.BuildBakery);
        game.Skip(TimeSpan.FromMinutes(10));
        var (bakery, camera) = (game.Element<ProductionBuilding>(GridElement.Bakery), game.View.trCameraCarrier);
        var field = game.Grid.Elements.OfType<HarvestGround>().Where(field => field.readyToHarvest)
            .MinBy(field => Vector3.Distance(field.Position, bakery.Position))!;
        game.LookAt(Vector3.Lerp(bakery.Position, field.Position, 0.5f));
        game.PlayUntil(() => bakery.IsReadyToUnwrap);

        // He aims at the field as he saw it, while the view turns to the gift.
        var aimed = game.PointOf(field);
        Tap(game, game.PointOf(bakery));
        game.Play(0.3f);
        Tap(game, aimed);
        var (covered, sickleGone, near, farthest) = (false, false, Vector3.Distance(camera.Position, field.Position), 0f);
        for (var frame = 0; frame < 2 * 60; frame++)
        {
            game.Step();
            covered |= game.Screens.cutSceneBlocker.Active;
            sickleGone |= !game.Shows("Sickle") || game.Shows<TutorialInfoPanel>();
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, field.Position) - near);
        }
        Assert.False(covered || sickleGone, $"The lesson took the farm or the sickle from under the hand, at {game.Scene.tutorial.Step}.");
        Assert.True(farthest < 0.5f, $"The view slid {farthest:0.0} away from the field.");
        game.Drag(game.FanIcon("Sickle"), field.Position);

        Assert.False(field.readyToHarvest);
        game.PlayUntil(game.Shows<TutorialInfoPanel>);
    }

    /// <summary>
    /// The bakery's gift is unwrapped, and the player's next tap a moment after opens the coop's panel: the lesson's move back to
    /// the bakery and its page wait while that panel is up, however long he looks at it, and come once he has closed it.
    /// </summary>
    [Fact]
    public void The_lesson_after_the_bakery_s_gift_waits_for_the_coop_s_panel_that_the_next_tap_opened()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.BuildBakery);
        var bakery = game.Element<ProductionBuilding>(GridElement.Bakery);
        game.LookAt(Vector3.Lerp(bakery.Position, game.Coop.Position, 0.5f));
        game.PlayUntil(() => bakery.IsReadyToUnwrap);

        Tap(game, game.PointOf(bakery));
        game.Play(0.3f);
        game.Tap(game.Coop);
        Assert.True(game.Shows<UI_ResGenContainerFacilityLogic>(), "The tap did not open the coop's panel.");
        var (covered, paged) = (false, false);
        for (var frame = 0; frame < 3 * (int)(Attention.ViewRestSeconds * 60); frame++)
        {
            game.Step();
            covered |= game.Screens.cutSceneBlocker.Active;
            paged |= game.Shows<TutorialInfoPanel>();
        }

        Assert.True(game.Shows<UI_ResGenContainerFacilityLogic>(), $"The coop's panel was closed, at {game.Scene.tutorial.Step}.");
        Assert.False(covered || paged, $"The lesson came over the coop's panel, at {game.Scene.tutorial.Step}.");
        Tap(game, Grass(game));
        game.PlayUntil(game.Shows<TutorialInfoPanel>);
    }

    /// <summary>
    /// The coop's cover is tapped away, and the player's next tap a moment after finds the stall, which says that it is not open
    /// yet: the lesson's move to the coop and its page wait while that word is open, however long he reads it, and come once he
    /// has closed it.
    /// </summary>
    [Fact]
    public void The_lesson_after_the_coop_s_cover_waits_for_the_word_that_the_next_tap_opened()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.UnwrapCoop);
        var stall = game.Element(GridElement.Market);

        Tap(game, game.PointOf(game.Find<TutorialCoopCover>()));
        game.Play(0.3f);
        game.Tap(stall);
        Assert.True(game.Shows<UnlockPopUp>());
        game.Play(3 * (float)Attention.ViewRestSeconds);

        Assert.True(game.Shows<UnlockPopUp>() && !game.Shows<TutorialInfoPanel>(), $"The lesson took the word away, at {game.Scene.tutorial.Step}.");
        game.Tap("shell_Ok");
        game.PlayUntil(game.Shows<TutorialInfoPanel>);
    }

    /// <summary>
    /// The bakery rises where the player set it down, in view, while his pointer wanders over its site. When it is ready he looks a
    /// few seconds, pointer at rest, and taps it twice at a quick pace: the view has stayed where he sees it, at his zoom, and his
    /// taps unwrap the bakery rather than land on what a turn of the view would bring there.
    /// </summary>
    [Fact]
    public void A_bakery_that_rises_in_view_leaves_the_view_to_the_player_who_watches_it_and_is_unwrapped_by_his_quick_taps()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.BuildBakery);
        var (bakery, camera) = (game.Element<ProductionBuilding>(GridElement.Bakery), game.View.trCameraCarrier);
        game.Play(1);
        var (held, zoom, site) = (camera.Position, game.View.Zoom, game.PointOf(bakery));
        for (var second = 0; !bakery.IsReadyToUnwrap; second++)
        {
            game.Runtime.Input.Move(site + new Vector2(second % 2 * 40 - 20, second % 3 * 20 - 20));
            game.Play(1);
        }
        var farthest = 0f;
        for (var frame = 0; frame < 2 * (int)(Attention.ViewRestSeconds * 60); frame++)
        {
            game.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, held) + MathF.Abs(game.View.Zoom - zoom));
        }
        Assert.True(farthest < 0.5f, $"The view moved {farthest:0.0} from under the player watching the bakery.");

        Tap(game, site);
        game.Play(0.3f - 2 * TestGame.FrameSeconds);
        Tap(game, site);
        game.Play(1);
        Assert.False(bakery.IsReadyToUnwrap, "The quick taps did not unwrap the bakery.");
    }

    /// <summary>
    /// After the first deal the player rests and then taps ripe wheat just as the guide's talk comes by itself, or as its speaker
    /// comes in before its words, before he can have seen what it says, in quick frames and in slow ones: the talk gives way, the
    /// tap opens the sickle that he aimed at, and the talk comes again once he has left the farm alone.
    /// </summary>
    [Theory]
    [InlineData(TestGame.FrameSeconds, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(TestGame.FrameSeconds, 0.8f)]
    [InlineData(0.3f, 0.9f)]
    public void The_guide_s_talk_after_the_first_deal_gives_way_to_a_tap_on_the_wheat_made_as_it_came(float frameSeconds, float afterSeconds)
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.CustomerServed);
        game.Skip(TimeSpan.FromMinutes(10));
        var field = game.Grid.Elements.OfType<HarvestGround>().First(field => field.readyToHarvest && game.CanTap(field));
        var point = game.PointOf(field);

        for (var played = 0f; !game.Shows<DialogueManager>(); played += frameSeconds)
        {
            Assert.True(played < 30, "The guide's talk did not come.");
            game.Step(frameSeconds);
        }
        game.Play(afterSeconds, frameSeconds);
        game.TapAsItComes(point, frameSeconds);

        Assert.True(game.Shows("Sickle") && !game.Shows<DialogueManager>(), "The talk took the tap aimed at the wheat.");
        Assert.Equal(TutStep.CustomerServed, game.Scene.tutorial.Step);
        game.Reap(field);
        game.PlayUntil(game.Shows<DialogueManager>, limitSeconds: 4 * (float)Attention.LookAboutSeconds);
    }

    /// <summary>
    /// After the feed mill is placed the player rests, and then taps ripe wheat just as the lesson covers the farm to take the view
    /// to the guide, before he can have seen the cover: the move gives way, his tap opens the sickle, and the lesson goes on once
    /// he has reaped and rested.
    /// </summary>
    [Fact]
    public void The_lesson_s_move_after_the_feed_mill_gives_way_to_a_tap_on_the_wheat_made_as_it_covered_the_farm()
    {
        using var game = TestGame.New();
        var field = RipeWheatInViewAfterTheFeedMill(game);
        var point = game.PointOf(field);

        game.PlayUntil(() => game.Screens.cutSceneBlocker.Active);
        Tap(game, point);
        game.Play(0.5f);

        Assert.True(game.Shows("Sickle") && !game.Screens.cutSceneBlocker.Active, "The lesson's cover took the tap aimed at the wheat.");
        Assert.Equal(TutStep.FeedMillBought, game.Scene.tutorial.Step);
        game.Drag(game.FanIcon("Sickle"), field.Position);
        game.PlayUntil(() => game.Scene.tutorial.Step == TutStep.ServeCustomer, limitSeconds: 4 * (float)Attention.ViewRestSeconds);
    }

    /// <summary>
    /// Level four calls the first truck in, and the lesson would take the view to it over a covered farm once the hand has rested.
    /// The player has just tapped ripe wheat and looks at the sickle before his stroke: the scene waits for the sickle, and comes
    /// once he has reaped and rested.
    /// </summary>
    [Theory]
    [InlineData(TestGame.FrameSeconds)]
    [InlineData(0.3f)]
    public void The_first_truck_s_scene_waits_for_the_sickle_that_a_tap_on_the_wheat_opened(float frameSeconds)
    {
        using var game = TestGame.AtLevel(3, player => (player.PlayerSTATS.TutSteps, player.diamondsReceivedFromMike) = ((int)TutStep.CallTruck, true));
        var field = game.Grid.Elements.OfType<HarvestGround>().First();
        game.Skip(TimeSpan.FromMinutes(10));
        var trucks = 0;
        game.Scene.OnOrderBoardGenerateOrders += (firstCall, _) => trucks += firstCall ? 1 : 0;
        game.GainLevel();
        game.PlayUntil(() => game.Shows("lvlProg_Continue"));
        game.Play(1);
        game.Tap("lvlProg_Continue");
        game.PlayUntil(() => trucks > 0);
        game.LookAt(field.Position);
        game.Play(1, frameSeconds);

        game.TapAsItComes(game.PointOf(field), frameSeconds);
        var held = game.View.trCameraCarrier.Position;
        game.Play(2 * (float)Attention.ViewRestSeconds, frameSeconds);

        Assert.True(game.Shows("Sickle") && !game.Screens.cutSceneBlocker.Active, "The truck's scene took the sickle from under the hand.");
        Assert.True(Vector3.Distance(held, game.View.trCameraCarrier.Position) < 0.5f, "The view slid from under the sickle.");
        game.Drag(game.FanIcon("Sickle"), field.Position);
        game.PlayUntil(() => game.Scene.tutorial.Step == TutStep.OrderTalk, limitSeconds: 4 * (float)Attention.ViewRestSeconds);
    }

    /// <summary>
    /// Taps the grass ten times at a quick pace and rests: the view stays from the second of the taps until a little short of 2.5 s
    /// after the last, and has moved once the hand has rested a few seconds.
    /// </summary>
    private static void AssertHeldUnderAQuickHand(TestGame game, Action? afterFirstTap = null)
    {
        var (camera, grass) = (game.View.trCameraCarrier, Grass(game));
        Tap(game, grass);
        afterFirstTap?.Invoke();
        // Whatever the first tap answered has a moment to settle.
        game.Play(1);
        var (held, farthest) = (camera.Position, 0f);
        for (var tap = 1; tap < Taps; tap++)
        {
            Tap(game, grass);
            // The last tap is followed by the rest.
            for (var frame = 0; frame < (tap < Taps - 1 ? FramesBetweenTaps : RestFrames); frame++)
            {
                game.Step();
                farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, held));
            }
        }
        Assert.True(farthest < 0.5f, $"The view moved {farthest:0.0} within 2.5 s of the last press, at {game.Scene.tutorial.Step}.");

        game.PlayUntil(() => Vector3.Distance(camera.Position, held) > 0.5f, limitSeconds: 6);
    }

    /// <summary>A press and its release through the input queue, as a window gives them, a frame apart.</summary>
    internal static void Tap(TestGame game, Vector2 point)
    {
        var input = game.Runtime.Input;
        input.Move(point);
        input.Press(point);
        game.Step();
        input.Release(point);
        game.Step();
    }

    /// <summary>A point of the screen at which nothing but the ground is drawn.</summary>
    /// <summary>The newcomer has placed the feed mill and waited ten minutes; the view rests on a ripe field.</summary>
    internal static HarvestGround RipeWheatInViewAfterTheFeedMill(TestGame game)
    {
        new TutorialPlayer(game).PlayTo(TutStep.FeedMillBought);
        game.Skip(TimeSpan.FromMinutes(10));
        var field = game.Grid.Elements.OfType<HarvestGround>().First(field => field.readyToHarvest);
        game.LookAt(field.Position);
        return field;
    }

    internal static Vector2 Grass(TestGame game)
    {
        game.Use();
        return Enumerable.Range(0, 40).Select(step => Display.Center + new Vector2((step % 8 - 4) * 60, (step / 8 - 2) * 60))
            .First(point => HitTest.Topmost(point) == null);
    }
}
