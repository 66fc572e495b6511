/*
 * Drives the farm camera with simulated pointer, wheel and two-finger input and checks where the
 * view ends up. A test starts its own game, aims the view, plays a gesture over a set number of
 * frames, then reads the carrier's position, the zoom or the place on the screen of a point on the
 * ground. The waits between the steps matter, since they decide whether a movement is caught under
 * way or at rest. Two of the tests share LooksAtTheFarm to judge where the view has settled.
 */
namespace Quillmoor.Game.Tests.Grid;

public sealed class CameraTests
{
    /// <summary>The road has nothing on it that could take the press.</summary>
    private static readonly Vector3 BareGround = new(FarmMap.RoadX, 0, 150);

    [Fact]
    public void The_grabbed_ground_stays_under_the_mouse_and_a_flick_glides_on()
    {
        using var game = TestGame.AtLevel(5);
        game.LookAt(BareGround);

        game.Press(BareGround);
        game.MoveTo(game.Pointer + new Vector2(400, -150));
        game.Play(1);
        Assert.InRange(Vector2.Distance(game.PointOf(BareGround), game.Pointer), 0, 2);

        // The flick covers 400 in four frames, 100 a frame, and the release follows without a
        // wait, so the view still has speed to glide on with.
        game.MoveTo(game.Pointer - new Vector2(400, 0), frames: 4);
        game.Release();
        game.Play(2);
        var rest = game.View.trCameraCarrier.Position;
        // The pointer stays where it let go, so ground lying more than 100 to its left was carried
        // there by the glide. The further second then shows that the glide has ended.
        Assert.True(game.PointOf(BareGround).X < game.Pointer.X - 100);
        game.Play(1);
        Assert.InRange(Vector3.Distance(rest, game.View.trCameraCarrier.Position), 0, 0.01f);
    }

    [Fact]
    public void A_drag_that_starts_on_an_element_pans_however_slowly_and_the_next_tap_still_works()
    {
        using var game = TestGame.AtLevel(5);
        var rock = game.Element<Obstacle>();
        game.LookAt(rock.Position);

        game.Press(rock);
        // Spread over 60 frames, the 200 come to little more than 3 a frame, so no single frame
        // shows a clear movement.
        game.MoveTo(game.Pointer + new Vector2(200, 0), frames: 60);
        game.Play(0.5f);
        game.Release();

        // LookAt put the rock in the middle, so its distance from there is the pan: up to 50 of
        // the 200 dragged may be lost and 10 gained.
        Assert.InRange(game.PointOf(rock.Position).X - Display.Center.X, 150, 210);
        game.Tap(rock);
        Assert.True(game.Shows("Obstacle"));
    }

    [Fact]
    public void The_van_answers_a_tap_and_a_drag_from_it_pans_no_further_than_the_land()
    {
        using var game = TestGame.AtLevel(5);
        var van = game.Find<HippieFurgo>();
        game.LookAt(van.Node.Position);
        game.Tap(van);
        Assert.True(game.Shows("hippieFurgo_Unlock"));
        game.Tap("Close");

        game.Press(van);
        // The van starts in the middle, so this pulls the view by half the screen both ways. Only
        // the place where it rests after three seconds is judged, not the way there.
        game.MoveTo(new Vector2(Display.Width, 0), frames: 3);
        game.Release();
        game.Play(3);

        Assert.True(LooksAtTheFarm(game), $"The view rests on {game.View.trCameraCarrier.Position}.");
    }

