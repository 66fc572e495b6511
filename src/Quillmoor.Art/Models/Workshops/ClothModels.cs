/*
 * Draws a loom and a sewing machine, each on its own floor, from boxes, rods and lathed shapes. A
 * method first makes a pen for the main body and places the other pieces from it, so moving that
 * pen moves the machine. Moving pieces go on pens made by Working, which carry a name and a
 * motion. Effects are the exception to the nesting, since their positions are given from the
 * model's centre and must be shifted by hand.
 */
namespace Quillmoor.Art;

internal static class ClothModels
{
    public static void Loom(MeshBuilder m)
    {
        var loom = m.Deck(PaleWood, 28, 28, 0.8).At(-1.6, 0.8, 2);
        foreach (var side in loom.BothSides)
        {
            side.Box(DarkWood, (9, 0, 7), (1.8, 21, 1.8)).Box(DarkWood, (9, 0, -7), (1.8, 8, 1.8)).Beam(Wood, (9, 7, -8), (9, 17, 7), 1.3)
                .Box(Wood, (9, 2, 0), (1.1, 1.2, 14));
        }
        loom.At(0, 20.4, 7).Yaw(90).RoofOver(Berry.Shade(1.1f), Cream, 22, (3.6, 0), (0, 2.6));
        loom.Rod(Cream, (-8, 16.6, 6), (8, 16.6, 6), 1.5, 8).Rod(Red, (-8, 7, -7), (8, 7, -7), 1.6, 8);

        // A finished rug hangs over a rail at the back, for those who turn the loom round.
        loom.Rod(Wood, (-9, 13, 7.6), (9, 13, 7.6), 0.6);
        foreach (var (index, color) in ((Color[])[Teal, White, Red, Yellow, Red, White, Teal]).Index())
        {
            // Stripes are as tall as their spacing, 1.6, so they meet without gaps. Seven of them
            // run from 2.6 to 13.8, just over the rail at 13.
            loom.Box(color, (0, 2.6 + index * 1.6, 8.3), (13, 1.6, 0.3));
        }

        // The bed leans back by 53 degrees, and its y axis runs up the slope. The threads end 16
        // along it, which is about 9.6 up and 12.8 back, so they meet the upper roller near height
        // 17.8 and depth 5.8.
        var bed = loom.At(0, 8.2, -7).Pitch(53);
        Color[] weave = [Red, Yellow, Teal, White, Purple];
        foreach (var (index, color) in weave.Index())
        {
            bed.Box(color, (0, index * 1.6, 0), (15, 1.6, 0.25));
            // The same colours run down in front of the lower roller, whose face is at -7 - 1.6 =
            // -8.6, so the cloth seems to pass over it and hang.
            loom.Box(color, (0, 5.4 - index * 1.1, -8.6), (15, 1.1, 0.25));
        }
        foreach (var thread in bed.Row(11, 1.4))
        {
            // Threads begin at 8, where the five woven bands of 1.6 end.
            thread.Box(White, (0, 8, 0), (0.35, 8, 0.2));
        }
        bed.At(0, 11.6, 0).Working("Batten", Hop((0, -2.2, 0), 0.6)).Box(Wood, (0, 0, -0.5), (17, 1, 2));
        bed.At(0, 8.8, -0.6).Working("Shuttle", Bob((6, 0, 0), 1.2)).Ball(Orange, (0, 0, 0), (2.8, 0.8, 0.8), 1);
        loom.At(10.6, 13, 6).Yaw(-90).Working("Wheel", Spin((0, 0, 120))).Wheel(Wood, 4.6, 8);

        foreach (var (ball, wool) in m.At(9.6, 0.8, -9.6).Tub(Wood, DarkWood, 3.8, 2.6).Around(3, 1.7).Zip([Pink, Aqua, Yellow]))
        {
            ball.At(0, 3.4, 0).Roll(40).Striped(wool.Shade(0.86f))
                .Lathe(wool, (0, 0, 0), 12, (0, -2), (1.5, -1.3), (2, 0), (1.5, 1.3), (0, 2));
        }
        m.At(-3, 0.8, -11).Table(Wood, 9, 3, 2.6);
        m.Effects(("Sparkle", (-7, 15, 2)), ("Sparkle", (4, 15, 2)));
    }

    public static void SewingMachine(MeshBuilder m)
    {
        m.Paving(Lilac, 19, 19);
        // From here the origin is the table top, so heights below count from there and not from
        // the floor.
        var top = m.At(0, 0.3, 1.6).Table(Wood, 17, 10, 5.4).At(0, 5.4, 0).Block(Teal, (0, 0, 0.6), (14, 1, 6), 0.3);
        top.Block(Teal, (4, 0.6, 0.6), (4.2, 9, 4.2), 0.9).Block(Teal, (-0.4, 7, 0.6), (13, 3.8, 3.8), 1)
            .Block(Teal, (-5, 5, 0.6), (3.6, 6.2, 4), 0.8);
        top.Panel(Gold, (0, 8.5, -1.34), 6, 0.7).At(4, 4.6, -1.4).Plaque(Gold, Cream, 0.8);
        top.At(-5, 2.6, 0.4).Working("Needle", Bob((0, 0.8, 0), 0.22)).Cylinder(Steel, (0, -1, 0), 0.15, 4, 4, top: 0.45);
        top.At(7.2, 8.4, 0.6).Yaw(-90).Working("Wheel", Spin((0, 0, 400))).Wheel(Gold, 3.2);
        top.At(2.4, 10.8, 0.6).Working("Reel", Spin((0, 300, 0))).Spool(Red);
        top.Pipe(Red, 0.14, (2.4, 12.6, -0.4), (-5, 11.5, -1), (-5, 5, -1.6));

        // The cloth, its hanging front and the hem share one pen and so slide together. Its time
        // of 0.44 is twice the needle's 0.22; change the two together.
        var cloth = top.At(-4.4, 1.05, 0).Working("Cloth", Bob((0, 0, 0.3), 0.44));
        // The hanging part is centred at -5.3, the front edge of the flat part (-1 - 4.3), and its
        // top, -4.6 + 4.8 = 0.2, is level with the cloth.
        cloth.Box(Pink, (0, 0, -1), (6.4, 0.2, 8.6)).Box(Pink, (0, -4.6, -5.3), (6.4, 4.8, 0.25)).Panel(White, (0, -4, -5.46), 6.4, 0.7);
        m.At(6.4, 0.3, -6.6).Scale(1.2).Spool(Yellow).At(-3.2, 0, -0.4).Scale(0.8).Spool(Blue);
        m.Effects(("Sparkle", (-5, 8, 0)));
    }

    private static MeshBuilder Spool(this MeshBuilder m, Color thread) =>
        m.Cylinder(PaleWood, (0, 0, 0), 1.6, 0.4).Cylinder(thread, (0, 0.4, 0), 1.2, 2.4).Cylinder(PaleWood, (0, 2.8, 0), 1.6, 0.4)
            .Disc(Cocoa, (0, 3.25, 0), 0.4, 6);
}
