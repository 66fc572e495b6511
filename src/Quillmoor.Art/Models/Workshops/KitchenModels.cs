/*
 * Draws a jam maker and a soup kitchen, both built round a large pot or jar with something
 * cooking. Each method keeps a pen at the centre of its main vessel and stacks the layers by
 * height from there. Stirring is shared by the two: it takes a pen at the surface of the liquid
 * and adds a turning spoon and bubbles, so callers must place and scale that pen first. Smoke
 * positions are given from the model's centre, apart from the pens they belong to.
 */
namespace Quillmoor.Art;

internal static class KitchenModels
{
    /// <summary>A cottage in a jam jar, with a chequered cloth for a roof.</summary>
    public static void JamMaker(MeshBuilder m)
    {
        m.Paving(Sand, 29, 29);
        var jar = m.At(-3.4, 0, 3.6).Cylinder(Stone, (0, 0, 0), 10, 1.2, 16);
        jar.Smooth.Tipped(Berry.Shade(1.25f)).Lathe(Berry.Shade(0.85f), (0, 1.2, 0), 16, (8.4, 0), (9.2, 1.5), (9.2, 13), (8.6, 15));
        // The glass starts where the jam ends, at 1.2 + 15 = 16.2 and radius 8.6, so the two
        // shapes join without a step.
        jar.Smooth.Lathe(Glass, (0, 16.2, 0), 16, (8.6, 0), (7.2, 1.8), (7.2, 4));
        jar.At(0, 0.2, -9).Door(White.Shade(0.95f), 4.6, 8.4);
        // The two angles are 180 degrees apart, which puts a label on opposite sides of the jar.
        foreach (var turn in (int[])[-48, 132])
        {
            jar.Yaw(turn).At(0, 10, -9.1).Plaque(Gold, Cream, 3.2).At(0, -0.2, -0.8).Heart(Red, 2)
                .Ball(Green, (0, 1.7, -0.2), (1.5, 0.6, 0.4), 0);
        }

        var lid = jar.At(0, 20, 0).Working("Lid", Hop((0, 0.9, 0), 0.45), Swing((0, 0, 2.5), 0.9));
        (double, double)[] cloth = [(9.6, -1.6), (7.8, 0.4), (8, 2.2), (5.4, 2.8), (2.7, 3.1), (0, 3.2)];
        // Each band joins two neighbouring points, so six points make five bands, and the loop
        // stops one short of the end.
        for (var band = 0; band < cloth.Length - 1; band++)
        {
            // The base colour and the stripe colour change places from band to band, which turns
            // plain stripes into checks.
            lid.Striped(band % 2 == 0 ? White : Red).Lathe(band % 2 == 0 ? Red : White, (0, 0, 0), 16, cloth[band], cloth[band + 1]);
        }
        lid.Ring(Straw, (0, 0.5, 0), 7.9, 0.4, 16);

        var pan = m.At(9.2, 0.3, -6.4).Cylinder(Granite, (0, 0, 0), 3.8, 2.4).At(0, 2.4, 0).Tub(Copper, Berry, 4.4, 4, 12);
        Stirring(pan.At(0, 3.2, 0), Pink, 2);
        foreach (var (pot, jam) in m.At(-9.6, 0.3, -11).Table(Wood, 7.6, 3.4, 3).At(0, 3, 0).Row(3, 2.4).Zip([Red, Purple, Orange]))
        {
            pot.Scale(1.15).Jar(jam);
        }
        m.At(10.6, 0.3, 4).Tray(Purple).At(0, 0, 5).Tray(Red);
        m.Effects(("Smoke", (9.2, 7, -6.4)));
    }

    /// <summary>A cauldron that is nearly as big as its cookhouse.</summary>
    public static void SoupKitchen(MeshBuilder m)
    {
        m.Paving(Stone, 29, 29);
        var house = m.At(-1.4, 0, 8).Walls(Yellow, (22, 12, 9.5), trim: DarkWood);
        house.Across.GableRoof(BarnRed, 5.5, Cream, 1.3);
        house.Front.At(-6.4, 0, 0).Door(Red, 4.4, 8.4);
        house.Right.At(0, 5, 0).Window(3.4, 4);
        house.Back.At(0, 5, 0).Window(shutters: Red);
        house.Top.At(-6, 2, 1).Chimney(Brick, 6.4, 3.2);

        var fire = m.At(4.6, 0.3, -5.4);
        foreach (var stone in fire.Around(9, 6))
        {
            stone.Boulder(Granite, (0, 0, 0), (1.8, 1.4, 1.5));
        }
        fire.Yaw(-34).At(0, 0.8, -5.6).Scale(1.3, 1, 0.6).Fire();
        var pot = fire.At(0, 2, 0).Smooth.Lathe(Iron.Shade(1.15f), (0, 0, 0), 14, (3, 0), (6.2, 1.8), (7.2, 4.6), (6.3, 7.8))
            .Ring(Iron.Shade(1.4f), (0, 8, 0), 6.5, 0.7, 14);
        pot.Disc(Orange, (0, 7.6, 0), 6.3, 14);
        // The ring of chunks is made from the turning pen, so it goes round as one. It floats at
        // 7.7, just above the soup's disc at 7.6.
        foreach (var (index, chunk) in pot.At(0, 7.7, 0).Working("Soup", Spin((0, 60, 0))).Around(7, 4).Index())
        {
            // Colours repeat every three chunks and the shift every two, so neighbours differ in
            // both, except that the seventh and the first match.
            chunk.Ball(new[] { Lime, Red, Cream }[index % 3], (0, 0, index % 2 * 1.4), (0.95, 0.6, 0.95), 0);
        }
        Stirring(pot.At(0, 7.6, 0).Scale(1.4), Yellow, 2);

        foreach (var bowl in m.At(-9.4, 0.3, -8).Yaw(90).Table(PaleWood, 9, 5, 3.6).At(0, 3.6, 0).Row(2, 4.2))
        {
            bowl.Tub(White, Red, 1.7, 1.3, 8);
        }
        // The second smoke stands over the chimney: -1.4 - 6 = -7.4 across and 8 + 1 = 9 back. The
        // chimney top is at 12 + 2 + 6.4 = 20.4, below 23.
        m.Effects(("Smoke", (4.6, 11, -5.4)), ("Smoke", (-7.4, 23, 9)));
    }

    /// <summary>A spoon that goes round among rising bubbles.</summary>
    private static void Stirring(MeshBuilder m, Color bubbles, double radius)
    {
        // The spoon starts 1 below the pen, under the surface. Its lengths across scale with
        // radius but its height does not, so a wide pot needs a scaled pen.
        m.Working("Spoon", Spin((0, 130, 0))).Rod(PaleWood, (radius * 0.8, -1, 0), (radius * 1.3, 6, 0), 0.4)
            .Ball(PaleWood, (radius * 0.85, 0.2, 0), (0.5, 1.3, 1), 1);
        foreach (var (index, spot) in m.Around(2, radius * 0.7).Index())
        {
            // Dividing by 2.0 gives starts of 0 and 0.5. Whole-number division would give 0 for
            // both, and the bubbles would rise together.
            spot.Flowing("Bubble", (0, 1.2, 0), 0.9, index / 2.0).Smooth.Ball(bubbles, (0, 0, 0), 0.75, 1);
        }
    }
}
