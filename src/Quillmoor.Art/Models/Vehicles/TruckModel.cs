/*
 * Build hangs the bonnet, cab, bed and loads on one part, "Chassis", which hops and sways on
 * "Drive". The wheels hang on the model itself, so they turn without rocking. Crates and coin bags
 * share the same place on the bed and both start hidden, so whoever shows one should keep the
 * other hidden.
 */
namespace Quillmoor.Art;

/// <summary>
/// The delivery truck, 23 units long. "Drive" turns its wheels and rocks it. Its loads are the hidden parts "Crates" and "CoinBags";
/// its anchors are "Door" and "Exhaust".
/// </summary>
internal static class TruckModel
{
    private const double WheelRadius = 2.5;
    private const double BedHeight = 5;

    public static Model Model => ElementModel.Of("Truck", Build);

    private static void Build(MeshBuilder m)
    {
        var body = m.Part("Chassis").On(Moves.Drive, Hop((0, 0.25, 0), 0.22), Swing((0.8, 0, 1.2), 0.7));
        body.Box(Iron, (0, 2, 0), (8, 1.2, 21)).Block(Steel, (0, 1.9, -11.2), (10.6, 1.2, 1.2)).Block(Steel, (0, 2, 10.9), (10, 1, 1));
        Bonnet(body);
        Cab(body);
        Bed(body);
        foreach (var z in new[] { -7, 6.4 })
        {
            // The axle gets two builders at the same point: the wheels go on the still one and the
            // mudguards on the rocking chassis.
            Axle(m.At(0, WheelRadius, z), body.At(0, WheelRadius, z));
        }
        body.Rod(Steel, (-3, 1.7, 9), (-3, 1.7, 12), 0.45).Anchor("Exhaust", (-3, 1.7, 12.4));
        // This anchor is on the model and not on the chassis, so driving does not shake it,
        // whereas the exhaust moves with the body.
        m.Anchor("Door", (8, 0, -1.5));

        var load = body.At(0, BedHeight, 6);
        var crates = load.Part("Crates", hidden: true);
        crates.At(-2, 0, -2).Crate(3.8).At(0.8, 3.8, 0.3).Yaw(14).Crate(3.4);
        crates.At(2, 0, -1.8).Crate(3.8);
        crates.At(-2, 0, 2.2).Crate(3.2).At(0, 3.2, 0).Tray(Red, 3.4);
        crates.At(2, 0, 2.3).Scale(1.05).Sack(filling: Straw);
        CoinBags(load.Part("CoinBags", hidden: true).Always(Pulse((0, 0.04, 0), 0.9)));
    }

    private static void Bonnet(MeshBuilder m)
    {
        m.Block(Blue, (0, 3, -7.4), (7.4, 4.4, 7), 1.1).Box(White, (0, 7.38, -7.2), (1, 0.1, 4.8))
            .Block(Steel, (0, 3.2, -10.9), (4.4, 3.4, 0.7), 0.3);
        // The grille's face is at z = -11.25, so the slots at -11.28 lie just in front of it.
        foreach (var slot in m.Near.At(0, 3.7, -11.28).Row(4, 0.9))
        {
            slot.Panel(Iron, (0, 0, 0), 0.4, 2.4);
        }
        foreach (var side in m.BothSides)
        {
            side.Rod(Steel, (3.7, 6, -9.2), (3.7, 6, -10.6), 0.8, 8, 1.15).Blob(Yellow.Shade(1.3f), (3.7, 6, -10.6), (0.95, 0.95, 0.5));
        }
    }

    private static void Cab(MeshBuilder m)
    {
        var cab = m.At(0, 0, -1.6).Block(Blue, (0, 2.8, 0), (9.4, 5, 6.4), 0.6);
        // The window block starts at 7.7, a little under the lower cab's top at 7.8, and the roof
        // dips into the windows by the same 0.1. The overlaps leave no gap at the joints.
        cab.Tipped(Glass).Taper(Aqua, (0, 7.7, 0), (8.5, 3.5, 5.6), 7.7, 4.6).Block(Cream, (0, 11.1, -0.1), (9, 1.3, 6), 0.55);
        foreach (var side in cab.BothSides)
        {
            side.Beam(Blue, (4.1, 7.5, -2.7), (3.7, 11.3, -2.2), 0.75).Beam(Blue, (4.1, 7.5, 2.6), (3.7, 11.3, 2.2), 0.95)
                .Box(Iron, (5, 2.3, 0.6), (1.6, 0.4, 6.6)).Near.Block(Steel, (5.3, 7.9, -2.6), (1.1, 1.3, 0.4), 0.15)
                .Box(Steel, (4.75, 6.6, 1.8), (0.3, 0.3, 1));
            side.At(4.3, 5.2, -0.2).Yaw(-90).Plaque(White, Cream, 1.1).At(0, 0, -0.6).Star(Orange, 1, 0.2);
        }
    }

