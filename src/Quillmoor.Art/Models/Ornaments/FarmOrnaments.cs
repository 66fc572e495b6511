/*
 * Draws the farm's ornaments, each from its own method that starts with the pen on the ground and
 * returns nothing. Pieces that come in pairs are drawn once and mirrored: across x with BothSides,
 * or across z with a scale of -1 where the object lies along x. The scarecrow and the beehive also
 * have a named part that moves, and whatever is drawn through that part's pen moves with it.
 */
namespace Quillmoor.Art;

internal static class FarmOrnaments
{
    public static void HayBale(MeshBuilder m)
    {
        // The bale is turned about an upright axis and then tipped so that its end faces front.
        // The centre is at 3.6, equal to the greatest radius, so it rests on the ground.
        var roll = m.At(0, 3.6, 0).Pitch(-90).Mottled(0.06)
            .Lathe(Straw, (0, 0, 0), 12, (0, -3), (3.2, -3), (3.6, -2.5), (3.6, 2.5), (3.2, 3), (0, 3));
        // The first two rings mark the front end at y = 3, the others bind the round side.
        foreach (var (radius, y) in new[] { (2.3, 3.0), (1.1, 3.0), (3.55, 1.3), (3.55, -1.3) })
        {
            roll.Ring(Crust, (0, y, 0), radius, 0.18, 12);
        }
        m.Patch(Straw, (0, 0.2, 0), 4.6);
    }

    public static void Scarecrow(MeshBuilder m)
    {
        m.Box(DarkWood, (0, 0, 0), (0.8, 6, 0.8)).Tuft(Straw, 6, 2, 2);
        // Post and loose straw are drawn on the plain pen and stay still; the figure sways from
        // the foot of the post, where its part begins.
        var body = m.Part("Figure").Always(Swing((0, 5, 2), 3.4)).Taper(Blue, (0, 3.6, 0), (4, 2.2, 2.2), 3.2, 2)
            .Box(Red, (0, 5.8, 0), (3.2, 3, 2));
        body.Panel(Yellow, (0.7, 6.3, -1.05), 1, 1).Smooth.Ball(Burlap, (0, 10.3, 0), 1.8)
            .Rod(Orange, (0, 10.1, -1.6), (0, 10, -2.8), 0.35, 4, 0);
        body.At(0, 11.4, 0.2).Pitch(16).Lathe(Straw, (0, 0, 0), 9, (0, 0), (3, 0), (1.5, 0.6), (1, 2.2), (0, 2.4))
            .Lathe(Red, (0, 0.55, 0), 9, (1.6, 0), (1.42, 0.6));
        foreach (var side in body.BothSides)
        {
            side.Beam(Red, (1, 8, 0), (3.8, 8, 0), 1.6).Ball(Gloom, (0.7, 10.6, -1.6), 0.32, 0).At(3.6, 8, 0).Roll(-90)
                .Tuft(Straw, 5, 1.6, 0.9);
            side.At(1, 3.8, 0).Roll(180).Tuft(Straw, 4, 1.6, 0.7);
        }
    }

    public static void Wheelbarrow(MeshBuilder m)
    {
        // The hub is as high as the wheel's radius, 1.7, so the wheel touches the ground.
        m.Taper(Blue, (0.2, 2, 0), (3.6, 2.4, 3), 6, 4.4).At(-3, 1.7, 0).Wheel(Wood, 1.7);
        foreach (var side in new[] { m, m.Scale(1, 1, -1) })
        {
            side.Beam(Wood, (-3, 1.7, 0.6), (4.8, 3.2, 1.8), 0.5).Beam(Wood, (2, 2.4, 1.3), (2.4, 0, 1.5), 0.5);
        }
        m.Foliage(Moss, (0.2, 4.4, 0), 2.5, 0.5);
        foreach (var (index, spot) in m.At(0.2, 3.8, 0).Grid(3, 2, 1.8).Index())
        {
            spot.Flower(new[] { Pink, Yellow, White, Red }[index % 4], m.Vary(1.8, 2.6), 1.1);
        }
    }

