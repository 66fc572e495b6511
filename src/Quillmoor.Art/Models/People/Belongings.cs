/*
 * Draws the things the people of Cast hold, each around the origin of the builder it is given, so
 * negative heights hang below the fist and -3 is about the ground. Cast passes most of them as a
 * person's prop; Guitar is instead called on the chest while the figure is dressed, and draws into
 * a hidden part. Tools held at a slant first pass their builder through Raised. Within Guitar,
 * Pitch(-90) lays the body's round faces to the front, so in the calls after it y means depth and
 * z means height.
 */
namespace Quillmoor.Art;

/// <summary>What people carry. The pen is in the fist, about 3 units above the ground.</summary>
internal static class Belongings
{
    public static void Pitchfork(MeshBuilder m)
    {
        var fork = m.Roll(-16).Rod(Wood, (0, -2.6, 0), (0, 4.6, 0), 0.18, 5).Box(Steel, (0, 4.5, 0), (1.7, 0.3, 0.3));
        // The tines stand at -0.72, 0 and 0.72, inside the 1.7 width of the bar, and take on the
        // fork's roll.
        foreach (var tine in fork.Row(3, 0.72))
        {
            tine.Cone(Steel, (0, 4.7, 0), 0.18, 1.9, 4);
        }
    }

    /// <summary>
    /// Lowered by 2.2, the height of the handle's top, so that the handle passes through the fist.
    /// </summary>
    public static void Basket(MeshBuilder m) => m.At(0.3, -2.2, 0).Tub(PaleWood, Red, 1.2, 1.2, 8)
        .Pipe(Wood, 0.12, (0, 1.1, -1.1), (0, 2.2, -0.5), (0, 2.2, 0.5), (0, 1.1, 1.1)).Blob(Red, (0.3, 1.3, -0.3), 0.5)
        .Blob(Lime, (-0.3, 1.3, 0.3), 0.5);

    public static void Ladle(MeshBuilder m) =>
        Raised(m).Rod(Wood, (0, -0.7, 0), (0, 2.4, 0), 0.16, 5).Blob(PaleWood, (0, 2.9, 0), (0.62, 0.85, 0.25));

    /// <summary>
    /// The points go round the outline in order; the step down from 3.1 to 2.4 and back up cuts the
    /// open jaw, 0.6 wide.
    /// </summary>
    public static void Spanner(MeshBuilder m) => Raised(m).Prism(Steel, (0, 0, 0), 0.3,
        (-0.25, -0.8), (0.25, -0.8), (0.25, 1.7), (0.8, 2.2), (0.7, 3.1), (0.3, 3.1), (0.3, 2.4), (-0.3, 2.4), (-0.3, 3.1), (-0.7, 3.1),
            (-0.8, 2.2), (-0.25, 1.7));

    public static void Hammer(MeshBuilder m) =>
        Raised(m).Rod(Wood, (0, -0.7, 0), (0, 2.2, 0), 0.2, 5).Block(Granite, (0, 2, 0), (1.9, 0.95, 0.95), 0.2);

    /// <summary>
    /// The part begins last, so the bubble drifts up alone, from 2.2, just above the neck's end at
    /// 2.1.
    /// </summary>
    public static void Flask(MeshBuilder m) => m.At(0.2, 0.2, -0.6).Smooth.Lathe(Lime, (0, 0, 0), 8, (0, 0), (1, 0), (0.5, 1))
        .Lathe(Glass, (0, 1, 0), 8, (0.5, 0), (0.3, 0.5), (0.4, 1.1), (0, 1.1)).At(0, 2.2, 0).Part("Bubble").Always(Drift((0, 1.6, 0), 1.5))
        .Blob(Lime, (0, 0, 0), 0.35);

    public static void Cane(MeshBuilder m) => m.Rod(Cocoa, (0, -3, -0.3), (0, 0.4, -0.3), 0.17, 5).Blob(Gold, (0, 0.7, -0.3), 0.42);

    public static void Crook(MeshBuilder m) => m.Pipe(Wood, 0.18, (0, -3, -0.9), (0, 0.3, -0.9), (0, 0.75, -0.5), (0, 0.6, 0.2));