    private static void Bed(MeshBuilder m)
    {
        // The block starts at 3, so taking 3 from BedHeight brings its top exactly to the bed. The
        // planks end 0.1 higher, so the two surfaces do not coincide.
        m.Block(Blue, (0, 3, 6.2), (9.4, BedHeight - 3, 9.4)).At(0, 0, 6.2).Deck(PaleWood, 8.6, 8.8, BedHeight + 0.1);
        // Two rows of boards, each 1.05 tall and 1.4 apart, leave a gap of 0.35. They close the
        // back and both sides; the cab closes the front.
        foreach (var y in new[] { BedHeight + 0.2, BedHeight + 1.6 })
        {
            m.Box(Wood, (0, y, 10.6), (9.2, 1.05, 0.45)).Box(Wood, (4.45, y, 6.2), (0.45, 1.05, 9))
                .Box(Wood, (-4.45, y, 6.2), (0.45, 1.05, 9));
        }
        foreach (var side in m.BothSides)
        {
            side.Box(DarkWood, (4.6, BedHeight - 0.5, 2.2), (0.7, 3.6, 0.7)).Box(DarkWood, (4.6, BedHeight - 0.5, 10.6), (0.7, 3.6, 0.7))
                .Box(Red, (3.6, 3.6, 10.95), (1.1, 0.8, 0.3));
        }
    }

    private static void Axle(MeshBuilder hub, MeshBuilder body)
    {
        // The part is opened at the hub, so both wheels turn together about the axle. The roll
        // then lays each wheel's own axis outward, and mirroring makes the pair match.
        foreach (var wheel in hub.Part("Axle").On(Moves.Drive, Spin((-520, 0, 0))).BothSides.Select(side => side.At(3.7, 0, 0).Roll(-90)))
        {
            // The hub is WheelRadius above the ground, so the widest part of the tyre just touches
            // it. A new radius moves both together.
            wheel.Smooth.Lathe(
                Iron.Shade(0.75f), (0, 0, 0), 12, (0, 0), (2.1, 0), (WheelRadius, 0.4), (WheelRadius, 1.6), (2.1, 2), (1.4, 1.9));
            wheel.Striped(Steel).Lathe(Cream, (0, 1.9, 0), 12, (1.45, 0), (0.6, 0.2)).Blob(Red, (0, 2.1, 0), (0.65, 0.35, 0.65));
        }
        foreach (var side in body.BothSides)
        {
            // The outline runs over the outer arch and back along the inner one, open at the
            // bottom. The inner arch peaks at 2.7, which leaves 0.2 over a wheel of 2.5.
            side.At(4.6, 0, 0).Yaw(90).Prism(Navy, (0, 0, 0), 2.5,
                (-3.5, 0), (-2.8, 2.2), (-1.2, 3.3), (1.2, 3.3), (2.8, 2.2), (3.5, 0), (2.8, 0), (2.2, 1.8), (1, 2.7), (-1, 2.7),
                    (-2.2, 1.8), (-2.8, 0));
        }
    }

    private static void CoinBags(MeshBuilder m)
    {
        foreach (var bag in m.Grid(2, 2, 3.9))
        {
            bag.Scattered().Scale(1.15).Sack(filling: Gold.Shade(1.15f));
        }
        // The coin is placed in the big sack's scaled space, so 6.6 becomes about 8.6 above that
        // sack's foot. Its own part lets it spin and bob while the bags only pulse.
        m.At(0, 3, 0).Scale(1.3).Sack().At(0, 6.6, 0).Part("Coin").Always(Spin((0, 120, 0)), Bob((0, 0.4, 0), 1.4)).Coin(1.8);
    }
}
