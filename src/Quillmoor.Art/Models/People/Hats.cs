/*
 * Headwear for a Figure, each piece returning the figure for chaining. Most pieces are drawn from
 * the pen that Crown returns, whose y axis runs up through the hat; Headband starts from the head
 * itself and HairFlower from a spot on its skin. Lathe profiles are pairs of radius and height,
 * and the front is towards negative z.
 */
namespace Quillmoor.Art;

/// <summary>Hats sit well back, so that the camera above still sees the face.</summary>
internal static class Hats
{
    public static Figure BrimmedHat(this Figure figure, Color color, Color band, double brim, double crown = 1.7, double droop = 0)
    {
        // The profile goes out under the brim, up its edge and back to the crown at 2.2, so brim
        // is a radius that must exceed 2.2 to show. Droop lowers the outer edge only: 0.5 puts it
        // between -0.6 and -0.4.
        Crown(figure).Lathe(color, (0, 0, 0), 14,
                (1.8, -0.1), (brim, -0.1 - droop), (brim, 0.1 - droop), (2.2, 0.25), (2, crown * 0.8), (1.3, crown), (0, crown + 0.1))
            .Lathe(band, (0, 0.25, 0), 14, (2.28, 0), (2.2, 0.5), (2, 0.55));
        return figure;
    }

    public static Figure TopHat(this Figure figure, Color color, Color band)
    {
        // The band's radii stay slightly above the hat's at the same heights, or the hat would
        // hide it.
        Crown(figure).Roll(-7).Lathe(color, (0, 0, 0), 14, (1.6, 0), (3, 0.1), (3, 0.3), (1.85, 0.25), (2.15, 3.1), (0, 3.1))
            .Lathe(band, (0, 0.3, 0), 14, (1.93, 0), (2, 0.75));
        return figure;
    }

    public static Figure Toque(this Figure figure)
    {
        var hat = Crown(figure).Lathe(White, (0, -0.1, 0), 12, (2.2, 0), (2.05, 1.5)).Blob(White, (0, 2.6, 0), (1.7, 1.1, 1.7));
        foreach (var puff in hat.Around(6, 1.5))
        {
            puff.Blob(White, (0, 2.1, 0), 1.15);
        }
        return figure;
    }

    public static Figure Cap(this Figure figure, Color color, Color peak, double height = 1.6)
    {
        // Height moves the crown and the button on top; the peak stays where it is, at the front.
        Crown(figure).Lathe(color, (0, -0.2, 0), 12, (2.45, 0), (2.3, height * 0.6), (1.4, height), (0, height + 0.15))
            .Blob(peak, (0, -0.05, -2.4), (2, 0.25, 1.7)).Blob(peak, (0, height, 0), 0.3);
        return figure;
    }

    public static Figure Beret(this Figure figure, Color color)
    {
        Crown(figure).Roll(-16).Blob(color, (0.2, 0.75, 0), (2.75, 0.95, 2.6)).Rod(color, (0.2, 1.5, 0), (0.3, 2.2, 0), 0.16, 4);
        return figure;
    }

    public static Figure Headband(this Figure figure, Color color)
    {
        // The profile has no top, so the hair above the band still shows.
        figure.Head.Pitch(16).Lathe(color, (0, 0.65, 0), 14, (2.5, 0), (2.85, 0.05), (2.7, 0.6), (2.3, 0.65));
        return figure;
    }

    public static Figure Turban(this Figure figure, Color color, Color jewel)
    {
        Crown(figure).Blob(color, (0, 0.8, 0), (2.5, 1.6, 2.5)).Ring(color.Shade(1.2f), (0, 0, 0), 2.3, 0.55, 12)
            .Blob(Gold, (0, 0.4, -2.7), (0.65, 0.75, 0.3)).Blob(jewel, (0, 0.4, -2.9), 0.4);
        return figure;
    }

    public static Figure Plume(this Figure figure, Color color)
    {
        foreach (var lean in new[] { -15, -42 })
        {
            // The roll comes before the blob is raised by 1.4, so both feathers fan out from one
            // root.
            Crown(figure).At(1.9, 0.5, -0.9).Roll(lean).Blob(color, (0, 1.4, 0), (0.55, 1.7, 0.3));
        }
        return figure;
    }

    public static Figure HairFlower(this Figure figure, Color petals)
    {
        // Standing 0.55 off the skin puts the flower 3 from the centre, outside a skullcap's 2.62;
        // the pitch makes it face outwards.
        figure.OnHead(48, 42).At(0, 0, -0.55).Pitch(-90).Bloom(petals, 1);
        return figure;
    }

    /// <summary>
    /// The pitch comes first, so the rise of 1.45 follows the tilted axis and also carries the hat
    /// about 0.35 backwards.
    /// </summary>
    private static MeshBuilder Crown(Figure figure) => figure.Head.Pitch(14).At(0, 1.45, 0);
}
