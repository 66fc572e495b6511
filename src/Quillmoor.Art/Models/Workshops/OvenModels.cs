/*
 * Draws a bakery, a pie oven and a cake-shaped patisserie, along with the loaf, pie and cake tier
 * they are made of. Loaf and Pie draw at a small size, and callers scale the pen, so the same
 * shape serves as a roof piece and as goods on a table. Tier draws one layer and gives a pen on
 * its top, which is what the next layer is built from. Smoke positions are counted from the
 * model's centre and do not follow the chimneys or the cake.
 */
namespace Quillmoor.Art;

internal static class OvenModels
{
    public static void Bakery(MeshBuilder m)
    {
        m.Paving(Sand, 29, 29);
        var shop = m.At(-4.4, 0, 2.6).Walls(Cream, (16, 13, 17), trim: DarkWood).GableRoof(Color.Hex(0x9c4a38), 7, overhang: 1.4);
        shop.Front.At(0, 4.8, 0).Window(9, 4.6).At(0, 7.4, -0.3).Awning(Red, White, 13, 3.4, 1.6);
        shop.Front.At(0, 15.6, 0).Porthole(1.5);
        shop.Back.Door(Red, step: false);
        shop.Left.At(0, 5, 0).Window(shutters: Red);
        shop.Top.At(0, 8.4, -1).Working("Loaf", Hop((0, 0.9, 0), 0.7), Swing((0, 0, 4), 1.4)).Yaw(-20).Scale(3.3).Loaf();
        foreach (var loaf in shop.Front.At(0, 0, -4.4).Table(Wood, 12, 4.4, 3.6).At(0, 3.6, 0).Row(4, 2.8))
        {
            loaf.Yaw(75).Scale(0.9).Loaf(detail: 1);
        }

        var oven = m.At(8.4, 0, -2.4).Box(Stone, (0, 0, 0), (11, 3, 12));
        oven.Mottled(0.1).Lathe(Brick, (0, 3, 0), 10, (5.6, 0), (5.6, 2), (5.2, 4), (4.2, 6), (2.4, 7.5), (0, 8));
        oven.At(0, 3.6, -5).Hearth(4.6, 4.6);
        m.At(8.4, 0, 3.8).Chimney(Brick, 22, 4.2);
        m.At(10.6, 0.3, -11.4).Sack(White).At(-4, 0, 0).Scale(0.85).Sack(filling: White);
        m.At(9.4, 0.3, 10.4).Yaw(90).Firewood();
        m.Effects(("Smoke", (8.4, 25, 3.8)));
    }

    /// <summary>A clay kiln with a pie for a roof.</summary>
    public static void PieOven(MeshBuilder m)
    {
        m.Paving(Stone, 29, 29);
        var kiln = m.At(-1.6, 0, 2.6).Cylinder(Granite, (0, 0, 0), 10.6, 3, 12, top: 10.2);
        // The white and blue band has 24 sides against the kiln's 12, and it starts at 10.4, below
        // the kiln's top at 3 + 11 = 14, so it wraps the shoulder under the pie.
        kiln.Tipped(Cream).Lathe(Burlap, (0, 3, 0), 12, (9.6, 0), (9.8, 4), (9, 8), (7.4, 11)).Striped(White)
            .Lathe(Blue, (0, 10.4, 0), 24, (9.4, 0), (8.7, 1.6));
        kiln.At(0, 3.6, -9.2).Hearth(6.4, 6);
        kiln.At(0, 13.6, 0).Working("Pie", Pulse((-0.02, 0.18, -0.02), 1.1)).Scale(4.2).Pie(Berry);
        m.Pipe(Iron, 1.2, (6, 7, 5), (11.4, 8.4, 6), (11.4, 22, 6)).Cone(Iron, (11.4, 22.4, 6), 2.3, 1.8);
        foreach (var (pie, filling) in m.At(10.6, 0.3, -6.6).Yaw(90).Table(PaleWood, 11, 5.4).At(0, 4, 0).Row(2, 5.2).Zip([Orange, Purple]))
        {
            pie.Near.Scale(0.95).Pie(filling, sides: 8);
        }
        m.At(-10, 0.3, -10.4).Firewood();
        m.Effects(("Smoke", (11.4, 24.5, 6)));
    }

