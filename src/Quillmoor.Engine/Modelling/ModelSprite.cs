namespace Quillmoor.Engine;

/// <summary>A picture of a model in the farm's light, drawn without a graphics card: for menus, portraits and contact sheets.</summary>
public sealed class ModelSprite(Model model) : Sprite
{
    private const int Samples = 2;
    private const float Margin = 0.04f;

    /// <summary>Degrees by which the viewer stands to the east of the model's front.</summary>
    public float Yaw { get; init; } = 34;

    /// <summary>Degrees by which the viewer looks down.</summary>
    public float Pitch { get; init; } = 30;

    /// <summary>Where the sun stands, in degrees. As on the farm, it is high and to the viewer's left.</summary>
    public (float FromViewer, float Height) Sun { get; init; } = (-62, 52);

    public string Clip { get; init; } = Model.Idle;
    public float Seconds { get; init; }

    /// <summary>The ball that fills the picture, such as a head for a portrait. Without it the whole model does.</summary>
    public (Vector3 Centre, float Radius)? Focus { get; init; }

    /// <summary>Whether parts that start hidden are drawn too.</summary>
    public bool WithHidden { get; init; }

    public override Bitmap Rasterize(int width, int height)
    {
        var mesh = model.Flatten(Clip, Seconds, withHidden: WithHidden);
        var orbit = Matrix4x4.CreateRotationY(float.DegreesToRadians(Yaw)) * Matrix4x4.CreateRotationX(float.DegreesToRadians(-Pitch));
        var picture = new DepthPicture(mesh, orbit, width * Samples, height * Samples, Margin, Focus);
        var light = new Sunlight(mesh, Yaw + Sun.FromViewer, Sun.Height, Math.Max(width, height) * Samples);

        var bitmap = new Bitmap(width, height);
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var color = Average(picture, light, x, y);
                BitConverter.TryWriteBytes(bitmap.Pixels.AsSpan((y * width + x) * 4), new Color(color.X, color.Y, color.Z, color.W).Packed);
            }
        });
        return bitmap;
    }

    /// <summary>The premultiplied colour of a pixel.</summary>
    private static Vector4 Average(DepthPicture picture, Sunlight light, int x, int y)
    {
        var sum = Vector4.Zero;
        for (var sample = 0; sample < Samples * Samples; sample++)
        {
            if (picture.Sees(x * Samples + sample % Samples, y * Samples + sample / Samples, out var corners, out var weights))
            {
                sum += new Vector4(light.On(corners, weights), 1);
            }
        }
        return sum / (Samples * Samples);
    }
}
