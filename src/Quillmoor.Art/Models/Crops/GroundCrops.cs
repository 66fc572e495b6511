/*
 * Draws one plant for each low crop at a given ripeness. Leaves come first at each stage, and the
 * ripeness then decides what joins them: nothing on a young plant, and a small root, small fruit
 * or flowers on a green one before the full crop. Pumpkin has a second form that takes a rind
 * colour and draws just the fruit, so it can be used without the plant.
 */
namespace Quillmoor.Art;

/// <summary>One plant of each crop that lies on the soil or in it.</summary>
internal static class GroundCrops
{
    public static void Carrot(MeshBuilder m, Ripeness ripeness)
    {
        // How far the root stands out of the soil, which also lifts the leaves. At 2.5 the root is
        // widest, 0.6 + 0.5 = 1.1, at a height of 2.125 and closes at 2.7, inside the leaves; at 0
        // no root is drawn.
        var shoulder = ripeness switch { Ripeness.Young => 0, Ripeness.Green => 0.8, _ => 2.5 };
        m.At(0, shoulder, 0).Tipped(Lime).Tuft(Green, 5, 2.8, 1, 0.7);
        if (shoulder > 0)
        {
            m.Smooth.Lathe(Color.Hex(0xf47a16), (0, 0, 0), 6, (0.5, 0), (0.6 + shoulder / 5, shoulder * 0.85), (0, shoulder + 0.2));
        }
    }

    public static void Pumpkin(MeshBuilder m, Ripeness ripeness)
    {
        m.Tuft(Moss, 5, ripeness == Ripeness.Young ? 2.6 : 0.9, 2.9, 2.1);
        if (ripeness != Ripeness.Young)
        {
            m.Scale(ripeness == Ripeness.Ripe ? 1 : 0.7).Pumpkin(ripeness == Ripeness.Ripe ? Orange : Lime);
        }
    }

    public static MeshBuilder Pumpkin(this MeshBuilder m, Color rind)
    {
        // The outline dips from 3 to 2.7 at the middle, and the stem starts at 2.6 so that it is
        // rooted in the hollow.
        m.Near.Striped(rind.Shade(0.88f)).Lathe(rind, (0, 0, 0), 12, (1.2, 0), (2.1, 1), (2.05, 2.2), (1.2, 3), (0, 2.7));
        m.Far.Ball(rind, (0, 1.5, 0), (2.2, 1.7, 2.2), 1);
        return m.Rod(Moss, (0, 2.6, 0), (0.3, 3.8, 0), 0.4, 4, 0.25);
    }

    public static void Strawberry(MeshBuilder m, Ripeness ripeness)
    {
        m.Tuft(Green, 6, 1.2, 2.4, 1.7).Tuft(Moss, 4, 2.8, 1, 1.4);
        foreach (var spot in ripeness == Ripeness.Young ? [] : m.At(0, 2.2, 0).Around(3, 1.2))
        {
            if (ripeness == Ripeness.Green)
            {
                spot.Bloom(White, 0.9);
                continue;
            }
            spot.Pitch(70).Smooth.Lathe(Color.Hex(0xf5304a), (0, 0, 0), 5, (0, -1.7), (0.8, -0.7), (0.95, 0.1), (0, 0.5))
                .Near.At(0, 0.5, 0).Disc(Lime, (0, 0, 0), 0.4, 5);
        }
    }

    public static void Potato(MeshBuilder m, Ripeness ripeness)
    {
        m.Tuft(Moss, 5, 2.8, 1.6, 1.5).Tuft(Green, 3, 3.8, 0.8, 1.3);
        foreach (var spot in ripeness == Ripeness.Young ? [] : m.Around(3, 1.4))
        {
            if (ripeness == Ripeness.Green)
            {
                spot.At(0, 3.2, 0.4).Bloom(Lilac, 0.7);
                continue;
            }
            spot.Smooth.Rough(0.1).Ball(PaleWood.Shade(1.08f), (0, 0.9, -0.2), (1.4, 0.95, 1), 1);
        }
    }
}
