namespace Quillmoor.Game.Tests;

public sealed class TutorialTests
{
    /// <summary>Frames of 1/60 s in which a player looks about between one chore and the next, 4.5 s.</summary>
    private const int LookAboutFrames = 270;

    private static TestGame AtStep(TutStep step, int level, Action<PlayerData>? change = null) => TestGame.AtLevel(level, player =>
    {
        player.PlayerSTATS.TutSteps = (int)step;
        change?.Invoke(player);
    });

    private static TestGame PlayedTo(TutStep step, out TutorialPlayer player)
    {
        var game = TestGame.New();
        (player = new TutorialPlayer(game)).PlayTo(step);
        return game;
    }

    /// <summary>
    /// While the lesson waits for the friends button, a press on the covered farm is told what the lesson asks; a double click
    /// there tells it once, not one copy fading over another across the button that it points to.
    /// </summary>
    [Fact]
    public void A_double_click_on_the_covered_farm_is_told_the_lessons_words_once()
    {
        using var game = AtStep(TutStep.VisitNeighbour, level: 4);
        game.Play(1);
        Assert.True(game.Screens.socialBackGroundBlocker.Active);
        var words = LanguageManager.Text("tuto_stepMikeVisit");
        var spot = Display.Center + new Vector2(-Display.Size.X / 4, 0);
        game.Tap(spot);
        game.Tap(spot + new Vector2(2, 1));
        Assert.Single(game.Screens.EffectLayer.Children.OfType<FloatingText>(), shown => shown.Text == words && !shown.IsDoomed);
    }

    /// <summary>Where the guide leaves a place for the next in the lesson he is gone before he turns up there: never two of him.</summary>
    [Fact]
    public void The_guide_moving_on_is_never_seen_twice()
    {
        using var game = TestGame.New();
        var (moves, twice) = (0, 0);
        game.Stepped += () =>
        {
            var guide = Node.FindAll<TutorialFigure>().Where(figure => figure.Node.Name == "Guide").SelectMany(figure => figure.Node.Children);
            var leaving = Node.FindAll<ShrinkAway>().Count(gone => gone.Node.Name == nameof(Visitor.HENRY) && gone.Node.LocalScale.X > 0.01f);
            var standing = guide.Count(look => look.LocalScale.X > 0.01f);
            moves += leaving;
            twice += leaving > 0 && standing > 0 ? 1 : 0;
        };

        new TutorialPlayer(game).PlayTo(TutStep.BuyFeedMill);

        Assert.True(moves > 0);
        Assert.Equal(0, twice);
    }

    [Fact]
    public void The_guide_beside_the_bakery_stands_where_no_building_hides_him()
    {
        // The size at which he was seen behind the silo.
        using var game = TestGame.New(new TestSetup { WindowPixels = new Vector2(1920, 1080) });
        new TutorialPlayer(game).PlayTo(TutStep.BuyFeedMill);
        game.Play(1);
        Assert.Empty(HidingTheGuide(game));
    }

    /// <summary>
    /// A building put where the guide would stand by the order board sends him aside, round it, to where nothing hides him from
    /// the camera: he stepped out behind one, hidden by it, before.
    /// </summary>
    [Fact]
    public void The_guide_stepping_aside_from_a_building_on_his_spot_stands_where_it_does_not_hide_him()
    {
        using var game = TestGame.New(new TestSetup { WindowPixels = new Vector2(1280, 720) });
        var player = new TutorialPlayer(game);
        player.PlayTo(TutStep.BuyFeedMill);
        var (x, y) = FarmMap.CellAt(new Vector3(2, 0, 20));
        var mill = game.Buy(GridElement.FeedMill, new GridCell(x - 1, y - 1))!;
        player.PlayTo(TutStep.CustomerServed);
        game.Play(1);

        var guide = game.Find<TutorialFigure>(figure => figure.Node.Children.Count > 0 && figure.Node.IsActive);
        var reach = TutorialFigure.ReachOf(Models.Get(nameof(Visitor.HENRY)).Bounds);
        var figure = new Footprint(guide.Node.Position with { Y = 0 }, new Vector2(reach), Vector3.UnitZ);
        var clearOfMill = Footprint.Of(mill.Node.Get<NavObstacle>()!.Area).DepthInto(figure) <= 0;
        Assert.True(clearOfMill, $"The guide stands at {guide.Node.Position}, in the feed mill at {mill.Position}.");
        Assert.Empty(HidingTheGuide(game));
    }

    /// <summary>What is built between the guide's feet and the camera, higher than the line of sight.</summary>
    private static IEnumerable<string> HidingTheGuide(TestGame game)
    {
        var guide = game.Find<TutorialFigure>(figure => figure.Node.Children.Count > 0 && figure.Node.IsActive);
        var (eye, feet) = (game.View.GetCamera().Node.Position, guide.Node.Position + Vector3.UnitY * 0.5f);
        return Enumerable.Range(1, 99).Select(i => Vector3.Lerp(feet, eye, i / 100f))
            .Select(point => (point, standing: game.ElementAt(FarmMap.CellAt(point).X, FarmMap.CellAt(point).Y)))
            .Where(seen => seen.standing is { } element and not HarvestGround && seen.point.Y < element.Height)
            .Select(seen => seen.standing!.GridElementData.ModelName).Distinct().ToList();
    }

    [Theory]
    [InlineData(GridElement.Barn, GridElementCategory.None, 27, 28, "tuto_blockMessBarn")]
    [InlineData(GridElement.Silo, GridElementCategory.None, 27, 28, "tuto_blockMessSilo")]
    [InlineData(GridElement.MainBuilding, GridElementCategory.None, 27, 28, "tuto_blockMessMainBuilding")]
    [InlineData(GridElement.OrderBoard, GridElementCategory.None, 39, 40, null)]
    [InlineData(GridElement.Dock, GridElementCategory.None, 55, 56, null)]
    [InlineData(GridElement.Bakery, GridElementCategory.None, 29, 30, null)]
    [InlineData(GridElement.ChickenCoop, GridElementCategory.ResGenContainer, 11, 12, null)]
    [InlineData(GridElement.None, GridElementCategory.Obstacle, 39, 40, "tuto_blockMessCompleteTuto")]
    public void Elements_open_from_their_step_on(
        GridElement kind, GridElementCategory category, int refusedAt, int allowedAt, string? message)
    {
        using var game = TestGame.AtLevel(4);

        Assert.Equal((false, true), (AllowsAt(refusedAt), AllowsAt(allowedAt)));
        game.Play(0.2f);
        Assert.True(message == null ? !game.Shows<FloatingText>() : game.Shows(message));

        bool AllowsAt(int step)
        {
            game.Scene.tutorial.TutorialSteps = step;
            return game.Scene.tutorial.AllowToShow(kind, default, showInstantMessage: false, category);
        }
    }

