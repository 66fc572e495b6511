namespace Quillmoor.Game.Tests;

public sealed class ReadyBubbleTests
{
    /// <summary>Of the picture's side from its middle: points on its round face, clear of the transparent corners.</summary>
    private static readonly Vector2[] OnTheFace = [new(0, 0), new(-0.3f, 0), new(0.3f, 0), new(0, 0.3f), new(0, -0.3f),
        new(-0.2f, 0.2f), new(0.2f, 0.2f), new(-0.2f, -0.2f), new(0.2f, -0.2f)];

    /// <summary>Of the picture's side from its middle: points beside the square that it is drawn in.</summary>
    private static readonly Vector2[] Beside = [new(-0.58f, 0), new(0.58f, 0), new(0, 0.58f), new(-0.58f, 0.58f), new(0.58f, 0.58f)];

    /// <summary>
    /// In the first view of a grown farm, the bread that waits at the bakery hangs over the order board's roof, which stands nearer
    /// the viewer. The bubble is drawn over the world, whole; a tap on it where the roof lies behind it takes the bread, and a tap on
    /// the roof beside it opens the board.
    /// </summary>
    [Fact]
    public void The_bread_over_the_order_boards_roof_is_seen_whole_and_taken_by_a_tap_on_it()
    {
        using var game = TestGame.AtLevel(40).With(Resource.Wheat, 10).With(Resource.Bread, 0);
        var (bakery, board) = (game.Element<ProductionBuilding>(GridElement.Bakery), game.Board);
        var camera = game.View.GetCamera();
        var (firstView, zoom) = (game.View.trCameraCarrier.Position, game.View.Zoom);
        game.Make(Resource.Bread, bakery);
        game.Skip(TimeSpan.FromMinutes(3));
        game.Screens.Hide();
        game.View.ZoomTarget = zoom;
        game.LookAt(firstView);
        game.Play(1);
        var picture = bakery.Node.GetInBranch<ReadyGoodsIcon>().Single().Node.GetInBranch<Billboard>().Single();

        var world = new WorldDrawList();
        Visual.DrawAll(world);
        Assert.Contains(world.OverTheWorld.Batches.ToArray(), batch => batch.Sprite == picture.Sprite);
        var (centre, half) = Drawn(camera, picture);
        var overTheRoof = OnTheFace.Select(share => centre + share * half * 2)
            .Where(point => NearestBehind(camera, point)?.FindAbove<OrderBoard>() == board).ToList();
        Assert.True(overTheRoof.Count >= 2, $"The bubble at {centre} lies over the board's roof at {overTheRoof.Count} points.");
        Assert.All(OnTheFace.Select(share => centre + share * half * 2),
            point => Assert.Same(bakery, HitTest.Drawn(point)?.FindAbove<ProductionBuilding>()));
        var roofBeside = Beside.Select(share => centre + share * half * 2)
            .Where(point => NearestBehind(camera, point)?.FindAbove<OrderBoard>() == board).ToList();
        Assert.NotEmpty(roofBeside);
        Assert.All(roofBeside, point => Assert.Same(board, HitTest.Drawn(point)?.FindAbove<OrderBoard>()));

        game.Tap(overTheRoof[0]);
        game.Play(1);
        Assert.Equal(1, game.Stock(Resource.Bread));
        Assert.False(game.Shows<UI_OrderBoard>(), "The tap on the bread opened the board.");
    }

    /// <summary>
    /// With something waiting at every producer, wherever the view looks about a grown farm, a tap on a bubble's face reaches that
    /// bubble, or one drawn over it, whatever stands nearer; and a tap just beside the square that it is drawn in never reaches it.
    /// </summary>
    [Fact]
    public void A_bubble_takes_the_taps_on_its_picture_and_none_beside_it_wherever_the_view_looks()
    {
        using var game = TestGame.AtLevel(40);
        game.ShowGoodsWaitingEverywhere("Bread");
        var camera = game.View.GetCamera();
        var start = camera.ScreenToGround(Display.Center)!.Value;
        var (looked, faults) = (0, new List<string>());
        foreach (var (east, north) in new[] { (0, 0), (-40, 0), (40, 0), (0, -40), (0, 40), (-40, 40), (40, -40) })
        {
            game.LookAt(start + new Vector3(east, 0, north));
            game.Play(1);
            var pictures = Node.FindAll<ReadyGoodsIcon>().Select(icon => icon.Node.GetInBranch<Billboard>().Single())
                .Where(picture => picture.Node.IsActive).ToList();
            foreach (var picture in pictures)
            {
                var (centre, half) = Drawn(camera, picture);
                var square = Beside.Concat(OnTheFace).Select(share => centre + share * half * 2).ToList();
                if (square.Any(point => Vector2.Clamp(point, default, Display.Size) != point || HitTest.Drawn(point) is Widget))
                {
                    continue;
                }
                looked++;
                var depth = Vector3.Distance(camera.Node.Position, picture.Node.Position);
                foreach (var point in OnTheFace.Select(share => centre + share * half * 2))
                {
                    var reached = HitTest.Drawn(point);
                    if (!(reached?.FindAbove<ReadyGoodsIcon>() is { } hit
                        && (hit.Node == picture.Node.Parent || Vector3.Distance(camera.Node.Position, hit.Node.Position) < depth)))
                    {
                        faults.Add($"{east} {north}: the face of {Name(picture)} at {point} went to {(reached as Component)?.Node.Name}");
                    }
                }
                foreach (var point in Beside.Select(share => centre + share * half * 2))
                {
                    if ((HitTest.Drawn(point) as Component)?.Node == picture.Node)
                    {
                        faults.Add($"{east} {north}: a tap beside {Name(picture)} at {point} reached it");
                    }
                }
            }
        }
        Assert.True(looked > 20, $"{looked} bubbles looked at");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The middle of the picture on the screen, and half its side.</summary>
    private static (Vector2 Centre, float Half) Drawn(Camera camera, Billboard picture)
    {
        var centre = camera.WorldToScreen(picture.Node.Position);
        var perUnit = camera.WorldToScreen(picture.Node.Position + camera.Node.Up).Y - centre.Y;
        return (centre, perUnit * picture.Size * picture.Node.WorldScale.Y / 2);
    }

    /// <summary>What the nearest box on the ray holds, bubbles aside: what the roofs and walls there would take.</summary>
    private static BoxCollider? NearestBehind(Camera camera, Vector2 point) =>
        Physics.CastAll(camera.ScreenToRay(point), camera.PointerMask).Select(hit => hit.Collider)
            .FirstOrDefault(collider => collider.FindAbove<ReadyGoodsIcon>() == null);

    private static string? Name(Billboard picture) => picture.Node.Parent?.Parent?.Name;
}
