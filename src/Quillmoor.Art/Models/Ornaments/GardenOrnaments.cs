/*
 * Draws seven garden ornaments, one method each, by adding shapes to the mesh builder passed in;
 * nothing is returned. OrnamentModels hands the methods on as drawing actions. Calls such as At,
 * Scale and Swaying give a builder for the rest of the chain, while m keeps its own origin, so
 * statements that start from m measure from the same point.
 */
namespace Quillmoor.Art;

internal static class GardenOrnaments
{
    public static void TulipBed(MeshBuilder m)
    {
        m.Box(Wood, (0, 0, 0), (8.6, 1.2, 8.6)).Box(Soil, (0, 1.2, 0), (7.4, 0.1, 7.4));
        Color[] colors = [Red, Yellow, Pink];
        foreach (var (index, spot) in m.At(0, 1.2, 0).Grid(3, 3, 2.5).Index())
        {
            // Dividing by 3 gives each run of three spots one colour: 0 to 2 red, 3 to 5 yellow, 6
            // to 8 pink. A grid of more than nine spots would run past the end of the array.
            spot.Scattered(0.2).Sunlit.Tuft(Green, 3, 2.4, 1, 0.9).Swaying(0.06).Lathe(Green, (0, 0, 0), 3, (0.18, 0), (0.15, 3))
                .Lathe(colors[index / 3], (0, 2.8, 0), 5, (0, 0), (0.9, 0.6), (0.65, 1.9), (0, 1.2));
        }
    }

    public static void Toadstools(MeshBuilder m)
    {
        m.Patch(Moss, (0, 0.2, 0), 4.4).At(-0.8, 0, 1).Scale(2, 2.3, 2).Toadstool(Red);
        m.At(2.4, 0, -1.6).Scale(1.2).Toadstool(Orange);
        m.At(-1.6, 0, -2.8).Scale(0.85).Toadstool(Red);
    }

    public static void Sunflowers(MeshBuilder m)
    {
        m.Cylinder(Soil, (0, 0, 0), 4, 0.4, 9, top: 3.4);
        foreach (var (x, z, height) in new[] { (-2.2, -1.4, 7.5), (0, 1.8, 11.5), (2.4, -0.6, 8.6) })
        {
            var stalk = m.Swaying(0.04).At(x, 0, z).Lathe(Green, (0, 0, 0), 4, (0.36, 0), (0.25, height));
            stalk.At(0, height * 0.4, 0).Tuft(Green, 3, 0.8, 2.4, 1.8);
            stalk.At(0, height, -0.3).Yaw(-25).Pitch(-50).Sunlit.Bloom(Gold, 2.6, Cocoa, 10).Scale(1, -1, 1).Disc(Green, (0, 0.05, 0), 1.6);
        }
    }

    public static void LilyPond(MeshBuilder m)
    {
        m.Disc(Aqua, (0, 0.4, 0), 8, 14).Patch(Blue, (0, 0.46, 0), 5);
        foreach (var stone in m.Around(14, 7.8))
        {
            stone.Boulder(Color.Lerp(Stone, Granite, (float)m.Vary(0, 1)), (0, 0, 0), (2, m.Vary(1, 1.5), 1.4));
        }
        // Each At adds to the one before, so the pads lie at x and z of (-2.6, -2), (2.8, -1.4)
        // and (0.8, 2.6), still at height 0.5, just above the patch at 0.46.
        m.At(-2.6, 0.5, -2).LilyPad(Pink).At(5.4, 0, 0.6).LilyPad().At(-2, 0, 4).LilyPad(White);
        m.At(-4, 0, 4).Reeds();
    }

    public static void RoseBush(MeshBuilder m)
    {
        m.Cylinder(Soil, (0, 0, 0), 3.6, 0.4).Swaying(0.02).Foliage(Moss, (0, 3.6, 0), 3.7, 1);
        for (var index = 0; index < 11; index++)
        {
            // A turn of 137.5 degrees, the golden angle, from one rose to the next keeps them from
            // lining up in columns. They sway by the same 0.02 as the leaves, so the two move
            // alike.
            new Crown(m.Swaying(0.02).At(0, 3.6, 0), 3.6).Surface(index * 137.5, index * 8).Pitch(-90).Bloom(Red, 1.25, Berry)
                .Ball(Berry, (0, 0.4, 0), 0.7, 0);
        }
    }

    public static void Topiary(MeshBuilder m) =>
        m.Tub(Brick, Soil, 2.8, 3, 8).Cylinder(DarkWood, (0, 2, 0), 0.4, 10, 5).Rough(0.02).Mottled(0.04).Tipped(Lime)
            .Ball(Moss, (0, 6, 0), (3.2, 2.6, 3.2)).Ball(Moss, (0, 10.6, 0), (2.3, 1.9, 2.3)).Ball(Moss, (0, 13.8, 0), 1.4, 1);

    public static void BlossomTree(MeshBuilder m)
    {
        m.Trunk(Cocoa.Shade(1.2f), 1.5, 11);
        var petals = m.Swaying(0.014).Rough(0.08).Mottled(0.03).Tipped(Blush).Ball(Pink, (0, 17.4, 0), (6, 5, 6));
        foreach (var bough in petals.Around(4))
        {
            bough.Ball(Pink.Shade(0.94f), (0, m.Vary(12, 14), -4.8), (4.4, 3.8, 4.4)).Near.Scattered(1).Disc(Blush, (0, 0.2, -5), 0.6, 5);
        }
    }
}
