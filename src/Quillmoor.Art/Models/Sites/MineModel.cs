/*
 * Build raises the hill, the dark mouth and its timber frame for every state, then narrows by
 * upkeep. Broken boards up the mouth, tips the cart over and returns. The rest get a track, and
 * Repair adds scaffolding and returns. Ready and Working both go on to AtWork, which adds the
 * moving cart, the trimmings and the anchors.
 */
namespace Quillmoor.Art;

internal static class MineModel
{
    private static readonly Color Rock = Color.Hex(0xb0957c);

    public static void Build(MeshBuilder m, Upkeep upkeep)
    {
        Hill(m.Yard(Sand.Shade(0.92f), 39, 39));

        var mouth = m.At(-1, 0, -8).Box(Gloom, (0, 0, 3.4), (11, 12, 7));
        var timber = upkeep == Upkeep.Broken ? OldWood : Wood;
        foreach (var side in mouth.BothSides)
        {
            side.Taper(timber, (6, 0, 3), (2, 12.4, 8), 2, 8).Beam(timber.Shade(0.85f), (5.4, 8.6, -0.6), (2.4, 12, -0.6), 1);
        }
        mouth.At(0, 12, 3).Roll(upkeep == Upkeep.Broken ? -7 : 0).Deck(timber, 16.6, 9.4, 1.2)
            .Box(timber.Shade(0.85f), (0, -0.6, -4.4), (17, 2.2, 1.6));

        if (upkeep == Upkeep.Broken)
        {
            // Neighbouring boards tilt opposite ways and cross, so each lies a little further out:
            // z is -1.3, -1.4 and -1.5 for y of 3, 6 and 9. The divisor must stay 30.0, as y is an
            // int and y / 30 would be 0.
            foreach (var (y, tilt) in new[] { (3, 12), (6, -16), (9, 7) })
            {
                mouth.At(0, y, -1.2 - y / 30.0).Roll(tilt).Box(OldWood.Shade(1.2f), (0, -0.9, 0), (14.4, 1.8, 0.4));
            }
            m.Boulder(Granite, (-4, 0, -12.4), (3.2, 2.6, 2.8)).Boulder(Rock, (2, 0, -13), (2.2, 1.8, 2)).At(-12, 0, -12).Shrub();
            Cart(m.At(11, 2.6, -13.6).Yaw(30).Roll(75), OldWood);
            return;
        }

        Track(m.At(-1, 0.3, -11));
        if (upkeep == Upkeep.Repair)
        {
            mouth.At(0, 0, -3.4).Scaffold(17, 9);
            return;
        }
        AtWork(m, mouth);
    }

    /// <summary>Layered crags with grass on their ledges and gold in their faces.</summary>
    private static void Hill(MeshBuilder m)
    {
        foreach (var (x, z, radius, height) in new[] { (-1, 6, 12.6, 17), (-3, 8, 7.6, 26), (-12, 0, 7.2, 11), (11, 1, 8.2, 12),
            (9, 11, 7.6, 19) })
        {
            var crag = m.At(x, 0, z).Yaw(m.Vary(0, 360)).Mottled(0.09);
            // Each pair is a radius and a height. For radius 12.6 and height 17 the wall reaches
            // 12.2 at 6.8, then steps in to 11.1 at 7.8, which makes the ledge.
            crag.Tipped(Rock.Shade(1.15f)).Lathe(Rock.Shade(0.85f), (0, 0, 0), 7,
                (radius, 0), (radius * 0.97, height * 0.4), (radius * 0.88, height * 0.46), (radius * 0.86, height * 0.8),
                    (radius * 0.76, height));
            // The grass starts 0.8 below the top and is wider there than the rock, so it covers
            // the rim. It closes to a point 1 above the crag.
            crag.Tipped(Lime).Lathe(Green, (0, height - 0.8, 0), 7, (radius * 0.82, 0), (radius * 0.78, 1), (0, 1.8));
        }
        foreach (var vein in new Xyz[] { (12, 7, -5.6), (17.4, 4, -1.6), (14.8, 14.6, 9), (0, 21, 2.4) })
        {
            m.Rough(0.2).Sunlit.Ball(Gold, vein, 1.4, 1);
        }
        TreeModels.Conifer(m.At(-12.4, 11, 0), Pine, tiers: 3, radius: 3.8, height: 12);
        m.Boulder(Granite, (15, 0, -8.4), (3.2, 3, 3)).At(11.6, 12.4, 0.6).Shrub(2.2);
    }

