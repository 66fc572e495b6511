/*
 * Rod and Pot build the spots' generators, whose parts answer Waiting, Ready and Collect. While
 * waiting the tackle bobs and the catch is gone; Ready shows the catch; Collect throws it up and
 * then falls back to Waiting. Fish and Lobster draw the creatures for both generators, and
 * SpotModels uses them as decoration too.
 */
namespace Quillmoor.Art;

/// <summary>What a spot catches with. It stands on the jetty's edge with the water in front.</summary>
internal static class TackleModels
{
    /// <summary>
    /// The generators stand on the jetty's boards, so their zero is the deck. This is the river's
    /// surface measured from there, and whatever hangs into the water takes its height from it.
    /// </summary>
    private const double Water = FarmMap.WaterLevel - Waterfront.DeckHeight;
    private const double CollectSeconds = 0.6;

    /// <summary>
    /// The catch flies up and shrinks to nothing at 0.48 seconds, before the one-shot of 0.6 ends
    /// and Waiting hides it.
    /// </summary>
    private static readonly Motion Landed = Keys((0, default), (CollectSeconds * 0.8, Posed(offset: (0, 7, 4), growth: (-1, -1, -1))));

    public static void Rod(MeshBuilder m)
    {
        m.OneShot(Triggers.Collect, CollectSeconds, then: Triggers.Waiting).At(0, 0, 3.6).Tub(Steel, Aqua, 1.5, 2.2, 7);
        m.Box(DarkWood, (0, 0, 0), (1.2, 2.4, 1.2)).Rod(Straw, (0, 1, 1), (0, 11, -7), 0.36, 5, 0.16).Ball(Red, (0.5, 3.4, -0.8), 0.65, 0);

        // The part opens at the rod's tip, so heights inside it are 11 lower: Water - 11 is the
        // surface, and the float sits 0.4 above it. Ready hides this line because the catch brings
        // a short one of its own.
        var line = m.At(0, 11, -7).Part("Line").On(Triggers.Waiting, Bob((0, 0.25, 0), 1.7)).On(Triggers.Ready, Gone);
        line.Rod(White, (0, 0, 0), (0, Water - 11, 0), 0.09, 3).Smooth.Tipped(Red).Ball(White, (0, Water - 10.6, 0), 0.85, 1);
        // This opens at the rod's tip as well, so the fish swings from there and not about its own
        // middle.
        Catch(m.At(0, 11, -7)).On(Triggers.Ready, Swing((0, 25, 10), 0.6))
            .Rod(White, (0, 0, 0), (0, -2, 0), 0.09, 3).At(0, -5.2, 0).Yaw(-120).Roll(-90).Scale(1.45).Sunlit.Fish(Orange);
    }

