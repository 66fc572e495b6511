/*
 * Draws a low wing with a porch and a taller hall that overlaps it, then the dormer, chimney and
 * garden. Details hang on the faces that the walls or roof give back, so they follow their
 * building when it moves. Porch gets a builder on the wing's front and places the door, deck,
 * steps, small roof and railing from it.
 */
namespace Quillmoor.Art;

/// <summary>The player's house. It keeps to the south-east of its footprint, because the guide stands on the north-west corner.</summary>
internal static class Farmhouse
{
    public static void Build(MeshBuilder m)
    {
        var wing = m.At(-7, 0, -3).Walls(Cream, (17, 11, 14), trim: DarkWood);
        wing.Across.GableRoof(RoofRed, 6.5);
        wing.Left.At(0, 4.4, 0).Window(shutters: Teal);
        wing.Back.At(3, 4.4, 0).Window();
        // The shift keeps the 15-wide deck clear of the hall: its right edge comes to -7 - 1.5 +
        // 7.5 = -1, and the hall's wall stands at -0.5.
        Porch(wing.Front.At(-1.5, 0, 0));

        var hall = m.At(8, 0, 0).Walls(Cream, (17, 15, 27), trim: DarkWood).GableRoof(RoofRed, 10.5);
        hall.Front.At(0, 5, 0).Window(6, 5.6, Teal, flowers: true);
        foreach (var gable in new[] { hall.Front, hall.Back })
        {
            gable.At(0, 18.6, 0).Porthole(2.1);
        }
        hall.Back.At(0, 5, 0).Window(6, 5.6, Teal);
        foreach (var window in hall.Right.At(0, 5, 0).Row(2, 12.5))
        {
            window.Window(4.2, 5.2, Teal, flowers: true);
        }
        hall.Right.Box(DarkWood, (0, 1, 0), (1, 13, 0.6));

        var dormer = hall.Right.At(-4, 16.5, 4.6).Walls(Cream, (5.6, 5, 7), plinth: false).GableRoof(RoofRed, 2.6, overhang: 0.9);
        dormer.Front.At(0, 1.7, 0).Window(2.8, 2.8);
        m.At(11.5, 19, 7).Chimney(Stone, 10, 4).Anchor("Smoke", (0, 13, 0));

        m.At(16.6, 0, -16.6).Shrub(2.6, Pink);
        m.At(2.4, 0, -16.8).Shrub(2.1, White);
        m.At(-4.5, 0, 8).Barrel(filling: Aqua);
        foreach (var (index, spot) in m.Near.At(9.3, 0, -17.5).Row(4, 2.3).Index())
        {
            spot.Flower(index % 2 == 0 ? Yellow : Red);
        }
    }

    private static void Porch(MeshBuilder wall)
    {
        // The 1.5 here undoes the caller's shift, so the door is in the middle of the wing; the
        // steps, roof and posts share it and must move with it.
        wall.At(1.5, 0.6, 0).Door(Teal, 4.8, 8.6, step: false);
        wall.At(0, 0, -3.4).Deck(PaleWood, 15, 6.4, 1.4);
        wall.Box(Stone, (1.5, 0, -7.6), (6.4, 0.7, 2.4));
        wall.At(1.5, 0, -2.4).RoofOver(RoofRed, White, 6.4, (5, 10), (0, 13.6));
        foreach (var post in wall.At(1.5, 1.4, -5).Row(2, 7.6))
        {
            post.Box(White, (0, 0, 0), (0.8, 9.6, 0.8));
        }
        wall.Box(White, (-4.8, 4.4, -5.6), (5, 0.5, 0.7));
        // The balusters rise from the deck at 1.4 by 3 and so meet the underside of the rail at
        // 4.4.
        foreach (var baluster in wall.Near.At(-5.1, 1.4, -5.6).Row(4, 1.3))
        {
            baluster.Box(White, (0, 0, 0), (0.5, 3, 0.5));
        }
        wall.Near.At(-3.6, 5, 0).Porthole(1.3);
    }
}
