/*
 * Builds the houses of dog, cat, horse and chicken. Each builder lays a yard, sets the house back
 * from the middle towards positive z, and so keeps the front strip free for bowls. It ends with
 * Feeders, which makes the bowls, the places to eat and the gathering point under names that must
 * stay as they are for whoever looks them up. The edge given to Feeders goes with the yard's size:
 * 10 for a yard of 19, 15 for one of 29.
 */
namespace Quillmoor.Art;

/// <summary>
/// The pets' houses. The children of "Feeders" are hidden bowls whose first child is their "Food"; a pet eats from each at the matching
/// child of "FeederPlaces", just outside the footprint. Pets gather about the anchor "Pets".
/// </summary>
internal static class PetHouseModels
{
    public static IEnumerable<Model> All =>
    [
        ElementModel.Of("DogHouse", Kennel),
        ElementModel.Of("CatHouse", CatHouse),
        ElementModel.Of("HorseStable", Stable),
        ElementModel.Of("ChickHouse", ChickHouse),
    ];

    private static void Kennel(MeshBuilder m)
    {
        var kennel = m.Yard(Sand, 19, 19).At(0, 0, 2.6).Walls(Blue, (11, 7.6, 11), Siding.Boards, White).GableRoof(Red, 5.4, overhang: 1.4);
        // The dark arch is smaller but 0.2 deeper than the white one, so it shows in front and
        // leaves a white frame 0.6 wide. The other houses make their doorways in the same way.
        kennel.Front.Arch(White, 6.4, 7, 1.7).Arch(Gloom, 5.2, 6.4, 1.9);
        var bone = kennel.Front.At(0, 9, -0.5).Smooth.Rod(White, (-1.6, 0, 0), (1.6, 0, 0), 0.5);
        foreach (var end in bone.BothSides)
        {
            end.Ball(White, (1.7, 0.45, 0), 0.68, 1).Ball(White, (1.7, -0.45, 0), 0.68, 1);
        }
        m.Smooth.Ball(Lime, (8, 1.4, -2), 1.2, 1);
        Feeders(m, count: 2, step: 9, edge: 10, bowl => bowl.Tub(Red, Gloom, 2, 1.4), Brick);
    }

    private static void CatHouse(MeshBuilder m)
    {
        var house = m.Yard(Blush, 19, 19).At(-2.4, 0, 2.6)
            .Smooth.Lathe(Lilac, (0, 0, 0), 12, (5.6, 0), (6.4, 3.4), (5.8, 7), (3.6, 9.8), (0, 10.8));
        // A turned body has no flat front wall to take a pen from, so the door is placed by hand
        // at -5.6.
        house.At(0, 0.3, -5.6).Arch(White, 5.6, 5.8, 1.6).Arch(Gloom, 4.4, 5.2, 1.8).Ball(Pink, (0, 6.4, -0.2), (0.8, 0.55, 0.5), 1);
        foreach (var side in house.BothSides)
        {
            // The roll leans the ears outwards, and the pink sits further forward, or the purple
            // would cover it.
            side.At(3.2, 8.6, -1).Roll(-22).Prism(Purple, (0, 0, 0), 1.4, (-2.2, 0), (0, 4.6), (2.2, 0))
                .Prism(Pink, (0, 0, -0.5), 0.6, (-1.2, 0.8), (0, 3.4), (1.2, 0.8));
            side.Ball(Gloom, (2.1, 7.8, -4.6), (0.55, 0.8, 0.5), 1).Rod(White, (2.6, 6.3, -5.4), (5.6, 6.9, -5.2), 0.12, 3)
                .Rod(White, (2.6, 5.9, -5.6), (5.6, 5.4, -5.6), 0.12, 3);
        }
        var post = m.At(6.4, 0, 5).Cylinder(Burlap, (0, 0, 0), 1, 11).Cylinder(Pink, (0, 11, 0), 3, 1, 10)
            .Cylinder(Purple, (0, 0, 0), 2.4, 0.9, 10);
        // The part's origin is the top of the string, and string and ball are drawn downwards from
        // it, so the toy swings from the post like a pendulum.
        post.At(1, 11, -2.4).Part("Toy").Always(Swing((0, 0, 20), 1.6)).Rod(White, (0, 0, 0), (0, -4, 0), 0.1, 3)
            .Ball(Yellow, (0, -4.4, 0), 0.9, 1);
        Feeders(m, count: 2, step: 9, edge: 10, bowl => bowl.Tub(Teal, Gloom, 1.8, 1.2), White);
    }

