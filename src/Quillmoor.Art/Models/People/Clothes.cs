/*
 * Dresses a figure with extension methods that draw on its Trunk and return the same figure, so
 * that Cast can chain them in one expression. The garments hold no state and sit slightly outside
 * one another by their radii, with the front at negative z. Dungarees and Apron share the private
 * Bib, and Apron adds a Belt as well, so a change to either of those shows on several outfits.
 */
namespace Quillmoor.Art;

internal static class Clothes
{
    public static Figure Dungarees(this Figure figure)
    {
        var cloth = figure.Physique.Trousers;
        figure.Trunk.Lathe(cloth, (0, 0, 0), 10, (1.55, 0.2), (1.66, 0.6), (1.64, 1.3));
        // Bib is called once, before the loop starts; the loop then draws one strap and its button
        // per side, from the chest over the shoulder to the back at z 1.55.
        foreach (var side in figure.Bib(cloth).Trunk.BothSides)
        {
            side.Pipe(cloth, 0.2, (0.65, 2.2, -1.35), (0.75, 2.95, -0.7), (0.75, 2.95, 0.7), (0.5, 1.3, 1.55))
                .Blob(Gold, (0.62, 2.15, -1.6), 0.2);
        }
        return figure;
    }

    /// <summary>A bell from the waist down; on a man it is the tails of a coat.</summary>
    public static Figure Skirt(this Figure figure, Color color, Color hem, double length = 1.6, double flare = 2.3)
    {
        // With length 1.6 and flare 2.3 the profile runs from the middle of the underside to (2.3,
        // -1.6), (2.025, -0.4) and the waist at (1.56, 0.9). The hem is drawn slightly wider, 2.38
        // to 2.28, to stay outside the cloth.
        figure.Trunk.Lathe(color, (0, 0, 0), 12, (0, -length), (flare, -length), ((flare + 1.75) / 2, 0.4 - length / 2), (1.56, 0.9))
            .Lathe(hem, (0, -length, 0), 12, (flare + 0.08, -0.05), (flare - 0.02, 0.35));
        return figure;
    }

    public static Figure Apron(this Figure figure, Color color)
    {
        // The block hangs from its top edge at the waist, so the pitch swings the lower edge about
        // 0.5 forward, over a skirt.
        figure.Trunk.At(0, 0.9, -1.62).Pitch(14).Block(color, (0, -2.1, 0), (2.1, 2.1, 0.3), 0.12);
        return figure.Bib(color).Belt(color);
    }

    public static Figure Belt(this Figure figure, Color color)
    {
        // At 1.68 it is wider than the skirt's waist and the dungarees' 1.66, so it shows over
        // both. The last point turns inwards to close the top.
        figure.Trunk.Lathe(color, (0, 0.55, 0), 10, (1.68, 0), (1.68, 0.45), (1.5, 0.5));
        return figure;
    }

    public static Figure Stripes(this Figure figure, Color color)
    {
        // Each band has its own lower and upper radius, because the trunk narrows from about 1.6
        // to 1.4 towards the shoulders.
        foreach (var (y, below, above) in new[] { (0.7, 1.61, 1.62), (1.45, 1.6, 1.54), (2.15, 1.48, 1.42) })
        {
            figure.Trunk.Lathe(color, (0, y, 0), 10, (below, 0), (above, 0.35));
        }
        return figure;
    }

    /// <summary>The wedge of shirt that shows under an open jacket.</summary>
    public static Figure ShirtFront(this Figure figure, Color color)
    {
        figure.Trunk.At(0, 0.9, -1.54).Pitch(9).Prism(color, (0, 0, 0), 0.2, (0, -0.2), (0.7, 1.9), (-0.7, 1.9));
        return figure;
    }

    public static Figure Buttons(this Figure figure, Color color)
    {
        foreach (var y in new[] { 0.9, 1.5, 2.1 })
        {
            // Depth follows the slope of the chest: z is -1.588 for the lowest button and -1.492
            // for the highest.
            figure.Trunk.Near.Blob(color, (0, y, -1.66 + y * 0.08), 0.17);
        }
        return figure;
    }

    public static Figure Neckerchief(this Figure figure, Color color)
    {
        figure.Trunk.Ring(color, (0, 2.85, 0), 1.05, 0.36).At(0, 2.7, -1.42).Pitch(8)
            .Prism(color, (0, 0, 0), 0.25, (-0.75, 0), (0.75, 0), (0, -1));
        return figure;
    }

    public static Figure Shawl(this Figure figure, Color color)
    {
        figure.Trunk.Lathe(color, (0, 0, 0), 10, (1.5, 1.7), (2, 1.75), (1.7, 2.7), (0.7, 3.25)).Blob(Gold, (0, 2.2, -1.85), 0.3);
        return figure;
    }

    public static Figure BowTie(this Figure figure, Color color)
    {
        figure.Trunk.At(0, 2.45, -1.55).Scale(0.24).Bow(color);
        // Scale comes after At, so it shrinks the bow and not its distance from the trunk's
        // origin.
        return figure;
    }

    public static Figure Beads(this Figure figure, Color color)
    {
        // Tilting the ring before placing the beads lets the front hang about 0.44 lower than the
        // ring's middle, and lifts the back as much.
        foreach (var bead in figure.Trunk.Near.At(0, 2.65, -0.2).Pitch(-20).Around(12, 1.3))
        {
            bead.Blob(color, (0, 0, 0), 0.26);
        }
        return figure;
    }

    private static Figure Bib(this Figure figure, Color color)
    {
        // The pitch leans the top back with the chest, by about 0.17 over its height of 1.4.
        figure.Trunk.At(0, 1, -1.48).Pitch(7).Block(color, (0, 0, 0), (1.7, 1.4, 0.36), 0.12);
        return figure;
    }
}
