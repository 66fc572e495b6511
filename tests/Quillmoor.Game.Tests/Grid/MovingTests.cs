namespace Quillmoor.Game.Tests.Grid;

public sealed class MovingTests
{
    [Fact]
    public void A_held_element_shows_the_arrow_then_lifts_and_keeps_its_turn_and_place_after_a_restart()
    {
        using var game = TestGame.AtLevel(5);
        var silo = game.Element(GridElement.Silo);
        var (from, facing, to) = (silo.Cell, silo.TrRotator.Yaw, game.FreeCell(2));

        game.LookAt(silo.Position);
        game.Press(silo);
        game.Play(0.4f);
        Assert.True(game.Shows("LongPressArrow"));
        game.Play(0.4f);
        game.Release();
        game.Tap("Rotate");
        game.Drag(silo, onto: game.Grid.GetGridPositionForElement(to.X, to.Y, 2, 2));

        Assert.Equal(GridElementLogic.State.Ready, silo.MyState);
        Assert.Null(game.Grid.OccupantOf(from));
        game.Restart();
        Assert.Equal(to, game.Element(GridElement.Silo).Cell);
        Assert.Equal(90, Angles.Delta(facing, game.Element(GridElement.Silo).TrRotator.Yaw), 0.1f);
    }

    [Fact]
    public void A_lifted_element_is_drawn_in_front_of_the_farm_until_it_is_put_down()
    {
        using var game = TestGame.AtLevel(5);
        var silo = game.Element(GridElement.Silo);
        var world = new WorldDrawList();
        game.LookAt(silo.Position);

        game.Hold(silo);
        game.MoveTo(game.Element<MainBuilding>().Position);
        Visual.DrawAll(world);
        Assert.False(world.InFront.Batches.IsEmpty);

        game.Release();
        game.Play(1);
        Visual.DrawAll(world);
        Assert.True(world.InFront.Batches.IsEmpty);
    }

    [Fact]
    public void A_drop_on_another_element_or_on_the_road_shows_red_and_sends_it_back()
    {
        using var game = TestGame.AtLevel(5);
        var silo = game.Element(GridElement.Silo);
        var (home, marker) = (silo.Position, silo.Node.GetInBranch<FootprintMarker>().Single());

        foreach (var taken in new[] { game.Element<MainBuilding>().Position, FarmMap.TruckPlace })
        {
            game.Hold(silo);
            Assert.True(marker is { IsShown: true, Fits: true });
            game.MoveTo(taken);
            Assert.False(marker.Fits);
            game.Release();

            Assert.True(game.Shows("gridElem_NotEnoughtSpace"));
            Assert.Equal((home, false, true), (silo.Position, marker.IsShown, GameControl.control.AllowInput));
        }
    }

