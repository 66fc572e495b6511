/*
 * Hairstyles made of blobs on the head of a Figure, each returning the figure for chaining. Most
 * draw their own shapes and then finish with ShortHair, which itself starts from Skullcap; Curls
 * goes straight to Skullcap, and WildTufts uses neither. As a style brings its own cover, calling
 * two of them on one figure draws that cover twice.
 */
namespace Quillmoor.Art;

internal static class Hairdos
{
    /// <summary>Hair from the forehead to the nape, with a parted fringe. The other styles add to it.</summary>
    public static Figure ShortHair(this Figure figure, Color color)
    {
        figure.Skullcap(color, tilt: 46);
        // The two halves of the fringe lie on either side of the parting and roll in opposite
        // directions.
        figure.OnHead(-16, 45).Roll(18).Blob(color, (0, 0, 0.1), (1.45, 0.68, 0.55));
        figure.OnHead(36, 41).Roll(-32).Blob(color, (0, 0, 0.1), (1.1, 0.6, 0.5));
        foreach (var temple in figure.OnBothSides(70, 14))
        {
            temple.Blob(color, (0, 0, 0.1), (0.55, 1, 0.42));
        }
        return figure;
    }

    /// <summary>Hair that falls about the ears, by <paramref name="length"/> below the middle of the head.</summary>
    public static Figure LongHair(this Figure figure, Color color, double length)
    {
        // The centre sinks by half the length while the half-height grows by as much, so the top
        // stays at 1.5 and only the lower end moves, to -0.5 - length. A length of 2 gives hair
        // from 1.5 down to -2.5.
        figure.Head.Blob(color, (0, 0.5 - length / 2, 1.3), (2.3, 1 + length / 2, 1.5));
        foreach (var side in figure.Head.BothSides)
        {
            side.Blob(color, (2.2, 0.6 - length / 2, 0.1), (0.75, 0.7 + length / 2, 1.25));
        }
        return figure.ShortHair(color);
    }

    public static Figure Bun(this Figure figure, Color color)
    {
        figure.OnHead(180, 68).Blob(color, (0, 0, -0.8), 1.2).Near.Rod(Wood, (-1.8, 0.2, -1.2), (1.8, -0.2, -0.7), 0.09, 4);
        return figure.ShortHair(color);
    }

    public static Figure Pigtails(this Figure figure, Color color, Color ribbon)
    {
        foreach (var side in figure.Head.BothSides)
        {
            // The ribbon is drawn first, at the knot; the pen then moves out and down and rolls,
            // so that the hair hangs away from the head.
            side.Blob(ribbon, (2.55, 0.5, 0.6), 0.55).At(3.15, -0.6, 0.6).Roll(18).Blob(color, (0, 0, 0), (0.8, 1.4, 0.85));
        }
        return figure.ShortHair(color);
    }

    public static Figure Ponytail(this Figure figure, Color color, Color ribbon)
    {
        figure.Head.Blob(ribbon, (0.5, 2.3, 1.4), 0.7).Blob(color, (0.9, 2.7, 2.2), 1.1).At(1.6, 0.7, 2.9).Roll(14)
            .Blob(color, (0, 0, 0), (1, 2.2, 1));
        return figure.ShortHair(color);
    }

    public static Figure Curls(this Figure figure, Color color)
    {
        (int Round, int Up)[] places = [(17, 46), (52, 36), (84, 18), (112, -14), (60, 72), (120, 38), (156, 2), (165, 55)];
        // Eight places, mirrored, make sixteen curls. Those nearest the nose sit highest, which
        // keeps the face free.
        foreach (var curl in places.SelectMany(place => figure.OnBothSides(place.Round, place.Up)))
        {
            curl.Blob(color, (0, 0, 0), 1.05);
        }
        return figure.Skullcap(color, tilt: 42);
    }

    public static Figure Quiff(this Figure figure, Color color)
    {
        figure.OnHead(-8, 52).Roll(14).Blob(color, (0, 0, -0.35), (1.5, 1, 1));
        return figure.ShortHair(color);
    }

    /// <summary>A bald crown with hair that stands out all round it.</summary>
    public static Figure WildTufts(this Figure figure, Color color)
    {
        (int Round, int Up)[] places = [(78, 14), (80, 38), (115, 5), (120, 32), (160, 0), (160, 28)];
        // No place is nearer the nose than 78 degrees or higher than 38, so face and crown stay
        // bare.
        foreach (var tuft in places.SelectMany(place => figure.OnBothSides(place.Round, place.Up)))
        {
            tuft.Blob(color, (0, 0, -0.3), (0.8, 0.7, 1.25));
        }
        return figure;
    }

    /// <summary>A close cover over the top of the head, tipped back by <paramref name="tilt"/> degrees.</summary>
    public static Figure Skullcap(this Figure figure, Color color, double tilt, double radius = 2.62)
    {
        // The profile is in units of the radius, so 1 means 2.62, just outside the head's 2.45; a
        // radius below that would sink into the skin. The first point, 0.88, lies inside the head
        // and closes the rim against it. The pitch raises the front edge off the forehead and
        // lowers the back edge to the nape.
        figure.Head.Pitch(tilt).Scale(radius)
            .Lathe(color, (0, 0, 0), 14, (0.88, -0.16), (1, -0.12), (0.97, 0.28), (0.8, 0.63), (0.46, 0.9), (0, 1));
        return figure;
    }
}
