namespace Quillmoor.Shell;

/// <summary>
/// Where the guide's bubble goes so that it covers none of what the lesson asks the player to use, and nothing of that covers it:
/// the open build menu, the panel of the element the player works at, the arrow and what it points at. It stays over the guide when it can, and is
/// otherwise moved the least way past what lies in its way, within the part of the screen that it keeps to.
/// </summary>
public static class GuideBubblePlace
{
    /// <summary>Canvas units kept between the bubble and what it moves past.</summary>
    private const float Gap = 12;

    /// <param name="bubble">Where the bubble stands over the guide, unmoved.</param>
    /// <param name="bounds">The part of the screen that the whole bubble keeps to.</param>
    /// <returns>How far to move it; nowhere when no place near is clear.</returns>
    public static Vector2 Offset(
        (Vector2 Min, Vector2 Max) bubble, IReadOnlyList<(Vector2 Min, Vector2 Max)> inTheWay, (Vector2 Min, Vector2 Max) bounds)
    {
        if (IsClear(bubble, inTheWay))
        {
            return default;
        }
        var best = default(Vector2?);
        foreach (var part in inTheWay)
        {
            foreach (var step in Past(bubble, part))
            {
                var moved = (bubble.Min + step, bubble.Max + step);
                if (Within(moved, bounds) && IsClear(moved, inTheWay) && (best is not { } shortest || step.Length() < shortest.Length()))
                {
                    best = step;
                }
            }
        }
        return best ?? default;
    }

    /// <summary>The four ways that take the bubble just past the part: right, left, up and down.</summary>
    private static Vector2[] Past((Vector2 Min, Vector2 Max) bubble, (Vector2 Min, Vector2 Max) part) =>
    [
        new(part.Max.X + Gap - bubble.Min.X, 0), new(part.Min.X - Gap - bubble.Max.X, 0),
        new(0, part.Max.Y + Gap - bubble.Min.Y), new(0, part.Min.Y - Gap - bubble.Max.Y),
    ];

    private static bool IsClear((Vector2 Min, Vector2 Max) box, IReadOnlyList<(Vector2 Min, Vector2 Max)> inTheWay) =>
        !inTheWay.Any(part => ScreenExtent.Overlap(box, part));

    private static bool Within((Vector2 Min, Vector2 Max) box, (Vector2 Min, Vector2 Max) bounds) =>
        Vector2.Min(box.Min, bounds.Min) == bounds.Min && Vector2.Max(box.Max, bounds.Max) == bounds.Max;
}
