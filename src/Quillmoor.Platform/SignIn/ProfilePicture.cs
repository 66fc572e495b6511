/*
 * Turns a name into a small painted portrait by hashing it and letting single bytes of the hash
 * choose colours and features. Of computes the bytes once, and Paint reads them whenever the
 * sprite is drawn, so the same name gives the same face. The layers go from back to front, and
 * their order decides what covers what.
 */
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Quillmoor.Platform;

/// <summary>A friendly face for an account, the same on every device because it is drawn from the name alone.</summary>
public static class ProfilePicture
{
    private const float Size = 64;

    /// <summary>
    /// Entries are chosen by remainder, so adding, removing or reordering colours in these tables
    /// changes the faces of existing accounts.
    /// </summary>
    private static readonly uint[] Skies = [0x8fd3f4, 0xb5e48c, 0xffd98a, 0xf7b2c4, 0xcdb4f6, 0x8ee0cf];
    private static readonly uint[] Skins = [0xffdfc0, 0xf6c79b, 0xdca06f, 0xb07445, 0x8a5632];
    private static readonly uint[] Hairs = [0x3b2a20, 0x7a4522, 0xd9822b, 0xf3c548, 0xe8e4dc];
    private static readonly uint[] Shirts = [0xd9532f, 0x3b8fd0, 0x58ad3a, 0x9250d6, 0xf5a320];

    public static Sprite Of(string name)
    {
        // Case and outer spaces are dropped first, so " Ann " and "ann" share a face.
        var genes = SHA256.HashData(Encoding.UTF8.GetBytes(name.Trim().ToLowerInvariant()));
        return new PaintedSprite(new Vector2(Size), canvas => Paint(canvas, genes));
    }

    private static void Paint(SKCanvas canvas, byte[] genes)
    {
        using var fill = new SKPaint { IsAntialias = true };
        using var line = new SKPaint
        {
            IsAntialias = true, IsStroke = true, StrokeWidth = 2, StrokeCap = SKStrokeCap.Round, Color = Theme.Ink,
        };
        // Each trait reads a byte of its own, so one does not settle another. Long hair comes with
        // even values and a hat with multiples of 3.
        var (hair, hasLongHair, hasHat) = (Pick(Hairs, 0), genes[4] % 2 == 0, genes[5] % 3 == 0);
        var frame = SKRect.Create(2, 2, Size - 4, Size - 4);

        canvas.Save();
        // The radius of 64 is more than the 60-wide frame allows, so it is cut down to 30 and the
        // clip becomes a circle.
        canvas.ClipRoundRect(new SKRoundRect(frame, Size), antialias: true);
        Oval(32, 32, 32, 32, Pick(Skies, 1));
        // Painted before the shirt and the face, so only the hair that reaches past them stays
        // visible.
        Oval(32, hasLongHair ? 34 : 26, hasLongHair ? 19 : 16, hasLongHair ? 22 : 14, hair);
        Oval(32, 64, 20, 17, Pick(Shirts, 2));
        Oval(32, 33, 14.5f, 15, Pick(Skins, 3));
        // The fringe goes over the face, its centre 4 to the left or right of the middle.
        Oval(genes[6] % 2 == 0 ? 28 : 36, 21, 11, 5.5f, hair);
        if (hasHat)
        {
            Oval(32, 15, 12, 8, Theme.Gold);
            Oval(32, 20, 23, 4.5f, Theme.Gold);
        }
        foreach (var side in new[] { -1, 1 })
        {
            Oval(32 + side * 5.5f, 33, 1.8f, 2.2f, Theme.Ink, outlined: false);
            Oval(32 + side * 9, 38.5f, 2.6f, 1.8f, Theme.BrightBad.WithAlpha(0.55f), outlined: false);
        }
        // Angles run clockwise from the right, so 25 to 155 degrees is the lower part of the oval:
        // a smile.
        canvas.DrawArc(SKRect.Create(27, 35, 10, 7.5f), 25, 130, useCenter: false, line);
        canvas.Restore();
        // Drawn after the clip is lifted, which would cut off the outer half of the rim. That half
        // is 1.3 wide and fits in the margin of 2.
        line.StrokeWidth = 2.6f;
        canvas.DrawOval(frame, line);

        // A byte of 17 picks index 2 among five colours and index 5 among six.
        Color Pick(uint[] choices, int gene) => Color.Hex(choices[genes[gene] % choices.Length]);

        void Oval(float x, float y, float width, float height, Color color, bool outlined = true)
        {
            fill.Color = color;
            // The first two numbers are the centre and the next two are radii, so a width of 32
            // spans all 64.
            canvas.DrawOval(x, y, width, height, fill);
            if (outlined)
            {
                canvas.DrawOval(x, y, width, height, line);
            }
        }
    }
}
