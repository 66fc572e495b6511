/*
 * Draws a smelter, a jeweller's shop and a flower shop, each on a paved square. Walls gives a pen
 * whose Front, Right, Back, Left and Top are used to place doors, roofs and trimmings, so those
 * pieces follow the building when it is moved. Windows, buckets and bars are laid out by rows or
 * lists, some paired with colours by Zip. Motion is added by wrapping only the moving pieces in
 * Working or Flowing, and Effects comes last with positions counted from the model's centre.
 */
namespace Quillmoor.Art;

internal static class CraftModels
{
    public static void Smelter(MeshBuilder m)
    {
        var molten = Orange.Shade(1.35f);
        m.Paving(Granite, 29, 29);
        var furnace = m.At(-4, 0, 4.6).Walls(Granite.Shade(0.9f), (15, 11, 14), Siding.Bricks, Iron);
        furnace.Top.Mottled().Taper(Brick, (0, 0, 0), (15.6, 6, 14.6), 7, 7).At(0, 6, 0).Chimney(Brick, 9, 6)
            .Box(Iron, (0, 3.6, 0), (6.5, 0.8, 6.5));
        furnace.Front.At(0, 2.6, -0.2).Hearth(6.6, 6.4);
        furnace.Front.At(0, 0.3, -6).Yaw(90).Trough(molten, 8, Iron);
        furnace.Front.At(0, 2.8, -2.6).Flowing("Melt", (0, 0, -6), 1.2).Ball(Yellow.Shade(1.3f), (0, 0, 0), (1, 0.4, 1.4), 1);

        var bellows = furnace.Right.At(0, 4, -0.6).Box(DarkWood, (0, -4, -5), (4, 3.6, 3))
            .Taper(Wood, (0, -0.5, -4.4), (6.4, 0.5, 7.6), 6.4, 7.6);
        // The wedge has its flat side at y 0, level with the top of the board below (-0.5 + 0.5),
        // so stretching it in height leaves it resting there.
        bellows.Yaw(-90).Working("Bellows", Pulse((0, 0.4, 0), 1)).Prism(BarnRed, (0, 0, 0), 5.6, (0, 0), (-7.6, 0), (-7, 3.6))
            .Beam(Wood, (0, 0.3, 0), (-8.6, 4.6, 0), 6.4, 0.5);

        // Bars are 1.3 high, so the second layer starts at 0.3 + 1.3 = 1.6. Two bars at the same
        // spacing fall over the gaps between three. The lower row comes first, so index 0, the
        // steel bar, is at its end.
        foreach (var (index, bar) in m.At(5.4, 0.3, -10).Row(3, 2.3).Concat(m.At(5.4, 1.6, -10).Row(2, 2.3)).Index())
        {
            bar.Taper(index == 0 ? Steel : Gold.Shade(1.1f), (0, 0, 0), (2.1, 1.3, 4.6), 1.4, 3.8);
        }
        // The stump's cut is at 1.6 x 1.6 = 2.56 and its upper disc at 2.66, so the anvil at 2.6
        // rests on it without a gap.
        m.At(10.4, 0.3, -4).Stump(1.6).At(0, 2.6, 0)
            .Prism(Iron, (0, 0, 0), 2, (-1.6, 0), (-0.8, 1), (-2, 1.6), (-3.8, 2.8), (2.4, 2.8), (2.4, 1.8), (0.8, 1), (1.6, 0));
        m.Boulder(Iron, (-11, 0, -9), (2.6, 2.4, 2.6)).Boulder(Iron, (-9, 0, -11.8), (1.6, 1.4, 1.6));
        m.Effects(("Smoke", (-4, 29, 4.6)), ("Sparkle", (-4, 6, -4)), ("Puff", (-4, 4, -11)));
    }

