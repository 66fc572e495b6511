/*
 * Extension methods that dress the head of a Figure with features, facial hair, spectacles and
 * earrings. They take pens from OnHead and OnBothSides, which stand on the skin and face outwards,
 * so in their coordinates a negative z lies further out from the head. The eye angles are shared,
 * so that glasses and monocle land on the eyes that Face draws. Each method draws at once and
 * returns the same figure, so that calls can be chained.
 */
namespace Quillmoor.Art;

internal static class Faces
{
    private const double EyeRound = 23;
    private const double EyeUp = 1;

    /// <summary>Eyes, brows, nose, ears, cheeks and mouth. A stern face knits its brows and turns its mouth down.</summary>
    public static Figure Face(this Figure figure, Color brows, double nose = 0.36, bool stern = false, bool lashes = false)
    {
        var skin = figure.Physique.Skin;
        // The eyes get a part of their own under the head, so that the blink moves them and leaves
        // brows and cheeks alone. That is why the placing of OnBothSides is repeated here: its
        // pens start from the head itself.
        foreach (var side in figure.Head.Part("Eyes").Always(Anatomy.Blink).BothSides)
        {
            var eye = side.Yaw(-EyeRound).Pitch(EyeUp).At(0, 0, -Figure.HeadRadius);
            eye.Far.Ball(Gloom, (0, 0, 0), (0.32, 0.45, 0.15), 1);
            // Each layer reaches further out than the one beneath, or it would be swallowed: the
            // white to -0.10, the dark ball to -0.17 and the glint to -0.21.
            eye.Near.Ball(White.Shade(1.25f), (0, 0, 0.04), (0.46, 0.55, 0.14)).Ball(Gloom, (-0.05, 0, -0.04), (0.37, 0.48, 0.13))
                .Ball(White.Shade(1.6f), (0.04, 0.16, -0.16), (0.12, 0.13, 0.05), 1);
            if (lashes)
            {
                eye.Near.Rod(Gloom, (0.3, 0.22, -0.06), (0.72, 0.36, -0.02), 0.09, 4, 0)
                    .Rod(Gloom, (0.2, 0.38, -0.06), (0.54, 0.64, -0.02), 0.08, 4, 0);
            }
        }
        // Stern brows sit 6 degrees lower and roll the other way. With lashes the brows are also
        // thinner, 0.09 against 0.16.
        foreach (var brow in figure.OnBothSides(EyeRound, stern ? 16 : 22))
        {
            brow.Roll(stern ? 20 : -14).Ball(brows, (0, 0, 0), (0.44, lashes ? 0.09 : 0.16, 0.14), 1);
        }
        // Zip pairs by position, which gives the cheek and ear of one side because both sequences
        // run through the sides in the same order.
        foreach (var (cheek, ear) in figure.OnBothSides(39, -18).Zip(figure.OnBothSides(88, -6)))
        {
            cheek.Near.Ball(Color.Lerp(skin, Red, 0.25f), (0, 0, 0.06), (0.48, 0.34, 0.13), 1);
            ear.Blob(skin, (0, 0, 0), (0.36, 0.55, 0.42));
        }
        figure.OnHead(0, -11).Ball(Color.Lerp(skin, Red, 0.12f), (0, 0, -0.05), (nose, nose * 0.85, nose));

        var mouth = figure.OnHead(0, -26).At(0, 0, -0.05);
        if (stern)
        {
            // The ends lie lower than the middle (-0.2 and -0.14 against -0.03), which turns the
            // mouth down, a little unevenly.
            mouth.Pipe(Berry.Shade(0.55f), 0.08, (-0.5, -0.2, 0.05), (-0.2, -0.03, 0), (0.2, -0.03, 0), (0.5, -0.14, 0.05));
        }
        else
        {
            // An open smile: the upper edge sags from 0.16 at the corners to 0.06 in the middle.
            mouth.Prism(Berry.Shade(0.65f), (0, 0, 0), 0.06, (-0.56, 0.16), (0, 0.06), (0.56, 0.16), (0.44, -0.18), (0.18, -0.4),
                (-0.18, -0.4), (-0.44, -0.18))
                .Near.Ball(Pink, (0, -0.23, -0.02), (0.27, 0.14, 0.04), 1);
        }
        return figure;
    }

    /// <param name="curl">Degrees by which the ends turn up.</param>
    public static Figure Moustache(this Figure figure, Color color, double curl = -14)
    {
        foreach (var half in figure.OnBothSides(3, -20))
        {
            // The roll comes before the shift of 0.48, so each half turns about its inner end by
            // the nose and not about its own middle.
            half.Roll(curl).Ball(color, (0.48, 0, -0.05), (0.68, 0.25, 0.26));
        }
        return figure;
    }

    public static Figure Beard(this Figure figure, Color color, double length = 1)
    {
        // The pen points down and forwards from the chin, so length stretches the beard away from
        // the face.
        figure.OnHead(0, -52).Blob(color, (0, -0.1, 0.1), (1.25, 0.75, length));
        foreach (var whisker in figure.OnBothSides(42, -42).Concat(figure.OnBothSides(68, -26)))
        {
            whisker.Blob(color, (0, 0, 0.15), (0.85, 0.85, 0.5));
        }
        return figure.Moustache(color);
    }

    /// <summary>
    /// Round rims; with <paramref name="lenses"/> they are tinted, and <paramref name="up"/> pushes them onto the forehead.
    /// </summary>
    public static Figure Glasses(this Figure figure, Color rims, Color? lenses = null, double up = EyeUp)
    {
        // Pushed up, the rims stand 2.95 from the centre of the head, well clear of a skullcap's
        // 2.62; on the eyes they stand at 2.69.
        var standOff = up > EyeUp ? -0.5 : -0.24;
        // Rings and cylinders lie flat about the pen's y axis; the pitch of -90 turns that axis
        // outwards, so that they face forwards.
        foreach (var lens in figure.OnBothSides(EyeRound - 1, up).Select(side => side.At(0, 0, standOff).Pitch(-90)))
        {
            lens.Ring(rims, (0, 0, 0), 0.76, 0.1, 12);
            if (lenses is { } tint)
            {
                lens.Cylinder(tint, (0, -0.2, 0), 0.72, 0.24, 12);
            }
        }
        figure.OnHead(0, up + 3).Rod(rims, (-0.3, 0, standOff), (0.3, 0, standOff), 0.08, 4);
        return figure;
    }

    public static Figure Monocle(this Figure figure)
    {
        // The cord is drawn before the pitch, while the pen's y still runs up the face, so it
        // hangs down; the ring comes after and faces outwards.
        figure.OnHead(EyeRound, EyeUp).At(0, 0, -0.22).Rod(Gold, (0.7, -0.2, 0), (0.9, -2.2, 0.3), 0.04, 3).Pitch(-90)
            .Ring(Gold, (0, 0, 0), 0.72, 0.1, 12);
        return figure;
    }

    public static Figure Earrings(this Figure figure, Color color)
    {
        foreach (var lobe in figure.OnBothSides(82, -24))
        {
            lobe.Blob(color, (0, -0.1, -0.3), 0.34);
        }
        return figure;
    }
}