    /// <summary>A second tap on the board that said so, as quick hands make, leaves one message up and not two stacked.</summary>
    [Fact]
    public void Quick_taps_on_the_order_board_before_its_level_say_so_once()
    {
        using var game = TestGame.AtLevel(2);
        var said = LanguageManager.Text("tuto_blockMessOrderBoard", 4);
        var spot = game.PointOf(game.Board);

        foreach (var pause in new[] { 0.3f, 1.5f })
        {
            game.Runtime.Input.Move(spot);
            game.Runtime.Input.Press(spot);
            game.Step();
            game.Runtime.Input.Release(spot);
            game.Play(pause);
        }

        Assert.Single(game.Widgets<FloatingText>(), text => text.Text == said);
    }

    [Fact]
    public void A_player_who_skips_it_meets_no_guide_and_has_the_order_board_at_once()
    {
        using var game = new TestGame();
        game.PlayUntil(() => game.Shows("consent_Refuse") && game.CanTap("consent_Refuse"));
        game.Tap("consent_Refuse");
        game.PlayUntil(() => game.Shows("preLoad_NoTutorial") && game.CanTap("preLoad_NoTutorial"));
        game.Tap("preLoad_NoTutorial");
        game.Boot().Play(2);

        Assert.Equal(TutStep.MainPartDone, game.Scene.tutorial.Step);
        Assert.False(game.Shows<DialogueManager>() || game.Scene.cameraLocked);
        Assert.True(game.CanTap("Friends") && game.CanTap(game.Coop));
        Assert.Equal((true, false), (Allows(GridElement.OrderBoard), Allows(GridElement.Market)));

        bool Allows(GridElement kind) => game.Scene.tutorial.AllowToShow(kind, default, false, GridElementCategory.None);
    }

    [Fact]
    public void A_page_cannot_be_closed_before_it_has_been_watched_and_its_step_survives_a_crash()
    {
        using var game = PlayedTo(TutStep.ReapingPage, out var player);
        game.Play(GameControl.control.tutOkSecs - 0.5f);
        Assert.False(game.Shows("shell_Ok"));
        game.Play(0.8f);
        game.Tap("shell_Ok");

        game.Play(2);
        game.Restart(killed: true);

        Assert.Equal(TutStep.Reap, player.Step);
        Assert.True(game.Shows("tuto_stepHarvExpla") && game.Shows<TutorialArrow>());
    }

    /// <summary>
    /// At the size at which it was seen behind them, the guide's bubble lies wholly on the screen and clear of the build menu that
    /// it asks the player to use and of the bakery's panel, whose recipe and title hid its words.
    /// </summary>
    [Theory]
    [InlineData(TutStep.HurryBread)]
    [InlineData(TutStep.BuyFeedMill)]
    public void The_guides_bubble_keeps_clear_of_the_menu_and_the_panel_that_it_asks_the_player_to_use(TutStep step)
    {
        using var game = TestGame.New(new TestSetup { WindowPixels = new Vector2(1280, 720) });
        new TutorialPlayer(game).PlayTo(step);
        game.Play(1);

        var screens = game.Screens;
        var bubble = ScreenExtent.Box(screens.uI_PanelTutorialHenryLogic.Branch().OfType<Panel>().First());
        var menu = screens.uI_GridElementsMenu.Sheet;
        List<Widget> used = [.. menu.IsVisible ? [menu] : Array.Empty<Widget>(),
            .. screens.WorldLayer.Children.OfType<ElementPanel>().Where(panel => panel.IsVisible)
                .SelectMany(panel => panel.VisibleBranch()).Where(part => part is Button or Picture or Label { Text: not "" } && part.Size != default)];
        Assert.True(game.Shows<UI_PanelTutorialHenryLogic>() && used.Count > 0);
        Assert.True(Vector2.Clamp(bubble.Min, default, Display.Size) == bubble.Min && Vector2.Clamp(bubble.Max, default, Display.Size) == bubble.Max);
        Assert.DoesNotContain(used, part => ScreenExtent.Overlap(ScreenExtent.Box(part), bubble));
    }

    /// <summary>
    /// In German at the smallest window, a hand that moved as the view set off after Mike left him under the account button, and the
    /// guide's bubble in the corner by the cog. Once the hand rests the view frames him clear of every button of the head-up display,
    /// and the bubble stands whole on the screen, off the cog.
    /// </summary>
    [Fact]
    public void The_first_visitor_is_framed_clear_of_the_buttons_once_the_hand_that_stopped_the_view_rests()
    {
        using var game = TestGame.New(new TestSetup { WindowPixels = new Vector2(960, 540) });
        game.Screens.uI_Settings.ChangeLanguage(Language.DE);
        new TutorialPlayer(game).PlayWhile(() => !Node.FindAll<NPCVisitor>().Any());
        var mike = game.Find<NPCVisitor>();
        var account = game.Widgets<Button>().Single(button => button.IsVisible && button.Children.OfType<Label>().Any(label => label.Text == LanguageManager.Text("recover_Button")));
        var before = game.View.trCameraCarrier.Position;
        game.PlayUntil(() => game.View.trCameraCarrier.Position != before, limitSeconds: 10);
        // The hand moves as the view sets off, with Mike where the account button lies over him: put there, since on this farm he
        // comes in by another road.
        game.Runtime.Input.Move(game.Pointer + new Vector2(30, 0));
        mike.Node.Position = Camera.Main!.ScreenToGround(account.ScreenCenter)!.Value;
        game.PlayUntil(() => game.Shows("tutoDial_haveAVisitor"), limitSeconds: 10);
        Assert.True(ScreenExtent.Overlap(TapBox(mike), ScreenExtent.Box(account)), $"{TapBox(mike)} {ScreenExtent.Box(account)}");

        game.Play((float)Attention.ViewRestSeconds + 2);

        var buttons = game.Screens.HudButtons;
        Assert.DoesNotContain(buttons, button => ScreenExtent.Overlap(button, TapBox(mike)));
        var bubble = Assert.Single(game.Screens.uI_PanelTutorialHenryLogic.Drawn());
        Assert.True(Vector2.Clamp(bubble.Min, default, Display.Size) == bubble.Min && Vector2.Clamp(bubble.Max, default, Display.Size) == bubble.Max);
        Assert.False(ScreenExtent.Overlap(bubble, ScreenExtent.Box(game.Widget("Settings"))), $"{bubble} on the cog");
    }

    /// <summary>The box that takes taps on a visitor, as the screen shows it.</summary>
    private static (Vector2 Min, Vector2 Max) TapBox(NPCVisitor visitor)
    {
        var box = visitor.Node.Get<BoxCollider>()!;
        var corners = from x in new[] { -0.5f, 0.5f }
                      from y in new[] { -0.5f, 0.5f }
                      from z in new[] { -0.5f, 0.5f }
                      select Camera.Main!.WorldToScreen(visitor.Node.ToWorld(box.Center + (new Vector3(x, y, z) * box.Size)));
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Fact]
    public void The_guides_bubble_goes_while_the_visitor_he_points_to_is_talking()
    {
        using var game = PlayedTo(TutStep.ServeCustomer, out _);
        game.PlayUntil(() => game.Shows("tutoDial_haveAVisitor"), limitSeconds: 60);

        game.TalkTo(game.Find<NPCVisitor>());
        game.Play(0.5f);

        Assert.True(game.Shows<UI_NPCVisitors>());
        Assert.False(game.Shows("tutoDial_haveAVisitor"));
    }

