namespace Quillmoor.Shell;

/// <summary>
/// Running speech in a box: the narrowest width at which the words still take as few lines, at as large a size, as across the
/// whole box. There the lines come out about even, with no word left alone on the last of them.
/// </summary>
public static class EvenLines
{
    /// <summary>Canvas units to which the width is found.</summary>
    private const float Step = 4;

    /// <param name="room">The box inside its padding, in canvas units.</param>
    public static float Width(string words, TextStyle style, Vector2 room)
    {
        var layout = new TextLayout(words, style);
        layout.Fit(room, wraps: true);
        var (lines, size, widest) = (layout.Lines.Count(), layout.FontSize, layout.Size.X);
        if (lines < 2)
        {
            return room.X;
        }
        var (low, high) = (widest / lines, widest);
        while (high - low > Step)
        {
            var width = (low + high) / 2;
            layout.Fit(room with { X = width }, wraps: true);
            (low, high) = layout.FontSize == size && layout.Lines.Count() == lines ? (low, width) : (width, high);
        }
        return high;
    }
}
