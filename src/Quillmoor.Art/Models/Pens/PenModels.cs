namespace Quillmoor.Art;

/// <summary>The five pens. The children of the part "Places" are where the animals may stand, clear of everything else.</summary>
internal static class PenModels
{
    private const double Side = 37;

    public static IEnumerable<Model> All =>
    [
        ElementModel.Of("ChickenCoop", Coop),
        ElementModel.Of("CowPasture", CowPasture),
        ElementModel.Of("PigPen", PigPen),
        ElementModel.Of("SheepPasture", ElementModel.Shrunk(0.98, SheepPasture)),
        ElementModel.Of("GoatYard", GoatYard),
    ];

    private static void Coop(MeshBuilder m)
    {
        m.Yard(Color.Hex(0xecd08a), 28, 28).Patch(Straw, (-4, 0.36, 2), 5).Patch(Sand, (6, 0.36, -5), 4.6);
        m.Enclose(27.4, (run, length) => run.Rails(PaleWood, length, posts: 3), post => post.Post(Wood));

        var stilts = m.At(-5.6, 0, 8).Table(DarkWood, 11.4, 9, 3.6);
        var house = stilts.At(0, 3.6, 0).Walls(Yellow, (10.4, 6.6, 8), Siding.Boards, White, plinth: false)
            .GableRoof(Red, 4.6, overhang: 1.2);
        house.Front.Arch(White, 4.8, 5.6, 0.6).Arch(Gloom, 3.6, 5, 0.75).At(0, 8.2, 0)
            .Ball(White.Shade(1.15f), (0, 0, 0), (0.95, 1.25, 0.5));
        // Steep enough that a hen resting at the place beside its foot keeps clear of it.
        var ramp = house.Front.Beam(PaleWood, (0, -3.5, -3.3), (0, -0.1, 0), 3.4, 0.4);
        for (var cleat = 1; cleat < 5; cleat++)
        {
            ramp.Near.Box(DarkWood, (0, 0.1 - cleat * 0.68, -cleat * 0.66), (3.4, 0.3, 0.35));
        }

        var nests = m.At(5.2, 0, 9.8).Table(DarkWood, 9, 4.4, 2.4).At(0, 2.4, 0);
        foreach (var nest in nests.Row(2, 4.2))
        {
            nest.Tub(Straw, Crust, 2, 1.2, 8).Smooth.Ball(White, (0, 1.5, 0), (0.8, 1, 0.8), 1);
        }
        m.At(10.8, 0.3, 4).Yaw(90).Scale(0.7).Trough(Straw, 8);
        m.Anchors("Places", (-8, 0.3, -8), (0, 0.3, -8.5), (8, 0.3, -8), (-9.5, 0.3, -3), (0.5, 0.3, -2.5), (7, 0.3, -2.5), (4.5, 0.3, 3));
    }

    private static void CowPasture(MeshBuilder m)
    {
        // A cow is longer than the other animals: two to a row, three rows beside the trough and two before the shed, far enough
        // apart that grass shows between the bodies, and between the back row and the shed's eaves and the trough. Seen at the camera's slant, no more than four cows fit with none drawn inside
        // another, so a full pasture stands still: the place in the middle of the east side is drawn inside the one before it
        // alone, and serves for strolls while the pasture has room for one more.
        Paddock(m, Lawn, (run, length) => run.Rails(White, length, posts: 4), White,
            places: [(-9.8, 0.3, -13), (7, 0.3, -13.65), (-10.3, 0.3, 4.5), (7, 0.3, -3.3), (9.5, 0.3, 8.3)]);
        var shed = m.At(-9, 0, 14.9).Walls(BarnRed, (15, 9, 5), Siding.Planks, White);
        shed.Across.GableRoof(Slate, 3.6, overhang: 1.3);
        foreach (var stall in shed.Front.Row(2, 7.4))
        {
            stall.Panel(Gloom, (0, 1, -0.2), 5.2, 6.6).BarnDoor(BarnRed, 5.6, 4.4);
        }
        m.At(8, 0.3, 16).Trough(Aqua, 10, Steel);
        m.At(15.6, 0.3, 16.2).Scale(0.85).Churn();
        // In the lane between the cows' places, where no cow stands in them.
        foreach (var spot in m.Near.At(0, 0, -4).Grid(1, 4, 7))
        {
            spot.Scattered(1).Tuft(Green, 4, 1.8, 1).At(1.2, 0, 0).Flower(Yellow, 1.2, 0.7);
        }
    }

