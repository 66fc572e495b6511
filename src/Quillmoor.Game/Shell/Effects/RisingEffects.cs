namespace Quillmoor.Shell;

/// <summary>The texts and icons that rise or sink from a point and fade, as the screen shows them now.</summary>
internal static class RisingEffects
{
    public const float Gap = 8;

    /// <summary>Screen rectangles of the others that are shown, each with its amount and captions.</summary>
    public static List<(Vector2 Min, Vector2 Max)> Around(Widget self)
    {
        var root = self;
        while (root.Parent != null)
        {
            root = root.Parent;
        }
        return [.. root.VisibleBranch().Where(other => other != self && other is FloatingText or FlyingIcon).Select(ScreenExtent.Of)];
    }

    /// <summary>
    /// Screen rectangles of the messages drawn before this one. A message that is pushed out of the head-up display keeps clear
    /// of these too, or two calls pushed off one counter would land on one line, each over the other's letters.
    /// </summary>
    public static List<(Vector2 Min, Vector2 Max)> MessagesBefore(Widget self)
    {
        var root = self;
        while (root.Parent != null)
        {
            root = root.Parent;
        }
        return [.. root.VisibleBranch().TakeWhile(other => other != self).OfType<FloatingText>().Select(ScreenExtent.Of)];
    }

    public static bool Overlaps(Vector2 centre, Vector2 half, (Vector2 Min, Vector2 Max) part) =>
        ScreenExtent.Overlap(ScreenExtent.Around(centre, half), part);

    /// <summary>How far up a rectangle must go to lie on top of what it would cover, and of anything it meets on the way.</summary>
    public static float LiftOver(Vector2 centre, Vector2 half, IReadOnlyList<(Vector2 Min, Vector2 Max)> others)
    {
        var lift = 0f;
        for (var pass = 0; pass <= others.Count; pass++)
        {
            var covered = others.Where(part => Overlaps(centre + new Vector2(0, lift), half, part)).ToList();
            if (covered.Count == 0)
            {
                break;
            }
            lift = covered.Max(part => part.Max.Y) + half.Y + Gap - centre.Y;
        }
        return lift;
    }
}
