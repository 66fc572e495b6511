/*
 * Each treasure is drawn by its own method inside one part named "Treasure", and the private
 * Treasure method gives that part its motions. The box and the egg therefore fidget and sink
 * alike, whatever their shape. Both chests come from Chest, and the parcel and the chests share
 * QuestionMark.
 */
namespace Quillmoor.Art;

/// <summary>
/// The mystery boxes and the golden egg. They fidget to be noticed, and "Sink" takes them into the ground within two seconds.
/// </summary>
internal static class TreasureModels
{
    private const double FidgetSeconds = 3;

    public static IEnumerable<Model> All =>
    [
        Treasure("MysteryBox.Ordinary", Parcel),
        Treasure("MysteryBox.Big", m => Chest(m, Blue, Steel)),
        Treasure("MysteryBox.Huge", RoyalChest),
        Treasure("GoldenEgg", GoldenEgg),
    ];

    /// <summary>
    /// The treasure rests until 2.1 seconds, squashes, hops with a tilt of 7, rocks back to -5 and
    /// is at rest again by 2.85, just before the three seconds are up. Sink first lifts it by 2,
    /// then turns it, lowers it and shrinks it to nothing at 1.8.
    /// </summary>
    private static Model Treasure(string name, Action<MeshBuilder> build) => ElementModel.Of(name, m => build(m.Part("Treasure")
        .On(Model.Idle, Every(FidgetSeconds, Keys(
            (2.1, default), (2.25, Posed(growth: (0.08, -0.12, 0.08))), (2.45, Posed((0, 0, 7), (0, 1.5, 0))), (2.65, Posed((0, 0, -5))),
                (2.85, default))))
        .On(Moves.Sink, Keys((0.35, Posed(offset: (0, 2, 0))), (1.8, Posed((0, 170, 0), (0, -6, 0), (-1, -1, -1)))))));

    private static void Parcel(MeshBuilder m)
    {
        m.Block(Red, (0, 0, 0), (6.6, 5.4, 6.6)).Block(Red.Shade(1.1f), (0, 5, 0), (7.4, 1.6, 7.4));
        // The sides lie 3.3 from the middle, so 3.32 puts the marks just clear of them.
        foreach (var side in m.Around(4, 3.32))
        {
            QuestionMark(side.At(0, 2.6, 0), Yellow);
        }
        // The ribbons cross on the lid, and heights of 1.75 and 1.74 keep their tops from sharing
        // a plane and flickering.
        m.Box(Gold, (0, 4.95, 0), (1.4, 1.75, 7.55)).Box(Gold, (0, 4.95, 0), (7.55, 1.74, 1.4)).At(0, 7.6, 0).Yaw(-30).Pitch(20).Scale(0.75)
            .Bow(Gold);
    }

    private static void Chest(MeshBuilder m, Color paint, Color metal)
    {
        m.Block(paint, (0, 0, 0), (9.6, 4.6, 6.6)).Box(metal, (0, 4.2, 0), (9.9, 0.7, 6.9)).Box(metal, (0, 0, 0), (9.9, 0.7, 6.9));
        m.At(0, 4.2, 0).Yaw(90).Arch(paint.Shade(1.1f), 6.6, 3.9, 9.5);
        foreach (var side in m.BothSides)
        {
            // The strap is one arch over body and lid. The lid's top is at 8.1, so at 8.35 the
            // strap stands 0.25 proud.
            side.At(3.3, 0, 0).Yaw(90).Arch(metal, 7, 8.35, 1.1);
            QuestionMark(side.At(4.82, 2.5, 0).Yaw(-90).Scale(0.75), metal);
        }
        m.Block(Gold, (0, 2.8, -3.5), (2.4, 2.8, 0.8), 0.3).Panel(Gloom, (0, 3.4, -3.93), 0.5, 1.3);
    }

    private static void RoyalChest(MeshBuilder m)
    {
        // The scale applies to the chest alone. Its lid then tops out at 9.72, and the gem, placed
        // in unscaled units at 9.5, sits slightly into it.
        Chest(m.Scale(1.2), Purple, Gold);
        m.At(0, 9.5, 0).Gem(Aqua, 2.2);
        foreach (var heap in m.Around(5, 6.4))
        {
            heap.Scattered(0.5).Cylinder(Gold, (0, 0, 0), 1, m.Vary(0.5, 1.8)).Cylinder(Yellow, (1.3, 0, 0.6), 1, 0.35);
        }
    }

    private static void GoldenEgg(MeshBuilder m)
    {
        m.Mottled(0.1).Ring(Wood, (0, 0.9, 0), 3.2, 1.2).Disc(Straw, (0, 1, 0), 3);
        foreach (var wisp in m.Around(9, 3.4))
        {
            wisp.Rod(Straw, (-1.4, m.Vary(1.2, 2.2), 0), (1.4, m.Vary(1.2, 2.2), -0.5), 0.2, 3);
        }
        // The profile starts and ends at radius 0, which closes the egg. Its foot at 0.8 is below
        // the straw at 1, so it looks nested.
        m.Smooth.Tipped(Yellow.Shade(1.25f))
            .Lathe(Gold, (0, 0.8, 0), 14, (0, 0), (1.8, 0.6), (2.6, 2), (2.6, 3.3), (2, 5), (1.1, 6.2), (0, 6.6));
    }

    private static void QuestionMark(MeshBuilder m, Color color) => m
        .Pipe(color, 0.32, (-0.9, 0.8, 0), (-0.5, 1.5, 0), (0.5, 1.5, 0), (0.9, 0.8, 0), (0, 0, 0), (0, -0.5, 0))
        .Ball(color, (0, -1.4, 0), 0.45, 1);
}
