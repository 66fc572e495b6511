/*
 * Picks a typeface for each character: the embedded body face first, then faces already borrowed
 * from the system, then a new match from the system. CanDraw and FaceFor share one cache, filled
 * by Find, where null records that no face was found. The heavy face is never searched; it stands
 * in where Body was found.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>The game's own two faces, and the system's for what they lack.</summary>
public static class Fonts
{
    /// <summary>Texts are measured at this size and scaled; glyphs are unhinted, so the scaling is exact.</summary>
    internal const float MeasuringSize = 100;

    private static readonly SKTypeface Body = Embedded("Body.ttf");
    private static readonly SKTypeface Heavy = Embedded("Heavy.ttf");
    private static readonly ConcurrentDictionary<Rune, SKTypeface?> Faces = new();
    private static readonly List<SKTypeface> Fallbacks = [];

    /// <summary>Some installed font has every character of the text.</summary>
    public static bool CanDraw(string text) =>
        text.EnumerateRunes().All(rune => Rune.IsControl(rune) || Faces.GetOrAdd(rune, Find) != null);

    /// <summary>
    /// Null and Body both end in the embedded faces, so a character that no font has still gets a
    /// face, and borrowed faces ignore the weight asked for.
    /// </summary>
    internal static SKTypeface FaceFor(Rune rune, bool heavy) =>
        Faces.GetOrAdd(rune, Find) is { } face && face != Body ? face : heavy ? Heavy : Body;

    internal static SKFont Open(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static SKTypeface? Find(Rune rune)
    {
        // GetOrAdd may run Find on several threads at once, and a List does not allow that.
        lock (Fallbacks)
        {
            if (Fallbacks.Prepend(Body).FirstOrDefault(face => Has(face, rune)) is { } known)
            {
                return known;
            }
            var found = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, rune.Value);
            if (found != null)
            {
                Fallbacks.Add(found);
            }
            return found;
        }
    }

    private static bool Has(SKTypeface face, Rune rune)
    {
        using var font = Open(face, MeasuringSize);
        return font.ContainsGlyph(rune.Value);
    }

    private static SKTypeface Embedded(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name)!;
        return SKTypeface.FromData(SKData.Create(stream));
    }
}
