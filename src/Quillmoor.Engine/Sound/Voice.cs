namespace Quillmoor.Engine;

/// <summary>One playing of a clip. The game steers it; the audio thread moves it on.</summary>
public sealed class Voice
{
    /// <summary>The most that loudness changes from one sample to the next: a jump would click.</summary>
    private const float Glide = 1f / (0.03f * Mixer.SampleRate);

    private volatile bool stopped;
    private int position;
    private float gain = float.NaN;

    internal Voice(SoundClip clip, float volume, double now)
    {
        (Clip, Volume) = (clip, volume);
        EndsAt = clip.Loops ? double.PositiveInfinity : now + clip.Seconds;
    }

    public SoundClip Clip { get; }

    /// <summary>From 0 to 1, within the channel's volume.</summary>
    public float Volume { get; set; }

    internal double EndsAt { get; private set; }

    public void Stop()
    {
        EndsAt = double.NegativeInfinity;
        stopped = true;
    }

    /// <summary>Adds the next samples to <paramref name="output"/>; false once nothing is left to hear.</summary>
    internal bool MixInto(Span<float> output, float channelVolume)
    {
        if (Clip.Prepare() is not { } samples)
        {
            return !stopped;
        }

        var target = stopped ? 0 : Volume * channelVolume;
        if (float.IsNaN(gain))
        {
            // A one-shot keeps its attack; a loop has none of its own and is eased in.
            gain = Clip.Loops ? 0 : target;
        }
        foreach (ref var sample in output)
        {
            if (position == samples.Length)
            {
                if (!Clip.Loops)
                {
                    return false;
                }
                position = 0;
            }
            gain += Math.Clamp(target - gain, -Glide, Glide);
            sample += samples[position++] * gain;
        }
        return !stopped || gain > 0;
    }
}
