namespace Quillmoor.Desktop;

/// <summary>What each quality level spends on shadows and smooth edges.</summary>
internal readonly record struct RenderQuality(int ShadowSize, bool MovingShadows, bool SoftShadows, int Samples)
{
    /// <summary>Edges are softened after drawing, in place of multisampling.</summary>
    public bool Smoothing { get; init; }

    /// <param name="software">Whether the processor does the drawing. A graphics card smooths edges for next to nothing.</param>
    public static RenderQuality Of(int level, bool software) => level switch
    {
        <= 0 => new(1024, MovingShadows: false, SoftShadows: false, Samples: 0),
        1 when software => new(1280, MovingShadows: true, SoftShadows: false, Samples: 0) { Smoothing = true },
        1 => new(1536, MovingShadows: true, SoftShadows: true, Samples: 2),
        2 => new(software ? 1536 : 2048, MovingShadows: true, SoftShadows: true, Samples: 4),
        _ => new(3072, MovingShadows: true, SoftShadows: true, Samples: 4),
    };
}
