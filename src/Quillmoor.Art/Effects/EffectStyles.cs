/*
 * Holds the settings of each kind of particle, which Effects passes singly or in groups to a
 * ParticleEmitter. Several styles copy another and change a few values, so an edit to Dust,
 * TapRing, TapStars, Stars or Smoke also reaches the styles built on it. Static initialisers run
 * from top to bottom: the vectors, Gold and each base style must stay above the styles that read
 * them, or those would copy values not yet set.
 */
namespace Quillmoor.Art;

internal static class EffectStyles
{
    private static readonly Vector3 Gravity = new(0, -70, 0);
    private static readonly Vector3 Breeze = new(1.6f, 0, 0.9f);
    private static readonly (Color, Color) Gold = (Color.Hex(0xfff6b8), Color.Hex(0xffc61e));

    public static ParticleStyle TapRing { get; } = new()
    {
        Sprite = EffectShapes.Ring, BurstCount = 1, Seconds = 0.35f, Size = (2, 11), Variety = 0,
    };

    public static ParticleStyle TapStars { get; } = new()
    {
        Sprite = EffectShapes.Star, BurstCount = 5, Seconds = 0.45f, Size = (3.5f, 2), Tint = Gold, OutSpeed = 26, UpSpeed = 14,
        Drag = 5, Spin = 4,
    };

    public static ParticleStyle Dust { get; } = new()
    {
        Mesh = EffectShapes.Cloud, BurstCount = 11, Seconds = 0.65f, Size = (3, 5), Tint = (Color.White, Color.Hex(0xf3e6cb)),
        Radius = 3.5f, OutSpeed = 17, UpSpeed = 6, Pull = new(0, 10, 0), Drag = 4,
    };

    public static ParticleStyle Fire { get; } = new()
    {
        Mesh = EffectShapes.Cloud, BurstCount = 9, Seconds = 0.45f, Size = (7, 12),
        Tint = (new Color(1.5f, 1.3f, 0.4f), new Color(1.3f, 0.4f, 0.1f)),
        Radius = 3, OutSpeed = 20, UpSpeed = 30, Drag = 4, Variety = 0.45f,
    };

    /// <summary>
    /// Keeps Dust's mesh, Radius, upward Pull and Drag, but spreads about twice as fast: 36 against
    /// 17.
    /// </summary>
    public static ParticleStyle BlastSmoke { get; } = Dust with
    {
        BurstCount = 14,
        Seconds = 1.2f,
        Size = (3, 10),
        Tint = (Color.Hex(0x6e6660), Color.Hex(0xd9d4cc)),
        OutSpeed = 36,
        UpSpeed = 12,
        Variety = 0.45f,
    };

    /// <summary>
    /// Leaving Variety aside, a rise of 40 against a pull of 70 turns after 40 / 70, about 0.57
    /// seconds. That is within the life of 1 second, so the chips are seen to fall again.
    /// </summary>
    public static ParticleStyle Rubble { get; } = new()
    {
        Mesh = EffectShapes.Chip, BurstCount = 12, Seconds = 1, Size = (2.6f, 2.6f), Tint = (Color.Hex(0x9a969c), Color.Hex(0x9a969c)),
        OutSpeed = 19, UpSpeed = 40, Pull = Gravity, Spin = 9, Variety = 0.4f,
    };

    /// <summary>
    /// BurstCount 1, Seconds 0.35 and Variety 0 come from TapRing, so a blast shows a single ring
    /// that is gone as quickly as a tap's.
    /// </summary>
    public static ParticleStyle ShockRing { get; } = TapRing with { LiesFlat = true, Size = (6, 46), UpSpeed = 3 };

    public static ParticleStyle Stars { get; } = TapStars with
    {
        BurstCount = 14,
        Seconds = 0.9f,
        Size = (5, 3),
        Radius = 4,
        OutSpeed = 18,
        UpSpeed = 24,
        Drag = 2.5f,
        Variety = 0.5f,
    };

    /// <summary>
    /// Two copies deep: the sprite and Gold come from TapStars, Seconds 0.9 and Variety 0.5 from
    /// Stars.
    /// </summary>
    public static ParticleStyle Twinkle { get; } =
        Stars with { BurstCount = 6, Size = (3.2f, 2), Radius = 6, OutSpeed = 1, UpSpeed = 7, Drag = 0, Spin = 1.5f };

    /// <summary>
    /// Effects.RainCloud puts this and Drizzle on one node through two emitters, because a rate
    /// belongs to an emitter: 7 for the cloud, 10 for the drops.
    /// </summary>
    public static ParticleStyle Gloom { get; } = new()
    {
        Mesh = EffectShapes.Cloud, Seconds = 0.8f, Size = (3.5f, 4.5f), Tint = (Color.Hex(0x9aa7b8), Color.Hex(0x7c8899)), Radius = 1.6f,
    };

    public static ParticleStyle Drizzle { get; } = new()
    {
        Mesh = EffectShapes.Bead, Seconds = 0.45f, Size = (0.9f, 0.7f), Tint = (Color.Hex(0xa8e6ff), Color.Hex(0x62c8fa)),
        Radius = 2, Pull = Gravity,
    };

    public static ParticleStyle Drops { get; } = new()
    {
        Mesh = EffectShapes.Bead, BurstCount = 10, Seconds = 0.65f, Size = (1.8f, 1.2f), Tint = (Color.White, Color.Hex(0xa8e6ff)),
        Radius = 1.5f, OutSpeed = 7, UpSpeed = 23, Pull = Gravity,
    };

    public static ParticleStyle Ripple { get; } = TapRing with { LiesFlat = true, Seconds = 0.9f, Size = (3, 15), UpSpeed = 4, Drag = 6 };

    public static ParticleStyle Foam { get; } = new()
    {
        Mesh = EffectShapes.Bead, Seconds = 1.1f, Size = (1.8f, 3), Radius = 3, OutSpeed = 6, Drag = 1.2f,
    };

    public static ParticleStyle Leaves { get; } = new()
    {
        Mesh = EffectShapes.Leaf, BurstCount = 9, Seconds = 0.9f, Size = (3, 3), Tint = (Color.Hex(0x4fb83a), Color.Hex(0xf3dc58)),
        Radius = 3, OutSpeed = 11, UpSpeed = 30, Pull = Gravity / 2, Drag = 2.2f, Spin = 7,
    };

    public static ParticleStyle Smoke { get; } = new()
    {
        Mesh = EffectShapes.Cloud, BurstCount = 3, Seconds = 2.6f, Size = (2, 5), OutSpeed = 0.8f, UpSpeed = 7, Pull = Breeze, Drag = 0.2f,
    };

    /// <summary>
    /// Keeps Smoke's mesh, BurstCount, Breeze and slight Drag, so exhaust drifts the same way as
    /// chimney smoke.
    /// </summary>
    public static ParticleStyle Exhaust { get; } = Smoke with
    {
        Seconds = 0.8f,
        Size = (1.2f, 3.4f),
        Tint = (Color.Hex(0xb4b2b0), Color.Hex(0xf2f0ec)),
        OutSpeed = 1.5f,
        UpSpeed = 4,
    };
}
