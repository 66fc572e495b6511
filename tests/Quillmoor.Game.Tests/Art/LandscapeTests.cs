/*
 * Checks the farm's landscape as the camera sees it: ground or water out to the screen corners, a
 * clear lane for the ship, no trees on walkable cells, and plausible colours in a rendered
 * picture. Look aims the camera and collects a fresh draw list; Covers then tests points against
 * the triangles of a pass. The camera node is shared, so whatever projects points to or from the
 * screen depends on the latest Look.
 */
namespace Quillmoor.Game.Tests;

public sealed class LandscapeTests : IDisposable
{
    private readonly Runtime runtime = new(new RuntimeOptions(Path.GetTempPath(), TimeProvider.System, Seed: 1));
    private readonly Node camera = new Node("Camera").Add<Camera>().Node;
    private readonly Scenery scenery = Landscape.Farm();

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(-300, -310)]
    [InlineData(-300, 300)]
    [InlineData(260, -310)]
    [InlineData(260, 300)]
    public void The_widest_window_sees_no_edge_from_a_corner_of_the_farm(float x, float z)
    {
        Display.Pixels = new Vector2(5120, 1440);
        var list = Look(new Vector3(x, 0, z), zoom: 200);

        foreach (var corner in new Vector2[] { new(0, 0), new(0, 1), new(1, 0), new(1, 1) })
        {
            var point = Camera.Main!.ScreenToGround(corner * Display.Size)!.Value;
            Assert.True(Covers(list.Ground, point) || Covers(list.Water, point), $"Nothing lies at {point}.");
        }
    }

    [Fact]
    public void The_ship_sails_on_open_water()
    {
        foreach (var end in new[] { FarmMap.ShipEntrance, FarmMap.ShipTutorialEntrance, FarmMap.ShipExit })
        {
            // 0.125 is exact in binary, so the loop reaches 1 and tests both ends of the lane,
            // nine places in all.
            for (var share = 0f; share <= 1; share += 0.125f)
            {
                var keel = Vector3.Lerp(FarmMap.ShipMooring, end, share);
                var list = Look(keel, zoom: 50);
                // Tests 14 to either side of the keel rather than the keel itself, to leave room
                // for the hull.
                Assert.All([-14, 14], side => Assert.False(Covers(list.Ground, keel + Vector3.UnitZ * side), $"Aground near {keel}."));
            }
        }
    }

    [Fact]
    public void No_tree_stands_where_the_player_builds_or_walks()
    {
        scenery.IsCovered = _ => true;
        var list = Look(Vector3.Zero, zoom: 900);

        var cells = list.Solid.Batches.ToArray().SelectMany(batch => batch.Instances.ToArray())
            .Select(instance => FarmMap.CellAt(new Vector3(instance.X.W, 0, instance.Z.W))).ToList();
        // Guards against an empty or nearly empty view, in which the next check would pass without
        // testing anything.
        Assert.True(cells.Count > 1000);
        Assert.DoesNotContain(cells, cell => FarmMap.IsWalkable(cell.X, cell.Y));
    }

    [Fact]
    public void The_renderer_shows_water_road_and_grass_where_the_map_has_them()
    {
        Display.Pixels = new Vector2(960, 540);
        // Called only to aim the camera for the screenshot; the returned list is not needed.
        Look(new Vector3(-80, 0, 240), zoom: 200);

        var picture = Screenshots.Take(runtime);

        // Compares channels with each other instead of with exact colours, so that light and shade
        // may vary. The "is var" pattern matches any value and just names it.
        Assert.True(ColorAt(FarmMap.ShipMooring) is var water && water.B > water.R + 0.2f);
        Assert.True(ColorAt(new Vector3(FarmMap.RoadX, 0, 170)) is var road && road.R > road.G && road.G > road.B);
        Assert.True(ColorAt(new Vector3(-45, 0, 175)) is var grass && grass.G > grass.R && grass.R > grass.B);

        Color ColorAt(Vector3 point)
        {
            var onScreen = Camera.Main!.WorldToViewport(point);
            // Viewport Y runs up but picture rows run down, hence the flip. In a 960 by 540
            // picture, (0.5, 0.75) is row 135, column 480: pixel 130080, four bytes each.
            var index = (int)((1 - onScreen.Y) * picture.Height) * picture.Width + (int)(onScreen.X * picture.Width);
            return Color.Unpack(BitConverter.ToUInt32(picture.Pixels, index * 4));
        }
    }

    /// <summary>Whether a triangle of the pass lies over or under a point.</summary>
    private static bool Covers(BatchList pass, Vector3 point) => pass.Batches.ToArray().Any(batch => batch.Mesh.Indices.Chunk(3).Any(triangle =>
        Enumerable.Range(0, 3).All(i =>
        {
            // The Y of the cross product uses only X and Z, so height plays no part. For corners
            // (0, 0), (0, 10), (10, 0) in X and Z, the point (2, 2) gives 20, 60 and 20 and is
            // inside, while (6, 6) gives -20 at the second edge. An edge of no length would give 0
            // and pass, so collapsed triangles are refused.
            var (from, to) = (batch.Mesh.Vertices[triangle[i]].Position, batch.Mesh.Vertices[triangle[(i + 1) % 3]].Position);
            return from != to && Vector3.Cross(to - from, point - from).Y >= 0;
        })));

    private WorldDrawList Look(Vector3 target, float zoom)
    {
        // The camera stands zoom above the target and 1.1 times zoom behind it, turned by the
        // map's yaw: at 200, 200 up and 220 back.
        camera.Position = target + Vector3.Transform(new Vector3(0, zoom, -1.1f * zoom), Angles.Euler(0, FarmMap.CameraYaw, 0));
        camera.LookAt(target);
        var list = new WorldDrawList();
        Visual.DrawAll(list);
        return list;
    }
}
