/*
 * Builds three small food workshops, each from one method that WorkshopModels wraps in Workshop,
 * which runs it and then adds the "Goods" points. The paving of 19 by 19 fits inside the side of
 * 20 given there. Shapes are laid in frames moved off the base with At, and moving pieces go on
 * the frames that Working returns. Effects are placed from the base, so the offset of the cart,
 * grill or kiosk must be added to them by hand.
 */
namespace Quillmoor.Art;

internal static class SnackModels
{
    /// <summary>A striped tub, brimming over, on a little stove cart.</summary>
    public static void PopcornPot(MeshBuilder m)
    {
        m.Paving(Sand, 19, 19);
        var cart = m.At(0, 1.6, 0.6).Block(Red, (0, 0, 0), (11, 6.4, 10), 0.6).Box(Gold, (0, 6.2, 0), (12, 0.7, 11));
        cart.At(0, 1.2, -4.6).Hearth(4.2, 3.6);
        foreach (var side in cart.BothSides)
        {
            side.At(6.2, 2.2, 0).Yaw(-90).Wheel(Gold, 3.7, 8);
        }
        cart.Pipe(Iron, 0.7, (-4, 4, 5), (-5, 5, 6.6), (-5, 17, 6.6));

        // The tray starts at 6.2 and is 0.7 thick, so the tub stands on it at 6.9.
        var tub = cart.At(0, 6.9, 0).Working("Tub", Swing((0, 0, 3), 0.3), Pulse((0, 0.04, 0), 0.45));
        tub.Striped(White.Shade(1.1f)).Lathe(Red, (0, 0, 0), 16, (3.8, 0), (5.6, 8.4)).Ball(Yellow, (0, 8.4, 0), (5.2, 2.6, 5.2), 1);
        // Rings of 10 and 6 and a single kernel on top, each higher and narrower than the last,
        // make a heap of 17.
        foreach (var kernel in tub.At(0, 8.8, 0).Around(10, 4.4).Concat(tub.At(0, 10.6, 0).Around(6, 2.5)).Append(tub.At(0, 11.8, 0)))
        {
            Kernel(kernel);
        }
        foreach (var (index, spot) in cart.At(0, 18, 0).Around(3, 1.5).Index())
        {
            // Dividing by 3.0 gives 0, 1/3 and 2/3. Whole-number division would give all three
            // kernels 0.
            Kernel(spot.Flowing("Kernel", (0, 6, -3), 0.7, index / 3.0).Scale(0.7));
        }
        m.At(6.6, 0.3, -7).Scale(0.9).Sack(filling: Yellow);
        // The pipe ends at (-5, 17, 6.6) on a cart moved by (0, 1.6, 0.6), that is at (-5, 18.6,
        // 7.2), so the smoke starts just above it.
        m.Effects(("Puff", (0, 21, 0.6)), ("Smoke", (-5, 19, 7.2)));
    }

    /// <summary>A kettle grill with its lid thrown back.</summary>
    public static void Grill(MeshBuilder m)
    {
        m.Paving(Brick.Shade(1.1f), 19, 19);
        var grill = m.At(-1.6, 0, 0);
        foreach (var leg in grill.Yaw(45).Around(4))
        {
            leg.Rod(Steel, (0, 0.3, -5.4), (0, 6, -3), 0.5, 5);
        }
        grill.Smooth.Lathe(Red, (0, 4, 0), 14, (0, 0), (3.6, 0.8), (5.8, 2.8), (6.5, 5)).Ring(Steel, (0, 9, 0), 6.4, 0.4, 14);
        // The dark bed is laid before the "Embers" part is opened, so it stays when the glowing
        // disc is gone in the idle state.
        grill.Disc(Gloom, (0, 8.5, 0), 6.2, 14).Working("Embers", Pulse((0.06, 0, 0.06), 0.5)).On(Model.Idle, Gone)
            .Disc(Orange.Shade(1.3f), (0, 8.6, 0), 5.4);
        foreach (var (index, bar) in grill.Row(7, 1.6).Index())
        {
            // Each bar is a chord of a circle with radius √40, about 6.3, to end at the rim. The
            // middle bar is 12.6 long, the outer ones, 4.8 off centre, 8.2. An eighth bar would be
            // 6.4 off centre and make the root NaN, so count, spacing and middle index 3 go
            // together.
            bar.Box(Steel, (0, 8.8, 0), (0.3, 0.3, 2 * Math.Sqrt(40 - Math.Pow((index - 3) * 1.6, 2))));
        }
        // The frame goes to the back rim, tilts and opens the part there, then steps back by the
        // same 6.2. That makes the rim the hinge; tilting after the step back would turn the lid
        // about its centre.
        grill.At(0, 9.2, 6.2).Pitch(78).Working("Lid", Swing((3, 0, 0), 0.8)).At(0, 0, -6.2).Smooth
            .Lathe(Red, (0, 0, 0), 14, (6.5, 0), (5.6, 1.6), (3.2, 2.7), (0, 3))
            .Lathe(Iron, (0, 0, 0), 14, (0, 1.6), (5.4, 0.6), (5.8, 0)).Ring(Red, (0, 0, 0), 6.1, 0.5, 14);

        grill.At(-2.4, 9.4, -2).Working("Patty",
            Every(1.6, Keys((0.25, Posed((170, 0, 0), (0, 4, 0))), (0.5, Posed((340, 0, 0))), (0.55, default))))
            .Cylinder(Cocoa.Shade(1.4f), (0, -0.4, 0), 1.9, 0.9).Box(Yellow, (0, 0.5, 0), (2.4, 0.15, 2.4));
        foreach (var z in new[] { -2.4, -0.4, 1.6 })
        {
            grill.Smooth.Ball(Brick.Shade(1.15f), (2.4, 9.7, z), (2.3, 0.75, 0.75), 1);
        }
        var table = m.At(6.8, 0.3, -2).Table(PaleWood, 4.2, 10, 6).At(0, 6, 0);
        table.At(0, 0, 3).Scale(0.8, 1.5, 0.8).Jar(Red).At(0, 0, -2.6).Jar(Yellow);
        // Each layer starts where the one below ends: 0.6, then 0.6 + 0.5 = 1.1, then 1.1 + 0.2 =
        // 1.3.
        table.At(0, 0, -2.6).Cylinder(Crust, (0, 0, 0), 1.6, 0.6).Cylinder(Cocoa, (0, 0.6, 0), 1.75, 0.5)
            .Cylinder(Lime, (0, 1.1, 0), 1.9, 0.2, 7)
            .Smooth.Lathe(Crust, (0, 1.3, 0), 8, (1.7, 0), (1.2, 0.8), (0, 1.1));
        m.Effects(("Smoke", (-4, 11, -1)), ("Smoke", (1, 11, 0)));
    }

