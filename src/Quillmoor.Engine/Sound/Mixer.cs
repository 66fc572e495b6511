namespace Quillmoor.Engine;

/// <summary>Turns what the game plays into one stream of mono samples. Nothing is computed unless somebody reads it.</summary>
/// <param name="clock">Seconds on the game's thread.</param>
public sealed class Mixer(Func<double> clock)
{
    public const int SampleRate = 44100;

    /// <summary>Samples beyond this are bent towards 1 instead of clipping.</summary>
    private const float Knee = 0.7f;

    public Mixer() : this(() => Time.Elapsed)
    {
    }

    public SoundChannel Music { get; } = new(clock);
    public SoundChannel Effects { get; } = new(clock);
    public SoundChannel Ambient { get; } = new(clock);

    /// <summary>Fills <paramref name="output"/> with the next samples. Made to be called from the audio thread.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        Music.MixInto(output);
        Effects.MixInto(output);
        Ambient.MixInto(output);
        foreach (ref var sample in output)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }
}
