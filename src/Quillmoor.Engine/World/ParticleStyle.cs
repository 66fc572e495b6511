namespace Quillmoor.Engine;

/// <summary>How one kind of particle looks and flies. It swells at birth and shrinks or fades at the end, so it never pops.</summary>
public sealed record ParticleStyle
{
    /// <summary>A lit shape about one unit across. A style has this or a <see cref="Sprite"/>.</summary>
    public Mesh? Mesh { get; init; }

    public Sprite? Sprite { get; init; }

    /// <summary>The sprite lies on the ground instead of facing the camera.</summary>
    public bool LiesFlat { get; init; }

    /// <summary>How many <see cref="ParticleEmitter.Play"/> throws.</summary>
    public int BurstCount { get; init; }

    public float Seconds { get; init; } = 1;
    public (float Start, float End) Size { get; init; } = (1, 1);
    public (Color Start, Color End) Tint { get; init; } = (Color.White, Color.White);

    /// <summary>How far life, size and speed differ from one particle to the next, as a share.</summary>
    public float Variety { get; init; } = 0.3f;

    /// <summary>Particles are born within this distance of the emitter, on its level.</summary>
    public float Radius { get; init; }

    public float UpSpeed { get; init; }
    public float OutSpeed { get; init; }

    /// <summary>Gravity, or wind.</summary>
    public Vector3 Pull { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>At most, in radians a second.</summary>
    public float Spin { get; init; }
}