    /// <summary>A hatch under a steaming cup.</summary>
    public static void CoffeeKiosk(MeshBuilder m)
    {
        m.Paving(Stone, 19, 19);
        var kiosk = m.At(0, 0, 2).Walls(DarkWood.Shade(1.1f), (13, 12, 11), Siding.Planks, Cream);
        foreach (var hatch in new[] { kiosk.Front, kiosk.Right })
        {
            hatch.Panel(Gloom, (0, 5, -0.2), 8.6, 5).Box(PaleWood, (0, 4.4, -1), (10, 0.6, 2.6)).At(0, 11.4, -0.4)
                .Awning(Pine, Cream, 11, 2.4, 1.3);
            hatch.Near.At(-2.6, 5, -1.4).Scale(0.2).Cup(sides: 6);
            hatch.Near.At(2.4, 5, -1.4).Scale(0.2).Cup(sides: 6);
        }
        kiosk.Back.Door(Pine, step: false);
        kiosk.Top.Box(Pine, (0, 0, 0), (14.4, 1, 12.4)).Smooth.Lathe(White, (0, 1, 0), 14, (4, 0), (6.8, 1.2), (0, 0.8));
        kiosk.Top.At(0, 2, 0).Yaw(-30).Working("Cup", Swing((0, 14, 0), 1.6), Hop((0, 0.5, 0), 0.4)).Cup();
        m.At(-3, 0.3, -7.4).Stool(Red).At(4.6, 0, 0).Stool(Red);
        m.At(7, 0.3, -7).Scale(0.9).Sack(filling: Cocoa);
        m.Effects(("Smoke", (0, 21, 2)));
    }

    private static void Kernel(MeshBuilder m) => m.Rough(0.22).Tipped(White.Shade(1.2f)).Ball(Yellow.Shade(1.1f), (0, 0, 0), 1.6, 1);

    private static void Cup(this MeshBuilder m, int sides = 14)
    {
        // The profile runs up the outside, over the rim and down inside to 5.6, just below the
        // coffee at 5.7. The coffee's radius of 4.4 reaches slightly into the wall, which leaves
        // no gap.
        m.Smooth.Lathe(White.Shade(1.1f), (0, 0, 0), sides, (2.4, 0), (4.2, 2), (5, 6.4), (4.4, 6.4), (4.3, 5.6))
            .Disc(Cocoa.Shade(1.3f), (0, 5.7, 0), 4.4, sides);
        // The red band must stay outside the wall, whose radius is about 4.49 at height 3.6 and
        // 4.73 at 4.9; hence 4.56 and 4.8.
        m.Lathe(Red, (0, 3.6, 0), sides, (4.56, 0), (4.8, 1.3)).At(5.4, 3.8, 0).Pitch(90).Ring(White, (0, 0, 0), 1.7, 0.55, sides / 2 + 1);
        m.At(0, 5.75, 0).Pitch(90).Heart(Cream, 2, 0.1);
    }
}