    [Fact]
    public void Mike_answers_the_click_the_guide_asks_for_even_while_he_is_still_on_his_way_and_buys_the_loaf()
    {
        using var game = PlayedTo(TutStep.ServeCustomer, out _);
        var mike = game.Find<NPCVisitor>();
        // Held up on the road, as behind a van that he makes way for: the guide's follow ends before he reaches the gate.
        mike.myAgent.Speed /= 4;
        game.PlayUntil(() => game.Shows("tutoDial_haveAVisitor"), limitSeconds: 60);
        Assert.Equal(FarmCharacter.VisitorState.GoingToFarm, mike.State);

        // Where the player sees him: the middle of his figure.
        game.Use();
        var drawn = mike.Node.Position + Vector3.UnitY * 7;
        Assert.Same(mike.Node, (HitTest.Topmost(Camera.Main!.WorldToScreen(drawn)) as Component)?.Node);
        game.Tap(drawn);
        Assert.True(game.Shows("talk_MIKE_0"));
        game.Tap("NPCVisitors_Next");
        game.Tap("NPCVisitors_Yes");
        game.Play(0.5f);

        Assert.Equal((TutStep.CustomerServed, 0), (game.Scene.tutorial.Step, game.Stock(Resource.Bread)));
    }

    [Fact]
    public void The_feed_mill_kept_for_its_lesson_says_why_and_what_it_will_cost()
    {
        using var game = AtStep(TutStep.BreadBaked, level: 2);
        var menu = game.Screens.uI_GridElementsMenu;
        menu.BtnGridElementsMenu_ShowMenu();
        game.Play(0.5f);

        var mill = menu.Tabs[UI_GridElementsMenu.BuildingTab].List_UI_GridElements.Single(entry => entry.Name == "FeedMill");
        Assert.Contains(LanguageManager.Text("gridEle_NextLesson"), mill.Branch().OfType<Label>().Select(label => label.Text));
        Assert.NotEmpty(mill.Branch().OfType<Amount>());
        Assert.False(mill.isDragable);
    }

