/*
 * Build assembles the steamer from the hull, the cabins and two paddles, then dresses the deck
 * with cargo, a pennant and bunting. The outline in Plan drives the hull's sides, the railing and
 * the deck, so a change there moves all three. Cabins works from a builder raised to the deck,
 * while Hull and Paddle measure from the waterline.
 */
namespace Quillmoor.Art;

/// <summary>
/// The paddle steamer, 56 units long, with its origin on the waterline. The game turns "PaddleR" and "PaddleL" about x.
/// Anchors: "FrontFoam", "Smoke1", "Smoke2", and five children each under "SplashR" and "SplashL".
/// </summary>
internal static class ShipModel
{
    private const double DeckHeight = 4.6;
    private const double PaddleRadius = 6;
    private const double PaddleX = 11;
    private const double PaddleZ = 5;

    /// <summary>The deck seen from above, clockwise from the bow.</summary>
    private static readonly (double X, double Z)[] Plan =
        [(0, -29), (-5, -24), (-8.2, -16), (-9, -6), (-9, 18), (-7.4, 24), (-3.5, 27), (3.5, 27), (7.4, 24), (9, 18), (9, -6), (8.2, -16),
            (5, -24)];

    public static Model Model => ElementModel.Of("Ship", Build);

    private static void Build(MeshBuilder m)
    {
        Hull(m);
        Cabins(m.At(0, DeckHeight, 0));
        // The side is the sign of x: "R" lies at -11 and "L" at 11.
        Paddle(m, "R", -1);
        Paddle(m, "L", 1);

        // This builder is raised to the deck, so the foam's anchor goes down by the same height to
        // lie on the waterline.
        var deck = m.At(0, DeckHeight, 0).Anchor("FrontFoam", (0, -DeckHeight, -27));
        deck.At(-2.6, 0, -15).Crate().At(1.4, 4, 0.2).Yaw(20).Crate(3.4);
        deck.At(2.2, 0, -15.4).Crate();
        deck.At(0.4, 0, -20.4).Barrel();
        deck.At(0, 0, 24.6).Pennant(Red, 10);
        deck.Cylinder(White, (0, 0, -25.6), 0.3, 9, 5).Bunting((0, 9, -25.6), (0, 19.5, -6));
    }

    private static void Hull(MeshBuilder m)
    {
        (double Y, double Spread, Color Paint)[] strakes =
            [(-2, 0.8, Navy), (1.2, 0.9, Red), (3.8, 0.98, White), (DeckHeight + 0.5, 1.02, White)];
        // Pairing Plan with itself shifted by one, and the first corner added at the end, joins
        // the last corner back to the first. The 13 corners so give 13 closed stretches of hull.
        foreach (var (from, to) in Plan.Zip(Plan.Skip(1).Append(Plan[0])))
        {
            // Four strakes bound three strips, each painted in the colour of its lower edge. The
            // last strake sets only the upper edge, 0.5 above the deck.
            foreach (var (low, high) in strakes.Zip(strakes.Skip(1)))
            {
                m.Sheet(low.Paint, (from.X * low.Spread, low.Y, from.Z * low.Spread), (to.X * low.Spread, low.Y, to.Z * low.Spread),
                    (to.X * high.Spread, high.Y, to.Z * high.Spread), (from.X * high.Spread, high.Y, from.Z * high.Spread));
            }
            m.Beam(Wood, (from.X, DeckHeight + 2.6, from.Z), (to.X, DeckHeight + 2.6, to.Z), 0.7, 0.5)
                .Box(White, (from.X, DeckHeight, from.Z), (0.5, 2.5, 0.5));
            m.Near.Box(White, ((from.X + to.X) / 2, DeckHeight, (from.Z + to.Z) / 2), (0.4, 2.5, 0.4));
        }
        m.Face(PaleWood, [.. Plan.Select(point => new Xyz(point.X, DeckHeight, point.Z))]);
    }

