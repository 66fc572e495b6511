namespace Quillmoor.Art;

/// <summary>The world's particle effects. Those given a point play once and clear themselves away; those given a node stay on it.</summary>
public static class Effects
{
    /// <summary>A ring and a few stars where the player touched.</summary>
    public static void Tap(Vector3 at) => PlayOnce(at, 1, EffectStyles.TapRing, EffectStyles.TapStars);

    /// <summary>The dust in which something appears, lands or vanishes.</summary>
    /// <param name="size">1 suits one cell.</param>
    public static void Puff(Vector3 at, float size = 1) => PlayOnce(at, size, EffectStyles.Dust);

    public static void Blast(Vector3 at, float size = 1) =>
        PlayOnce(at, size, EffectStyles.Fire, EffectStyles.BlastSmoke, EffectStyles.Rubble, EffectStyles.ShockRing);

    public static void Sparkle(Vector3 at, float size = 1) => PlayOnce(at, size, EffectStyles.Stars);

    public static void Splash(Vector3 at, float size = 1) => PlayOnce(at, size, EffectStyles.Drops, EffectStyles.Ripple);

    /// <summary>Leaves and chaff, from a harvest or a felled tree.</summary>
    public static void Leaves(Vector3 at, float size = 1) => PlayOnce(at, size, EffectStyles.Leaves);

    public static ParticleEmitter Smoke(Node chimney, float rate = 2.5f) => Attach(chimney, rate, EffectStyles.Smoke);

    public static ParticleEmitter Exhaust(Node pipe, float rate = 0) => Attach(pipe, rate, EffectStyles.Exhaust);

    /// <summary>A steady twinkle around something precious.</summary>
    public static ParticleEmitter Glitter(Node treasure, float rate = 5) => Attach(treasure, rate, EffectStyles.Twinkle);

    public static ParticleEmitter Foam(Node bow, float rate = 0) => Attach(bow, rate, EffectStyles.Foam);

    /// <summary>Splashes each time it is played.</summary>
    public static ParticleEmitter Spray(Node paddle, float rate = 0) => Attach(paddle, rate, EffectStyles.Drops, EffectStyles.Ripple);

    /// <summary>A small grey cloud that drizzles on whoever is below it.</summary>
    public static void RainCloud(Node sky)
    {
        Attach(sky, 7, EffectStyles.Gloom);
        Attach(sky, 10, EffectStyles.Drizzle);
    }

    private static ParticleEmitter Attach(Node node, float rate, params ParticleStyle[] styles) =>
        node.Add(new ParticleEmitter(styles) { Rate = rate });

    private static void PlayOnce(Vector3 at, float size, params ParticleStyle[] styles) =>
        new Node("Effect") { Position = at, LocalScale = new Vector3(size) }.Add(new ParticleEmitter(styles) { DestroyWhenDone = true })
            .Play();
}
