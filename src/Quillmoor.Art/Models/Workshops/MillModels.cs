/*
 * Draws a feed mill, a sugar mill and a juice press, each showing goods on their way from raw to
 * finished. The still frame is drawn first, then the turning pieces on Working pens and the
 * falling ones on Flowing pens. Many positions depend on one another across statements: rollers
 * must clear each other, windows must touch a sloping wall, and drops must end at the juice.
 * Changing one size therefore means checking the pieces placed against it.
 */
namespace Quillmoor.Art;

internal static class MillModels
{
    /// <summary>A windmill that pours feed into sacks.</summary>
    public static void FeedMill(MeshBuilder m)
    {
        m.Yard(Sand, 29, 29).Patch(Straw, (9, 0.36, -7), 4.6);
        var tower = m.At(-2.4, 0, 3).Mottled().Cylinder(Stone, (0, 0, 0), 9.8, 4, 8, top: 9.2);
        for (var board = 0; board < 8; board++)
        {
            // Each board leans in by 0.5 but the next starts only 0.36 further in, so it stands
            // 0.14 proud and the boards look lapped. Eight of them rise from 4 to 20.8, inside the
            // dark collar that spans 20 to 21.
            var radius = 8.8 - board * 0.36;
            tower.Mottled(0.02).Tipped(Cream.Shade(0.9f))
                .Lathe(Cream.Shade(1.06f), (0, 4 + board * 2.1, 0), 8, (radius, 0), (radius - 0.5, 2.1));
        }
        tower.Cylinder(DarkWood, (0, 20, 0), 6.8, 1).At(0, 21, 0).ConeRoof(Teal, 7.6, 8.5).Ball(Gold, (0, 8.8, 0), 0.9, 1);
        tower.At(0, 0, -8.7).Door(Teal, 4.6, 8.6);
        // Height 13 falls on board 4, whose radius is 8.8 - 4 x 0.36 = 7.36. The flat of an
        // eight-sided ring lies at about 0.924 of its radius, which gives the 6.8 used here. Turns
        // of 90 degrees land on flats again.
        tower.Yaw(-90).At(0, 13, -6.8).Window(2.6, 3.2);
        tower.Yaw(90).At(0, 13, -6.8).Window(2.6, 3.2);
        tower.Yaw(180).At(0, 7, -7.8).Window(3, 3.6, Teal);

        var hub = tower.Yaw(-20).Rod(DarkWood, (0, 21.6, -4), (0, 21.6, -9.6), 0.9).At(0, 21.6, -9.4).Roll(20)
            .Working("Sails", Spin((0, 0, -75)));
        // Around spreads pens about the y axis. Pitching by -90 points that axis out of the tower,
        // so the sails stand upright and turn about the axle.
        foreach (var sail in hub.Ball(Red, (0, 0, -0.3), 1.5, 1).Pitch(-90).Around(4))
        {
            sail.Box(DarkWood, (0, -0.3, -6), (0.7, 0.7, 12)).Box(White, (2.1, -0.2, -7.4), (3.6, 0.2, 8.6));
            // The turn runs the row along the sail's length. Four bars at 2.8 span 8.4 of the
            // cloth's 8.6.
            foreach (var bar in sail.Near.At(2, 0, -7.4).Yaw(90).Row(4, 2.8))
            {
                bar.Box(Wood, (0, 0, 0), (0.35, 0.2, 4));
            }
        }

        m.Beam(Wood, (4, 10, 0), (9.6, 7.4, -3), 2.6, 1.2).At(10.2, 0.3, -3.6).Scale(1.2).Sack(filling: Gold);
        m.At(10.2, 7.2, -3.4).Flowing("Feed", (0, -3, 0), 0.4).Ball(Gold, (0, 0, 0), 0.8, 0);
        m.At(11, 0.3, -10).Sack().At(-4, 0, -1.2).Sack(Red.Shade(1.1f));
        m.At(10.6, 0.3, 8).Yaw(90).Bale();
        m.Effects(("Puff", (6, 11, -1)), ("Puff", (10.2, 6, -3.6)));
    }

