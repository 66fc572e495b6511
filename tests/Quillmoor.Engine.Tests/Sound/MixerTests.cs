/*
 * Checks the mixer by pulling samples out of it with Read, a tenth of a second at a time, and by
 * setting the clock it was given. Clips hold one constant level, so expected sums can be worked
 * out by hand.
 */
namespace Quillmoor.Engine.Tests;

public class MixerTests
{
    private const int Tenth = Mixer.SampleRate / 10;

    private readonly Mixer mixer;
    private double now;

    /// <summary>
    /// The lambda reads the field at each call, so assigning now moves the mixer's clock.
    /// </summary>
    public MixerTests() => mixer = new Mixer(() => now);

    [Fact]
    public void Overlapping_effects_add_up_under_the_channel_volume_and_then_end()
    {
        var clip = Level(0.2f);
        mixer.Effects.Volume = 0.5f;
        mixer.Effects.Overlay(clip);
        mixer.Effects.Overlay(clip);

        // Two clips of 0.2 at half volume give 0.2 + 0.2, times 0.5 = 0.2.
        Assert.All(ReadTenth(), sample => Assert.Equal(0.2f, sample, 0.0001f));
        Assert.All(ReadTenth(), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void New_music_replaces_the_old_without_a_jump_and_goes_on_looping()
    {
        mixer.Music.Play(Level(0.5f, loops: true));
        var heard = ReadTenth();
        mixer.Music.Play(Level(-0.25f, loops: true));
        // The new clip lasts one tenth, so still hearing it at the end of the second read proves
        // it loops.
        heard = [.. heard, .. ReadTenth(), .. ReadTenth()];

        Assert.Equal(0.5f, heard[Tenth - 1]);
        Assert.Equal(-0.25f, heard[^1]);
        // A drop of 0.75 in steps of at most 0.001 has to spread over at least 750 samples.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.001f);
    }

    [Fact]
    public void A_pile_of_effects_neither_clips_nor_pushes_out_a_loop()
    {
        var (loop, effect) = (mixer.Effects.Overlay(Level(0.3f, loops: true)), Level(0.6f));
        for (var i = 0; i < 100; i++)
        {
            mixer.Effects.Overlay(effect);
        }

        // The plain sum would be 100 × 0.6 + 0.3 = 60.3, yet the output must stay within 1.
        Assert.InRange(ReadTenth().Max(), 0.9f, 1);
        Assert.Equal(0.3f, ReadTenth()[^1]);
        loop.Stop();
        Assert.Equal(0, ReadTenth()[^1]);
    }

    [Fact]
    public void Without_a_loudspeaker_a_clip_lasts_its_time_and_is_never_made()
    {
        var timesMade = 0;
        mixer.Effects.Overlay(new SoundClip("unheard", 2, () => [++timesMade]));

        // Nothing calls Read here, so the clock alone decides when the clip ends.
        now = 1.9;
        Assert.True(mixer.Effects.IsPlaying);
        now = 2.1;
        Assert.False(mixer.Effects.IsPlaying);
        Assert.Equal(0, timesMade);
    }

    private static SoundClip Level(float level, bool loops = false)
    {
        var clip = new SoundClip("level", 0.1f, () => [.. Enumerable.Repeat(level, Tenth)], loops);
        // Prepare returns null until the samples are ready; waiting keeps the exact sample checks
        // independent of timing.
        Assert.True(SpinWait.SpinUntil(() => clip.Prepare() is not null, TimeSpan.FromSeconds(30)));
        return clip;
    }

    private float[] ReadTenth()
    {
        var samples = new float[Tenth];
        mixer.Read(samples);
        return samples;
    }
}
