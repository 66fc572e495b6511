/*
 * Build lays the yard, jetty and hut for every state, then branches. Broken scatters wreckage and
 * returns, and the others get a loading deck, with cargo and the swinging crane added once the hut
 * is whole.
 */
namespace Quillmoor.Art;

/// <summary>The river runs along its north side. Nothing tall stands in the middle, where it would hide the ship.</summary>
internal static class DockModel
{
    public static void Build(MeshBuilder m, Upkeep upkeep)
    {
        m.At(0, 0, -8).Yard(Sand, 38, 22);
        m.At(0, 0, 10.4).Jetty(38, 17, upkeep);
        var office = m.At(-11, 0, -6).Hut(Blue, Red, 13, 13, upkeep);
        if (upkeep == Upkeep.Broken)
        {
            m.At(9, 2.3, -8).Yaw(40).Roll(90).Barrel(OldWood);
            m.At(14, 0, -2).Reeds().At(-10, 0, -12).Shrub(2);
            m.At(12, 1.8, 8).Pitch(80).Lifebuoy();
            return;
        }

        m.At(4, 0, -3.4).Yaw(90).Deck(PaleWood, 10.6, 11, 1.1);
        // Hut gives null for Broken and Repair alike, and Broken has already returned, so only
        // Repair stops here.
        if (office is null)
        {
            return;
        }
        office.Front.At(0, 13.4, -0.2).Lifebuoy();
        office.Top.At(0, 6, 4).Pennant(Yellow);
        Crane(m.At(13.4, Waterfront.DeckHeight, 11));
        m.At(14.4, 0.3, -6).Crate(4.8).At(0, 4.8, 0).Yaw(20).Crate(3.6);
        m.At(14.6, 0.3, -11.6).Barrel().At(-4.6, 0, -1).Sack();
        m.At(-13, Waterfront.DeckHeight, 13).Ring(Burlap, (0, 0.5, 0), 1.9, 0.55).Ring(Burlap, (0, 1.3, 0), 1.6, 0.55);
        m.At(-4, Waterfront.DeckHeight, 17).Cylinder(Iron, (0, 0, 0), 0.35, 10, 5).At(0, 10, 0).Scale(1.4).Lantern();
    }

    private static void Crane(MeshBuilder m)
    {
        // The base is drawn before the part is opened, so it stays still while the jib swings. The
        // load is a second part opened near the jib's tip, so it adds its own sway to the jib's.
        var jib = m.Cylinder(Iron, (0, 0, 0), 3, 1.4).Yaw(-100).Part("Crane").Always(Swing((0, 22, 0), 11));
        jib.Box(Wood, (0, 1.4, 0), (2, 18, 2)).Beam(Wood, (0, 16, -3), (0, 21, 12), 1.5).Beam(DarkWood, (0, 8, 0), (0, 19, 7), 1);
        jib.At(1.5, 5.6, 0).Yaw(-90).Wheel(Red, 2.6);
        jib.At(0, 20, 11).Part("Load").Always(Swing((3, 0, 3), 2.7)).Rod(Burlap, (0, 0, 0), (0, -6, 0), 0.2, 4).At(0, -10, 0).Crate();
    }
}
