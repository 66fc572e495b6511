/*
 * Draws the park ornaments, from the bench to the gazebo, for OrnamentModels to list. The methods
 * build on one another's numbers rather than on shared state: water discs, perches and roofs are
 * placed at heights that follow from the shapes beneath them, so a change to a profile usually
 * needs a matching change further down the method. Bird is shared by the birdbath and the
 * birdhouse, which place and turn its builder before the call.
 */
namespace Quillmoor.Art;

internal static class ParkOrnaments
{
    public static void Bench(MeshBuilder m)
    {
        for (var slat = 0; slat < 3; slat++)
        {
            // The seat slats lie at z -1.4, -0.2 and 1, with gaps of 0.2. The back slats rise from
            // 3.6 to 6 while z goes from 1.6 to 2, which makes the back lean.
            m.Box(PaleWood, (0, 2.6, slat * 1.2 - 1.4), (9, 0.45, 1))
                .Box(PaleWood, (0, 3.6 + slat * 1.2, 1.6 + slat * 0.2), (9, 0.95, 0.4));
        }
        foreach (var side in m.BothSides)
        {
            side.Pipe(Pine, 0.32, (4, 0, -1.8), (4, 4.2, -1.6), (4, 4.4, 1.8)).Pipe(Pine, 0.32, (4, 0, 2.2), (4, 2.6, 1.8), (4, 7, 2.5));
        }
    }

    public static void Birdbath(MeshBuilder m)
    {
        // Points are radius and height, from the foot up; the last two turn inwards and down to
        // hollow the bowl. At the water's height of 5.9 the wall's radius is about 3.08, so a disc
        // of 3.2 tucks into it without a gap.
        m.Lathe(Stone.Shade(1.1f), (0, 0, 0), 10, (2.5, 0), (2.3, 0.7), (0.9, 1.4), (1.2, 3), (0.8, 4.4), (3.4, 5.2), (3.9, 6.2),
            (3.3, 6.2), (3, 5.8));
        // The spot (2.4, 2.4) is about 3.39 from the middle, which puts the bird on the rim
        // between 3.3 and 3.9.
        Bird(m.Disc(Aqua, (0, 5.9, 0), 3.2).At(2.4, 6.2, 2.4).Yaw(40), Red);
    }

    public static void LampPost(MeshBuilder m)
    {
        m.Lathe(Pine.Shade(0.8f), (0, 0, 0), 8, (1.8, 0), (1.6, 1), (0.8, 1.6), (0.7, 4), (0.4, 4.6), (0.4, 12), (0.9, 12.6));
        // Scale follows At, so the lantern grows in place and the height of 13 is not multiplied.
        m.Rod(Gold, (-2.6, 10.6, 0), (2.6, 10.6, 0), 0.22, 4).At(0, 13, 0).Scale(1.9).Lantern();
        foreach (var basket in m.Row(2, 4.6))
        {
            basket.Rod(Iron, (0, 10.6, 0), (0, 9, 0), 0.08, 3).At(0, 7.4, 0).Shrub(1.1, Pink);
        }
    }

    public static void Birdhouse(MeshBuilder m)
    {
        var top = m.Box(White, (0, 0, 0), (0.9, 8, 0.9)).Tuft(Green, 6, 2.6, 1.8).Box(Wood, (0, 8, -0.6), (5.4, 0.4, 6)).At(0, 8.4, 0);
        var house = top.Scale(0.6).Walls(Aqua, (7, 6.6, 6), plinth: false).GableRoof(Red, 3.6, overhang: 1.3);
        house.Front.At(0, 4.4, 0.3).Plaque(White, Gloom, 1.4);
        // Starts from top, not from house, so the bird stands on the platform without taking on
        // the house's 0.6 scale.
        Bird(top.At(1.6, 0, -2.8).Yaw(-50).Scale(0.8), Yellow);
    }

    public static void Gnome(MeshBuilder m)
    {
        var gnome = m.Cylinder(Stone, (0, 0, 0), 3.2, 0.6, 9).At(0, 0.6, 0)
            .Smooth.Lathe(Blue, (0, 0.6, 0), 9, (2, 0), (2.2, 1.4), (1.3, 3.6));
        gnome.Lathe(Cocoa, (0, 1.4, 0), 9, (2.2, 0), (2.26, 0.55)).Ball(Color.Hex(0xffcfa6), (0, 5.1, 0), 1.6)
            .Ball(Pink, (0, 4.9, -1.6), 0.5, 1);
        gnome.Rod(White, (0, 4.5, -0.8), (0, 2, -2.4), 1.3, 7, 0.1).Rod(Red, (0, 5.8, 0.1), (0, 10.4, 1), 1.75, 9, 0);
        foreach (var side in gnome.BothSides)
        {
            side.Ball(Cocoa, (0.9, 0.4, -1.2), (0.8, 0.55, 1.3), 1).Ball(Gloom, (0.6, 5.4, -1.42), 0.22, 0)
                .Rod(Blue, (1.3, 3.6, 0), (2.4, 2.2, -0.7), 0.55)
                .Ball(Color.Hex(0xffcfa6), (2.5, 2, -0.8), 0.6, 1);
        }
    }

