/*
 * Draws the van as a bouncing body on still wheels. The body, its windows, flowers and roof load
 * are drawn through the "Coach" part, which hops and sways on Triggers.Running, while the wheels
 * are drawn from the root builder and keep to the ground.
 */
namespace Quillmoor.Art;

/// <summary>The musicians' flower-painted van, nose to the front.</summary>
internal static class VanModel
{
    public static void Build(MeshBuilder m)
    {
        var van = m.Part("Coach").On(Triggers.Running, Hop((0, 0.35, 0), 0.5), Swing((0, 0, 1.5), 1))
            .Block(Teal, (0, 1.8, 0), (11, 6, 22), 1.2).Block(Cream, (0, 6.4, 0.2), (10.6, 6.6, 21), 1.5)
            .Box(Orange, (0, 6.2, 0), (11.1, 0.8, 20));
        foreach (var side in van.BothSides)
        {
            // After this turn a row runs along the van's length and negative z points outwards:
            // -0.2 puts the flowers at 5.55, just clear of the teal body's side at 5.5.
            var flank = side.At(5.35, 0, 0).Yaw(-90);
            foreach (var window in flank.Row(4, 4.4))
            {
                window.Tipped(Glass).Panel(Aqua, (0, 8, 0), 3.6, 3.2);
            }
            foreach (var (spot, petals) in flank.At(0, 4.6, -0.2).Row(2, 4).Zip([Pink, Yellow]))
            {
                spot.Pitch(-90).Bloom(petals, 1.7, White);
            }
            side.Tipped(Glass).Panel(Aqua, (2, 8, -10.35), 3.6, 3.2);
            side.At(3.2, 4.8, -10.8).Plaque(Steel, Yellow.Shade(1.2f), 0.8);
        }
        van.Block(Steel, (0, 1.6, 0), (11.4, 1.2, 23.2), 0.4).At(0, 4.8, -11.1).Heart(Pink, 1.3);
        van.At(0, 12.6, 1).Table(Wood, 8, 14, 1.4).Block(Purple, (0, 1.4, 4), (6, 2.4, 4.4)).At(0, 2, -2).Yaw(20)
            .Cylinder(Orange, (0, -0.5, 0.8), 2.2, 1.1, 10).Cylinder(Orange, (0, -0.5, -1.4), 1.7, 1.12, 10)
            .Disc(Gloom, (0, 0.66, -0.6), 0.7).Box(Cocoa, (0, 0.4, -4), (0.8, 0.4, 5));
        foreach (var hub in m.BothSides.SelectMany(side => side.At(5, 2.3, 0).Yaw(-90).Row(2, 13)))
        {
            // The hub's height equals the tyre's radius, 2.3, so the wheel rests on the ground.
            hub.Pitch(-90).Cylinder(Iron, (0, -0.8, 0), 2.3, 1.7, 12).Cylinder(White, (0, 0, 0), 1.3, 1.05);
        }
    }
}