    public static void Beehive(MeshBuilder m)
    {
        var skep = m.Table(Wood, 6.6, 6.6, 2.4).At(0, 2.4, 0);
        // Each band is 1.2 high but the next starts after 1.15, and the small overlap closes the
        // joint.
        foreach (var (index, radius) in new[] { 2.9, 3, 2.8, 2.3, 1.5 }.Index())
        {
            skep.Smooth.Tipped(Yellow)
                .Lathe(Crust, (0, index * 1.15, 0), 10, (radius - 0.4, 0), (radius, 0.6), (radius - 0.4, 1.2), (0, 1.5));
        }
        skep.At(0, 0, -2.7).Arch(Gloom, 1.6, 1.7, 0.8);
        // The part's origin is on the hive's axis, so the spin carries the bees round it. Index
        // also raises them, to 0, 1 and 2.
        foreach (var (index, bee) in skep.At(0, 5, 0).Part("Bees").Always(Spin((0, 90, 0)), Bob((0, 0.6, 0), 1.3)).Around(3, 4).Index())
        {
            bee.At(0, index, 0).Ball(Yellow, (0, 0, 0), (0.85, 0.55, 0.55), 1).Box(Gloom, (0, -0.5, 0), (0.3, 1, 1))
                .Ball(White, (0, 0.6, 0), (0.4, 0.15, 0.9), 0);
        }
    }

    public static void Well(MeshBuilder m)
    {
        m.Disc(Sand, (0, 0.2, 0), 8.6, 12).Disc(Blue, (0, 3.4, 0), 4.6);
        for (var course = 0; course < 3; course++)
        {
            // With 10 sides a side spans 36 degrees, so 18 sets the corners of one course over the
            // middles of the course below.
            m.Yaw(course * 18).Mottled(0.12).Lathe(Stone, (0, course * 1.6, 0), 10, (5.6, 0), (5.9, 0.8), (5.6, 1.6), (4.2, 1.6), (4.2, 0));
        }
        foreach (var side in m.BothSides)
        {
            side.Box(DarkWood, (5, 4.6, 0), (1.1, 11, 1.1));
        }
        // The quarter turn runs the ridge from post to post, and a depth of 13 reaches 6.5 each
        // way, past the posts at 5.
        m.Yaw(90).RoofOver(RoofRed, Wood, 13, (4, 13.4), (0, 16.6));
        m.Rod(Wood, (-5, 10, 0), (5, 10, 0), 0.6).Rod(Burlap, (-1.4, 10, 0), (1.4, 10, 0), 0.9)
            .Pipe(Iron, 0.25, (5, 10, 0), (6.6, 10, 0), (6.6, 8, 0), (8, 8, 0));
        m.Rod(Burlap, (0, 10, -0.8), (0, 7, -0.8), 0.15, 3).At(0, 5.4, -0.8).Tub(PaleWood, Aqua, 1.5, 2.2, 7);
    }

    public static void Barrels(MeshBuilder m)
    {
        // Offsets add up along the chain: the second barrel stands at -2.2 + 4.4 = 2.2.
        m.At(-2.2, 0, 1.8).Barrel().At(4.4, 0, 0).Barrel(DarkWood.Shade(1.2f));
        m.At(0, 4.5, 1.8).Barrel(PaleWood);
        m.At(2, 1.9, -2.6).Roll(90).Scale(0.88).Barrel();
    }

    public static void HayCart(MeshBuilder m)
    {
        m.Box(Wood, (1.6, 3.6, 0), (12, 1, 8));
        foreach (var side in new[] { m, m.Scale(1, 1, -1) })
        {
            side.At(2, 3.8, -4.8).Wheel(Red, 3.8, 8);
            side.Beam(DarkWood, (-4, 4, 2.6), (-9.4, 0.5, 2.2), 0.7).At(1.6, 4, -3.9).Rails(PaleWood, 12, posts: 3);
        }
        m.Foliage(Straw, (1.6, 7.6, 0), 4.2, 0.95).Foliage(Straw, (-1.6, 6.4, 0), 3.4).Foliage(Straw, (4.8, 6.4, 0), 3.4);
        // The lower end is inside the heap, so the handle seems stuck in the hay.
        m.Rod(Wood, (2, 10, 0), (4.6, 15, 1), 0.25, 4);
    }
}
