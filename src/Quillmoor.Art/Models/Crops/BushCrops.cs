/*
 * Draws one plant for each bush crop at a given ripeness. Each crop method calls Bush, which draws
 * the leaves and returns a ring of places for the fruit, none when the plant is young; the method
 * then hangs its own fruit there. CropModels stores these methods in its table and calls them once
 * for each plant in a bed.
 */
namespace Quillmoor.Art;

/// <summary>One plant of each crop that hangs on a small bush.</summary>
internal static class BushCrops
{
    public static void Soybean(MeshBuilder m, Ripeness ripeness)
    {
        foreach (var spot in Bush(m, Moss, ripeness, 4))
        {
            var pod = spot.At(0, 0.5, -0.2).Pitch(32);
            var color = ripeness == Ripeness.Ripe ? Color.Hex(0xdcf07a) : Green;
            // The three beans reach from 1.2 down to -2.2, and the single far ball, centred at
            // -0.5 with a half-height of 1.7, spans just the same, so the pod keeps its size.
            foreach (var y in new[] { 0.4, -0.5, -1.4 })
            {
                pod.Near.Smooth.Ball(color, (0, y, 0), (0.62, 0.8, 0.62), 0);
            }
            pod.Far.Ball(color, (0, -0.5, 0), (0.7, 1.7, 0.7), 0);
        }
    }

    public static void Cotton(MeshBuilder m, Ripeness ripeness)
    {
        var ripe = ripeness == Ripeness.Ripe;
        foreach (var spot in Bush(m, ripe ? Color.Hex(0x7d8438) : Green, ripeness, 4).Append(m.At(0, 4.7, 0)))
        {
            spot.Smooth.Ball(ripe ? White : Lawn, (0, 0.3, 0), ripe ? 1.15 : 0.55, ripe ? 1 : 0);
        }
    }

    public static void ChiliPepper(MeshBuilder m, Ripeness ripeness)
    {
        foreach (var spot in Bush(m, Pine, ripeness, 5))
        {
            spot.At(0, 0.9, 0.1).Pitch(30).Roll(m.Vary(-15, 15)).Smooth
                .Lathe(ripeness == Ripeness.Ripe ? Red.Shade(1.1f) : Lime, (0, 0, 0), 4, (0, -3.2), (0.62, -0.7), (0, 0));
        }
    }

    public static void Tomato(MeshBuilder m, Ripeness ripeness)
    {
        m.Box(PaleWood, (0, 0, 0), (0.45, 7.6, 0.45));
        // The bush's scale also stretches the fruit, so the fruit is drawn flat to come out nearly
        // round: ripe, 1.2 * 0.85 = 1.02 across and 0.72 * 1.3 = 0.94 up.
        foreach (var (index, spot) in Bush(m.Scale(0.85, 1.3, 0.85), Green, ripeness, 4).Index())
        {
            var ripe = ripeness == Ripeness.Ripe;
            spot.At(0, -index % 2 * 0.9, 0)
                .Smooth.Ball(ripe ? Color.Hex(0xff4a2a) : Lawn, (0, 0, 0), ripe ? (1.2, 0.72, 1.2) : (0.7, 0.45, 0.7), 1);
        }
    }

    /// <summary>Grows the leaves, and gives the places where fruit hangs.</summary>
    private static IEnumerable<MeshBuilder> Bush(MeshBuilder m, Color leaves, Ripeness ripeness, int fruit)
    {
        var bush = m.Swaying(0.05).Foliage(leaves, (0, 2.5, 0), 1.95, 1.2).Tuft(leaves, 5, 1.6, 2.6, 1.5);
        bush.Near.At(0, 4, 0).Tuft(leaves.Shade(1.2f), 4, 1.2, 1.5, 1.2);
        return ripeness == Ripeness.Young ? [] : bush.At(0, 3.2, 0).Around(fruit, 1.65);
    }
}
