/*
 * Plays the mixer through SDL's default output as one channel of float samples. Open makes the
 * stream and sets it running, or cleans up and returns null when there is none. From then on SDL
 * calls Feed whenever it wants more, and Feed finds the mixer through a GCHandle that has to
 * outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>Lets the sound device pull samples from the mixer, on the device's own thread.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int BlockSamples = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixer;

    private AudioOutput(Mixer source)
    {
        mixer = GCHandle.Alloc(source);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Mixer.SampleRate };
        stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixer))
            : null;
    }

    /// <returns>None where there is no sound device: the game then plays in silence.</returns>
    public static AudioOutput? Open(Mixer mixer)
    {
        var output = new AudioOutput(mixer);
        if (output.stream == null)
        {
            Journal.Info($"No sound: {SDL_GetError()}");
            output.Dispose();
            return null;
        }
        // SDL opens the device paused, so nothing would be heard without this.
        output.SetPaused(false);
        return output;
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first, so that Feed can no longer run when its handle is freed. SDL
        // accepts a null stream here, which Open relies on after a failure.
        SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var block = stackalloc float[BlockSamples];
        // Works in blocks that fit the stack buffer: 10000 bytes are 2500 samples, read as 1024,
        // 1024 and 452.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BlockSamples)
        {
            var count = Math.Min(left, BlockSamples);
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Read(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
