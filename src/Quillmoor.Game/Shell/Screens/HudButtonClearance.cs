namespace Quillmoor.Shell;

/// <summary>
/// A picture that hangs over the farm, such as what waits at a producer or what a visitor works on, would be hidden under a
/// button of the head-up display and its tap taken: it moves down the screen below a button in the upper half, and up above
/// one in the lower half.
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
            picture.Node.Position += up * (Shift(screens.HudButtons, middle, new Vector2(perUnit * picture.Size / 2)) / perUnit);
        }
    }

    /// <summary>Canvas units up the screen that take a square of this half side around a middle clear of the buttons.</summary>
    private static float Shift(IReadOnlyList<(Vector2 Min, Vector2 Max)> buttons, Vector2 middle, Vector2 half)
    {
        var shift = 0f;
        for (var move = 0; move < Moves; move++)
        {
            var box = ScreenExtent.Around(middle + Vector2.UnitY * shift, half);
            var cover = -1;
            for (var i = 0; i < buttons.Count && cover < 0; i++)
            {
                cover = ScreenExtent.Overlap(box, buttons[i]) ? i : -1;
            }
            if (cover < 0)
            {
                break;
            }
            var (low, high) = buttons[cover];
            shift = (low.Y + high.Y) / 2 > Display.Height / 2
                ? low.Y - Gap - (middle.Y + half.Y)
                : high.Y + Gap - (middle.Y - half.Y);
        }
        return shift;
    }
}
