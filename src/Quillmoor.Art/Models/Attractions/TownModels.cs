/*
 * Draws the cinema, the offer wall and the shop, each on its own paving. Every method builds walls
 * first and then hangs details on the faces those walls give, such as Front, Right and Top, so
 * moving or resizing the walls carries the details along. AttractionModels passes the methods to
 * ElementModel.Of and supplies Bulbs, which lines the cinema's canopy and the wall's top with
 * lamps.
 */
namespace Quillmoor.Art;

internal static class TownModels
{
    public static void Cinema(MeshBuilder m)
    {
        m.Paving(Stone, 27, 25).Box(Red, (0, 0.3, -8), (6, 0.15, 8));
        var hall = m.At(0, 0, 3).Walls(Purple, (20, 14, 14), trim: Gold);
        hall.Top.Box(Navy, (0, 0, 0), (21.4, 1, 15.4));
        hall.Front.Door(Red, 5, 8.4, step: false).Box(Red, (0, 10, -1.8), (21, 2.2, 3.8)).At(0, 11.1, -3.8).Bulbs(20);
        // Two places on the front and two on the right side make four, matched in that order with
        // four colours; a further place would need a further colour, as Zip stops at the shorter
        // side.
        foreach (var (poster, color) in hall.Front.Row(2, 12.6).Concat(hall.Right.Row(2, 6.2)).Zip([Aqua, Orange, Pink, Lime]))
        {
            poster.Box(White, (0, 2.8, 0), (4.6, 6, 0.5)).Panel(color, (0, 3.2, -0.3), 3.8, 5.2).At(0, 5.8, -0.3).Star(White, 1.5, 0.2);
        }

        var camera = hall.Top.At(0, 1, 0).Yaw(-20).Block(Iron, (0, 0, 0), (12, 7.4, 5), 0.7)
            .Rod(Steel, (-6, 3.8, 0), (-10, 3.8, 0), 1.4, 8, 2.8);
        camera.At(0, 3.7, -2.4).Plaque(White, Red, 2.4).Sunlit.Prism(White, (0, 0, -0.7), 0.2, (-1, -1.4), (-1, 1.4), (1.6, 0));
        // The hubs are 7 apart and the reels' radius is 3.5, so the rims just touch. Each reel is
        // its own part and so turns about its own hub.
        foreach (var hub in camera.At(0, 10.4, 0).Row(2, 7))
        {
            var reel = hub.Working("Reel", Spin((0, 0, -120))).Pitch(-90).Cylinder(Steel, (0, -0.8, 0), 3.5, 1.6, 12);
            foreach (var hole in reel.Around(5, 2))
            {
                hole.Disc(Iron, (0, 0.85, 0), 0.8, 6);
            }
        }
    }

    /// <summary>A hoarding of offers under a diamond.</summary>
    public static void OfferWall(MeshBuilder m)
    {
        var wall = m.Paving(Sand, 25, 15).At(0, 0, 2).Walls(Brick, (20, 15, 3), Siding.Bricks, White);
        wall.Top.Box(Blue, (0, 0, 0), (22, 1.2, 5)).At(0, 0.6, -2.6).Bulbs(21);
        wall.Top.At(0, 1.4, 0).Part("Gem").Always(Spin((0, 40, 0))).On(Triggers.Running, Hop((0, 1.4, 0), 0.8)).Gem(Aqua, 4.4);
        // Zip draws nothing until it is read, and would draw the posters again on each reading.
        // ToList makes that happen once and allows the indexing below, where each emblem keeps its
        // poster's random tilt.
        var posters = wall.Front.At(0, 8.4, -0.3).Row(3, 5.8).Zip([Navy, Berry, Teal], (poster, color) =>
            poster.Roll(m.Vary(-4, 4)).Box(White, (0, -4.4, 0), (5.2, 8.4, 0.3)).Panel(color, (0, -4, -0.2), 4.4, 7.6)
                .Panel(White, (0, -2.4, -0.25), 3, 0.5).Panel(White, (0, -3.3, -0.25), 2, 0.5).At(0, 1, -0.4)).ToList();
        posters[0].Coin(1.8);
        posters[1].At(0, -1.5, 0).Scale(1, 1, 0.3).Gem(Aqua, 1.9);
        posters[2].Star(Yellow, 2, 0.3);
        m.At(8, 0.3, -4).Block(Red, (0, 0, 0), (4, 3.4, 4), 0.2).Box(Gold, (0, 0, 0), (0.9, 3.5, 4.1)).At(0, 4.2, 0).Scale(0.5).Bow(Gold);
    }

    public static void Shop(MeshBuilder m)
    {
        var shop = m.Paving(Sand, 29, 27).At(0, 0, 3.4).Walls(Yellow, (22, 13, 15), Siding.Boards, White);
        shop.Across.GableRoof(Blue, 6, overhang: 1.3);
        shop.Front.At(-6, 0, 0).Door(Blue, 4.6, 8.6);
        shop.Front.At(4, 3.8, 0).Window(9, 5).At(0, 7.4, -0.8).Awning(Blue, White, 12, 3.4, 1.5);
        shop.Right.At(0, 5, 0).Window(shutters: Blue, flowers: true);
        // The yaw comes before the part, so the coin swings about a resting angle of -15 degrees
        // rather than about straight ahead.
        shop.Top.At(0, 8, -5).Yaw(-15).Part("Coin").Always(Swing((0, 25, 0), 4)).Coin(5);

        var chest = m.At(8.4, 0.3, -9.4).Box(DarkWood, (0, 0, 0), (7, 3, 4.4)).Box(Gold, (0, 2.5, 0), (7.3, 0.6, 4.7));
        chest.Foliage(Gold, (-1.2, 3.1, 0), 2, 0.6).At(1.6, 2.8, 0).Gem(Aqua, 1.7);
        m.At(1.6, 0.3, -10).Sack(filling: Gold);
    }
}