    /// <summary>
    /// The reason is read in the first picture after the drop, which a slow machine keeps on the screen for a fifth of a second:
    /// no frame of its pop-in draws it under the game's smallest type.
    /// </summary>
    [Fact]
    public void A_refused_drop_says_why_in_readable_type_from_its_first_frame()
    {
        const float SlowFrameSeconds = 0.2f;
        const float LeastTypeSize = 24;
        using var game = TestGame.AtLevel(5);
        var silo = game.Element(GridElement.Silo);

        game.Hold(silo);
        game.MoveTo(game.Element<MainBuilding>().Position);
        game.Runtime.Input.Release(game.Pointer);
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step(SlowFrameSeconds);
            var words = game.Widget<FloatingText>();
            Assert.Equal(LanguageManager.Text("gridElem_NotEnoughtSpace"), words.Text);
            Assert.InRange(words.Style.Size * words.Scale.X, LeastTypeSize, float.PositiveInfinity);
        }
    }

    /// <summary>
    /// In a lesson the guide's bubble is drawn over the farm's messages. The refusal, rising from a spot under the bubble, goes on
    /// beside it and is read whole for as long as a message from the farm shows, not lost under the bubble within half a second,
    /// nor laid on the point that the bubble holds out under it towards the guide's head.
    /// </summary>
    [Fact]
    public void A_refusal_under_the_guides_bubble_rises_beside_it_for_its_whole_time()
    {
        using var game = TestGame.New();
        new TutorialPlayer(game).PlayTo(TutStep.BuyBakery);
        game.Play(1);
        var guide = game.Screens.uI_PanelTutorialHenryLogic;
        var bubble = guide.Drawn().Single();
        var under = Camera.Main!.ScreenToGround(new Vector2((bubble.Min.X + bubble.Max.X) / 2, bubble.Min.Y - 60))!.Value;
        var refusal = LanguageManager.Text("gridElem_NotEnoughtSpace");

        game.Screens.ShowInstantMessage(refusal, under, forceLastSibling: true);
        var shown = 0f;
        var panel = guide.VisibleBranch().OfType<Panel>().First();
        for (; game.Widgets<FloatingText>().SingleOrDefault(text => text.Text == refusal) is { } told; shown += TestGame.FrameSeconds)
        {
            var (min, max) = ScreenExtent.Box(panel);
            var point = panel.DrawnSkin.TailOnTop ? (min, max + Vector2.UnitY * panel.DrawnSkin.Tail) : (min - Vector2.UnitY * panel.DrawnSkin.Tail, max);
            Assert.False(ScreenExtent.Overlap(ScreenExtent.Box(told), point), $"{ScreenExtent.Box(told)} over the bubble and its point, {point}");
            game.Step();
        }
        Assert.InRange(shown, 2, 2.5f);
    }

    /// <summary>
    /// What may not be overlapped on a grown farm: a decoration's one cell, and a building's cells up to its front row, where the
    /// silo has its door, and every corner of the chicken coop's fence. A lifted thing shows red over any of them and is sent home;
    /// right beside them, as the grill in front of the silo's door with a rose bush at its corner, or the bench against each side
    /// of the coop, it is set down, and both keep their cells after a restart.
    /// </summary>
    [Theory]
    [InlineData(GridElement.Ornament_06, GridElement.Ornament_16, 0, 0, 0, -1)]
    [InlineData(GridElement.Ornament_06, GridElement.Ornament_18, 0, 0, 0, 1)]
    [InlineData(GridElement.BBQGrill, GridElement.Ornament_18, 0, -1, -1, -2)]
    [InlineData(GridElement.BBQGrill, GridElement.Silo, 0, 1, 0, 2)]
    [InlineData(GridElement.BBQGrill, GridElement.Silo, 1, 1, 0, 2)]
    [InlineData(GridElement.Ornament_06, GridElement.ChickenCoop, 0, 0, -1, 0)]
    [InlineData(GridElement.Ornament_06, GridElement.ChickenCoop, 2, 2, 3, 2)]
    [InlineData(GridElement.Ornament_06, GridElement.ChickenCoop, 0, 2, 0, 3)]
    [InlineData(GridElement.Ornament_06, GridElement.ChickenCoop, 2, 0, 2, -1)]
    public void A_lifted_thing_shows_red_over_a_decoration_or_a_building_and_is_not_set_down_through_it(
        GridElement lifted, GridElement standing, int dx, int dy, int besideX, int besideY)
    {
        using var game = TestGame.AtLevel(40);
        var (thing, inTheWay) = (game.Element(lifted), game.Element(standing));
        var (home, marker) = (thing.Position, thing.Node.GetInBranch<FootprintMarker>().Single());
        var over = new GridCell(inTheWay.Cell.X + dx, inTheWay.Cell.Y + dy);
        var beside = new GridCell(inTheWay.Cell.X + besideX, inTheWay.Cell.Y + besideY);
        Assert.True(game.Grid.ItemFitInSlot(beside.X, beside.Y, thing), "the test needs room beside");

        game.Hold(thing);
        game.MoveTo(game.Grid.GetGridPositionForElement(over.X, over.Y, thing.Columns, thing.Rows));
        Assert.False(marker.Fits);
        game.Release();
        Assert.True(game.Shows("gridElem_NotEnoughtSpace"));
        Assert.Equal(home, thing.Position);

        game.Move(thing, beside);
        Assert.Equal(beside, thing.Cell);
        Assert.Same(inTheWay, game.Grid.OccupantOf(inTheWay.Cell));
        game.Restart();
        Assert.Equal(beside, game.Element(lifted).Cell);
        Assert.Equal(inTheWay.Cell, game.Element(standing).Cell);
    }

    /// <summary>
    /// The order board holds its two cells, but its sign stands about two cells tall over the free cells behind it. The bench
    /// carried with the pointer high on the sign is over the board as the player sees it, not over the ground behind: it shows
    /// red, is refused with the reason, and goes back to its place, where it can be seen and picked up again.
    /// </summary>
    [Theory]
    [InlineData(0.35f)]
    [InlineData(0.6f)]
    [InlineData(0.8f)]
    public void A_lifted_thing_let_go_high_on_the_order_boards_sign_is_refused_and_goes_back(float upTheSign)
    {
        using var game = TestGame.AtLevel(40);
        var (bench, board) = (game.Element(GridElement.Ornament_06), game.Board);
        var (home, cell, marker) = (bench.Position, bench.Cell, bench.Node.GetInBranch<FootprintMarker>().Single());
        var sign = board.Node.GetInBranch<BoxCollider>().Single();

        game.Hold(bench);
        game.MoveTo(board.Node.ToWorld(sign.Center with { Y = sign.Size.Y * upTheSign }));
        Assert.False(marker.Fits);
        game.Release();

        Assert.True(game.Shows("gridElem_NotEnoughtSpace"));
        Assert.Equal((home, cell), (bench.Position, bench.Cell));
    }

    /// <summary>
    /// Carried right beside a lamp post or a pen, the bench shows green, and the band round its tiles, which lies in the next cells,
    /// gives way on that side: it is never drawn round the lamp post's foot or under the pen's fence, as if the bench could go there.
    /// </summary>
    [Theory]
    [InlineData(GridElement.Ornament_16, -1, 0, 1, 0)]
    [InlineData(GridElement.ChickenCoop, -1, 0, 1, 0)]
    [InlineData(GridElement.ChickenCoop, 3, 2, -1, 0)]
    [InlineData(GridElement.ChickenCoop, 0, 3, 0, 1)]
    [InlineData(GridElement.ChickenCoop, 2, -1, 0, -1)]
    public void Beside_a_decoration_or_a_pen_the_green_band_keeps_off_its_cells(
        GridElement standing, int besideX, int besideY, int towardsX, int towardsZ)
    {
        using var game = TestGame.AtLevel(40);
        var (bench, inTheWay) = (game.Element(GridElement.Ornament_06), game.Element(standing));
        var marker = bench.Node.GetInBranch<FootprintMarker>().Single();
        var beside = new GridCell(inTheWay.Cell.X + besideX, inTheWay.Cell.Y + besideY);
        var across = new GridCell(beside.X - towardsX, beside.Y + towardsZ);
        Assert.True(game.Grid.ItemFitInSlot(beside.X, beside.Y, bench), "the test needs room beside");

        game.Hold(bench);
        game.MoveTo(game.Grid.GetGridPositionForElement(beside.X, beside.Y, 1, 1));

        Assert.True(marker is { IsShown: true, Fits: true });
        Assert.DoesNotContain((towardsX, towardsZ), marker.BandSides);
        if (game.Grid.OccupantOf(across) is null || game.Grid.OccupantOf(across) == bench)
        {
            Assert.Contains((-towardsX, -towardsZ), marker.BandSides);
        }
        game.Release();
    }

    /// <summary>
    /// What is drawn of a thing on the ground keeps inside the cells it holds, so that what stands in the next cells, or is set
    /// down there, is never drawn through it.
    /// </summary>
    [Fact]
    public void What_is_drawn_of_every_thing_on_the_farm_or_in_the_build_menu_keeps_inside_its_cells()
    {
        using var game = TestGame.AtLevel(40);
        var kinds = game.Grid.Elements.Select(element => element.GridElementData)
            .Concat(game.BuildMenu.Tabs.SelectMany(tab => tab.List_UI_GridElements).Select(entry => entry.gridDragableData)
                .OfType<SO_GridElementData>())
            .DistinctBy(kind => kind.ModelName).ToList();
        var beyond = kinds.Select(kind =>
        {
            var (min, max) = Models.Get(kind.ModelName).Bounds;
            var (halfX, halfZ) = (kind.sizeInInventory.X * GridLogic.CellSize / 2, kind.sizeInInventory.Y * GridLogic.CellSize / 2);
            return (kind.ModelName, Over: MathF.Max(MathF.Max(-min.X - halfX, max.X - halfX), MathF.Max(-min.Z - halfZ, max.Z - halfZ)));
        }).Where(kind => kind.Over > 0.01f).Select(kind => $"{kind.ModelName} by {kind.Over:0.00}");
        var off = game.Grid.Elements.Where(element => element.MyState == GridElementLogic.State.Ready).Select(element =>
            (element.Kind, Off: Vector3.Distance(element.TrRotator.Position,
                game.Grid.GetGridPositionForElement(element.Cell.X, element.Cell.Y, element.Columns, element.Rows))))
            .Where(element => element.Off > 0.01f).Select(element => $"{element.Kind} off its cells by {element.Off:0.00}");

        Assert.Contains(kinds, kind => kind.GridElement_Def == GridElement.ChickenCoop);
        Assert.True(kinds.Count > 40, $"only {kinds.Count} kinds");
        Assert.Empty(beyond.Concat(off));
    }

    /// <summary>Close up, the view keeps its zoom while a thing is held, lifted, dragged to the edge and set down.</summary>
    [Fact]
    public void The_view_keeps_its_zoom_while_a_thing_is_lifted_and_dragged()
    {
        using var game = TestGame.AtLevel(40);
        var bench = game.Element(GridElement.Ornament_06);
        game.LookAt(bench.Position);
        game.View.Zoom = game.View.ZoomTarget = MainSceneCameraLogic.MinZoom + 10;
        var zooms = new List<float>();

        game.Press(bench);
        for (var step = 0; step < 10; step++)
        {
            game.Play(0.1f);
            zooms.Add(game.View.ZoomTarget);
        }
        Assert.Equal(GridElementLogic.State.RegularDrag, bench.MyState);
        game.MoveTo(game.PointOf(bench.Position) + new Vector2(60, 0));
        game.MoveTo(new Vector2(Display.Width - 20, Display.Center.Y));
        game.Play(0.5f);
        zooms.Add(game.View.ZoomTarget);
        game.Release();
        game.Play(0.5f);
        zooms.Add(game.View.Zoom);

        Assert.All(zooms, zoom => Assert.Equal(MainSceneCameraLogic.MinZoom + 10, zoom, 0.1f));
    }

    /// <summary>
    /// Over a taken spot the carried building, still drawn in front of the farm, is seen through, so that the reddened barn in its
    /// way shows under it rather than being hidden by it.
    /// </summary>
    [Fact]
    public void A_new_building_carried_from_the_build_menu_shows_red_over_a_taken_spot_and_green_over_a_free_one()
    {
        using var game = TestGame.AtLevel(24);
        var barn = game.Element(GridElement.Barn);
        var barnParts = barn.TrRotator.GetInBranch<MeshRenderer>().ToList();
        var world = new WorldDrawList();

        game.Carry(game.MenuEntry(GridElement.Bakery), barn.Position);
        game.Play(0.2f);
        var carried = game.Grid.Node.GetInBranch<GridElementLogic>().Single(element => element.MyState == GridElementLogic.State.FirstDrag);
        var (marker, carriedParts) = (carried.Node.GetInBranch<FootprintMarker>().Single(), carried.TrRotator.GetInBranch<MeshRenderer>().ToList());
        Assert.True(marker.IsShown);
        Assert.False(marker.Fits);
        Assert.Contains(barnParts, part => part.Tint != Color.White);
        Assert.All(carriedParts.Select(part => part.Tint.A), alpha => Assert.InRange(alpha, 0.01f, 0.5f));
        Visual.DrawAll(world);
        Assert.False(world.InFront.Batches.IsEmpty);

        var free = game.FreeCell(carried.Columns);
        game.MoveTo(game.Grid.GetGridPositionForElement(free.X, free.Y, carried.Columns, carried.Rows));
        game.Play(0.2f);
        Assert.True(marker is { IsShown: true, Fits: true });
        Assert.All(barnParts, part => Assert.Equal(Color.White, part.Tint));
        Assert.All(carriedParts.Select(part => part.Tint.A), alpha => Assert.Equal(1, alpha));
        Visual.DrawAll(world);
        Assert.False(world.InFront.Batches.IsEmpty);
        game.Release();
    }

    [Fact]
    public void A_new_element_that_does_not_fit_says_so_over_the_build_menu_that_comes_back()
    {
        using var game = TestGame.AtLevel(5);
        var barn = game.Element(GridElement.Barn);

        Assert.Same(barn, game.Buy(GridElement.Ornament_01, at: barn.Cell));

        var drawn = game.VisibleWidgets.ToList();
        Assert.True(game.BuildMenu.isPanelActive);
        Assert.True(drawn.FindIndex(widget => widget is FloatingText) > drawn.IndexOf(game.BuildMenu.VisibleBranch().Last()));
    }

    [Fact]
    public void A_press_that_goes_on_to_a_drag_as_the_farm_is_left_gives_the_input_back()
    {
        using var game = TestGame.AtLevel(5);
        var silo = game.Element(GridElement.Silo);

        game.LookAt(silo.Position);
        game.Press(silo);
        game.Scene.LoadVisitorFarmData(SO_NPCFarm.MikeId, VisitorDirectToMarket: false);
        game.MoveTo(Display.Center + new Vector2(200, 0));
        game.Release();

        Assert.True(silo.IsDoomed);
        Assert.True(GameControl.control.AllowInput);
        Assert.True(UI_Manager.instance.MyGraphicRaycaster.Enabled && Camera.Main!.Raycaster.Enabled);
        Assert.Null(GameControl.control.onInterruptDraging);
    }

    [Fact]
    public void The_view_follows_an_element_at_the_edge_and_an_interruption_sends_it_home()
    {
        using var game = TestGame.AtLevel(5);
        var silo = game.Element(GridElement.Silo);
        var home = silo.Position;

        game.Hold(silo);
        game.MoveTo(new Vector2(Display.Width - 50, Display.Center.Y));
        game.Play(1);
        Assert.True(game.PointOf(home).X < Display.Center.X - 300);
        Assert.InRange(Vector2.Distance(game.PointOf(silo.Position), game.Pointer), 0, 120);

        GameControl.control.onInterruptDraging!();
        game.Release();
        Assert.Equal(home, silo.Position);
        Assert.True(game.CanTap("BuildButton"));
    }

    [Fact]
    public void What_peeps_out_from_behind_the_house_takes_the_press()
    {
        using var game = TestGame.AtLevel(5);
        var house = game.Element<MainBuilding>();
        var tulips = game.Buy(GridElement.Ornament_01, new GridCell(house.Cell.X - 1, house.Cell.Y + house.Rows - 2))!;
        game.Tap("BuildButton");
        game.LookAt(tulips.Position);

        game.Press(tulips.Position + Vector3.UnitY);

        Assert.Equal(GridElementLogic.State.FillingArrow, tulips.MyState);
    }

    [Fact]
    public void The_house_never_lifts_and_opens_the_achievements()
    {
        using var game = TestGame.AtLevel(5);
        var house = game.Element<MainBuilding>();

        game.Hold(house);
        Assert.False(game.Shows("LongPressArrow") || game.Shows("Rotate"));
        game.Release();

        Assert.True(game.Shows<UI_Achievements>());
    }
}