    [Fact]
    public void Carrying_along_the_edge_keeps_the_view_over_the_farm_and_the_load_under_the_pointer()
    {
        using var game = TestGame.AtLevel(5);
        var silo = game.Element(GridElement.Silo);
        var edge = new Vector2(Display.Width - 20, Display.Center.Y);

        game.Hold(silo);
        game.MoveTo(edge);
        var carrier = game.View.trCameraCarrier;
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            var before = carrier.Position;
            game.Step();
            // Dividing by the frame's time gives a speed, so a single jump fails even if the
            // average is slow: at 60 frames a second, 75 allows 1.25 a frame.
            Assert.InRange(Vector3.Distance(before, carrier.Position) / Time.Delta, 0, 75);
            Assert.InRange(Vector2.Distance(game.PointOf(silo.Position), game.Pointer), 0, 80);
        }
        game.Release();
        game.Play(1);
        Assert.True(LooksAtTheFarm(game), $"The view rests on {carrier.Position}.");
    }

    /// <summary>Shares of the screen (from the bottom left) where a new load is held, and whether the view should move.</summary>
    [Theory]
    [InlineData(GridElement.CowPasture, 0.5f, 1 - 600 / 720f, false)]
    [InlineData(GridElement.CowPasture, 0.5f, 0.01f, true)]
    [InlineData(GridElement.Ornament_01, 0.99f, 0.5f, true)]
    public void A_load_held_at_the_edge_pulls_the_view_steadily_no_further_than_the_land_and_stops_when_it_leaves(
        GridElement kind, float x, float y, bool pulls)
    {
        using var game = TestGame.AtLevel(12, player => player.Coins = 100_000);
        var home = game.FreeCell(4);
        game.Carry(game.MenuEntry(kind), FarmMap.CentreOf(home.X, home.Y));
        var carrier = game.View.trCameraCarrier;
        var start = carrier.Position;

        // The pasture at a sixth of the height (1 - 600 / 720) must not pull, while at a hundredth
        // it must.
        game.MoveTo(new Vector2(x, y) * Display.Size, frames: 2);
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            var before = carrier.Position;
            game.Step();
            Assert.InRange(Vector3.Distance(before, carrier.Position) / Time.Delta, 0, 62);
            // Only frames in which the view moved are judged, and only if the pointer's ray meets
            // the ground, as ScreenToGround may give nothing.
            if (before != carrier.Position && game.View.GetCamera().ScreenToGround(game.Pointer) is { } under)
            {
                Assert.True(FarmMap.IsNearLand(new Vector2(under.X, under.Z)), $"The view took the load into the forest at {under}.");
            }
        }
        // One comparison serves both cases: a pulling load must take the view more than 100 away,
        // and one that does not pull may still shift it by up to 100.
        Assert.Equal(pulls, Vector3.Distance(start, carrier.Position) > 100);

        // The load jumps from the edge to the middle in a single frame. The position is read
        // straight after, so any glide left over from the pull would show in the next second.
        game.MoveTo(new Vector2(x, y) * Display.Size + new Vector2(0, 10), frames: 1);
        game.MoveTo(Display.Center, frames: 1);
        var left = carrier.Position;
        game.Play(1);
        Assert.InRange(Vector3.Distance(left, carrier.Position), 0, 0.01f);
    }

    [Fact]
    public void A_load_taken_out_of_the_menu_along_the_edge_pulls_only_once_it_has_been_inside_the_view()
    {
        using var game = TestGame.AtLevel(12, player => player.Coins = 100_000);
        var home = game.FreeCell(4);
        game.LookAt(FarmMap.CentreOf(home.X, home.Y));
        game.Press(game.MenuEntry(GridElement.Ornament_01));
        var lowInMenu = new Vector2(UI_GridElementsMenu.PanelWidth / 2, 30);
        game.MoveTo(game.Pointer + new Vector2(60, 0), frames: 2);
        game.MoveTo(lowInMenu, frames: 4);
        // This ends one and a half panel widths from the left, clear of the menu but still only 30
        // above the bottom edge, without having been further inside the view.
        game.MoveTo(lowInMenu + new Vector2(UI_GridElementsMenu.PanelWidth, 0), frames: 6);
        var carrier = game.View.trCameraCarrier;
        var start = carrier.Position;
        game.Play(2);
        Assert.InRange(Vector3.Distance(start, carrier.Position), 0, 0.5f);

        game.MoveTo(Display.Center, frames: 4);
        // The height is again 30, as on the way out of the menu, so the visit to the middle is
        // what lets the load pull now.
        game.MoveTo(Display.Center with { Y = 30 }, frames: 4);
        var atEdge = carrier.Position;
        game.Play(1);
        Assert.True(Vector3.Distance(atEdge, carrier.Position) > 10, $"The view stayed at {carrier.Position}.");
    }

    /// <summary>Held at the edge, a load moves the ground under the middle of the view as fast on the screen close up as from afar.</summary>
    [Theory]
    [InlineData(MainSceneCameraLogic.MinZoom + 10)]
    [InlineData(180)]
    public void The_edge_pulls_the_view_at_one_speed_on_the_screen_at_every_zoom(float zoom)
    {
        using var game = TestGame.AtLevel(12, player => player.Coins = 100_000);
        var home = game.FreeCell(4);
        game.Carry(game.MenuEntry(GridElement.Ornament_01), FarmMap.CentreOf(home.X, home.Y));
        // Both values are set together, so that the zoom does not ease from one to the other while
        // the speed is measured.
        game.View.Zoom = game.View.ZoomTarget = zoom;
        game.MoveTo(new Vector2(0.99f, 0.5f) * Display.Size, frames: 2);
        game.Play(0.2f);

        var camera = game.View.GetCamera();
        // The ground point is taken after the pull has had 0.2 seconds to get going. How far it
        // then drifts from the middle in half a second, 140 to 180, gives the 280 to 360 a second
        // expected at both zooms.
        var ground = camera.ScreenToGround(Display.Center)!.Value;
        game.Play(0.5f);
        Assert.InRange(Vector2.Distance(camera.WorldToScreen(ground), Display.Center) / 0.5f, 280, 360);
    }

    /// <summary>The middle of the view lies over the farm's own ground, within a cell of it.</summary>
    private static bool LooksAtTheFarm(TestGame game)
    {
        var (x, y) = FarmMap.CellAt(game.View.trCameraCarrier.Position);
        // Range(-1, 3) yields -1, 0 and 1, so one walkable cell among the nine around the carrier
        // is enough.
        return Enumerable.Range(-1, 3).Any(dx => Enumerable.Range(-1, 3).Any(dy => FarmMap.IsWalkable(x + dx, y + dy)));
    }

    [Fact]
    public void The_wheel_and_a_pinch_zoom_within_the_limits()
    {
        using var game = TestGame.AtLevel(5);
        game.LookAt(BareGround);

        game.Scroll(BareGround, notches: -30);
        game.Play(1);
        Assert.Equal(200, game.View.Zoom, 0.2f);

        // The pinch goes to the raw input because it needs two pointers down at once. The first
        // stays in the middle while the second moves from 50 to 800 away, sixteen times as far,
        // against the fourfold change from 200 to 50.
        var input = game.Runtime.Input;
        input.Press(Display.Center, pointerId: 0);
        input.Press(Display.Center + new Vector2(50, 0), pointerId: 1);
        game.Play(0.05f);
        for (var spread = 100; spread <= 800; spread += 50)
        {
            input.Move(Display.Center + new Vector2(spread, 0), pointerId: 1);
            game.Step();
        }
        game.Play(1);
        Assert.Equal(50, game.View.Zoom, 0.2f);
    }

    [Fact]
    public void A_tap_turns_to_the_element_and_zooms_except_on_fields_and_plots()
    {
        using var game = TestGame.AtLevel(5);
        var (field, plot, rock) = (game.Element(GridElement.HarvestGround), game.Element<Expansion>(), game.Element<Obstacle>());

        // The order matters: the helper does not set the zoom, so the 120 expected for the plot is
        // what the tap on the rock left behind.
        Assert.Equal((true, 100), TapFromAside(field));
        Assert.Equal((true, 120), TapFromAside(rock));
        Assert.Equal((false, 120), TapFromAside(plot));

        (bool Centred, float Zoom) TapFromAside(GridElementLogic element)
        {
            UI_Manager.instance.Hide();
            // The view starts 15 to the side, so ending within 1 of the element can only come from
            // the tap. Hiding the screens first clears what the tap before it opened.
            game.LookAt(element.Position + new Vector3(15, 0, 0));
            game.Tap(element);
            game.Play(2);
            return (Vector3.Distance(game.View.trCameraCarrier.Position, element.Position) < 1, MathF.Round(game.View.Zoom));
        }
    }
}