    public static void Pot(MeshBuilder m)
    {
        m.OneShot(Triggers.Collect, CollectSeconds, then: Triggers.Waiting);
        // A painted davit with its winch, bent out over the water, and a coil of spare line on the boards.
        m.Block(DarkWood, (0, 0, 0), (2.4, 0.6, 2.4), 0.2)
            .Pipe(Red, 0.45, (0, 0.5, 0.4), (0, 5.8, 0.4), (0, 7.6, -0.6), (0, 8.5, -2.6), (0, 8.3, -5))
            .Rod(Burlap, (0, 8.1, -5), (0, Water, -5), 0.13, 3);
        m.At(0.5, 3.4, 0.4).Roll(-90).Cylinder(Steel, (0, 0, 0), 0.95, 1.1, 10).Cylinder(Burlap, (0, 0.15, 0), 1.05, 0.8, 10);
        m.Rod(Gloom, (1.6, 3.4, 0.4), (1.6, 2.3, 1.1), 0.14, 4).Ball(Wood, (1.8, 2.3, 1.1), 0.3, 0);
        m.At(-1.7, 0.35, 2).Ring(Burlap, (0, 0, 0), 0.85, 0.28).Ring(Burlap, (0, 0.35, 0), 0.6, 0.26);
        m.At(1.6, Water, -7).Part("Buoy").Always(Swing((8, 0, 10), 2.3)).Striped(White)
            .Lathe(Orange, (0, 0, 0), 6, (0.9, 0), (1.1, 0.8), (0, 2.8));

        // The cage waits with its base 1.4 under the surface and is held 6 higher for Ready.
        // Collect repeats that pose, so the cage stays up while the catch leaps away and goes down
        // again with Waiting.
        var cage = m.At(0, Water - 1.4, -5).Part("Cage").On(Triggers.Waiting, Bob((0, 0.25, 0), 2))
            .On(Triggers.Ready, Hold(offset: (0, 6, 0))).On(Triggers.Collect, Hold(offset: (0, 6, 0)));
        cage.Box(DarkWood, (0, 0, 0), (4.4, 0.5, 5)).Arch(Teal.Shade(0.7f), 3.8, 2.9, 4.6);
        // The first turn spreads the hoops along the cage and the second sets them square across
        // it. They stand 0.2 outside the net on either side and 0.3 above it.
        foreach (var hoop in cage.Yaw(90).Row(3, 2.2))
        {
            hoop.Yaw(90).Arch(PaleWood, 4.2, 3.2, 0.5);
        }
        // The lobster shows on the boards behind the davit, not in the cage, so it does not rise
        // with it.
        Catch(m.At(0, 0.2, 3.6)).On(Triggers.Ready, Hop((0, 1, 0), 0.5), Swing((0, 14, 0), 1)).Yaw(180).Scale(0.9).Lobster();
    }

    /// <summary>A fish about the pen, some 7 long, swimming towards -x.</summary>
    public static void Fish(this MeshBuilder m, Color color, int detail = 2)
    {
        m.Smooth.Tipped(color.Shade(0.85f)).Ball(Color.Lerp(color, White, 0.6f), (0, 0, 0), (2.6, 1.4, 0.8), detail);
        m.Prism(color.Shade(0.8f), (0, 0, 0), 0.3, (2, 0), (4, 1.5), (3.4, 0), (4, -1.5))
            .Prism(color.Shade(0.8f), (0, 0, 0), 0.2, (-0.8, 1.1), (0.8, 2.1), (1.2, 0.9));
        // One ball makes both eyes. It is thicker than the head at that point, so it shows on
        // either side, and the pupil is thicker still.
        m.Ball(White, (-1.5, 0.3, 0), (0.42, 0.42, 0.85), 1).Ball(Gloom, (-1.55, 0.3, 0), (0.28, 0.28, 1), 0);
    }

    /// <summary>A lobster lying on the pen, claws to the front.</summary>
    public static void Lobster(this MeshBuilder m)
    {
        m.Smooth.Ball(Red, (0, 0.6, -0.2), (1, 0.8, 1.6), 1).Ball(Red, (0, 0.5, 1.7), (0.75, 0.6, 1.3), 1)
            .Sheet(Red, (0, 0.4, 2.2), (-1.2, 0.4, 3.6), (1.2, 0.4, 3.6));
        foreach (var side in m.BothSides)
        {
            side.Pipe(Red, 0.25, (0.6, 0.5, -0.8), (1.9, 0.5, -1.2), (2, 0.5, -2)).Ball(Red, (2.3, 0.5, -2.8), (0.6, 0.45, 1.2), 1)
                .Ball(Red, (1.4, 0.5, -2.7), (0.35, 0.35, 0.9), 0);
            side.Ball(Gloom, (0.4, 1.1, -1.3), 0.26, 0);
            foreach (var z in new[] { -0.1, 0.5, 1.1 })
            {
                side.Rod(Red, (0.6, 0.5, z), (1.9, 0.2, z + 0.4), 0.14, 3);
            }
        }
    }

    /// <summary>A part that shows once there is something to collect, and leaps away when it is.</summary>
    private static MeshBuilder Catch(MeshBuilder m) =>
        m.Part("Catch").On(Model.Idle, Gone).On(Triggers.Waiting, Gone).On(Triggers.Collect, Landed);
}