    /// <summary>Cane goes between two rollers and comes out as sugar lumps.</summary>
    public static void SugarMill(MeshBuilder m)
    {
        m.Paving(Stone, 29, 29);
        var mill = m.At(-3, 0, 6.4).Walls(Mint, (18, 13, 11), Siding.Boards, White);
        mill.Across.GableRoof(Purple, 5.5, overhang: 1.4);
        mill.Front.At(-4.6, 0, 0).Door(Purple, 4.4, 8.4);
        mill.Back.At(0, 5, 0).Window(shutters: Purple);
        mill.Right.At(0, 8.4, -2).Working("Wheel", Spin((0, 0, 60))).Wheel(DarkWood, 7.4, 8).At(0, 0, -0.6).Cog(Copper, 3);
        // Writing 0.0 gives the first tuple a type with two doubles, to which the last one can
        // convert. With a plain 0 the compiler would find no common type for the array.
        foreach (var (x, y, turn) in new[] { (-2.4, 0.0, 10), (2.4, 0.0, -15), (0, 4.2, 30) })
        {
            mill.Top.At(x, 6 + y, 0).Yaw(turn).Block(White.Shade(1.15f), (0, 0, 0), (4.3, 4.3, 4.3));
        }

        var press = m.At(4, 0.3, -6).Table(Wood, 15, 7, 3.4);
        // The rollers are 3.6 apart with a radius of 1.75, which leaves a gap of 0.1. They spin in
        // opposite directions, so the faces that meet move the same way and seem to draw in the
        // cane, which ends at 6.8, beside the gap.
        foreach (var (y, turn) in new[] { (5.2, 200), (8.8, -200) })
        {
            press.At(0, y, 0).Working("Roller", Spin((0, 0, turn))).Striped(Granite).Rod(Steel, (0, 0, -2.6), (0, 0, 2.6), 1.75, 10)
                .At(0, 0, -3.8).Cog(Copper, 2);
        }
        press.Box(BarnRed, (0, 3.4, 3), (2.4, 8, 0.8)).Box(BarnRed, (0, 3.4, -3), (2.4, 8, 0.8)).Box(BarnRed, (0, 11, 0), (2.8, 0.9, 7));
        foreach (var z in new[] { -1.4, 0, 1.4 })
        {
            press.Rod(Lime, (-8, 4 + z / 4, z), (-1, 6.8, z), 0.55, 5);
        }
        press.Smooth.Cone(White.Shade(1.15f), (4.6, 3.4, 0), 2.9, 3.2);
        foreach (var cane in m.At(-10.6, 0.3, -9.6).Tub(Wood, Soil, 2.8, 3).Around(5, 1))
        {
            cane.Pitch(-7).Cylinder(Color.Hex(0xc9d45c), (0, 0, 0), 0.5, 8.6, 4).At(0, 8.4, 0).Tuft(Green, 2, 2.2, 1.2);
        }
        m.Effects(("Puff", (1, 8, -6)), ("Sparkle", (8.6, 7, -6)));
    }

    /// <summary>A screw press crowned with an apple.</summary>
    public static void JuicePress(MeshBuilder m)
    {
        m.Deck(PaleWood, 19, 19, 0.8);
        // The last At undoes the rise of 2 made for the wooden tub, so press is back at deck level
        // and the posts start there.
        var press = m.At(-1, 0.8, 2).Tub(Steel, Orange, 6.6, 2.4, 12).At(0, 2, 0).Striped(Wood.Shade(0.85f)).Tub(Wood, Orange, 5, 6.4, 16)
            .At(0, -2, 0);
        foreach (var y in new[] { 3.6, 7 })
        {
            // The hoops widen with height, 4.55 at 3.6 and about 4.93 at 7, to follow the flare of
            // the tub.
            m.At(-1, 0.8 + y, 2).Ring(Iron, (0, 0, 0), 4.15 + y / 9, 0.3, 16);
        }
        foreach (var post in press.Row(2, 13.4))
        {
            post.Box(Green, (0, 0, 0), (1.8, 15, 2.2));
        }
        press.Block(Green, (0, 14, 0), (16.4, 2.2, 2.8));

        // Plate, screw, handles and apple share this pen. The handles are at 9.8 + 8.8 = 18.6;
        // even 0.9 lower, and 0.45 thick, they clear the crossbeam's top at 0.8 + 14 + 2.2 = 17.
        var screw = m.At(-1, 9.8, 2).Working("Screw", Spin((0, 110, 0)), Bob((0, 0.9, 0), 2));
        screw.Cylinder(PaleWood, (0, 0, 0), 4, 0.9, 12).Striped(Granite).Cylinder(Steel, (0, 0, 0), 0.9, 10);
        screw.Rod(DarkWood, (-5, 8.8, 0), (5, 8.8, 0), 0.45).Rod(DarkWood, (0, 8.8, -5), (0, 8.8, 5), 0.45).At(0, 12.4, 0).Scale(3.2)
            .Apple(Red, detail: 2);

        m.Pipe(Steel, 0.6, (2, 3, -3), (3, 7.6, -4), (5.4, 7.6, -6), (5.4, 6.8, -6));
        m.At(5.4, 0.8, -6).Tub(Glass, Orange, 2.3, 4.4).Lathe(Orange, (0, 0.4, 0), 10, (2.03, 0), (2.27, 3));
        // The drop starts under the spout and falls 2.4 to 4.2, the level of the juice at 0.8 +
        // 0.4 + 3.
        m.At(5.4, 6.6, -6).Flowing("Drop", (0, -2.4, 0), 0.5).Ball(Orange, (0, 0, 0), 0.6, 0);
        m.At(-6, 0.8, -6.6).Tray(Red);
        m.Effects(("Splash", (-1, 10, 2)));
    }
}