    [Fact]
    public void While_orders_wait_for_level_four_a_building_that_has_risen_is_shown_until_it_is_unwrapped()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3,
            player => player.GRID_ELE.GridEleProdBuild.Single(mill => mill.GridEle_Def == GridElement.FeedMill).BuyTime = 1);
        var mill = game.Element<ProductionBuilding>(GridElement.FeedMill);

        game.PlayUntil(() => game.Shows<TutorialArrow>() && Vector3.Distance(game.View.trCameraCarrier.Position, mill.Position) < 10);
        game.Tap(mill);
        game.Play(2);

        var arrow = game.Screens.arrowGo;
        var onMill = game.Shows<TutorialArrow>() && arrow.Target == null && Vector3.Distance(arrow.Point, mill.Position) <= mill.Height;
        Assert.False(mill.IsUnderConstruction || onMill);
    }

    [Fact]
    public void While_orders_wait_for_level_four_the_arrow_leads_from_chore_to_chore_and_the_camera_to_those_out_of_view()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        HarvestGround[] fields = [.. game.Grid.Elements.OfType<HarvestGround>()];
        var (coop, camera) = (game.Coop, game.View.trCameraCarrier);

        game.PlayUntil(() => PointsAt(coop.ResourceGeneratorEntities));
        game.Collect(coop);
        game.PlayUntil(() => PointsAt(coop.ResourceGeneratorEntities));
        game.Feed(coop);
        game.Tap(game.Board);
        // The player looks away to where there is nothing to do, once the camera is the player's again, and rests.
        game.PlayUntil(() => !game.View.cameraLocked);
        game.LookAt(new Vector3(60, 0, 20));
        Assert.DoesNotContain(fields, field => game.PointOf(field.Position) is var point && Vector2.Clamp(point, default, Display.Size) == point);
        game.PlayUntil(() => PointsAt(fields) && fields.Any(field => Vector3.Distance(camera.Position, field.Position) < 10));
        game.Reap(fields);
        game.PlayUntil(() => PointsAt(fields) && game.Shows<TutorialArrow>());
        game.Sow(Resource.Wheat, fields);
        game.Play(2);

        Assert.False(game.Shows<TutorialArrow>());

        bool PointsAt(IEnumerable<Component> things) => ArrowIsOn(game, things);
    }

    [Fact]
    public void While_orders_wait_for_level_four_a_building_that_rises_takes_the_arrow_from_a_chore()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        var mill = game.Element<ProductionBuilding>(GridElement.FeedMill);
        game.PlayUntil(() => ArrowIsOn(game, game.Coop.ResourceGeneratorEntities));

        mill.Record.BuyTime = 1;

        game.PlayUntil(() => ArrowIsOn(game, [mill]) && Vector3.Distance(game.View.trCameraCarrier.Position, mill.Position) < 10);
    }

    /// <summary>
    /// A building that rises while the view glides to what the player has just tapped is shown once the tap has been answered,
    /// not by turning the view away on the way.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_a_tap_s_glide_goes_before_the_camera_s_move_to_a_building_that_rises()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        var (mill, bakery, camera) = BakeryOffTheMiddle(game);

        game.Press(bakery);
        mill.Record.BuyTime = 1;
        game.Release();
        var nearest = float.PositiveInfinity;
        for (var frame = 0; frame < 180 && nearest > 2; frame++)
        {
            game.Step();
            nearest = MathF.Min(nearest, Vector3.Distance(camera.Position, bakery.Position));
        }

        Assert.True(nearest <= 2, $"The view came no nearer than {nearest:0.0} to the bakery, {Vector3.Distance(bakery.Position, mill.Position):0} from the mill.");
        // The bakery's panel that the tap opened keeps the view until it is closed.
        CloseByTapOnGrass(game);
        game.PlayUntil(() => ArrowIsOn(game, [mill]) && Vector3.Distance(camera.Position, mill.Position) < 10);
    }

    /// <summary>
    /// The feed mill rises where the player sees it: the arrow shows it, and the view stays where he aims however long he rests, so
    /// that his tap on the mill finds it where it was drawn.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_a_building_that_rises_in_view_is_shown_by_the_arrow_alone()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        var (mill, camera) = (game.Element<ProductionBuilding>(GridElement.FeedMill), game.View.trCameraCarrier);
        game.PlayUntil(() => ArrowIsOn(game, game.Coop.ResourceGeneratorEntities) && !game.View.cameraLocked);
        game.LookAt(mill.Position + new Vector3(15, 0, 15));
        var held = camera.Position;

        mill.Record.BuyTime = 1;
        game.PlayUntil(() => ArrowIsOn(game, [mill]) && game.Shows<TutorialArrow>());
        game.Play(3 * (float)Attention.ViewRestSeconds);
        var moved = Vector3.Distance(camera.Position, held);
        Assert.True(moved < 0.5f, $"The view moved {moved:0.0} to a building in view.");

        game.Tap(mill);
        Assert.False(mill.IsUnderConstruction);
    }

    /// <summary>
    /// The player has the coop's panel open when the feed mill rises: the view stays on the coop however long the hand rests, and
    /// goes to the mill once the panel has closed.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_a_building_that_rises_waits_for_the_panel_that_the_player_opened_to_close()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        var (coop, mill, camera) = (game.Coop, game.Element<ProductionBuilding>(GridElement.FeedMill), game.View.trCameraCarrier);
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities) && !game.View.cameraLocked);
        game.Open(coop);
        var held = camera.Position;

        mill.Record.BuyTime = 1;
        game.Play(3 * (float)Attention.ViewRestSeconds);
        var moved = Vector3.Distance(camera.Position, held);
        Assert.True(moved < 0.5f && game.Shows<ElementPanel>(), $"The view moved {moved:0.0} from the open panel.");

        CloseByTapOnGrass(game);
        game.PlayUntil(() => ArrowIsOn(game, [mill]) && Vector3.Distance(camera.Position, mill.Position) < 10);
    }

    /// <summary>
    /// The view is not turned to a building that has risen while the player taps on at a quick pace, and a press on the way stops
    /// it where it is; once the hand rests the view goes on to the building.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_the_camera_s_move_to_a_building_that_rises_waits_for_the_hand_to_rest()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        var (mill, bakery, camera) = BakeryOffTheMiddle(game);
        var grass = Enumerable.Range(0, 12).Select(step => Display.Center + new Vector2(step * 30, step * 15)).First(point => HitTest.Topmost(point) == null);
        var (looked, farthest) = (camera.Position, 0f);

        mill.Record.BuyTime = 1;
        for (var tap = 0; tap < 10; tap++)
        {
            game.Tap(grass);
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, looked));
        }
        Assert.True(farthest < 0.5f, $"The view moved {farthest:0.0} under the player's taps.");

        game.PlayUntil(() => Vector3.Distance(camera.Position, looked) > 2);
        game.Press(grass);
        var stopped = camera.Position;
        game.Play(1);
        Assert.True(Vector3.Distance(camera.Position, stopped) < 0.5f, "The view slid on under a press.");
        game.Release();
        game.PlayUntil(() => ArrowIsOn(game, [mill]) && game.Shows<TutorialArrow>());
    }

    /// <summary>
    /// The player taps the grass and looks about for a few seconds while the feed mill rises out of view, and then clicks the bakery
    /// where he saw it: the view has stayed, and the click opens the bakery. Once he has left the farm alone for longer, with the
    /// bakery closed, the view goes to the mill.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_the_view_stays_while_the_player_looks_about_between_chores()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        var (mill, bakery, camera) = BakeryOffTheMiddle(game);
        var (looked, farthest) = (camera.Position, 0f);
        QuickHandViewTests.Tap(game, QuickHandViewTests.Grass(game));
        var aim = game.PointOf(bakery);

        mill.Record.BuyTime = 1;
        for (var frame = 0; frame < LookAboutFrames; frame++)
        {
            game.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(camera.Position, looked));
        }
        Assert.True(farthest < 0.5f, $"The view moved {farthest:0.0} while the player looked about.");
        QuickHandViewTests.Tap(game, aim);
        Assert.True(game.Shows<ElementPanel>() && game.Shows("Bread"), "The click did not open the bakery.");

        CloseByTapOnGrass(game);
        game.PlayUntil(() => ArrowIsOn(game, [mill]) && Vector3.Distance(camera.Position, mill.Position) < 10);
    }

    /// <summary>
    /// The view sets off for a chore out of view; the player stops it with a tap on the mill, looks at its panel and then carries
    /// a recipe slowly onto the mill. Neither the panel nor the carry is taken from under the hand: the view goes on only once the
    /// panel has closed.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_the_view_stays_while_a_panel_is_open_and_a_recipe_is_carried()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3).With(Resource.Wheat, 5).With(Resource.Corn, 5);
        var (coop, mill, camera) = (game.Coop, game.Element<ProductionBuilding>(GridElement.FeedMill), game.View.trCameraCarrier);
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities));
        game.Collect(coop);
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities));
        game.Feed(coop);
        game.Tap(game.Board);
        game.PlayUntil(() => !game.View.cameraLocked);
        game.LookAt(mill.Position);
        var looked = camera.Position;
        game.PlayUntil(() => Vector3.Distance(camera.Position, looked) > 1);

        game.Open(mill);
        var (held, queued) = (camera.Position, mill.Record.ResInProd.Count);
        game.Play(3);
        var icon = game.FanIcon(nameof(Resource.ChickenFeed));
        game.Press(icon);
        for (var step = 1; step <= 180; step++)
        {
            game.MoveTo(Vector2.Lerp(game.PointOf(icon), game.PointOf(mill), step / 180f), frames: 1);
        }
        var moved = Vector3.Distance(camera.Position, held);
        game.Release();

        Assert.True(moved < 0.5f, $"The view moved {moved:0.0} under the open panel and the carried recipe.");
        Assert.Equal(queued + 1, mill.Record.ResInProd.Count);
    }

    [Fact]
    public void While_orders_wait_for_level_four_the_arrow_is_never_drawn_under_the_counters_or_past_the_window_edge()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        // Visitors come with no arrow of their own, which the arrow of the chores would make way for.
        AchievementManager.instance.RegisterEvent(AchievementType.OrderVisAccept, 3);
        HarvestGround[] fields = [.. game.Grid.Elements.OfType<HarvestGround>()];
        var coop = game.Coop;
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities));
        game.Collect(coop);
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities));
        game.Feed(coop);
        game.PlayUntil(() => ArrowIsOn(game, fields));
        game.Reap(fields);
        game.PlayUntil(() => ArrowIsOn(game, fields));
        game.Sow(Resource.Wheat, fields);
        // While the wheat grows the player leaves the fields just inside the top of the view, beside the level's counter, where an
        // arrow over them would stand under it.
        var (wanted, place) = (new Vector2(game.Widget<LevelMeter>().ScreenCenter.X, Display.Size.Y * 0.86f), fields[0].Position);
        for (var i = 0; i < 6; i++)
        {
            game.LookAt(place);
            place += fields[0].Position - game.View.GetCamera().ScreenToGround(wanted)!.Value;
        }
        var arrow = game.Screens.arrowGo;
        // Not even for the moment before the camera goes to the ripe wheat.
        var misplaced = new List<string>();
        game.PlayUntil(() => Look() && fields.All(field => field.readyToHarvest), limitSeconds: 300);
        for (var look = 0; look < 10 * (Attention.LookAboutSeconds + 3); look++)
        {
            game.Play(0.1f);
            Look();
        }

        Assert.True(game.Shows<TutorialArrow>());
        Assert.Empty(misplaced);

        bool Look()
        {
            if (game.Shows<TutorialArrow>())
            {
                var hud = game.VisibleWidgets.Where(widget =>
                    widget.IsInside(game.Screens.HudLayer) && widget is Button or Panel or Label { Text: not "" });
                misplaced.AddRange(hud.Where(part => ScreenExtent.Overlap(Bounds(part), Bounds(arrow))).Select(part => $"under {part}"));
                if (!Within(arrow, Display.Size))
                {
                    misplaced.Add($"past the window's edge at {Bounds(arrow)}");
                }
            }
            return true;
        }

        static (Vector2 Min, Vector2 Max) Bounds(Widget widget) => ScreenExtent.Box(widget);
        static bool Within(Widget widget, Vector2 size) =>
            Bounds(widget) is var (low, high) && low.X >= 0 && low.Y >= 0 && high.X <= size.X && high.Y <= size.Y;
    }

    [Fact]
    public void While_orders_wait_for_level_four_the_arrow_does_not_stay_under_a_button()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        HarvestGround[] fields = [.. game.Grid.Elements.OfType<HarvestGround>()];
        var (coop, arrow) = (game.Coop, game.Screens.arrowGo);
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities));
        game.Collect(coop);
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities));
        game.Feed(coop);
        game.Tap(game.Board);
        // The arrow goes to the ripe wheat.
        game.PlayUntil(() => ArrowIsOn(game, fields) && game.Shows<TutorialArrow>() && !game.View.cameraLocked);

        // The player pans until the ripe wheat's arrow lies under the build button, and rests.
        var (button, wheat) = (game.Widget("BuildButton"), arrow.Point);
        game.LookAt(ViewDrawing(game, wheat, at: button.ScreenCenter - Vector2.UnitY * (TutorialArrow.ReachFrom(default).High.Y) / 2));
        Assert.True(IsUnder(game.PointOf(wheat), button));
        game.Play((float)Attention.LookAboutSeconds + 3);

        Assert.True(game.Shows<TutorialArrow>() && !IsUnder(arrow.ScreenPosition, button));
    }

    /// <summary>
    /// A visitor who waits with an arrow over his head is one thing to do, and the chores' arrow makes way for it while it is on the
    /// screen: the player never sees two arrows at once. Once the visitor has gone, the chores' arrow is back.
    /// </summary>
    [Fact]
    public void While_orders_wait_for_level_four_a_visitors_arrow_on_the_screen_is_the_only_one()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        var arrow = game.Screens.arrowGo;
        game.PlayUntil(() => arrow.Active);
        var chore = (arrow.Target?.Position ?? Vector3.Zero) + arrow.Point;
        var sarah = game.Customer(Visitor.SARAH, Resource.Wheat);
        var both = new List<Vector3>();
        game.Stepped += () =>
        {
            if (sarah.ArrowScreenBox is { } box && ScreenExtent.Overlap(box, (Vector2.Zero, Display.Size)) && game.Shows<TutorialArrow>())
            {
                both.Add(game.Scene.trCameraCarrier.Position);
            }
        };

        // The view goes from the visitor to the chore, resting on the way.
        for (var share = 0f; share <= 1; share += 0.25f)
        {
            game.LookAt(Vector3.Lerp(sarah.Node.Position, chore, share));
            game.Play(2);
            Assert.True(sarah.HasArrow);
        }
        Assert.Empty(both);

        game.TalkTo(sarah);
        game.Tap("NPCVisitors_No");
        game.PlayUntil(() => !sarah.HasArrow);
        game.LookAt(chore);
        game.PlayUntil(() => game.Shows<TutorialArrow>());
    }

    [Fact]
    public void While_orders_wait_for_level_four_the_arrow_over_goods_waiting_at_a_workshop_leaves_their_bubble_in_sight()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        var (bakery, coop) = (game.Element<ProductionBuilding>(GridElement.Bakery), game.Coop);
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities));
        game.With(Resource.Wheat, 30).Make(Resource.Bread, bakery);
        game.Skip(TimeSpan.FromHours(1));
        game.Screens.Hide();
        game.Collect(coop);
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities));
        game.Feed(coop);
        game.Screens.Hide();
        game.LookAt(bakery.Position);
        game.PlayUntil(() => ArrowIsOn(game, [bakery]) && game.Shows<TutorialArrow>());

        // The arrow stands on its tip; the bubble rises from the goods' place over the building as high as it bobs (the screen's
        // heights count upwards).
        var goods = bakery.Node.Children.Single(child => child.Name == "Ready goods").Position;
        var camera = game.View.GetCamera();
        var (tip, bubbleTop) = (camera.WorldToScreen(game.Screens.arrowGo.Point), camera.WorldToScreen(goods + Vector3.UnitY * ReadyGoodsIcon.Reach));
        Assert.True(tip.Y >= bubbleTop.Y - 1, $"The arrow's tip at {tip} lies in the bubble, whose top is at {bubbleTop}.");
    }

    [Fact]
    public void While_orders_wait_for_level_four_the_arrow_over_the_coops_eggs_leaves_their_bubble_in_sight()
    {
        using var game = AtStep(TutStep.CallTruck, level: 3);
        var coop = game.With(Resource.ChickenFeed, 10).Coop;
        game.PlayUntil(() => ArrowIsOn(game, coop.ResourceGeneratorEntities));
        if (coop.ResourceGeneratorEntities.Any(hen => hen.IsFeedable))
        {
            game.Feed(coop);
        }
        game.Skip(TimeSpan.FromHours(1));
        game.Screens.Hide();
        var picture = coop.Node.GetInBranch<ReadyGoodsIcon>().Single().Node.GetInBranch<Billboard>().Single();
        game.LookAt(coop.Position);
        game.PlayUntil(() => picture.Node.IsActive && ArrowIsOn(game, coop.ResourceGeneratorEntities) && game.Shows<TutorialArrow>());

        var camera = game.View.GetCamera();
        var covered = new List<string>();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            var (middle, top) = (camera.WorldToScreen(picture.Node.Position),
                camera.WorldToScreen(picture.Node.Position + camera.Node.Up * picture.Size / 2));
            var bubble = ScreenExtent.Around(middle, new Vector2(top.Y - middle.Y));
            // The arrow stands over the bubble that tells what is ready, and none of it on the bubble.
            var arrow = ScreenExtent.Box(game.Screens.arrowGo);
            if (!game.Shows<TutorialArrow>() || ScreenExtent.Overlap(bubble, arrow) || arrow.Min.Y < bubble.Max.Y)
            {
                covered.Add($"frame {frame}: arrow {ScreenExtent.Box(game.Screens.arrowGo)}, bubble {bubble}");
            }
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    /// <summary>
    /// Once the arrow is on the hens and the camera free, looks a little past the bakery, so that a tap on it turns the view; the
    /// feed mill, not yet risen, stands a way off.
    /// </summary>
    private static (ProductionBuilding Mill, ProductionBuilding Bakery, Node Camera) BakeryOffTheMiddle(TestGame game)
    {
        var (mill, bakery) = (game.Element<ProductionBuilding>(GridElement.FeedMill), game.Element<ProductionBuilding>(GridElement.Bakery));
        game.PlayUntil(() => ArrowIsOn(game, game.Coop.ResourceGeneratorEntities) && !game.View.cameraLocked);
        game.LookAt(bakery.Position + new Vector3(-40, 0, -30));
        return (mill, bakery, game.View.trCameraCarrier);
    }

    private static void CloseByTapOnGrass(TestGame game)
    {
        game.Tap(Enumerable.Range(0, 20).Select(step => new Vector2(60 + step * 40, 200)).First(point => HitTest.Topmost(point) == null));
        Assert.False(game.Shows<ElementPanel>());
    }

    private static bool IsUnder(Vector2 arrowTip, Widget cover) =>
        Enumerable.Range(0, 5).Any(probe => cover.Contains(arrowTip + Vector2.UnitY * TutorialArrow.ReachFrom(default).High.Y * probe / 4));

    /// <summary>Where the camera looks when a point of the world is drawn at a point of the screen, found as a player pans.</summary>
    private static Vector3 ViewDrawing(TestGame game, Vector3 point, Vector2 at)
    {
        var look = point;
        for (var pan = 0; pan < 4; pan++)
        {
            game.LookAt(look);
            var drawn = game.PointOf(point);
            game.LookAt(look + Vector3.UnitX);
            var alongX = game.PointOf(point) - drawn;
            game.LookAt(look + Vector3.UnitZ);
            var alongZ = game.PointOf(point) - drawn;
            var (miss, det) = (at - drawn, alongX.X * alongZ.Y - alongX.Y * alongZ.X);
            look += new Vector3((miss.X * alongZ.Y - miss.Y * alongZ.X) / det, 0, (alongX.X * miss.Y - alongX.Y * miss.X) / det);
        }
        return look;
    }

    /// <summary>An arrow over the bubble of a pen's goods is on the pen's animals too.</summary>
    private static bool ArrowIsOn(TestGame game, IEnumerable<Component> things)
    {
        var arrow = game.Screens.arrowGo;
        var tip = (arrow.Target?.Position ?? Vector3.Zero) + arrow.Point;
        var pens = game.Grid.Elements.OfType<ResGenContainerFacility>().Where(pen => pen.ResourceGeneratorEntities.Intersect(things).Any());
        return arrow.Active
            && things.Concat(pens).Any(thing => Vector2.Distance(new(tip.X, tip.Z), new(thing.Node!.Position.X, thing.Node.Position.Z)) < 1);
    }

    [Fact]
    public void The_wrapped_coop_takes_no_chicken()
    {
        using var game = PlayedTo(TutStep.UnwrapCoop, out var player);

        game.Buy(GridEntity.Chicken, game.Coop);

        Assert.Equal((0, TutStep.UnwrapCoop), (game.Coop.ResourceGeneratorEntities.Count, player.Step));
    }

    [Fact]
    public void Feeding_the_last_hens_after_the_first_has_laid_does_not_turn_the_lesson_back()
    {
        using var game = PlayedTo(TutStep.Feed, out var player);
        var hens = game.Coop.ResourceGeneratorEntities;
        hens[0].FeedResourceGenerator();
        game.Skip(TimeSpan.FromMinutes(5));
        Assert.Equal((TutStep.HurryEgg2, true), (player.Step, game.Shows("tuto_stepFeedChicken")));

        player.PlayWhile(() => hens.Any(hen => hen.IsFeedable));

        Assert.Equal((TutStep.HurryEgg2, true), (player.Step, game.Shows("tuto_stepSpeedUpChicken2")));
        player.PlayTo(TutStep.BakeryTalk);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Henrys_talk_of_the_second_level_waits_for_its_screen_even_when_the_screen_comes_back_at_a_start(bool closedOnTheScreen)
    {
        using var game = PlayedTo(TutStep.CollectEggs, out _);
        game.Collect(game.Coop);
        game.PlayUntil(() => game.Shows("lvlProg_Continue"));
        if (closedOnTheScreen)
        {
            game.Restart();
        }
        game.Play(3);

        Assert.Equal((true, false), (game.Shows("lvlProg_Continue"), game.Shows("tutoDial_Bakery1")));
        game.Tap("lvlProg_Continue");
        game.PlayUntil(() => game.Shows("tutoDial_Bakery1"));
        Assert.False(game.Shows("lvlProg_Continue"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bakery_lesson_starts_even_if_the_second_level_came_before_the_last_egg(int level)
    {
        using var game = AtStep(TutStep.CollectEggs, level, player =>
            player.PlayerSTATS.TutStats = new() { EntitiesFed = 3, EntitiesProdFinish = 3, EggsCollected = 2 });

        game.Collect(game.Coop);

        Assert.True(game.Shows("tutoDial_Bakery1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_truck_is_called_once_after_the_gift_whether_the_level_is_new_or_loaded(bool isLoaded)
    {
        using var game = AtStep(TutStep.CallTruck, isLoaded ? 4 : 3, player => player.diamondsReceivedFromMike = false);
        var player = new TutorialPlayer(game);
        var (trucks, entriesBefore) = (0, isLoaded ? 0 : Entries());
        game.Scene.OnOrderBoardGenerateOrders += (firstCall, _) => trucks += firstCall ? 1 : 0;
        if (!isLoaded)
        {
            game.GainLevel();
        }

        player.PlayWhile(() => !game.Shows<UI_RewardLevel>());
        game.Play(6);
        Assert.Equal((0, TutStep.CallTruck), (trucks, player.Step));
        player.PlayTo(TutStep.SendOrder);

        Assert.Equal((1, 1), (trucks, Entries() - entriesBefore));

        int Entries() => game.Log.Count(entry => entry.Message.EndsWith($"enters {TutStep.CallTruck}"));
    }

    /// <summary>
    /// A quick double tap on the level's Continue, the second tap a finger's width from the first or on it, in frames quick or slow,
    /// closes the level's screen; the guide's talk that its closing opens begins at its first line.
    /// </summary>
    [Theory]
    [InlineData(0, 1 / 60f)]
    [InlineData(24, 1 / 60f)]
    [InlineData(24, 0.3f)]
    public void A_double_tap_that_closes_the_level_leaves_the_guides_first_line_to_be_read(float aside, float frameSeconds)
    {
        using var game = PlayedTo(TutStep.CollectEggs, out var player);
        player.PlayWhile(() => !game.Shows<LevelUpScreen>());
        game.Play(1);
        var (input, spot) = (game.Runtime.Input, game.PointOf("lvlProg_Continue"));
        var at = input.Clock();

        input.Move(spot, at: at);
        input.Press(spot, at: at);
        input.Release(spot, at: at + 0.06);
        input.Press(spot + new Vector2(aside, 0), at: at + 0.15);
        input.Release(spot + new Vector2(aside, 0), at: at + 0.21);
        for (var frames = 0; frames < 8; frames++)
        {
            game.Step(frameSeconds);
        }

        Assert.True(game.Shows("tutoDial_Bakery1"));
    }

    /// <summary>
    /// In the orders lesson another order than the eggs, whose goods are all in the barn, is chosen on the board: its grey send
    /// button sends nothing, and a press on it is told the lesson's words, to send the eggs.
    /// </summary>
    [Fact]
    public void In_the_orders_lesson_a_press_on_the_grey_send_of_another_order_is_told_to_send_the_eggs()
    {
        using var game = PlayedTo(TutStep.SendOrder, out var player).With(Resource.Bread, 20).With(Resource.Egg, 20);
        game.PlayUntil(() => game.Board.TruckOnOrderBoard);
        game.Open(game.Board);
        bool Told() => game.Widgets<FloatingText>().Any(text => text.Text == LanguageManager.Text("tuto_stepOrder"));
        Assert.NotEqual(1, game.Screens.uI_OrderBoard.ActiveIndex);
        Assert.False(Told());

        game.Tap("ordBoard_Send");

        Assert.True(Told());
        Assert.Equal(TutStep.SendOrder, player.Step);
        Assert.True(game.Board.TruckOnOrderBoard);
    }

    /// <summary>
    /// The lesson's words drawn on the grey send button stand in for its caption; once the eggs are chosen the button answers, and
    /// its caption is read again at once, not the words about a choice already made.
    /// </summary>
    [Fact]
    public void The_send_button_reads_its_caption_again_as_soon_as_the_eggs_are_chosen()
    {
        using var game = PlayedTo(TutStep.SendOrder, out _).With(Resource.Bread, 20).With(Resource.Egg, 20);
        game.PlayUntil(() => game.Board.TruckOnOrderBoard);
        game.Open(game.Board);
        var send = (Button)game.Widget("ordBoard_Send");
        game.Tap(send);
        game.Play(0.3f);
        Assert.Equal(0, send.Caption!.Alpha);

        game.Tap("Order1");
        game.Play(0.2f);

        Assert.True(send.Interactable);
        Assert.DoesNotContain(game.Widgets<FloatingText>(), text => text.DrawnOn == send);
        Assert.All(send.Children, part => Assert.Equal(1, part.Alpha));
    }

    [Fact]
    public void The_first_order_counts_when_its_eggs_are_bought_with_diamonds()
    {
        using var game = PlayedTo(TutStep.SendOrder, out var player).With(Resource.Egg, 0);
        game.PlayUntil(() => game.Board.TruckOnOrderBoard);
        game.Open(game.Board);
        game.Tap("Order1");
        game.Tap("ordBoard_Send");
        Assert.Equal(TutStep.SendOrder, player.Step);

        while (game.Shows("insuffRes_AcceptBtn"))
        {
            game.Tap("insuffRes_AcceptBtn");
        }

        game.PlayUntil(() => player.Step == TutStep.DeliveryTalk, limitSeconds: 5);
    }

    /// <summary>
    /// The truck comes back while the guide still talks of its trip: his bubble about the wait does not show beside his talk, and
    /// once the talk is over he asks for the truck's pay.
    /// </summary>
    [Fact]
    public void The_guide_says_one_thing_at_a_time_when_the_truck_is_back_during_his_talk()
    {
        using var game = PlayedTo(TutStep.DeliveryTalk, out var player);
        game.PlayUntil(() => game.Screens.dialogueManager.IsVisible, limitSeconds: 10);
        game.PlayUntil(() => player.Step == TutStep.AwaitTruck, limitSeconds: 60);
        game.Play(0.5f);

        Assert.True(game.Screens.dialogueManager.IsVisible);
        var bubble = game.Screens.uI_PanelTutorialHenryLogic;
        Assert.False(bubble.IsVisible && bubble.Alpha > 0, "his bubble shows beside his talk");

        player.PlayWhile(() => game.Screens.dialogueManager.IsVisible);
        Assert.Equal(TutStep.CollectPay, player.Step);
        Assert.True(game.Shows("tuto_stepOrderArrive"));
    }

    [Fact]
    public void Closing_the_tip_on_moving_leaves_the_tutorial_where_it_is()
    {
        using var game = TestGame.AtLevel(4);
        var player = new TutorialPlayer(game);
        game.GainLevel();

        player.PlayWhile(() => !game.Shows<MovingPage>());
        player.PlayWhile(game.Shows<MovingPage>);

        Assert.Equal(TutStep.MainPartDone, player.Step);
    }

    /// <summary>From one round of a page's play to the next, the props of the last fade out over those of the new one.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(9)]
    public void A_lesson_page_never_shows_a_bare_lawn(int number)
    {
        using var game = TestGame.AtLevel(5);
        game.Screens.tutorial.DisplayTutorialInfo(LanguageManager.Text("tuto_stepUIDisplayMoveBuilding"), infoNumber: number);
        game.Step();
        var lawn = (Panel)game.Widget<TutorialInfo>().Children[0];
        Sprite[] pointer = [Icons.Get("hand"), Icons.Get("mouse")];
        var first = Props().First();
        HashSet<Widget> rounds = [first];
        var (frames, bare) = (0, 0);
        for (; rounds.Count < 3 && frames < 5000; frames++)
        {
            game.Step();
            bare += Props().Any(prop => Opacity(prop) >= 0.5f) ? 0 : 1;
            rounds.UnionWith(Props().Where(prop => prop.GetType() == first.GetType() && (prop as Picture)?.Sprite == (first as Picture)?.Sprite));
        }

        Assert.Equal(3, rounds.Count);
        Assert.True(bare == 0, $"The lawn was bare in {bare} of {frames} frames.");

        IEnumerable<Widget> Props() => lawn.VisibleBranch()
            .Where(part => part is FieldPicture || part is Picture { Sprite: { } sprite } && !pointer.Contains(sprite));

        float Opacity(Widget part)
        {
            var alpha = 1f;
            for (Widget? above = part; above != null && above != lawn; above = above.Parent)
            {
                alpha *= above.Alpha;
            }
            return alpha;
        }
    }

    [Fact]
    public void A_batch_that_finishes_during_the_tutorial_is_still_counted_after_a_quit()
    {
        using var game = AtStep(TutStep.Bake, level: 2, player =>
            player.PlayerSTATS.TutStats = new() { EntitiesFed = 3, EntitiesProdFinish = 3, EggsCollected = 3 });
        game.Collect(game.Coop);
        game.With(Resource.ChickenFeed, 10).Feed(game.Coop);
        game.Play(2);
        game.Skip(TimeSpan.FromMinutes(30));
        var counted = game.Player.PlayerSTATS.TutStats.EntitiesProdFinish;

        game.Relaunch();
        game.Play(2);

        Assert.Equal((6, 6), (counted, game.Player.PlayerSTATS.TutStats.EntitiesProdFinish));
    }

    [Fact]
    public void No_lesson_plays_and_nothing_is_counted_on_another_farm()
    {
        using var game = AtStep(TutStep.DockDone, level: 18);
        game.TravelTo(SO_NPCFarm.MikeId);
        var before = game.Player.PlayerSTATS.TutStats;

        game.Scene.tutorial.CheckTutorialState((int)TutStep.TicketTalk);
        Assert.Equal((TutStep.DockDone, false), (game.Scene.tutorial.Step, game.Shows<DialogueManager>()));

        game.Scene.tutorial.TutorialSteps = (int)TutStep.Reap;
        GameControl.control.AddStatistic(StrTutorialStats.STATS_TYPE.RESOURCES_PICKED);
        Assert.Equal(before, game.Player.PlayerSTATS.TutStats);
    }

    /// <summary>
    /// Closed on Mike's farm during the visit, the game comes back home to the step that asks for the friends button, which keeps
    /// the farm out of reach: a tap on the coop, or a drag over the grass, opens and moves nothing, and is told where it was made
    /// to go and see Mike first.
    /// </summary>
    [Fact]
    public void Back_home_from_a_close_on_Mikes_farm_a_press_on_the_farm_is_told_to_visit_him()
    {
        using var game = PlayedTo(TutStep.BrowseStall, out var player);
        game.Restart();
        Assert.Equal(TutStep.VisitNeighbour, player.Step);
        var (coop, view) = (game.Element(GridElement.ChickenCoop), game.View.trCameraCarrier.Position);
        bool Told() => game.Widgets<FloatingText>().Any(text => text.Text == LanguageManager.Text("tuto_stepMikeVisit"));
        Assert.False(Told());

        game.Tap(game.PointOf(coop));
        Assert.True(Told());
        Assert.False(game.Shows<UI_ResGenContainerFacilityLogic>());
        game.Play(3);
        Assert.False(Told());
        game.Drag(Display.Center, Display.Center + new Vector2(300, 0));
        Assert.True(Told());
        Assert.Equal(view, game.View.trCameraCarrier.Position);

        // A press where the guide's bubble says the same, which lets the pointer through: the words rise beside it, not across it.
        game.Play(3);
        var bubble = game.Screens.uI_PanelTutorialHenryLogic.Drawn().Single();
        game.Runtime.Input.Press((bubble.Min + bubble.Max) / 2);
        game.Step();
        game.Runtime.Input.Release((bubble.Min + bubble.Max) / 2);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            var told = game.Widgets<FloatingText>().Single(text => text.Text == LanguageManager.Text("tuto_stepMikeVisit"));
            Assert.False(ScreenExtent.Overlap(ScreenExtent.Box(told), game.Screens.uI_PanelTutorialHenryLogic.Drawn().Single()), $"In frame {frame}");
        }
    }

    /// <summary>
    /// A start in the middle of the lessons on trade, as one after a close on Mike's farm during the visit, takes the lesson up at
    /// once: no start pop-up opens while it goes on, not even the welcome pack that cannot be bought yet, whose icon is there to tap.
    /// The first start after the lesson shows what they have to tell.
    /// </summary>
    [Theory]
    [InlineData(TutStep.NameFarm)]
    [InlineData(TutStep.NeighbourTalk)]
    [InlineData(TutStep.BrowseStall)]
    public void A_lesson_resumed_at_a_start_comes_before_the_start_pop_ups(TutStep step)
    {
        using var game = TestGame.AtLevel(4, player => (player.PlayerSTATS.TutSteps, player.PreviousOffersDates) = ((int)step, null),
            new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        var popUps = game.Screens.uI_InstantPopUpManager.PopUps;
        var popUpOpened = false;
        game.Stepped += () => popUpOpened |= popUps.Any(entry => entry.popUpBase.Active);

        for (var look = 0; look < 200 && game.Scene.tutorial.Step != TutStep.VisitNeighbour; look++)
        {
            game.Play(0.25f);
            if (game.Shows("tuto_farmNameTitle"))
            {
                game.Type("FarmName", "Elm End");
                game.Runtime.Input.PressKey(Key.Enter);
            }
            else if (game.Screens.dialogueManager.Active)
            {
                game.Tap(game.Screens.dialogueManager);
            }
        }
        game.Play(2);

        Assert.Equal(TutStep.VisitNeighbour, game.Scene.tutorial.Step);
        Assert.False(popUpOpened);
        Assert.True(game.Shows(nameof(PopUpType.WELCOME_PACK)));

        game.Scene.tutorial.CheckTutorialState((int)TutStep.MainPartDone);
        game.Restart();
        game.Play(1);
        Assert.Contains(game.Screens.uI_InstantPopUpManager.PopUps, entry => entry.PopUpType == PopUpType.LIVE_OPS_ROADMAP_FAIR && entry.popUpBase.Active);
    }

    /// <summary>
    /// The lessons end on Mike's farm, with the way home. A close there leaves that way to the next start, which comes home as the
    /// build button would have: no start pop-up opens, and the welcome pack's icon is there to tap. The start after it is a plain one.
    /// </summary>
    [Fact]
    public void A_start_after_a_close_on_the_neighbours_farm_at_the_lessons_end_comes_home_with_no_start_pop_up()
    {
        using var game = TestGame.AtLevel(4, player => (player.PlayerSTATS.TutSteps, player.PreviousOffersDates) = ((int)TutStep.VisitNeighbour, null),
            new() { KeepsOffersOpen = true, KeepsRoadmapsOpen = true });
        new TutorialPlayer(game).PlayTo(TutStep.MainPartDone);
        Assert.True(GameControl.control.IsNPCFarm);
        var popUpOpened = false;
        game.Stepped += () => popUpOpened |= UI_Manager.Existing?.uI_InstantPopUpManager.PopUps.Any(entry => entry.popUpBase.Active) == true;

        game.Restart();
        game.Play(3);

        Assert.False(popUpOpened);
        Assert.False(GameControl.control.IsVisitor);
        Assert.True(game.Shows(nameof(PopUpType.WELCOME_PACK)));

        game.Restart();
        game.Play(1);
        Assert.True(popUpOpened);
    }

    [Fact]
    public void The_settings_rename_the_farm_but_never_to_a_blank()
    {
        using var game = TestGame.AtLevel(5);
        game.Tap("Settings");
        game.Tap("settings_FarmNameLabel");

        game.Type("FarmName", "   ");
        game.Tap("tuto_farmNameConfirm");
        Assert.False(((Button)game.Widget("tuto_farmNameConfirm")).Interactable);
        game.Type("FarmName", " Elm End ");
        game.Runtime.Input.PressKey(Key.Enter);
        game.Play(2);
        game.Restart(killed: true);

        Assert.Equal(("Elm End", TutStep.MainPartDone), (game.Player.DisplayName, game.Scene.tutorial.Step));
    }

    [Fact]
    public void Every_sentence_of_every_dialogue_has_its_text()
    {
        using var game = TestGame.AtLevel(5);

        Assert.All(
            game.Scene.tutorial.dialogues.SelectMany(dialogue => dialogue.sentences),
            key => Assert.DoesNotContain(key, LanguageManager.Text(key)));
    }

    [Theory]
    [InlineData(TutStep.DockTalk)]
    [InlineData(TutStep.FishingTalk)]
    public void A_later_lessons_talk_waits_until_the_pop_up_in_front_of_it_is_closed(TutStep talk)
    {
        using var game = AtStep(talk - 1, level: 25);
        game.Play(1);
        var popUp = game.Screens.DialogLayer.Add(new WaitingPopUp());
        popUp.Show();

        game.Scene.tutorial.CheckTutorialState((int)talk);
        game.Play(2);
        Assert.False(game.Shows<DialogueManager>());

        game.Tap("Close");
        game.Play(1);
        Assert.True(game.Shows<DialogueManager>());
    }

    private sealed class WaitingPopUp : Screen
    {
        protected override Widget Build() => new Dialog(titleKey: null, Hide);
    }

    [Fact]
    public void The_prompt_for_the_farms_name_waits_until_the_press_that_is_down_is_let_go()
    {
        using var game = AtStep(TutStep.NamingTalk, level: 4);
        var talk = game.Screens.dialogueManager;
        game.PlayUntil(() => talk.Active);

        game.Press(talk);
        talk.EndDialogue();
        game.Play(2);
        Assert.Equal((TutStep.NameFarm, false), (game.Screens.tutorial.Step, game.Shows("tuto_farmNameTitle")));

        game.Release();
        game.PlayUntil(() => game.Shows("tuto_farmNameTitle"));
    }
}