    private static void PigPen(MeshBuilder m)
    {
        // A pig is as long as a sheep, and fatter while it waits to be collected: five places, as in the sheep's pasture, the
        // rows far enough apart that a fat pig keeps out of the next, and the back row far enough from the sty's eaves and the
        // trough that a pig turning there keeps from under them.
        Paddock(m, Color.Hex(0xc4935c), (run, length) => run.Scale(1, 1, 1.5).Rails(Wood, length, posts: 6), DarkWood,
            places: [(-11.5, 0.3, -12.5), (11.5, 0.3, -12.5), (0, 0.3, -5.5), (-11.5, 0.3, 1.5), (11.5, 0.3, 1.5)]);
        m.Patch(Mud, (2, 0.36, -3), 12).Patch(Soil, (3, 0.42, -4), 8.6).Patch(Mud.Shade(1.15f), (1, 0.48, -2.4), 2.4)
            .Patch(Mud, (-11, 0.36, -11), 4);
        var sty = m.At(-9.6, 0, 13.4).Walls(Brick, (13, 6.4, 7.6), Siding.Bricks).GableRoof(Straw, 4.6, DarkWood, 1.3);
        sty.Front.Arch(Pink, 7.4, 7, 1.3).Arch(Gloom, 6, 6.2, 1.5);
        m.At(6, 0.3, 15).Trough(Orange, 12);
        m.At(15, 0.3, 14.6).Barrel(filling: Lime);
    }

    private static void SheepPasture(MeshBuilder m)
    {
        Paddock(m, Color.Hex(0x86cc58), (run, length) => run.DryStones(length - 1), Stone, postWidth: 2.5,
            places: [(-10.5, 0.3, -11.5), (10.5, 0.3, -12), (0.5, 0.3, -3), (-10.5, 0.3, 5), (10.5, 0.3, 7)]);
        var hut = m.At(-9.6, 0, 14.4).Walls(White, (12, 7.6, 6.6), trim: DarkWood).HipRoof(Blue, 5, 1.4);
        hut.Front.Arch(DarkWood, 6.4, 6.6, 1.3).Arch(Gloom, 5.2, 6, 1.5);
        m.At(4, 0.3, 14.4).Trough(Straw, 9).Foliage(Straw, (0, 2.4, 0), 2.5, 0.5);
        var basket = m.At(14, 0.3, 14.4).Tub(Wood, White, 2.8, 2.6);
        foreach (var fleece in basket.Smooth.Around(3, 1.1))
        {
            fleece.Ball(White, (0, 3, 0), 1.5, 1);
        }
        foreach (var spot in m.Near.Around(8, 11))
        {
            spot.Scattered(2).Flower(Lilac, 1.2, 0.8);
        }
    }

    private static void GoatYard(MeshBuilder m)
    {
        Paddock(m, Color.Hex(0xcfd078), CrossedPoles, Wood,
            places: [(-11.5, 0.3, -11.8), (11.5, 0.3, -11.8), (0, 0.3, -3.4), (-11.5, 0.3, 5), (11, 0.3, 4.4)]);
        m.Patch(Sand, (0, 0.36, -3), 9).Boulder(Granite, (11.4, 0, 14), (5, 5.4, 3.6)).Boulder(Stone, (4.6, 0, 14.6), (3.4, 3, 3));
        var chalet = m.At(-9.6, 0, 15).Walls(Wood, (11, 4.6, 6), Siding.Boards).GableRoof(Moss, 9, Cream, 1.2);
        chalet.Front.Arch(Cream, 6, 7.2, 1.3).Arch(Gloom, 4.8, 6.5, 1.5).At(0, 8.2, -1)
            .Lathe(Gold, (0, 0, 0), 6, (1.1, 0), (0.7, 0.6), (0.6, 1.5), (0, 1.9));
    }

    private static void CrossedPoles(MeshBuilder m, double length)
    {
        m.Rod(PaleWood, (-length / 2, 4, 0), (length / 2, 4, 0), 0.45, 5);
        foreach (var bay in m.Row(6, length / 6).SelectMany(bay => bay.Around(2)))
        {
            bay.Beam(PaleWood, (-length / 12, 0, 0.2), (length / 12, 4, 0.2), 0.5);
        }
    }

    /// <param name="places">
    /// Where its animals stand: each a body and a gap from the next, and clear of the fence and the shed. The camera looks down
    /// at a slant across a corner of the pen, whichever way it is turned, so one standing right behind another, in a row along
    /// or across the pen, is drawn half inside it: the places stand at the corners and in the middle, each set off from the
    /// others along the view or across it, and far enough from the fence that one arriving head first keeps inside it.
    /// </param>
    private static void Paddock(
        MeshBuilder m, Color ground, Action<MeshBuilder, double> fence, Color posts, Xyz[] places, double postWidth = 1.5)
    {
        m.Box(ground, (0, 0, 0), (Side, 0.3, Side)).Enclose(Side, fence, post => post.Post(posts, width: postWidth));
        m.Anchors("Places", places);
    }
}