    private static void AtWork(MeshBuilder m, MeshBuilder mouth)
    {
        var cart = Cart(m.At(-1, 0.8, -13).Part("Cart").Always(Bob((0, 0, 1.4), 6)), Slate);
        // The nuggets are placed from the builder that Cart hands back, which stems from the
        // bobbing part, so the gold moves with the cart. The fifth lies in the middle, 0.9 higher,
        // to heap the load.
        foreach (var nugget in cart.Around(4, 1.2).Append(cart.At(0, 0.9, 0)))
        {
            nugget.Rough(0.2).Ball(Gold, (0, 4.6, 0), 1.3, 1);
        }
        mouth.At(7.6, 8.4, -1.8).Scale(1.3).Lantern();
        // BothSides mirrors across x, so one roll of 40 leans the two picks opposite ways and
        // crosses them on the plaque.
        foreach (var pick in mouth.At(0, 15.6, -1.4).Plaque(DarkWood, Cream, 2.9).At(0, 0, -0.8).BothSides)
        {
            pick.Roll(40).Box(DarkWood, (0, -2.4, 0), (0.5, 4.4, 0.3))
                .Prism(Iron, (0, 1.6, -0.1), 0.3, (-1.8, -0.4), (0, 0.8), (1.8, -0.4), (0, 0.1));
        }
        // The more a crystal leans, the shorter it is: leans of 5, 30 and 35 give heights of 6.8,
        // 5.8 and 5.6. Dividing by 25.0 keeps the fraction, since lean is an int.
        foreach (var (lean, color) in new[] { (-30, Lilac), (5, Purple), (35, Lilac) })
        {
            m.At(-13, 0, -10).Roll(lean)
                .Lathe(color, (0, 0, 0), 5, (0.8, 0), (1.3, 5 - Math.Abs(lean) / 25.0), (0, 7 - Math.Abs(lean) / 25.0));
        }
        m.At(8.6, 0.3, -11).Barrel(Red).At(4.6, 0, -2).Crate(3.6);
        m.Anchors("Goods", (-12, 4, -17), (-6, 4, -19), (0, 4, -20), (6, 4, -19), (12, 4, -17), (17, 4, -12))
            .Effects(("Puff", (-1, 6, -10)));
    }

    private static void Track(MeshBuilder m)
    {
        foreach (var sleeper in m.Yaw(90).Row(6, 2.6))
        {
            sleeper.Box(DarkWood, (0, 0, 0), (1.2, 0.3, 7));
        }
        m.Box(Steel, (-2.2, 0.3, 0), (0.5, 0.4, 15)).Box(Steel, (2.2, 0.3, 0), (0.5, 0.4, 15));
    }

    private static MeshBuilder Cart(MeshBuilder m, Color color)
    {
        // One thick rod serves as a pair of wheels. Its radius equals its height of 1.1, so it
        // rests on the cart's origin.
        foreach (var axle in m.Yaw(90).Row(2, 3.2))
        {
            axle.Rod(Iron, (0, 1.1, -2.6), (0, 1.1, 2.6), 1.1, 8);
        }
        return m.Taper(color, (0, 1.2, 0), (4, 3, 5), 5.4, 6.4).Box(color.Shade(1.2f), (0, 4, 0), (5.9, 0.5, 6.9))
            .Box(Gloom, (0, 4.5, 0), (4.8, 0.05, 5.8));
    }
}