    /// <summary>A patisserie that is itself a tiered cake.</summary>
    public static void CakeOven(MeshBuilder m)
    {
        m.Paving(Blush, 29, 29).Cylinder(White, (0, 0, 1), 12.6, 1.3, 16);
        var hall = Tier(m.At(0, 1.3, 1), Pink, White, 11, 10.5);
        m.At(0, 0.4, -9.8).Door(Cocoa.Shade(1.4f), 5, 8.4);
        // The first pen from Around is at the front, 1 - 10.8 = -9.8, which is where the door
        // stands, so it is skipped and five portholes are left.
        foreach (var wall in m.At(0, 5.4, 1).Around(6, 10.8).Skip(1))
        {
            wall.Porthole(1.7);
        }
        foreach (var berry in hall.Smooth.Around(8, 9.2))
        {
            berry.Ball(Red, (0, 0.8, 0), 1.15, 1);
        }

        // The calls run from the inside out: the middle tier is built on the hall and the top one
        // on the middle. Working is applied to the hall's pen first, so both tiers, the candle and
        // its flame turn while the hall and its berries stay still.
        var crown = Tier(Tier(hall.Working("Tiers", Spin((0, 40, 0))), Cocoa.Shade(1.5f), Blush, 7.4, 5.6), Cream, Pink, 4.4, 4.4);
        crown.Striped(White).Cylinder(Aqua, (0, 0, 0), 0.9, 5, 8).At(0, 5, 0).Scale(0.5, 0.8, 0.5).Fire();
        m.At(11.4, 0.3, -11).Sack(White);
        m.At(-11.4, 0.3, -11).Tray(Berry);
        m.Effects(("Smoke", (0, 30, 1)));
    }

    /// <summary>
    /// The cuts on top use detail - 1, so detail should be at least 1. Gives back the pen it was
    /// called on, without the smoothing and tipping used inside.
    /// </summary>
    private static MeshBuilder Loaf(this MeshBuilder m, int detail = 2)
    {
        m.Smooth.Tipped(Crust.Shade(0.98f)).Ball(Straw.Shade(1.05f), (0, 0.7, 0), (2.2, 1, 1.15), detail);
        foreach (var x in new[] { -0.95, 0, 0.95 })
        {
            // The cuts drop towards the ends to follow the curve, and by 0.1 for each level of
            // detail below 2. At 0.95 the height is 1.47 - 0.114 = 1.356 at detail 2 and 1.256 at
            // detail 1.
            m.At(x, 1.47 - Math.Abs(x) * 0.12 - (2 - detail) * 0.1, 0).Yaw(25)
                .Smooth.Ball(Cream, (0, 0, 0), (0.22, 0.26, 0.75), detail - 1);
        }
        return m;
    }

    private static void Pie(this MeshBuilder m, Color filling, int sides = 16)
    {
        m.Lathe(Steel, (0, 0, 0), sides, (1.8, 0), (2.3, 0.6)).Lathe(filling, (0, 0.6, 0), sides, (2.2, 0), (1.2, 0.4), (0, 0.5));
        // Multiplying first keeps the whole-number result exact for even counts: 16 sides give 24
        // and 8 give 12.
        m.Smooth.Striped(Straw).Ring(Crust.Shade(1.1f), (0, 0.7, 0), 2.25, 0.3, sides * 3 / 2);
        // The crossing row is raised by 0.03 so that the strips do not share a surface where they
        // meet.
        foreach (var strip in m.Row(3, 1.15).Concat(m.At(0, 0.03, 0).Yaw(90).Row(3, 1.15)).Index())
        {
            // Index 1 and index 4 are the middle strips of the two rows. They cross the widest
            // part, so they reach further, 2.2 against 1.85, and arch higher.
            var (reach, top) = strip.Index % 3 == 1 ? (2.2, 1.16) : (1.85, 1.06);
            strip.Item.Yaw(90).Prism(Color.Lerp(Crust, Straw, 0.6f), (0, 0, 0), 0.42, (-reach, 0.7), (-reach / 2, top), (reach / 2, top),
                (reach, 0.7));
        }
    }

    /// <summary>A round of sponge under dripping icing. Gives the pen on top of it.</summary>
    private static MeshBuilder Tier(MeshBuilder m, Color sponge, Color icing, double radius, double height)
    {
        // Height must be above 1.4, as both sponge and icing are measured down from the top. The
        // icing starts 0.4 below the sponge's upper edge and is 0.3 wider, which hides the join,
        // and it closes at exactly height.
        m.Smooth.Lathe(sponge, (0, 0, 0), 16, (radius, 0), (radius, height - 1))
            .Lathe(icing, (0, height - 1.4, 0), 16, (radius + 0.3, 0), (radius + 0.3, 0.9), (radius - 0.5, 1.4), (0, 1.4));
        // The cast drops the fraction, so radius 11 gives 16 drips, 7.4 gives 11 and 4.4 gives 6.
        // Drips alternate between sizes of 1 and 1.7; with an odd count two short ones meet.
        foreach (var (index, drip) in m.Near.Smooth.Around((int)(radius * 1.5), radius).Index())
        {
            drip.Ball(icing, (0, height - 1.4, 0), (1.5, 1 + index % 2 * 0.7, 0.5), 1);
        }
        return m.At(0, height, 0);
    }
}
