namespace Quillmoor.Art;

/// <summary>Shapes and motions that all living things share.</summary>
internal static class Anatomy
{
    private const double LeapSeconds = 0.7;

    private static readonly Color Pupil = Color.Hex(0x2b1c18);

    /// <summary>Shuts and opens a part named by <see cref="Eyes"/> now and then.</summary>
    public static Motion Blink { get; } = Every(3.7, Keys((3.45, default), (3.55, Posed(growth: (0, -0.9, 0))), (3.68, default)));

    /// <summary>A smooth lump that has fewer facets when far.</summary>
    public static MeshBuilder Blob(this MeshBuilder m, Color color, Xyz centre, Xyz radii)
    {
        var size = Math.Max(radii.X, Math.Max(radii.Y, radii.Z));
        m.Smooth.Near.Ball(color, centre, radii, size > 0.75 ? 2 : 1);
        m.Smooth.Far.Ball(color, centre, radii, size > 2 ? 2 : size > 0.75 ? 1 : 0);
        return m;
    }

    public static MeshBuilder Blob(this MeshBuilder m, Color color, Xyz centre, double radius) =>
        m.Blob(color, centre, (radius, radius, radius));

    /// <summary>A pair of glinting eyes, the right one at <paramref name="at"/>. They are shut during sleep.</summary>
    public static MeshBuilder Eyes(this MeshBuilder head, Xyz at, double radius, bool sleeps = false)
    {
        var eyes = head.At(0, at.Y, at.Z);
        if (sleeps)
        {
            eyes = eyes.Part("Eyes").On(Model.Idle, Blink).On(Moves.Sleep, Hold(growth: (0, -0.85, 0)));
        }
        foreach (var eye in eyes.BothSides.Select(side => side.At(at.X, 0, 0)))
        {
            eye.Smooth.Ball(Pupil, (0, 0, 0), (radius, radius * 1.25, radius), 1)
                .Near.Ball(White.Shade(1.4f), (radius * 0.25, radius * 0.5, -radius * 0.65), radius * 0.4, 0);
        }
        return head;
    }

    /// <summary>A part that grows out of nothing when a clip starts, and is not seen in any other.</summary>
    public static MeshBuilder PartFor(this MeshBuilder m, string clip, string name) =>
        m.Part(name).Always(Gone).On(clip, Hold(growth: (1, 1, 1)));

    /// <summary>Giving up its produce makes an animal leap, whatever it is told to do next.</summary>
    public static MeshBuilder LeapsWhenCollected(this MeshBuilder m, double height) => m
        .OneShot(Triggers.Collect, LeapSeconds)
        .Flourish(Triggers.Collect, LeapSeconds, Keys(
            (0.1, Posed(growth: (0.15, -0.25, 0.15))),
            (0.32, Posed(offset: (0, height, 0), growth: (-0.08, 0.15, -0.08))),
            (0.54, Posed(growth: (0.12, -0.18, 0.12))),
            (LeapSeconds, default)));
}
