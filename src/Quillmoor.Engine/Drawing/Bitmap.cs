/*
 * Holds a picture as a plain byte array that Skia draws into directly, with no copy between. Paint
 * makes a bitmap by lending its array to a canvas, while ToImage and SavePng go the other way,
 * from pixels to a Skia image or a PNG file.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillmoor.Engine;

/// <summary>Premultiplied RGBA pixels, top row first. Never changed once drawn, so a renderer may keep its copy by reference.</summary>
public sealed class Bitmap(int width, int height)
{
    public static Bitmap White { get; } = Paint(1, 1, canvas => canvas.Clear(SKColors.White));

    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = new byte[width * height * 4];

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static Bitmap Paint(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new Bitmap(width, height);
        // Skia writes through a raw address, so the array must not move; the surface is disposed
        // at the end of the try block, before the pin is freed.
        var pin = GCHandle.Alloc(bitmap.Pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(bitmap.Info, pin.AddrOfPinnedObject());
            paint(surface.Canvas);
        }
        finally
        {
            pin.Free();
        }
        return bitmap;
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Info, Pixels);

    public void SavePng(string path)
    {
        // The full path gives even a bare file name a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = ToImage();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
