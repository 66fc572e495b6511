/*
 * Draws a spinning prize wheel, a striped marquee and two game booths from simple shapes. Each
 * public method is passed to ElementModel.Of by AttractionModels and draws straight into the
 * builder it gets. Placing calls give a builder with its own frame, so a piece stands relative to
 * the builder it is called on, and what is drawn after Part or Working moves with that part.
 * Target is shared by the shooting gallery's large sign and its small targets.
 */
namespace Quillmoor.Art;

internal static class FairModels
{
    public static void Wheel(MeshBuilder m)
    {
        const int Slices = 8;
        const double Radius = 8.4;
        m.Striped(White).Cylinder(Red, (0, 0, 0), 8, 1.6, 16).Disc(Gold, (0, 1.65, 0), 7, 16)
            .Taper(Navy, (0, 1.6, 2.2), (8, 13, 3), 2, 1.6);
        var face = m.At(0, 13, 0).Pitch(12);
        // The part is made before the pitch, so the disc can be drawn lying flat and still spin
        // about the axis that points to the front.
        var wheel = face.Part("Disc").Always(Spin((0, 0, -18))).Pitch(-90).Cylinder(DarkWood, (0, -0.8, 0), Radius, 0.75, 16)
            .Ring(Gold, (0, 0, 0), Radius, 0.7, 16);
        // Zip stops at the shorter side, so there must be at least as many colours as Slices or
        // part of the wheel stays bare.
        Color[] colors = [Red, Yellow, Blue, Lime, Pink, Orange, Purple, Aqua];
        // A slice's outer corners lie half its angle from its middle: 22.5 degrees for 8 slices,
        // so across is about 3.21 and along about 7.76, and neighbours meet edge to edge.
        var (across, along) = (Radius * Math.Sin(Math.PI / Slices), Radius * Math.Cos(Math.PI / Slices));
        foreach (var (slice, color) in wheel.Sunlit.Around(Slices).Zip(colors))
        {
            slice.Face(color, (0, 0, 0), (across, 0, -along), (0, 0, -Radius), (-across, 0, -along))
                .Ball(White, (across, 0.7, -along), 0.6, 0).Disc(White, (0, 0.05, -5.8), 0.9, 6);
        }
        // The hub and pointer hang on face, not wheel, so they stay still while the disc turns.
        face.At(0, 0, -0.5).Coin(2);
        face.Prism(Red, (0, Radius - 1.6, -1.2), 0.7, (0, 0), (-1.5, 3.2), (1.5, 3.2)).Beam(Navy, (0, 0, 1.4), (0, Radius + 1.6, 1.4), 1)
            .At(0, Radius + 3.4, 0).Star(Gold, 2.4);
    }

    public static void BigTop(MeshBuilder m)
    {
        m.Disc(Sand, (0, 0.2, 0), 14.8, 16).Striped(White).Lathe(Red, (0, 0, 0), 20, (12.4, 0), (11.6, 11));
        m.At(0, 11.4, 0).Canopy(Red, White, 13.6, 11, 20).At(0, 11, 0).Pennant(Yellow);
        var door = m.At(0, 0, -11.6).Arch(Gold, 10, 12, 2.6).Arch(Gloom, 8, 11, 2.8);
        foreach (var side in door.BothSides)
        {
            side.Prism(Navy, (0, 0, -1.5), 0.4, (0, 10.8), (2.8, 9.8), (4, 7), (4, 0), (2.8, 0), (3, 4.4));
        }
        door.At(0, 14.6, -1).Star(Gold, 3.4, 1);
        m.At(11.4, 0, -9).Balloons(4, 10);
    }

    public static void ShootingGallery(MeshBuilder m)
    {
        var booth = m.Deck(Wood, 27, 25, 0.8).At(0, 0.8, 6).Walls(Navy, (21, 16, 6), Siding.Planks, White, plinth: false);
        booth.Top.At(0, 2.4, 0).Awning(Blue, White, 23, 6.6, 2.6).Yaw(180).Awning(Blue, White, 23, 4, 2.6);
        Target(booth.Top.At(0, 6, 0), 4);
        foreach (var target in booth.Front.At(0, 10, -0.2).Row(3, 6))
        {
            Target(target, 1.9);
        }
        // The row is taken inside the part, so the four ducks bob together; 4.6 is the height of
        // the water box they sit on.
        foreach (var duck in booth.Front.Box(Aqua, (0, 0, -2.4), (20, 4.6, 3)).At(0, 4.6, -2.4).Working("Ducks", Bob((1.6, 0, 0), 2))
            .Smooth.Row(4, 4.2))
        {
            duck.Ball(Yellow, (0, 1, 0), (1.6, 1.1, 1), 1).Ball(Yellow, (-0.8, 2.5, 0), 0.9, 1)
                .Rod(Orange, (-1.5, 2.4, 0), (-2.4, 2.3, 0), 0.35, 4, 0.1);
        }
        var counter = m.At(0, 0.8, -8).Walls(Red, (21, 3.6, 3), Siding.Planks, White, plinth: false);
        counter.Top.Box(PaleWood, (0, 0, 0), (22, 0.5, 4)).Bunting((-10, -0.2, -2.1), (10, -0.2, -2.1), 0.3);
    }

    public static void HighStriker(MeshBuilder m)
    {
        var tower = m.Paving(Cream, 27, 27).At(-5, 0.3, 4).Block(Purple, (0, 0, -1.6), (9, 2.4, 10))
            .Cylinder(Red, (0, 2.4, -3.6), 2.2, 1.2, 10);
        foreach (var (index, color) in new[] { Aqua, Lime, Yellow, Orange, Red }.Index())
        {
            tower.Box(color, (0, 2.4 + index * 4.4, 1), (4, 4.4, 1.2));
        }
        tower.Box(White, (0, 2.4, 1.4), (5.2, 22.4, 1)).Box(Iron, (0, 2.4, 0.3), (0.4, 22, 0.3)).At(0, 27, 1).Plaque(Red, White, 3.4);
        // The puck starts at 4 and hops 19, which brings its top to 4 + 19 + 1.6 = 24.6, just past
        // the bell's underside at 27 - 2.6 = 24.4.
        tower.Smooth.Ball(Gold, (0, 27, 0.2), (2.6, 2.6, 1.5)).At(0, 4, -0.2).Working("Puck", Hop((0, 19, 0), 1.5))
            .Block(Iron, (0, 0, 0), (2.2, 1.6, 1.4), 0.3);
        m.At(3, 0.3, -7).Roll(-35).Rod(PaleWood, (0, 1.6, 0), (0, 11, 0), 0.45).Rod(Red, (0, 2, -2.4), (0, 2, 2.4), 1.8, 8);

        var prizes = m.At(7, 0.3, 5).Striped(White).Cylinder(Purple, (0, 0, 0), 4.4, 4.4, 12).Cylinder(White, (0, 0, 0), 0.4, 13, 5);
        prizes.At(0, 12.4, 0).Canopy(Purple, Yellow, 6, 4);
        foreach (var (prize, color) in prizes.At(0, 6, 0).Around(4, 2.8).Zip(Trimmings.Festive))
        {
            prize.Heart(color, 1.5, 1);
        }
    }

    /// <summary>
    /// Each layer sits further forward than the last, so the rings don't share a plane. A radius of
    /// 4 gives an inner plaque of 1.8 and a boss of 0.96.
    /// </summary>
    private static void Target(MeshBuilder m, double radius) =>
        m.Plaque(Red, White, radius).At(0, 0, -0.15).Plaque(Red, White, radius * 0.45).Ball(Red, (0, 0, -0.6), radius * 0.24, 1);
}