    public static void Fountain(MeshBuilder m)
    {
        var marble = Stone.Shade(1.18f);
        m.Mottled(0.03).Lathe(marble, (0, 0, 0), 12, (9.2, 0), (8.6, 0.8), (8.6, 2.2), (9, 2.8), (7.4, 2.8), (7.4, 1.8))
            .Disc(Aqua, (0, 2, 0), 7.5, 12);
        m.Lathe(marble, (0, 2, 0), 10, (2.2, 0), (1.1, 1.4), (1.3, 4), (4.4, 5.2), (4.8, 6.2), (4.1, 6.2)).Disc(Aqua, (0, 8.1, 0), 4.2);
        m.Lathe(marble, (0, 8, 0), 10, (1, 0), (0.7, 2.6), (2.2, 3.4), (2.4, 4.1), (0, 4));
        // The height of 12 is the tip of the lathe above, 8 + 4. Moving there before the part
        // begins puts the jet's foot at the part's origin.
        m.At(0, 12, 0).Part("Jet").Always(Pulse((0.06, 0.16, 0.06), 0.7)).Sunlit.Smooth.Tipped(White)
            .Lathe(Aqua, (0, 0, 0), 7, (0.5, 0), (0.5, 2), (1.4, 2.6), (0, 3.6));
        // Around comes after Part, so the six streams belong to one part and pulse together. Each
        // falls from the upper rim at 8.2 to the basin's water at 2, where the white disc lies 0.1
        // higher.
        foreach (var spout in m.Part("Streams").Always(Pulse((0.025, 0, 0.025), 0.5)).Sunlit.Around(6))
        {
            spout.Pipe(Glass, 0.28, (0, 8.2, -4.4), (0, 7.2, -5.7), (0, 2, -6.2)).Disc(White, (0, 2.1, -6.2), 0.9, 6);
        }
    }

    public static void Gazebo(MeshBuilder m)
    {
        const double Radius = 10.6;
        m.Cylinder(Stone, (0, 0, 0), 13, 0.8).Cylinder(PaleWood, (0, 0.8, 0), 12, 0.8).Table(White, 5, 5, 5);
        // The factors 0.924 and 0.383 are the cosine and sine of 22.5 degrees: in an octagon with
        // corners at 10.6, a side's middle is about 9.8 out and its end about 4.06 along. Each
        // side draws the post at one end, so the eight corners get one post each.
        foreach (var (index, side) in m.At(0, 1.6, 0).Around(8, Radius * 0.924).Index())
        {
            side.Box(White, (Radius * 0.383, 0, 0), (1, 13, 1)).Box(White, (0, 11.6, 0), (8.2, 1.4, 0.5));
            // Sides 0 and 4, opposite each other, stay open as ways in.
            if (index % 4 != 0)
            {
                side.Pickets(White, 7.2);
            }
            if (index % 2 == 1)
            {
                side.Near.At(0, -1, -2.4).Shrub(1.8, Pink);
            }
        }
        // The roof rests on the beams: floor 1.6, plus 11.6, plus the beam's 1.4, makes 14.6.
        m.At(0, 14.6, 0).ConeRoof(Teal, 12.4, 8, 16).Cylinder(White, (0, 7, 0), 1.6, 2).Cone(Teal, (0, 9, 0), 2.4, 2)
            .Ball(Gold, (0, 11.3, 0), 0.7, 1);
    }

    /// <summary>
    /// In each cycle of 3 the bird rests until 2.2, is tilted by 40 at 2.45 and is back at rest by
    /// 2.8, so the cycle repeats without a jump. The last ball is one wide bar through the head
    /// that shows at both sides as the eyes.
    /// </summary>
    private static void Bird(MeshBuilder m, Color color) =>
        m.Part("Bird").Always(Every(3, Keys((2.2, default), (2.45, Posed((-40, 0, 0))), (2.8, default)))).Smooth
            .Ball(color, (0, 0.8, 0), (0.8, 0.8, 1.15), 1).Ball(color, (0, 1.7, -0.7), 0.68, 1)
            .Rod(Orange, (0, 1.7, -1.2), (0, 1.6, -1.9), 0.22, 4, 0)
            .Beam(color.Shade(0.75f), (0, 0.9, 0.7), (0, 1.6, 2), 0.7, 0.2).Ball(Gloom, (0, 1.9, -0.95), (0.68, 0.15, 0.15), 0);
}
