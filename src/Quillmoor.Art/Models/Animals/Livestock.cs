/*
 * Draws the cow, pig, sheep and goat, each on a Quadruped that supplies pens for torso, tail and
 * head. The head lies towards -z and the tail towards +z. Shapes drawn into a pen move with that
 * part, while what is drawn from the method's own pen, such as the pail, stays apart from the
 * body. Hungry and CollectReady show as a part that swells, shrinks or appears, and growth is
 * added to a scale of 1, so 0.4 means 1.4 times the size.
 */
namespace Quillmoor.Art;

/// <summary>The four-legged animals of the pens. Each shows by its shape when it has something to give.</summary>
internal static class Livestock
{
    private static readonly Color Soot = Color.Hex(0x3d3a44);
    private static readonly Color Piglet = Color.Hex(0xffb0bd);
    private static readonly Color Fawn = Color.Hex(0xd9a56c);

    public static void Cow(MeshBuilder m)
    {
        var cow = new Quadruped(
            m, new Frame(Hip: (1.7, 2.8, 2.5), Neck: (0, 6, -3.6), Tail: (0, 6.6, 4.1), Stride: 0.95), White, Soot, 0.85).Penned();
        // The lathe turns its profile about the upright axis, so the pen is pitched to lay the
        // body level. The profile starts and ends at radius 0, which closes both ends.
        cow.Torso.Smooth.At(0, 5, 0).Pitch(90)
            .Lathe(White, (0, 0, 0), 10, (0, -4.3), (2.1, -3.8), (2.9, -2.2), (3, 1.8), (2.3, 3.8), (0, 4.4));
        cow.Torso.Blob(Soot, (1.5, 6, 1.5), (1.6, 1.7, 1.8)).Blob(Soot, (-1.5, 5.9, -0.9), (1.6, 1.8, 1.7))
            .Blob(Soot, (2, 4.8, -1.7), (1.1, 1.2, 1.2))
            .Blob(Soot, (-1.3, 6, 2.7), 1.3).Blob(Gold, (0, 3.2, -4.2), 0.7);
        // A part of its own, so that it can swell without the torso: 0.6 takes the half width from
        // 1.4 to 2.24. It grows about the pen's origin, which is why that is moved here first.
        cow.Torso.At(0, 2.7, 1.1).Part("Udder").On(Moves.CollectReady, Hold(growth: (0.6, 0.4, 0.4)))
            .Blob(Pink, (0, -0.2, 0), (1.4, 1, 1.3));
        cow.Tail.Rod(White, (0, 0, 0), (0, -2.6, 0.9), 0.25, 4).Blob(Soot, (0, -3, 1), (0.5, 0.75, 0.5));

        cow.Head.Blob(White, (0, 0.8, -1.2), (2.2, 2.1, 2)).Blob(Piglet, (0, -0.3, -2.7), (1.9, 1.25, 1.3))
            .Blob(Soot, (0, 2.7, -1.3), (0.9, 0.5, 0.8)).Eyes((1.05, 1.45, -2.75), 0.34).Nostrils((0.7, 0.05, -3.82));
        foreach (var side in cow.Head.BothSides)
        {
            side.Rod(Straw, (1.1, 2.3, -1), (1.8, 3.7, -1), 0.45, 5, 0.1).At(2.6, 1.5, -0.9).Roll(-12)
                .Blob(Soot, (0, 0, 0), (1.05, 0.6, 0.35));
        }
        // Taken from the root pen and not the torso, so that the pail keeps its place when the
        // body moves.
        Pail(m.At(4.4, 0, -1.5), Steel);
    }

    public static void Pig(MeshBuilder m)
    {
        var pig = new Quadruped(
            m, new Frame(Hip: (1.5, 1.7, 1.8), Neck: (0, 3.8, -2.3), Tail: (0, 4.6, 3.2), Stride: 0.6), Piglet, Mud, 0.72).Penned();
        // The origin is low, near the belly's underside, so swelling goes upwards: at a growth of
        // 0.28 the top rises from 6.1 to about 7.5 while the underside hardly moves. A higher
        // origin would push the belly down between the legs.
        pig.Torso.At(0, 1.2, 0.2).Part("Belly").On(Moves.CollectReady, Hold(growth: (0.4, 0.28, 0.12)))
            .On(Moves.Hungry, Hold(growth: (-0.12, -0.1, 0)))
            .Blob(Piglet, (0, 2.4, 0), (2.7, 2.5, 3.4)).Blob(Pink.Shade(0.92f), (1.2, 3.7, 1), (1.2, 1, 1.2));
        pig.Tail.Pipe(Pink, 0.22, (0, 0, 0), (0, 0.4, 0.9), (0.5, 1.1, 0.9), (0, 1.3, 0.5), (-0.3, 0.9, 1.3));
        pig.Head.Blob(Piglet, (0, 0.3, -1), (2.15, 1.95, 1.8)).Rod(Pink, (0, -0.1, -2.3), (0, -0.1, -3.3), 0.95, 8)
            .Eyes((1, 1, -2.35), 0.3).Nostrils((0.38, -0.05, -3.3));
        foreach (var side in pig.Head.BothSides)
        {
            side.Rod(Pink, (1.2, 1.5, -0.9), (2.1, 2.9, -1.7), 0.85, 4, 0);
        }
    }