    /// <summary>
    /// The strap peaks at height 0, in the fist, and its ends at -0.8 sink into the bag, whose top
    /// is at -0.7.
    /// </summary>
    public static void Handbag(MeshBuilder m) => m.Block(Berry, (0.2, -2, 0), (0.9, 1.3, 1.8), 0.25)
        .Pipe(Gold, 0.08, (0.2, -0.8, -0.6), (0.1, 0, 0), (0.2, -0.8, 0.6));

    public static void Palette(MeshBuilder m)
    {
        var board = m.At(0.5, 0.4, -0.7).Pitch(-25).Cylinder(PaleWood, (0, 0, 0), 1.4, 0.15);
        // Zip stops at the shorter of the two, so fewer than four festive colours would mean fewer
        // dabs.
        foreach (var (dab, paint) in board.Around(4, 0.85).Zip(Trimmings.Festive))
        {
            dab.Blob(paint, (0, 0.2, 0), (0.34, 0.18, 0.34));
        }
    }

    /// <summary>
    /// The white block is thinner than the cover but 0.04 taller and shifted by 0.1, so the pages
    /// show at top, bottom and one edge while the spine stays red.
    /// </summary>
    public static void Book(MeshBuilder m) =>
        m.At(0.2, -0.6, -0.5).Yaw(-50).Box(Red, (0, 0, 0), (1.7, 2.2, 0.6)).Box(White, (0.1, -0.02, 0), (1.6, 2.24, 0.4));

    public static void Fan(MeshBuilder m) =>
        Raised(m).Prism(Pink, (0, 0, 0), 0.12, (0, 0), (1.5, 1.5), (0.9, 2.1), (0, 2.4), (-0.9, 2.1), (-1.5, 1.5));

    public static void Balloon(MeshBuilder m) =>
        m.Rod(White, (0, 0, 0), (1.7, 6.5, 0.5), 0.05, 3).Blob(Red, (1.9, 7.8, 0.5), (1.25, 1.5, 1.25));

    public static void CrystalBall(MeshBuilder m) =>
        m.At(0.2, 0.3, -0.6).Cylinder(Gold, (0, 0, 0), 0.7, 0.4).Tipped(White.Shade(1.2f)).Blob(Aqua, (0, 1.2, 0), 1);

    /// <summary>
    /// The line drops straight from the rod's tip and ends at 3.6, just inside the fish, whose body
    /// reaches 3.7; the tail hangs below it.
    /// </summary>
    public static void Rod(MeshBuilder m) =>
        m.Rod(Wood, (-0.3, -1, 0.3), (3, 7, -2), 0.16, 4, 0.07).Rod(White, (3, 7, -2), (3, 3.6, -2), 0.04, 3)
        .Blob(Aqua, (3, 2.7, -2), (0.5, 1, 0.25)).Prism(Blue, (3, 1.9, -2), 0.12, (0, 0), (0.55, -0.8), (-0.55, -0.8));

    public static void Drumstick(MeshBuilder m) =>
        Raised(m).Rod(White, (0, -0.8, 0), (0, 1, 0), 0.22, 5).Blob(Crust, (0, 1.7, 0), (0.85, 1.15, 0.85));

    /// <summary>Held across the chest, with the pen at the hips.</summary>
    public static void Guitar(MeshBuilder m) => m.At(-0.5, 1, -1.9).Roll(-66).Part("Guitar", hidden: true)
        .Box(DarkWood, (0, 1, -0.3), (0.5, 3.3, 0.3)).Box(Cocoa, (0, 4.2, -0.3), (0.8, 0.9, 0.35))
        .Box(Cocoa, (0, -0.9, -0.42), (1, 0.25, 0.15))
        .Pitch(-90).Cylinder(Crust, (0, -0.4, -0.4), 1.45, 0.8, 10).Cylinder(Crust, (0, -0.39, 1), 1.05, 0.78, 10)
        .Disc(Gloom, (0, 0.43, 0.4), 0.5);

    /// <summary>
    /// Tilts about the fist, so whatever is drawn near height 0 stays in the hand while the far end
    /// swings out. It must come before the drawing calls, which it would not otherwise affect.
    /// </summary>
    private static MeshBuilder Raised(MeshBuilder m) => m.Pitch(-12).Roll(-32);
}