    private static void Cabins(MeshBuilder deck)
    {
        var saloon = deck.At(0, 0, 5.5).Walls(White, (13, 7.4, 29), Siding.Boards, plinth: false);
        var roof = saloon.Top.Block(Blue, (0, 0, 0), (16, 1, 32));
        saloon.Front.Door(Red, 3.6, 6, step: false);
        // Two portholes go on each long side and two at the back. The front is left out because it
        // has the door.
        foreach (var port in new[] { saloon.Left, saloon.Right }.SelectMany(wall => wall.At(0, 4.4, 0).Row(2, 22))
            .Concat(saloon.Back.At(0, 4.4, 0).Row(2, 6)))
        {
            port.Plaque(Gold, Aqua, 1.4);
        }

        var wheelhouse = roof.At(0, 1, -9.5).Walls(Cream, (9, 6, 7.5), trim: Wood, plinth: false).HipRoof(RoofRed, 2.4, 1.2);
        wheelhouse.Front.At(0, 2, 0).Window(5.6, 2.6);
        wheelhouse.Left.At(0, 2, 0).Window(4, 2.6);
        wheelhouse.Right.At(0, 2, 0).Window(4, 2.6);

        foreach (var (index, z) in new[] { 0.0, 7.5 }.Index())
        {
            // The black rim turns back down to the middle at its last point, so the funnel looks
            // hollow. The index starts at 0, and adding 1 gives the anchors "Smoke1" and "Smoke2",
            // each just above its rim.
            roof.At(0, 1, z).Pitch(5).Smooth.Lathe(Gold, (0, 0, 0), 10, (2.6, 0), (2.1, 1), (2.1, 7))
                .Lathe(Red, (0, 7, 0), 10, (2.15, 0), (2.15, 1.8))
                .Lathe(Iron, (0, 8.8, 0), 10, (2.1, 0), (2.7, 2), (2, 2), (0, 0.5)).Anchor($"Smoke{index + 1}", (0, 11.5, 0));
        }
        roof.At(0, 1.6, 13).Striped(White).Ring(Red, (0, 0, 0), 1.7, 0.65, 8);
    }

    private static void Paddle(MeshBuilder m, string suffix, int side)
    {
        var hub = m.At(side * PaddleX, 3.6, PaddleZ);
        // The part is opened before the quarter turn, so its own x axis stays the ship's and the
        // game can turn it about x. Swapping the two calls would make the wheel tumble.
        var wheel = hub.Part($"Paddle{suffix}").Yaw(90);
        wheel.At(0, 0, -1.7).Wheel(Red, PaddleRadius, 8).At(0, 0, 3.4).Wheel(Red, PaddleRadius, 8);
        // Around sets things out in a flat ring, so the pitch stands that ring upright. Each blade
        // is 3.4 long and spans the gap between the two wheels at -1.7 and 1.7.
        foreach (var blade in wheel.Pitch(-90).Around(8, PaddleRadius - 0.8))
        {
            blade.Box(PaleWood, (0, -1.7, 0), (0.4, 3.4, 2.6));
        }

        // Steps of 22.5 degrees from 22.5 to 157.5 leave the guard open below. The outer edge at
        // 7.4 is followed one way and the inner at 6.8 back, which closes the outline and clears
        // the paddle's radius of 6. AsEnumerable is needed because the list's own Reverse works in
        // place and returns nothing.
        var arc = Enumerable.Range(1, 7).Select(step => Math.SinCos(Math.PI * step / 8)).ToList();
        hub.Yaw(90).Prism(White, (0, 0, 0), 4.6,
            [.. arc.Select(at => (at.Cos * 7.4, at.Sin * 7.4)),
                .. arc.AsEnumerable().Reverse().Select(at => (at.Cos * 6.8, at.Sin * 6.8))]);
        // The five splash points lie on the waterline along the paddle, from z = 1 to 12.2 in
        // steps of 2.8.
        m.Anchors($"Splash{suffix}", [.. Enumerable.Range(0, 5).Select(step => new Xyz(side * PaddleX, 0, PaddleZ - 4 + step * 2.8))]);
    }
}
