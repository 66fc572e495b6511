namespace Quillmoor.Art;

/// <summary>What the dock and the spots have in common.</summary>
internal static class Waterfront
{
    public const double DeckHeight = 1.6;

    private const double RiverBed = -5;

    /// <summary>Planks on piles; grey, crooked and full of gaps when broken, and half laid under repair.</summary>
    public static void Jetty(this MeshBuilder m, double width, double depth, Upkeep upkeep)
    {
        var piles = (int)Math.Round(width / 11) + 1;
        foreach (var edge in m.Around(2, depth / 2 - 0.6))
        {
            edge.Box(DarkWood, (0, 0, 0.8), (width - 1, 1, 1));
            foreach (var pile in edge.Row(piles, (width - 2.4) / (piles - 1)))
            {
                var broken = upkeep == Upkeep.Broken;
                pile.Roll(broken ? m.Vary(-8, 8) : 0).Log((0, RiverBed, 0), (0, broken ? m.Vary(1.5, 4.4) : 4, 0), 0.95);
            }
        }
        if (upkeep >= Upkeep.Ready)
        {
            m.Deck(PaleWood, width, depth, DeckHeight);
            return;
        }
        foreach (var (index, plank) in m.Row((int)(width / 2.4), 2.4).Index())
        {
            if (upkeep == Upkeep.Repair && index % 7 < 5)
            {
                plank.Box(PaleWood, (0, 1, 0), (2.2, 0.6, depth));
            }
            else if (upkeep == Upkeep.Broken && index % 3 != 1)
            {
                plank.Yaw(m.Vary(-5, 5)).Pitch(m.Vary(-5, 5))
                    .Box(OldWood.Shade((float)m.Vary(0.85, 1.15)), (0, 1, 0), (2, 0.6, depth * m.Vary(0.7, 1)));
            }
        }
    }

    /// <summary>A boarded hut with scaffolding in place of its roof under repair. Gives its walls once it is whole.</summary>
    public static Room? Hut(this MeshBuilder m, Color walls, Color roof, double width, double depth, Upkeep upkeep)
    {
        if (upkeep == Upkeep.Broken)
        {
            m.Ruin(width, depth);
            return null;
        }
        var hut = m.Walls(walls, (width, 11.5, depth), Siding.Boards, White);
        hut.Front.Door(roof, 4.4, 8.4, step: false);
        hut.Right.At(0, 4.8, 0).Window(3.6, 3.8);
        if (upkeep == Upkeep.Repair)
        {
            hut.Top.Deck(Wood, width - 1, depth - 1, 0.3);
            hut.Front.At(0, 0, -3).Scaffold(width, 10);
            return null;
        }
        return hut.GableRoof(roof, width * 0.42, overhang: 1.3);
    }

    /// <summary>A lifebuoy about the pen, facing front.</summary>
    public static void Lifebuoy(this MeshBuilder m) => m.Pitch(-90).Striped(White).Ring(Red, (0, 0.4, 0), 1.7, 0.65, 8);
}
