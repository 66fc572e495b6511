/*
 * Computes single notes as arrays of samples. Each instrument is a set of numbers for Struck or
 * Blown, or a wave of its own, and all pass through Shape, which asks the wave for one sample
 * after another and ramps both ends. Slide and Rustle carry state from sample to sample, so Shape
 * must keep calling in order, once per sample.
 */
namespace Quillmoor.Art;

/// <summary>The instruments. Each gives one note that starts and ends in silence.</summary>
internal static class Tones
{
    private const float SampleSeconds = 1f / Mixer.SampleRate;
    private const float SharpAttack = 0.003f;
    private const float Release = 0.04f;

    /// <summary>
    /// Track uses this for its size and its positions too, so all round alike. The product is taken
    /// in double because a float loses the fraction at long times.
    /// </summary>
    public static int Length(float seconds) => (int)Math.Round((double)seconds * Mixer.SampleRate);

    /// <summary>
    /// Each partial is a multiple of the pitch, a level and a decay rate. Multiples such as 2.76
    /// that are not whole sound metallic.
    /// </summary>
    public static float[] Bell(float hertz) => Struck(hertz, 1.1f, (1, 1, 5), (2, 0.25f, 8), (2.76f, 0.18f, 12), (5.4f, 0.06f, 24));

    public static float[] Marimba(float hertz) => Struck(hertz, 0.7f, (1, 1, 7), (4, 0.22f, 26), (9.2f, 0.04f, 60));

    /// <summary>
    /// Whole multiples blend into one clear string tone; the higher ones die sooner, so the note
    /// mellows.
    /// </summary>
    public static float[] Pluck(float hertz) =>
        Struck(hertz, 1.2f, (1, 1, 3.6f), (2, 0.55f, 5), (3, 0.3f, 7), (4, 0.14f, 10), (5, 0.09f, 14), (7, 0.04f, 20));

    public static float[] Bass(float hertz) => Struck(hertz, 0.9f, (1, 1, 3.6f), (2, 0.5f, 5), (3, 0.2f, 8));

    public static float[] Knock(float hertz) => Struck(hertz, 0.16f, (1, 1, 38), (1.58f, 0.5f, 55), (2.71f, 0.3f, 80), (4.3f, 0.15f, 130));

    public static float[] Clink(float hertz) => Struck(hertz, 0.4f, (1, 1, 13), (1.51f, 0.5f, 17), (2.32f, 0.25f, 26));

    public static float[] Flute(float hertz, float seconds) => Blown(hertz, seconds, 0.04f, 0.004f, 1, 0.22f, 0.08f);

    public static float[] Horn(float hertz, float seconds) => Blown(hertz, seconds, 0.03f, 0.001f, 1, 0.7f, 0.5f, 0.3f, 0.16f, 0.08f);

    public static float[] Pad(float hertz, float seconds) => Blown(hertz, seconds, 0.45f, 0.002f, 1, 0.15f);

    /// <summary>A tone that slides and swells once: a bubble, a whistle, a chirp or, with overtones, a voice.</summary>
    public static float[] Slide(float fromHertz, float toHertz, float seconds, params float[] overtones)
    {
        // The pitch changes all the time, so the phase is summed step by step.
        var phase = 0f;
        return Shape(seconds, SharpAttack, SharpAttack, time =>
        {
            var share = time / seconds;
            // The slide is even in ratio, not in hertz: halfway from 440 to 880 it is at 622. Both
            // ends must be above zero.
            phase += MathF.Tau * fromHertz * MathF.Pow(toHertz / fromHertz, share) * SampleSeconds;
            // The root puts the loudest point at a quarter of the length, so the tone swells fast
            // and fades slowly.
            return (MathF.Sin(phase) + Harmonics(phase, overtones, first: 2)) * MathF.Sin(MathF.PI * MathF.Sqrt(Math.Min(1, share)));
        });
    }

    /// <summary>Noise through a sliding band filter: leaves, paper, water, steam.</summary>
    public static float[] Rustle(float fromHertz, float toHertz, float seconds, float attack = 0.01f)
    {
        const float Damping = 0.8f;
        // The seed comes from the pitches, so the same call gives the same noise each time.
        var noise = new Random((int)(fromHertz + toHertz));
        var (low, band) = (0f, 0f);
        return Shape(seconds, attack, Release, time =>
        {
            var share = time / seconds;
            var tuning = 2 * MathF.Sin(MathF.PI * float.Lerp(fromHertz, toHertz, share) * SampleSeconds);
            // The low part is updated first, and the band then uses the new value.
            low += tuning * band;
            band += tuning * (noise.NextSingle() * 2 - 1 - low - Damping * band);
            // A higher band lets more noise through; dividing by the root evens that out.
            return band / MathF.Sqrt(tuning) * (1 - share) * (1 - share);
        });
    }

    /// <summary>Partials that each die away at a rate of their own, as in anything hit or plucked.</summary>
    private static float[] Struck(float hertz, float seconds, params (float Ratio, float Level, float Decay)[] partials) =>
        Shape(seconds, SharpAttack, seconds / 4, time =>
        {
            var sum = 0f;
            foreach (var (ratio, level, decay) in partials)
            {
                sum += level * MathF.Exp(-decay * time) * MathF.Sin(MathF.Tau * hertz * ratio * time);
            }
            return sum;
        });

    private static float[] Blown(float hertz, float seconds, float attack, float vibrato, params float[] harmonics)
    {
        const float VibratoHertz = 5;
        return Shape(seconds, attack, Math.Max(attack, 2 * Release), time =>
        {
            // Dividing by the rate makes vibrato a share of the pitch: 0.004 sways 440 Hz by about
            // 1.8 Hz. It grows to full over a third of a second.
            var waver = vibrato * Math.Min(1, 3 * time) * MathF.Sin(MathF.Tau * VibratoHertz * time) / VibratoHertz;
            return Harmonics(hertz * (MathF.Tau * time + waver), harmonics, first: 1) / (1 + time / 2);
        });
    }

    /// <summary>
    /// Blown starts at 1, as its levels include the base tone; Slide adds that itself and starts at
    /// 2.
    /// </summary>
    private static float Harmonics(float phase, float[] levels, int first)
    {
        var sum = 0f;
        for (var i = 0; i < levels.Length; i++)
        {
            sum += levels[i] * MathF.Sin(phase * (first + i));
        }
        return sum;
    }

    private static float[] Shape(float seconds, float attack, float release, Func<float, float> wave)
    {
        var samples = new float[Length(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * SampleSeconds;
            // The lowest of the two ramps and 1 wins. In a knock of 0.16 seconds with a release of
            // 0.04, the level at 0.14 is one half. Attack and release must be above zero.
            samples[i] = wave(time) * Math.Min(1, Math.Min(time / attack, (seconds - time) / release));
        }
        return samples;
    }
}