    /// <summary>A marble shop under a diamond ring.</summary>
    public static void Jeweler(MeshBuilder m)
    {
        m.Paving(White.Shade(0.92f), 29, 29).Box(Berry, (0, 0.3, -10), (5.6, 0.15, 8));
        var shop = m.At(0, 0, 3).Walls(Lilac, (21, 13, 16), trim: White).HipRoof(Navy, 4.6, 1.3, inset: 5);
        shop.Front.Door(Navy, 4.6, 9, step: false);
        // Zip stops at the shorter list. There are two front, two right, one left and one back
        // window for six jewels; a window added without a jewel would vanish without an error.
        foreach (var (wall, jewel) in shop.Front.Row(2, 13).Concat(shop.Right.Row(2, 7.4)).Concat([shop.Left, shop.Back])
            .Zip([Red, Lime, Aqua, Pink, Gold, Red]))
        {
            // The inner arch is deeper than the gold one, 0.75 against 0.6, so it shows in front
            // of its frame. The offsets add up, which puts the gem at 3.6 + 0.45 + 0.2 = 4.25.
            wall.At(0, 3.6, 0).Arch(Gold, 5, 6.8, 0.6).At(0, 0.45, 0).Arch(Navy, 4, 5.9, 0.75).Box(White, (0, -0.6, -0.7), (5.4, 0.6, 2))
                .At(0, 0.2, -1).Gem(jewel, 1.4);
        }
        shop.Top.Block(Berry, (0, 4.4, 0), (9, 1.8, 6.6), 0.7);
        var ring = shop.Top.At(0, 10, 0).Yaw(-34).Working("Ring", Swing((0, 40, 0), 2.4), Hop((0, 0.7, 0), 1.2));
        // Ring lies flat by default, so it is pitched upright. The turn stays on this line's pen,
        // and the setting and gem below are still placed with y pointing up.
        ring.Pitch(90).Smooth.Ring(Gold.Shade(1.1f), (0, 0, 0), 3.7, 0.9, 16);
        ring.Cylinder(Gold, (0, 4, 0), 1, 1.4, top: 2).At(0, 4, 0).Gem(Aqua, 3.7);
        foreach (var side in m.BothSides)
        {
            side.At(4.2, 0.3, -12).Cylinder(Gold, (0, 0, 0), 0.35, 3.6, 5).Ball(Gold, (0, 3.9, 0), 0.7, 1);
            side.At(10.6, 0.3, -10.4).Tub(White, Soil, 1.9, 2.4, 8).Foliage(Moss, (0, 4.4, 0), 2.2, 1.1);
        }
        m.Effects(("Sparkle", (0, 31, 3)));
    }

    /// <summary>A glasshouse among buckets of flowers.</summary>
    public static void FlowerShop(MeshBuilder m)
    {
        m.Paving(Sand, 29, 29);
        var house = m.At(-2.4, 0, 3.6).Walls(Glass, (17, 11, 17), trim: White);
        house.Top.Tipped(Glass.Shade(1.1f)).Prism(Color.Hex(0x8fd8e8), (0, 0, 0), 17, (-8.8, 0), (-5.6, 5), (0, 7.4), (5.6, 5), (8.8, 0));
        // Row spreads along x, so the pen is turned to run the row down the roof's depth, then
        // turned back for the ribs to face the gable. Five ribs at 4.25 span 4 x 4.25 = 17, the
        // roof's full length.
        foreach (var rib in house.Top.Yaw(90).Row(5, 4.25).SelectMany(rib => rib.Yaw(-90).BothSides))
        {
            // These points repeat the corners of the glass outline above; change both together or
            // the ribs leave the glass.
            rib.Beam(White, (8.8, 0, 0), (5.6, 5, 0), 0.7).Beam(White, (5.7, 5, 0), (0, 7.4, 0), 0.7);
        }
        house.Top.Box(White, (0, 7.2, 0), (0.9, 0.8, 18));
        foreach (var wall in new[] { house.Front, house.Right, house.Back, house.Left })
        {
            wall.Box(Green, (0, 1, 0), (16, 3, 0.5)).Box(White, (0, 4, 0), (16, 0.5, 0.8));
            foreach (var bar in wall.Row(3, 4.25))
            {
                bar.Box(White, (0, 4, 0), (0.5, 6.4, 0.4));
            }
        }
        house.Front.Door(Green, 4.6, 8.8);
        house.Front.At(0, 16, -0.9).Pitch(-75).Working("Daisy", Spin((0, 60, 0)), Pulse((0.08, 0, 0.08), 1))
            .Bloom(Pink.Shade(1.1f), 6, count: 8);

        Xyz[] buckets = [(-10.6, 0.3, -9), (4, 0.3, -10.6), (10.4, 0.3, -9.6), (10.8, 0.3, -3)];
        foreach (var (at, petals) in buckets.Zip([Yellow, Red, Purple, White]))
        {
            foreach (var stem in m.At(at).Tub(Copper, Soil, 2.2, 2.6, 7).Foliage(Moss, (0, 3, 0), 1.9, 0.6).At(0, 2, 0).Around(4, 0.9))
            {
                // The pitch tips each stem by 8 degrees, so the bunch does not stand as straight
                // poles.
                stem.Pitch(-8).Flower(petals, m.Vary(2.4, 3.6), 1.35);
            }
        }
        house.Right.At(3, 0.3, -3.6).Scale(1.5).Planter(Wood, 6, Pink, Orange);
        m.Effects(("Sparkle", (-2.4, 17, -6)), ("Splash", (10.4, 6, -6)));
    }
}
