/*
 * Renders each sound in full and measures its samples: the length, the peak, the average loudness
 * and the two ends. A sound's name makes a row of its own.
 */
namespace Quillmoor.Game.Tests;

public class SoundsTests
{
    public static TheoryData<string> Names => [.. Sounds.All.Select(clip => clip.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_is_audible_and_neither_clips_nor_clicks(string name)
    {
        var clip = Sounds.All.Single(clip => clip.Name == name);
        var samples = clip.Render();

        Assert.Equal(clip.Seconds, (float)samples.Length / Mixer.SampleRate, tolerance: 0.001f);
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.9f);
        Assert.InRange(Math.Sqrt(samples.Average(sample => sample * sample)), 0.008, 0.3);
        if (clip.Loops)
        {
            // A loop jumps from its last sample to its first, and that jump may be no steeper than
            // the steepest step among the 200 nearest either end.
            var steepestNearby = Enumerable.Range(1, 200).Max(i => Math.Max(Math.Abs(samples[i] - samples[i - 1]), Math.Abs(samples[^i] - samples[^(i + 1)])));
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepestNearby);
        }
        else
        {
            Assert.Equal(0, samples[0], tolerance: 0.001f);
            Assert.Equal(0, samples[^1], tolerance: 0.001f);
        }
    }
}
