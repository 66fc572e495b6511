namespace Quillmoor.Shell;

/// <summary>
/// A picture that hangs over the farm, such as what waits at a producer or what a visitor works on, would be hidden under a
/// button of the head-up display or under the fair's sign, and its tap taken: it moves down the screen below a button in the
/// upper half, and up above one in the lower half. Under a tool of the fan around an open element it moves past the tool
/// towards the point that it hangs over, so that the tools stand clear in front of it and it stays by its element. Under the
/// arrow over an animal of the open pen, which stands between the tools, or on a tool still where there is no room between
/// them, it steps aside, to the nearer side that is clear.
/// </summary>
public static class HudButtonClearance
{
    /// <summary>Canvas units kept between the picture and a button.</summary>
    public const float Gap = 12;

    /// <summary>A few moves at most: past one button the picture may meet the next of a column of them.</summary>
    private const int Moves = 4;

    /// <summary>Moves the picture while the point that it hangs over is in view.</summary>
    public static void KeepClear(Billboard picture, Vector3 over)
    {
        if (Camera.Main is not { } camera || UI_Manager.Existing is not { } screens)
        {
            return;
        }
        var foot = camera.WorldToScreen(over).Y;
        var (centre, up) = (picture.Node.Position, camera.Node.Up);
        var middle = camera.WorldToScreen(centre);
        var perUnit = camera.WorldToScreen(centre + up).Y - middle.Y;
        if (perUnit > 0 && foot >= 0 && foot < Display.Height)
        {
            var half = new Vector2(perUnit * picture.Size / 2);
            var shift = Shift(screens.HudButtons, screens.roadMapHouse?.SignBox, screens.FanTools, middle, half, foot);
            picture.Node.Position += up * (shift / perUnit);
            var right = camera.Node.Right;
            var perUnitAcross = camera.WorldToScreen(centre + right).X - middle.X;
            if (perUnitAcross > 0 && Aside(screens, middle + Vector2.UnitY * shift, half) is { } aside)
            {
                picture.Node.Position += right * (aside / perUnitAcross);
            }
        }
    }

    /// <summary>
    /// Canvas units across the screen that take the square off the arrows, and off the tools where moving up or down left it on
    /// one, as when the view is so close that it is larger than the room between two tools, to the nearest place beside one of
    /// them where it covers nothing; none where it need not or cannot.
    /// </summary>
    private static float? Aside(UI_Manager screens, Vector2 middle, Vector2 half)
    {
        var box = ScreenExtent.Around(middle, half);
        if (Covering(screens.FanArrows, box) == null && Covering(screens.FanTools, box) == null)
        {
            return null;
        }
        float? best = null;
        // Runs every frame for every bubble: loops, not queries, so that an idle frame makes no garbage.
        foreach (var parts in (ReadOnlySpan<IReadOnlyList<(Vector2 Min, Vector2 Max)>>)[screens.FanArrows, screens.FanTools])
        {
            for (var i = 0; i < parts.Count; i++)
            {
                var (low, high) = parts[i];
                foreach (var across in (ReadOnlySpan<float>)[high.X + Gap - box.Min.X, low.X - Gap - box.Max.X])
                {
                    var moved = ScreenExtent.Around(middle + Vector2.UnitX * across, half);
                    var clear = Covering(screens.HudButtons, moved) == null && Covering(screens.FanTools, moved) == null
                        && Covering(screens.FanArrows, moved) == null
                        && !(screens.roadMapHouse?.SignBox is { } sign && ScreenExtent.Overlap(moved, sign));
                    best = clear && (best == null || MathF.Abs(across) < MathF.Abs(best.Value)) ? across : best;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Canvas units up the screen that take a square of this half side around a middle clear of the buttons and the tools; <paramref
    /// name="foot"/> is the height on the screen of what the picture hangs over.
    /// </summary>
    /// <param name="sign">The fair's sign, which hangs over the farm as a button does.</param>
    private static float Shift(
        IReadOnlyList<(Vector2 Min, Vector2 Max)> buttons, (Vector2 Min, Vector2 Max)? sign, IReadOnlyList<(Vector2 Min, Vector2 Max)> tools,
        Vector2 middle, Vector2 half, float foot)
    {
        var shift = 0f;
        for (var move = 0; move < Moves; move++)
        {
            var box = ScreenExtent.Around(middle + Vector2.UnitY * shift, half);
            if ((Covering(buttons, box) ?? (sign is { } hung && ScreenExtent.Overlap(box, hung) ? hung : null)) is var (low, high))
            {
                shift = (low.Y + high.Y) / 2 > Display.Height / 2 ? Under(low) : Over(high);
            }
            else if (Covering(tools, box) is var (bottom, top))
            {
                shift = foot < (bottom.Y + top.Y) / 2 ? Under(bottom) : Over(top);
            }
            else
            {
                break;
            }
        }
        return shift;

        float Under(Vector2 low) => low.Y - Gap - (middle.Y + half.Y);

        float Over(Vector2 high) => high.Y + Gap - (middle.Y - half.Y);
    }

    private static (Vector2 Min, Vector2 Max)? Covering(IReadOnlyList<(Vector2 Min, Vector2 Max)> parts, (Vector2 Min, Vector2 Max) box)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (ScreenExtent.Overlap(box, parts[i]))
            {
                return parts[i];
            }
        }
        return null;
    }
}
