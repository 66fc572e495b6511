/*
 * Draws the hen, the golden hen and the chick on a common body. Bird makes the torso, head, legs
 * and wings with the motions they share; Hen and Chick then add features and further clips to the
 * torso and head it returns. Motions given together for one clip are combined, as when a held
 * droop also breathes.
 */
namespace Quillmoor.Art;

internal static class Poultry
{
    /// <summary>
    /// Seconds for a leg to swing forth and back. The body's hop takes half of it, one for each
    /// footfall.
    /// </summary>
    private const double Stride = 0.42;
    private const double LegLength = 1.3;

    public static void Chicken(MeshBuilder m) => Hen(m, White, Cream, Cream.Shade(1.08f));

    /// <summary>
    /// Needs the head's pen from Hen so that the crown moves with the head. The last profile point
    /// drops from the rim at 0.9 to 0.5 in the middle, which hollows the crown.
    /// </summary>
    public static void GoldenChicken(MeshBuilder m) => Hen(m, Gold.Shade(1.08f), Orange, Yellow)
        .At(0, 2.7, 0.1).Striped(Orange).Lathe(Yellow.Shade(1.2f), (0, 0, 0), 8, (0.55, 0), (0.85, 0.9), (0, 0.5));

    public static void Chick(MeshBuilder m)
    {
        // The scale is set before Bird draws, so it covers legs, wings and all that is added
        // later.
        var (torso, head) = Bird(m.Scale(0.72), Yellow, Gold);
        head.Blob(Yellow, (0, 1, -0.1), 1.75).Eyes((0.8, 1.35, -1.5), 0.3, sleeps: true)
            .Rod(Orange, (0, 0.85, -1.6), (0, 0.8, -2.6), 0.5, 4, 0)
            .At(0, 2.6, -0.1).Tuft(Gold, 3, 1.1, 0.5);
        torso.Rod(Yellow, (0, 1.5, 1.4), (0, 2.6, 2.8), 0.9, 5, 0);

        torso.On(Moves.Hungry, Swing((0, 0, 7), 2 * Stride), Hold((-10, 0, 0))).On(Moves.Eat, Hold((-28, 0, 0)), Swing((10, 0, 0), 0.3));
        head.On(Moves.Hungry, Hold((-20, 0, 0))).On(Moves.Eat, Hold((-25, 0, 0))).On(Moves.Sleep, Hold((-18, 20, 12), (0, -0.4, 0)));
        torso.On(Moves.Sleep, Hold(offset: (0, -0.8, 0)), Pulse((0.04, 0.05, 0.04), 2));
    }

    /// <returns>The head's pen.</returns>
    private static MeshBuilder Hen(MeshBuilder m, Color feathers, Color wings, Color egg)
    {
        var (torso, head) = Bird(m, feathers, wings);
        // Three tail feathers fan out to the sides, the middle one in the body's colour.
        foreach (var fan in new[] { -28, 0, 28 })
        {
            torso.At(0, 1.7, 1.5).Roll(fan).Pitch(32).Smooth.Ball(fan == 0 ? feathers : wings, (0, 1.1, 0), (0.55, 1.5, 0.6), 1);
        }
        head.Blob(feathers, (0, 0.9, -0.1), (1.25, 1.45, 1.25)).Eyes((0.72, 1.3, -1), 0.24)
            .Rod(Orange, (0, 0.95, -1.1), (0, 0.8, -2.2), 0.48, 4, 0).Blob(Red, (0, 0.2, -1.25), (0.3, 0.5, 0.3));
        foreach (var (z, y) in new[] { (-0.75, 2.3), (-0.1, 2.6), (0.55, 2.3) })
        {
            head.Smooth.Ball(Red, (0, y, z), (0.34, 0.62, 0.48), 1);
        }

        torso.On(Moves.Hungry, Hold((-8, 0, 0), (0, -1, 0), (0.08, -0.08, 0)), Pulse((0.02, 0.03, 0), 2.2));
        head.On(Moves.Hungry, Hold((-24, 0, 14), (0, -0.4, 0)), Swing((0, 22, 0), 3.4));
        torso.On(Moves.CollectReady, Hop((0, 0.6, 0), 0.5), Hold((8, 0, 0)));
        head.On(Moves.CollectReady, Swing((0, 0, 12), 1));
        // Drawn from the root pen, so the nest stays on the ground while the torso hops.
        m.At(1.6, 0, -2.7).PartFor(Moves.CollectReady, "Egg").Ring(Straw, (0, 0.3, 0), 1.2, 0.45, 7).Blob(egg, (0, 1.4, 0), (1, 1.3, 1));
        return head;
    }

    /// <summary>A plump body with wings and legs that pecks and waddles. The torso's origin is at the top of the legs.</summary>
    private static (MeshBuilder Torso, MeshBuilder Head) Bird(MeshBuilder m, Color feathers, Color wings)
    {
        var torso = m.LeapsWhenCollected(2.6).At(0, LegLength, 0).Part("Torso").Blob(feathers, (0, 1.3, 0.1), (1.8, 1.65, 2.1));
        var head = torso.At(0, 2.3, -1).Part("Head");
        foreach (var (index, side) in m.BothSides.Index())
        {
            // Gives 1 for the first side and -1 for the second. The wing's shape uses the same
            // numbers on both sides, but its turns need this sign to lift both wings outwards.
            var outwards = 1 - 2 * index;
            // The pen sits at the hip, so the leg swings from its top. The phases are 0 and 0.5,
            // which puts the legs in opposite step; dividing by a whole 2 would give 0 for both.
            side.At(0.7, LegLength, 0).Part("Leg").On(Moves.Walk, Swing((38, 0, 0), Stride, index / 2.0))
                .Lathe(Orange, (0, -LegLength, 0), 4, (0.2, 0), (0.22, LegLength))
                .Face(Orange, (0, 0.15 - LegLength, 0.3), (0.55, 0.1 - LegLength, -0.9), (-0.55, 0.1 - LegLength, -0.9));
            torso.BothSides[index].At(1.55, 2, 0).Part("Wing")
                .On(Moves.CollectReady, Hold((0, 0, 45 * outwards)), Swing((0, 0, 30 * outwards), 0.25))
                .On(Triggers.Collect, Hold((0, 0, 70 * outwards)), Swing((0, 0, 35 * outwards), 0.14))
                .Pitch(-15).Smooth.Ball(wings, (0.15, -0.7, 0.2), (0.45, 1, 1.45), 1);
        }

        var peck = Posed((-48, 0, 0));
        // Shares its 3.1 second round with the head's glances: the head looks about until 1.5,
        // then the body pecks twice, at 1.7 and 2, and is upright by 2.3. Change both rounds
        // together or they drift into each other.
        var pecking = Every(3.1, Keys((1.5, default), (1.7, peck), (1.85, Posed((-28, 0, 0))), (2, peck), (2.3, default)));
        torso.On(Model.Idle, pecking).On(Moves.Walk, Swing((0, 0, 9), Stride), Hop((0, 0.25, 0), Stride / 2));
        head.On(Model.Idle, Every(3.1, Keys(
            (0.15, Posed((0, 35, 0))), (0.6, Posed((0, 35, 8))), (0.75, Posed((0, -30, 0))), (1.3, Posed((0, -30, -8))), (1.5, default))))
            .On(Moves.Walk, Bob((0, 0, 0.3), Stride / 2));
        return (torso, head);
    }
}
