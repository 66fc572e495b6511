/*
 * Draws a dairy and an ice cream parlour, each a walled building with a large piece of food or
 * drink as its landmark. The building's pen places doors, counters and patches on its walls, while
 * churns, tables and cheese are placed from the model's own centre. The bottle and the cone are
 * stacked lathed shapes on Working pens, so all the layers of each move as one. What is drawn
 * before the call to Working, such as the bottle's stone foot, stays still.
 */
namespace Quillmoor.Art;

internal static class CreameryModels
{
    /// <summary>Spotted like a cow, with a milk bottle for a tower.</summary>
    public static void Dairy(MeshBuilder m)
    {
        m.Paving(Stone, 29, 29);
        var dairy = m.At(-4.4, 0, 3.6).Walls(White, (16.5, 12, 16), trim: Blue).GableRoof(Blue, 7, overhang: 1.4);
        dairy.Front.At(-2.6, 0, 0).Door(Blue, 4.6, 8.6);
        dairy.Left.At(0, 5, 0).Window(shutters: Blue);
        dairy.Front.At(0, 14.6, 0).Porthole(1.5);
        // Patch lies flat, so each pen is moved 0.06 off the wall and pitched by -90, after which
        // z runs up the wall and y points out of it. The right wall's pen is also shifted by -8,
        // which puts its spots on the other half.
        foreach (var hide in new[] { dairy.Front, dairy.Back, dairy.Right.At(-8, 0, 0) }.Select(wall => wall.At(0, 0, -0.06).Pitch(-90)))
        {
            hide.Patch(Iron, (4.6, 0, 8), 2.3).Patch(Iron, (3.4, 0, 3.8), 1.7).Patch(Iron, (6.2, 0, 5.2), 1.2);
        }

        var bottle = m.At(8.6, 0, 5).Cylinder(Stone, (0, 0, 0), 5.4, 1.4, 12).Working("Bottle", Pulse((0.025, -0.02, 0.025), 0.9)).Smooth;
        // The label's radius of 4.9 is 0.1 more than the glass, so it shows outside it. The neck
        // ends at 1.4 + 22.4 = 23.8, and the cap starts at 23.6 to leave no gap.
        bottle.Lathe(White.Shade(1.1f), (0, 1.4, 0), 12, (4.8, 0), (4.8, 13), (4.2, 16), (2.6, 19.4), (2.5, 22.4))
            .Lathe(Aqua, (0, 7, 0), 12, (4.9, 0), (4.9, 6));
        bottle.Cylinder(Red, (0, 23.6, 0), 3, 1.6, 12).Yaw(-30).Ball(White, (0, 9.6, -4.7), (1.4, 1.4, 0.5))
            .Cone(White, (0, 10.2, -4.6), 1, 2.2, 6);

        var churn = m.At(9, 0.3, -7).Mottled().Cylinder(Wood, (0, 0, 0), 2.9, 6, top: 2).Ring(Iron, (0, 2, 0), 2.55, 0.25, 8);
        churn.Working("Dasher", Hop((0, 2, 0), 0.5)).Cylinder(PaleWood, (0, 4, 0), 0.4, 5, 5).Box(PaleWood, (0, 9, 0), (2.6, 0.6, 0.6));
        m.At(0.4, 0.3, -8).Churn().At(3, 0, -3).Churn();
        // After the pitch, negative z points up. The wedge is centred at 2.6 and is 1.6 thick, so
        // it spans 1.8 to 3.4 and sits on the wheel, which is 1.8 high.
        m.At(-10.6, 0.3, -11).Cylinder(Gold, (0, 0, 0), 2.7, 1.8, 10).Pitch(90)
            .Prism(Yellow, (0, 0, -2.6), 1.6, (2, -1.4), (-2, -0.6), (-1.4, 1.2), (0, 2));
        m.Effects(("Smoke", (8.6, 26, 5)));
    }

    /// <summary>A parlour under a cone of three scoops.</summary>
    public static void IceCreamMaker(MeshBuilder m)
    {
        m.Paving(Cream, 29, 29);
        var parlour = m.At(-2, 0, 4).Walls(Mint, (19, 12.5, 15), Siding.Boards, White).HipRoof(Pink, 2.6, 1.4, inset: 4.5);
        parlour.Front.Panel(Gloom, (0, 5, -0.2), 14, 5.4).Box(White, (0, 4.2, -1.5), (16, 0.7, 3.6)).At(0, 11.4, -1)
            .Awning(Pink, White, 17, 2.6, 1.3);
        foreach (var (tub, flavour) in parlour.Front.At(0, 4.9, -1.9).Row(4, 3.6).Zip([Pink, Cocoa.Shade(1.5f), Yellow, Lime]))
        {
            tub.Cylinder(Steel, (0, 0, 0), 1.3, 0.8, 6).Smooth.Ball(flavour, (0, 1.2, 0), 1.25, 1);
        }
        parlour.Back.Door(Pink, step: false);
        parlour.Right.At(0, 6.4, -0.9).Working("Crank", Spin((0, 0, 160))).Wheel(Red, 3.8);

        // The white ring comes before Working, so the holder is still while the cone turns in it.
        var cone = parlour.Top.At(0, 1, 0).Ring(White, (0, 2, 0), 2, 0.8).Working("Cone", Spin((0, 70, 0)), Pulse((0, 0.04, 0), 0.8));
        for (var band = 0; band < 5; band++)
        {
            // Each band starts at the radius where the last one ended: 0.6 to 1.36, then 1.36 to
            // 2.12, up to 4.4 at height 10. A turn of 30 degrees is one of the 12 sides, so the
            // edges still meet while the stripes step round.
            cone.Yaw(band * 30).Striped(Crust).Lathe(Straw, (0, band * 2, 0), 12, (0.6 + band * 0.76, 0), (1.36 + band * 0.76, 2));
        }
        cone.Smooth.Ring(Pink, (0, 10.3, 0), 4.2, 1, 12).Ball(Pink, (0, 11.6, 0), (4.5, 3.8, 4.5))
            .Ball(Cream, (0, 15.6, 0), (3.7, 3.1, 3.7)).Ball(Red, (0, 19.3, 0), 1.2, 1);

        var table = m.At(9.4, 0.3, -9).Cylinder(White, (0, 3.4, 0), 2.8, 0.5).Cylinder(White, (0, 0, 0), 0.3, 9.4, 4);
        table.At(0, 8.6, 0).Canopy(Aqua, White, 4.6, 2, 8);
        m.At(4.4, 0.3, -11).Stool(Pink);
        m.At(-10.6, 0.3, -10).Churn();
        m.Effects(("Sparkle", (-2, 28, 4)));
    }
}
