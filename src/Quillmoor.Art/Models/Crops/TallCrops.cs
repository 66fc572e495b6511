/*
 * Draws one plant for each stalk crop at a given ripeness. Wheat, corn, indigo and sesame draw
 * their leaves or stem first and return early when young, so what follows is for green and ripe
 * plants; sugarcane has the same shape at each ripeness and changes only its colour. Random
 * heights and leans come from the builder's Vary.
 */
namespace Quillmoor.Art;

/// <summary>One plant of each crop that grows on stalks.</summary>
internal static class TallCrops
{
    public static void Wheat(MeshBuilder m, Ripeness ripeness)
    {
        var (stalk, ear) = ripeness == Ripeness.Ripe ? (Crust, Gold.Shade(0.94f)) : (Green, Lime);
        m.Tuft(stalk, ripeness == Ripeness.Young ? 5 : 2, 5, 1.1, 0.7);
        if (ripeness == Ripeness.Young)
        {
            return;
        }
        foreach (var (index, lean) in m.Swaying(0.08).Around(3, 0.4).Index())
        {
            // The third stem goes to the near detail alone. The stalk ends inside the ear: at a
            // height of 4 it reaches 5.5, while the ear runs from 3.6 to 6.6.
            var (stem, height) = ((index == 2 ? lean.Near : lean).Pitch(-m.Vary(3, 9)), m.Vary(3.4, 4.6));
            stem.Near.Lathe(stalk, (0, 0, 0), 3, (0.3, 0), (0, height + 1.5));
            stem.Smooth.Tipped(Color.Lerp(ear, Color.Hex(0xffee8c), 0.7f)).Lathe(ear, (0, height - 0.4, 0), 4, (0, 0), (0.56, 1.3), (0, 3));
        }
    }

    public static void Corn(MeshBuilder m, Ripeness ripeness)
    {
        var plant = m.Swaying(0.05).Lathe(Green, (0, 0, 0), 3, (0.42, 0), (0.15, 8.4));
        foreach (var (index, side) in plant.Around(5).Index())
        {
            // Multiplying by 2 and wrapping at 5 gives steps 0, 2, 4, 1, 3, so the leaves stand at
            // 1.2, 3.4, 5.6, 2.3 and 4.5 and don't climb like a staircase.
            var height = 1.2 + index * 2 % 5 * 1.1;
            side.Leaf(Green, (0, height, 0), (0, height + 1.2, -2.5), 1.1, arch: 0.9);
        }
        if (ripeness == Ripeness.Young)
        {
            return;
        }
        plant.Near.At(0, 8, 0).Tuft(ripeness == Ripeness.Ripe ? Straw : Lawn, 3, 1.5, 0.5, 0.4);
        foreach (var (index, side) in plant.Around(2, 0.2).Index())
        {
            side.At(0, 3.6 + index * 1.5, 0).Pitch(-24).Smooth
                .Lathe(ripeness == Ripeness.Ripe ? Yellow : Lime, (0, 0, 0), 4, (0.4, 0), (0.85, 1.9), (0, 3.6));
        }
    }

    public static void Sugarcane(MeshBuilder m, Ripeness ripeness)
    {
        var cane = ripeness == Ripeness.Ripe ? Color.Hex(0xbfc850) : Green;
        foreach (var (index, side) in m.Swaying(0.04).Around(2, 0.6).Index())
        {
            var stalk = side.Pitch(-3);
            for (var joint = 0; joint < 3 + index; joint++)
            {
                stalk.Near.Tipped(cane.Shade(1.2f)).Lathe(cane.Shade(0.78f), (0, joint * 2.1, 0), 4, (0.46, 0), (0.56, 2.1));
            }
            // One plain piece replaces the joints at a distance and must match their height: 3 *
            // 2.1 = 6.3 for the first cane and 4 * 2.1 = 8.4 for the second. The leaves start 0.1
            // below that.
            stalk.Far.Lathe(cane, (0, 0, 0), 3, (0.6, 0), (0.6, 6.3 + index * 2.1));
            stalk.At(0, 6.2 + index * 2.1, 0).Tuft(Lime, 3, 2, 1.5, 0.7);
        }
    }

    public static void Indigo(MeshBuilder m, Ripeness ripeness)
    {
        m.Tuft(Pine.Shade(1.25f), 4, 3.4, 1.8, 1.4);
        if (ripeness == Ripeness.Young)
        {
            return;
        }
        var (low, high) = ripeness == Ripeness.Ripe ? (Color.Hex(0x3c3fc4), Color.Hex(0x9a8cff)) : (Green, Mint);
        foreach (var side in m.Swaying(0.08).Around(3, 0.4))
        {
            side.Pitch(-10).Tipped(high).Lathe(low, (0, m.Vary(1.8, 3), 0), 3, (0, 0), (0.9, 0.9), (0.35, 1.5), (0.7, 2.1), (0, 3.4));
        }
    }

    public static void Sesame(MeshBuilder m, Ripeness ripeness)
    {
        var plant = m.Tuft(Green, 4, 2.4, 1.7, 0.9).Swaying(0.07).Lathe(Lime, (0, 0, 0), 3, (0.28, 0), (0.1, 7));
        if (ripeness == Ripeness.Young)
        {
            return;
        }
        for (var pod = 0; pod < 5; pod++)
        {
            // Each pod turns 137 degrees on from the last, so the five wind up the stem without
            // lining up. When ripe, the lower three are brown and the upper two white.
            plant.At(0, 2.8 + pod * 0.85, 0).Yaw(pod * 137).Pitch(-42)
                .Ball(ripeness == Ripeness.Ripe ? (pod < 3 ? Burlap.Shade(1.1f) : White) : Lawn, (0, 0.9, 0), (0.6, 1.05, 0.6), 0);
        }
    }
}
