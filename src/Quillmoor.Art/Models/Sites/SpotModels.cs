/*
 * Fishing and Lobster each start with Bank, which lays the shared yard, jetty and generator
 * berths, and then add their own building. Both leave early for Broken and Repair, so the catch on
 * show and the other trimmings appear only for Ready and Working.
 */
namespace Quillmoor.Art;

/// <summary>The river runs along the west side of both spots.</summary>
internal static class SpotModels
{
    /// <summary>
    /// SiteModels stands a generator model on each berth, so this count and the names Generator0 to
    /// Generator5 must agree with whatever fills them.
    /// </summary>
    private const int Levels = 6;

    public static void Fishing(MeshBuilder m, Upkeep upkeep)
    {
        Bank(m, upkeep);
        if (m.At(10, 0, 9).Hut(Teal, Orange, 14, 14, upkeep) is not { } hut)
        {
            return;
        }
        hut.Top.At(0, 10.4, -3).Yaw(-30).Pitch(25).Scale(2.1).Fish(Blue);
        var rack = m.At(10, 0.3, -8).Box(DarkWood, (-5, 0, 0), (0.8, 8, 0.8)).Box(DarkWood, (5, 0, 0), (0.8, 8, 0.8))
            .Rod(Wood, (-6, 7.6, 0), (6, 7.6, 0), 0.35);
        foreach (var hook in rack.At(0, 4.8, 0).Row(3, 3))
        {
            hook.Roll(-90).Scale(0.8).Fish(Steel, detail: 1);
        }
        m.At(15.4, 0.3, -13).Barrel(filling: Aqua);
    }

    public static void Lobster(MeshBuilder m, Upkeep upkeep)
    {
        Bank(m, upkeep);
        var beacon = m.At(11, 0, 10).Mottled().Cylinder(Stone, (0, 0, 0), 7, 2.4, 10, top: 6.4);
        // This relies on the order of Upkeep's members: Ready and Working must come after Broken
        // and Repair.
        var whole = upkeep >= Upkeep.Ready;
        for (var band = 0; band < (whole ? 5 : 3); band++)
        {
            var paint = Color.Lerp(band % 2 == 0 ? White : Red, OldWood, upkeep == Upkeep.Broken ? 0.6f : 0);
            // Each band's top radius is the next one's bottom radius, so the tower tapers without
            // steps. Five bands end at 2.4 + 5 * 4 = 22.4, where the gallery begins. Three end at
            // 14.4, just under the dark disc of the broken look.
            beacon.Mottled(0.02).Cylinder(paint, (0, 2.4 + band * 4, 0), 5.6 - band * 0.4, 4, 10, top: 5.2 - band * 0.4);
        }
        beacon.At(0, 1.4, -5.2).Door(whole ? Navy : OldWood, 3.8, 7.4, step: false);
        if (upkeep == Upkeep.Broken)
        {
            beacon.Disc(Gloom, (0, 14.5, 0), 3.4).Boulder(Stone, (3, 0, -11), (2.6, 2, 2.4)).At(-3, 2.6, -18).Roll(60)
                .Cone(OldWood, (0, 0, 0), 4, 4);
            return;
        }
        if (upkeep == Upkeep.Repair)
        {
            beacon.At(0, 0, -8.6).Scaffold(12, 11);
            return;
        }
        beacon.Cylinder(Navy, (0, 22.4, 0), 5, 0.8, 10).Ring(White, (0, 25, 0), 4.7, 0.25).Sunlit.Cylinder(Yellow, (0, 23.2, 0), 2.6, 4);
        beacon.At(0, 27.2, 0).ConeRoof(Navy, 3.8, 3.6, 10);
        m.At(10, 0.3, -6).Yaw(-20).Signpost(Cream, 9, 8.6, 3).At(0, 0, -0.3).Pitch(90).Scale(1, -1, -1).Lobster();
        m.At(15.6, 0.3, -13).Tray(Red).At(-5, 0, 0).Barrel(Navy);
    }

    private static void Bank(MeshBuilder m, Upkeep upkeep)
    {
        m.At(7.4, 0, 0).Yard(Sand, 24, 38);
        m.At(-7.6, 0, 0).Yaw(90).Jetty(38, 11, upkeep);
        m.At(1.6, 0, 16).Reeds();
        var berths = m.At(-11, Waterfront.DeckHeight, 0).Part("Generators");
        for (var level = 0; level < Levels; level++)
        {
            // The berths lie 5.9 apart, from z = -14.8 to 14.7, within the jetty's length of 38.
            berths.At(0, 0, level * 5.9 - 14.8).Yaw(90).Part($"Generator{level}");
        }
    }
}
