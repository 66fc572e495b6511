/*
 * Paints labelled pictures on a grid and saves it as a PNG, or writes captions over an existing
 * picture. Save works out the grid from the cell's size and the number of pictures, then draws
 * each with DrawPicture and DrawLabel. Caption shares DrawLabel, with a larger font and the whole
 * picture's width as room.
 */
using SkiaSharp;

namespace Quillmoor.Tools;

/// <summary>Lays labelled pictures out in rows and saves them as one PNG.</summary>
public static class ContactSheet
{
    private const int SheetWidth = 1600;
    private const int Margin = 8;
    private const int LabelHeight = 18;
    private const float LabelSize = 13;
    private const float CaptionSize = 26;

    private static readonly Color Paper = Color.Hex(0xfbe9c0);
    private static readonly Color Ink = Color.Hex(0x5a3418);

    /// <param name="cell">The side of each picture's square, in pixels.</param>
    public static void Save(string path, IEnumerable<(string Label, Sprite Picture)> pictures, int cell, Color? background = null)
    {
        // The pictures are needed for the count and again for drawing, so a lazy sequence is run
        // once here.
        var all = pictures.ToList();
        // A step is wider than the cell by a margin on both sides, and taller by a margin above
        // and the label's strip below. A cell of 88 gives steps of 104 by 114, and 1600 / 104
        // gives 15 columns.
        var (stepX, stepY) = (cell + 2 * Margin, cell + Margin + LabelHeight);
        var columns = Math.Max(1, SheetWidth / stepX);
        // Rounds up: 40 pictures in 15 columns take 3 rows. The minimum of 1 keeps a sheet without
        // pictures from losing its only row.
        var rows = Math.Max(1, (all.Count + columns - 1) / columns);

        Bitmap.Paint(columns * stepX, rows * stepY + Margin, canvas =>
        {
            canvas.Clear(background ?? Paper);
            foreach (var (index, (label, picture)) in all.Index())
            {
                // Fills row by row. With 15 columns and a cell of 88, index 17 is column 2 of row
                // 1, at left 216 and top 122.
                var (left, top) = (index % columns * stepX + Margin, index / columns * stepY + Margin);
                DrawPicture(canvas, picture, left, top, cell);
                DrawLabel(canvas, label, left + cell / 2f, top + cell + LabelHeight - 4, stepX - 2);
            }
        }).SavePng(path);
    }

    /// <summary>Writes names over a picture, each centred on its pixel.</summary>
    public static Bitmap Caption(Bitmap picture, IEnumerable<(string Label, Vector2 Pixel)> captions) =>
        Bitmap.Paint(picture.Width, picture.Height, canvas =>
        {
            using var image = picture.ToImage();
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            foreach (var (label, pixel) in captions)
            {
                DrawLabel(canvas, label, pixel.X, pixel.Y, picture.Width, CaptionSize);
            }
        });

    private static void DrawPicture(SKCanvas canvas, Sprite picture, int left, int top, int cell)
    {
        // The longer side fills the cell and the other shrinks with the aspect: in a cell of 88,
        // an aspect of 2 gives 88 by 44 and 0.5 gives 44 by 88. The rest of the cell is split
        // evenly to centre the picture.
        var width = (int)(cell * Math.Min(1, picture.Aspect));
        var height = (int)(cell / Math.Max(1, picture.Aspect));
        using var image = picture.Rasterize(width, height).ToImage();
        canvas.DrawImage(image, left + (cell - width) / 2, top + (cell - height) / 2, SKSamplingOptions.Default);
    }

    private static void DrawLabel(SKCanvas canvas, string label, float centre, float baseline, float room, float size = LabelSize)
    {
        using var paint = new SKPaint { Color = Ink, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, size);
        // Shrinks a label that is too wide and never enlarges one: text 204 wide in a room of 102
        // is drawn at half size. The inner Max avoids dividing by zero when a label has no width.
        font.Size *= Math.Min(1, room / Math.Max(1, font.MeasureText(label)));
        canvas.DrawText(label, centre, baseline, SKTextAlign.Center, font, paint);
    }
}
