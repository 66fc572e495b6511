/*
 * Draws the six fruit plants and what one pick from them looks like. A plant method builds its
 * wood and leaves and returns a Crown, a sphere that stands for the leaves. OrchardModels pairs it
 * with a fruit method, which it calls on pens set at points of that sphere, and it places blossom
 * the same way. A change to the leaves therefore needs a matching change to the crown, or fruit
 * will float or sink in.
 */
namespace Quillmoor.Art;

/// <summary>The leaves and the fruit of each kind of fruit plant.</summary>
internal static class FruitPlants
{
    public static Crown AppleTree(MeshBuilder m)
    {
        var leaves = Color.Hex(0x6dbb3c);
        m.Trunk(Wood, 1.6, 10).Foliage(leaves, (0, 14.6, 0), 8.2, 0.96).Foliage(leaves, (-4.4, 11.4, 3), 4.8)
            .Foliage(leaves, (4.4, 12, 4), 4.6);
        // The radius is 0.1 more than that of the main ball of leaves, so the fruit pens lie just
        // outside it.
        return new Crown(m.At(0, 14.6, 0), 8.3);
    }

    public static Crown CherryTree(MeshBuilder m)
    {
        var (bark, leaves) = (Color.Hex(0x7a3d33), Color.Hex(0x3f9f52));
        m.Trunk(bark, 1.3, 6);
        foreach (var bough in m.Yaw(25).Around(3))
        {
            bough.Rod(bark, (0, 5, 0), (0, 12, -4), 0.8, 5).Foliage(leaves, (0, 14, -4), 5);
        }
        m.Foliage(leaves, (0, 18, 0), 5);
        // One sphere stands for four balls of leaves; its top at 15 + 8 = 23 agrees with that of
        // the highest, 18 + 5.
        return new Crown(m.At(0, 15, 0), 8);
    }

    public static Crown Canes(MeshBuilder m)
    {
        m.Box(PaleWood, (-3.4, 0, 1), (0.6, 9.6, 0.6)).Box(PaleWood, (3.4, 0, 1), (0.6, 9.6, 0.6))
            .Box(PaleWood, (0, 8.6, 1), (8.4, 0.5, 0.4));
        m.Foliage(Lime.Shade(0.9f), (0, 4.4, 0), 3.6, 1.1).Tuft(Green, 7, 2.4, 4.2, 2);
        return new Crown(m.At(0, 4.4, 0), 3.8);
    }

    public static Crown Bramble(MeshBuilder m)
    {
        m.Foliage(Color.Hex(0x66b85a), (0, 3, 0), 4.1, 0.95);
        foreach (var cane in m.Yaw(10).Around(4))
        {
            cane.Near.Pipe(Berry.Shade(0.6f), 0.2, (0, 5, -1), (0, 7.6, -2.4), (0, 6.6, -4)).Leaf(Green, (0, 7.6, -2.4), (1.6, 8, -3), 1.3);
        }
        return new Crown(m.At(0, 3, 0), 4.2);
    }

    public static Crown Cacao(MeshBuilder m)
    {
        m.Trunk(DarkWood, 0.9, 6).Foliage(Moss, (0, 7, 0), 3.2);
        foreach (var bough in m.Yaw(-34).At(0, 0, 1.8).Around(3, -2.2))
        {
            bough.Foliage(Green, (0, 8.6, 0), 2.4, 0.75);
        }
        return new Crown(m.At(0, 7, 0), 3.9);
    }

    public static Crown Coffee(MeshBuilder m)
    {
        m.Trunk(DarkWood, 0.6, 3).Foliage(Pine, (0, 5.2, 0), 3.1, 1.3);
        // Reach shrinks as height grows, which gives the bush its tapering outline.
        foreach (var (height, reach) in new[] { (2.6, 4.6), (5, 4.2), (7.4, 3.2), (8.8, 1.6) })
        {
            m.At(0, height, 0).Tuft(Pine.Shade(1.25f), 6, 0.9, reach, 1.7);
        }
        return new Crown(m.At(0, 4.8, 0), 3.8);
    }

    public static void Apples(MeshBuilder m)
    {
        // The pen is already level here, since Laden undoes the crown's lift, so up and down are
        // true directions for hanging fruit.
        m.At(-1.3, 0.7, 0).Scale(1.75).Apple(Red);
        m.At(1.9, -1.2, 0).Scale(1.5).Apple(Red);
    }

    public static void Cherries(MeshBuilder m)
    {
        foreach (var side in m.BothSides)
        {
            // The stalk starts at x = 0, so it joins its mirror image at the top.
            side.Rod(Lime, (0, 1.8, 0), (1.2, -0.6, -0.5), 0.16, 3).Smooth.Tipped(Red).Ball(Berry.Shade(0.8f), (1.3, -1.3, -0.5), 1.35, 1);
        }
    }

    public static void Berries(MeshBuilder m, Color color)
    {
        // The pitch stands the ring upright, so the berries cluster facing outwards instead of
        // lying flat.
        foreach (var berry in m.Pitch(90).Around(3, 1))
        {
            berry.Mottled(0.18).Ball(color, (0, 0, 0), 0.9, 1);
        }
    }

    public static void Pods(MeshBuilder m) =>
        m.Roll(m.Vary(-15, 15)).Striped(Brick.Shade(0.85f)).Lathe(Orange, (0, -2.4, 0), 8, (0, 0), (1, 1), (1.05, 2.3), (0, 3.4));

    public static void Beans(MeshBuilder m)
    {
        foreach (var (index, bean) in m.Pitch(90).Around(5, 0.8).Index())
        {
            bean.Smooth.Ball(index == 2 ? Orange : BarnRed, (0, 0, 0), 0.62, 1);
        }
    }
}
