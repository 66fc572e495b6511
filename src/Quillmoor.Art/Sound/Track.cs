using System.Runtime.CompilerServices;

namespace Quillmoor.Art;

/// <summary>A stretch of tape that notes are laid on. On a looping track, what runs over the end comes in at the start, so the join is seamless.</summary>
internal sealed class Track(float seconds, bool loops)
{
    private const float FadeOutSeconds = 0.03f;

    /// <summary>Delays in seconds with no common beat, so that the echoes blur into a room.</summary>
    private static readonly float[] Reflections = [0.031f, 0.053f, 0.083f, 0.127f, 0.179f, 0.251f, 0.337f];

    private readonly float[] samples = new float[Tones.Length(seconds)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Track Add(float at, float[] sound, float volume = 1)
    {
        var position = Tones.Length(at);
        foreach (var sample in sound)
        {
            if (position >= samples.Length)
            {
                if (!loops)
                {
                    break;
                }
                position %= samples.Length;
            }
            samples[position++] += sample * volume;
        }
        return this;
    }

    /// <summary>Plays <paramref name="notes"/> ("C5 E5 G5") one after another, <paramref name="step"/> seconds apart.</summary>
    public Track Run(float at, float step, string notes, Func<float, float[]> instrument, float volume = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            Add(at + index * step, instrument(Pitch.Hertz(note)), volume);
        }
        return this;
    }

    /// <summary>Adds soft echoes of everything laid so far.</summary>
    public Track Room(float amount)
    {
        var dry = (float[])samples.Clone();
        foreach (var delay in Reflections)
        {
            Add(delay, dry, amount);
            amount *= -0.75f;
        }
        return this;
    }

    /// <summary>The samples, scaled so that the loudest is <paramref name="peak"/>.</summary>
    public float[] Finish(float peak)
    {
        var gain = peak / samples.Max(Math.Abs);
        var fade = Tones.Length(FadeOutSeconds);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= loops ? gain : gain * Math.Min(1, (samples.Length - 1f - i) / fade);
        }
        return samples;
    }
}