    private static void Stable(MeshBuilder m)
    {
        var stable = m.Yard(Sand, 29, 29).At(0, 0, 5.6).Walls(Wood, (23, 13, 13), Siding.Planks, Cream);
        stable.Across.GableRoof(Pine.Shade(1.15f), 6, Cream, 1.5);
        // Two stalls, 10.6 apart and centred on the front, each with its own doorway and door.
        foreach (var stall in stable.Front.Row(2, 10.6))
        {
            stall.At(0, 1, 0).Arch(Cream, 8.6, 10.4, 0.5).Arch(Gloom, 7.2, 9.7, 0.7).At(0, 0, -0.3).BarnDoor(Pine, 7.6, 5.2);
        }
        stable.Right.At(0, 5.4, 0).Window(4, 3.6);
        var gable = stable.Top.At(0, 1, -4.4).Walls(Cream, (7, 5.6, 5), plinth: false).GableRoof(Pine.Shade(1.15f), 3, Cream, 0.8);
        // The pipe starts and ends at the top and bends round below, which makes a horseshoe with
        // its opening upwards.
        gable.Front.At(0, 4, -0.3)
            .Pipe(Copper, 0.48, (-1.3, 1.8, 0), (-1.8, 0.2, 0), (-1.1, -1.3, 0), (1.1, -1.3, 0), (1.8, 0.2, 0), (1.3, 1.8, 0));
        m.At(11.4, 0.3, -4.6).Yaw(80).Bale();
        Feeders(m, count: 2, step: 12, edge: 15, trough => trough.Trough(Gloom, 7), Straw, heap: 2.2);
    }

    private static void ChickHouse(MeshBuilder m)
    {
        // Only the straw is mottled; the setting is put back to 0 before the pen goes on to the
        // egg.
        var egg = m.Yard(Lawn, 19, 19).At(0, 0, 2.4).Mottled(0.1).Ring(Straw, (0, 1.2, 0), 5.4, 1.6, 14).Mottled(0).Smooth;
        egg.Lathe(Cream.Shade(1.05f), (0, 0.6, 0), 14, (3.6, 0), (5.4, 3), (5.5, 6), (4.6, 9.4), (2.8, 12), (0, 13));
        egg.At(0, 1.6, -5).Arch(Orange, 4.6, 5.4, 1.5).Arch(Gloom, 3.4, 4.8, 1.7).Beam(PaleWood, (0, -1.2, -3.6), (0, 1.3, -1), 3, 0.4);
        egg.Yaw(-70).At(0, 7.4, -5).Porthole(1.2);
        // With seven speckles in alternating colours, the last and the first are neighbours and
        // both Aqua.
        foreach (var (index, speckle) in egg.Near.Around(7).Index())
        {
            speckle.Ball(index % 2 == 0 ? Aqua : Pink, (0, 9.8, -4.3), (0.9, 0.9, 0.45), 1);
        }
        egg.At(0, 13, 0).Yaw(40).Pennant(Yellow, 5);
        Feeders(m, count: 3, step: 6, edge: 10, dish => dish.Tub(Aqua, Gloom, 1.6, 0.9), Gold, heap: 0.8, pushOut: 0.6);
    }

    /// <param name="edge">How far the front of the footprint is from its centre.</param>
    private static void Feeders(MeshBuilder m, int count, double step, double edge, Action<MeshBuilder> bowl, Color food,
        double heap = 1.1, double pushOut = 0)
    {
        var (feeders, places) = (m.Part("Feeders"), m.Part("FeederPlaces"));
        for (var index = 0; index < count; index++)
        {
            // Centres the row: two bowls with a step of 9 stand at -4.5 and 4.5, three with a step
            // of 6 at -6, 0 and 6. The 2.0 matters, as whole-number division would put two bowls
            // at 0 and 9.
            var x = (index - (count - 1) / 2.0) * step;
            var feeder = feeders.At(x, 0.3, 2.6 - edge - pushOut).Part($"Feeder{index}", hidden: true);
            // The bowl is drawn before "Food" is made, so a bowl that added a part of its own
            // would take the place of first child.
            bowl(feeder);
            // Heap both raises the food and widens it: 1.1 gives a half-width of 1.59, and 2.2
            // gives 2.58.
            feeder.Part("Food").Rough(0.12).Mottled(0.1).Ball(food, (0, heap, 0), (heap * 0.9 + 0.6, 0.8, 1.35), 1);
            // Uses the same index and x as the bowl, so that the two match. A bigger heap moves
            // the pet further off: 11.65 from the centre for the kennel, 18.3 for the stable.
            places.Anchor($"FeederPlace{index}", (x, 0, -edge - heap * 1.5));
        }
        // Anchored on the model itself, so that it does not count among the places.
        m.Anchor("Pets", (0, 0, -edge - 5));
    }
}
