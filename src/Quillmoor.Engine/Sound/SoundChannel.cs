namespace Quillmoor.Engine;

/// <summary>Sounds that share a volume: one clip of the channel's own, and any number laid over it.</summary>
public sealed class SoundChannel(Func<double> clock)
{
    private const int MostVoices = 24;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private Voice? own;

    /// <summary>Raised on the game's thread for every clip that is started.</summary>
    public event Action<SoundClip>? Played;

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The clip last given to <see cref="Play"/>, until <see cref="Stop"/>.</summary>
    public SoundClip? Clip => own?.Clip;

    /// <summary>Goes by the game's clock, so the answer is the same with and without a loudspeaker.</summary>
    public bool IsPlaying
    {
        get
        {
            var now = clock();
            lock (gate)
            {
                return voices.Exists(voice => voice.EndsAt > now);
            }
        }
    }

    /// <summary>Makes <paramref name="clip"/> the channel's own, in place of the one before.</summary>
    public void Play(SoundClip clip)
    {
        Stop();
        own = Overlay(clip);
    }

    /// <summary>Ends the channel's own clip; overlays play on.</summary>
    public void Stop()
    {
        own?.Stop();
        own = null;
    }

    /// <summary>Plays over whatever is playing. A looping clip goes on until its voice is stopped.</summary>
    public Voice Overlay(SoundClip clip, float volume = 1)
    {
        var voice = new Voice(clip, volume, clock());
        lock (gate)
        {
            if (voices.Count == MostVoices)
            {
                voices.Remove(voices.MinBy(other => other.EndsAt)!);
            }
            voices.Add(voice);
        }
        Played?.Invoke(clip);
        return voice;
    }

    internal void MixInto(Span<float> output)
    {
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output, Volume))
                {
                    voices.RemoveAt(i);
                }
            }
        }
    }
}
