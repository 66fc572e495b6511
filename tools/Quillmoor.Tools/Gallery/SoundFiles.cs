/*
 * Renders the clips of Sounds.All into a "sounds" folder below the given directory, one file for
 * each. WriteWave puts down a 44-byte header field by field and then the samples. BinaryWriter
 * writes numbers with the low byte first, as the format demands.
 */
namespace Quillmoor.Tools;

/// <summary>Every sound as a 16-bit mono WAV file.</summary>
public sealed class SoundFiles : IGallerySheet
{
    private const short BytesPerSample = 2;

    public string Name => "sounds";

    public void Write(string directory)
    {
        var folder = Directory.CreateDirectory(Path.Combine(directory, Name)).FullName;
        foreach (var clip in Sounds.All)
        {
            WriteWave(Path.Combine(folder, $"{clip.Name}.wav"), clip.Render());
        }
    }

    private static void WriteWave(string path, float[] samples)
    {
        // Counts the header bytes behind the size field: 4 for "WAVE", 8 + 16 for the format and 8
        // for the data's heading. With 100 samples the field holds 36 + 200 = 236.
        const int HeaderAfterSize = 36;
        const int FormatSize = 16;
        const short PlainSamples = 1;
        const short Channels = 1;

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderAfterSize + samples.Length * BytesPerSample);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        // The argument's type picks the field's width, two bytes for a short and four for an int,
        // so changing a constant's type would shift the rest of the header.
        file.Write(PlainSamples);
        file.Write(Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write((short)(8 * BytesPerSample));
        file.Write("data"u8);
        file.Write(samples.Length * BytesPerSample);
        foreach (var sample in samples)
        {
            // Expects samples from -1 to 1. The cast drops the fraction, so 0.5 becomes 16383.
            file.Write((short)(sample * short.MaxValue));
        }
    }
}
