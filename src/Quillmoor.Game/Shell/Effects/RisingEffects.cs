namespace Quillmoor.Shell;

/// <summary>The texts and icons that rise or sink from a point and fade, as the screen shows them now.</summary>
internal static class RisingEffects
{
    public const float Gap = 8;

    /// <summary>
    /// Screen rectangles of the others that are shown, each with its amount and captions: an icon from where it is to where it
    /// rests, and a message from the farm from where it is to where it fades, so that nothing placed beside them now is run into.
    /// </summary>
    public static List<(Vector2 Min, Vector2 Max)> Around(Widget self)
    {
        var root = self;
        while (root.Parent != null)
        {
            root = root.Parent;
        }
        return [.. root.VisibleBranch().Where(other => other != self && other is FloatingText or FlyingIcon).Select(Reach)];
    }

    /// <summary>Screen rectangles of the icons that are hopping out or resting where they hopped to, not yet flying to a counter.</summary>
    public static List<(Vector2 Min, Vector2 Max)> Resting(Widget self)
    {
        var root = self;
        while (root.Parent != null)
        {
            root = root.Parent;
        }
        return [.. root.VisibleBranch().OfType<FlyingIcon>().Where(icon => icon.RestingPlace != null).Select(Reach)];
    }

    private static (Vector2 Min, Vector2 Max) Reach(Widget effect)
    {
        var now = AtFullSize(effect);
        var ahead = effect switch
        {
            FlyingIcon { RestingPlace: { } place } icon => place - icon.Position,
            FloatingText text => text.RiseLeft(),
            _ => Vector2.Zero,
        };
        return (Vector2.Min(now.Min, now.Min + ahead), Vector2.Max(now.Max, now.Max + ahead));
    }

    /// <summary>
    /// Where it is drawn at no less than its full size: one that pops in starts small, and what is placed beside it then would lie
    /// under it once it has grown.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) AtFullSize(Widget effect)
    {
        var scale = effect.Scale;
        effect.Scale = Vector2.Max(scale, Vector2.One);
        var extent = ScreenExtent.Of(effect);
        effect.Scale = scale;
        return extent;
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