    public static void Sheep(MeshBuilder m)
    {
        var sheep = new Quadruped(
            m, new Frame(Hip: (1.2, 2.2, 1.6), Neck: (0, 4.5, -2.7), Tail: (0, 4.4, 2.7), Stride: 0.7), Soot, Gloom, 0.5).Penned();
        sheep.Torso.Blob(Blush, (0, 3.7, 0), (1.9, 1.8, 2.9));
        // Must be a separate part over the pinkish body drawn above. When hungry it shrinks to
        // half its width, 1.2 for the core against the body's 1.9, and the bare skin comes
        // through. When ready it swells, and shifts up and towards the tail.
        var fleece = sheep.Torso.At(0, 3.9, 0.2).Part("Fleece")
            .On(Moves.Hungry, Hold(growth: (-0.5, -0.5, -0.4)))
            .On(Moves.CollectReady, Hold(offset: (0, 0.4, 0.5), growth: (0.35, 0.3, 0.2)))
            .Blob(White, (0, 0, 0), (2.4, 2.1, 2.9));
        // Two rings of curls, 8 around the sides and 5 on top, drawn into the fleece so that they
        // shrink and swell with it.
        foreach (var curl in fleece.Scale(1, 1, 1.2).Around(8, 1.75).Concat(fleece.At(0, 1.3, 0).Scale(1, 1, 1.3).Around(5, 1)))
        {
            curl.Smooth.Ball(White.Shade((float)m.Vary(0.95, 1.05)), (0, m.Vary(-0.2, 0.2), 0), 1.3, 1);
        }
        sheep.Tail.Blob(White, (0, 0, 0.6), 0.75);
        sheep.Head.Blob(Soot, (0, 0.3, -1.2), (1.4, 1.5, 1.7)).Blob(White, (0, 1.7, -0.8), (1.35, 0.85, 1.2))
            .Blob(Pink, (0, 0, -2.8), (0.35, 0.25, 0.2)).Eyes((0.7, 0.85, -2.7), 0.28);
        foreach (var side in sheep.Head.BothSides)
        {
            side.Smooth.Ball(White, (0.68, 0.85, -2.3), 0.55).At(1.8, 0.7, -0.8).Roll(-25).Blob(Soot, (0, 0, 0), (0.9, 0.4, 0.35));
        }
    }

    public static void Goat(MeshBuilder m)
    {
        var goat = new Quadruped(
            m, new Frame(Hip: (1.1, 2.9, 1.9), Neck: (0, 5.2, -2.2), Tail: (0, 5.2, 2.7), Stride: 0.65), Cream, Cocoa, 0.52).Penned();
        goat.Torso.Blob(Fawn, (0, 4.2, 0), (1.9, 1.8, 3.1)).Blob(Cream, (0, 4.1, -1.7), (1.5, 1.6, 1.5));
        goat.Tail.Rod(Cream, (0, -0.2, -0.2), (0, 1.4, 0.8), 0.5, 5, 0.1);
        goat.Head.Rod(Fawn, (0, -0.6, 0.2), (0, 1.6, -0.7), 1).Blob(Fawn, (0, 1.9, -1), (1.4, 1.35, 1.45))
            .Blob(Cream, (0, 1.35, -2.3), (0.9, 0.8, 1))
            .Blob(Pink, (0, 1.65, -3.2), (0.35, 0.25, 0.2)).Rod(White, (0, 0.8, -2.4), (0, -0.8, -2.5), 0.5, 5, 0)
            .Eyes((0.8, 2.35, -2), 0.27);
        goat.Head.At(0, 0.1, -0.1).Pitch(-22).Ring(Red, (0, 0, 0), 1.05, 0.25, 7);
        foreach (var side in goat.Head.BothSides)
        {
            // Each horn is two rods. The second starts a little inside the end of the first, so
            // that the bend shows no gap, and then runs back to a thin tip.
            side.Rod(DarkWood, (0.55, 2.9, -1), (0.75, 4.3, -0.4), 0.42, 5, 0.32)
                .Rod(DarkWood, (0.75, 4.2, -0.5), (0.95, 4.4, 1), 0.34, 5, 0.05)
                .At(1.8, 2.1, -0.7).Roll(-28).Blob(Cream, (0, 0, 0), (0.95, 0.42, 0.3));
        }
        Pail(m.At(3.4, 0, -1.2).Scale(0.85), Teal);
    }

    /// <summary>
    /// PartFor keeps it out of sight except in CollectReady.
    /// </summary>
    private static void Pail(MeshBuilder m, Color color) =>
        m.PartFor(Moves.CollectReady, "Pail").Tub(color, White.Shade(1.1f), 1.5, 2.6, 7);

    /// <summary>
    /// Drawn on the near model only. The point must lie on the snout's surface: the cow's muzzle is
    /// at about z = -3.85 there, so a nostril centred on -3.82 and 0.14 deep just shows. Returns
    /// nothing, so it has to end a chain.
    /// </summary>
    private static void Nostrils(this MeshBuilder head, Xyz at)
    {
        foreach (var side in head.Near.BothSides)
        {
            side.Ball(Berry.Shade(0.7f), at, (0.22, 0.3, 0.14), 0);
        }
    }
}
