namespace Quillmoor.Art;

/// <summary>Note names and chord names as numbers. A key number counts semitones; middle C is 60.</summary>
internal static class Pitch
{
    private const string Letters = "C D EF G A B";
    private const int ConcertKey = 69;
    private const float ConcertHertz = 440;

    public static float Hertz(int key) => ConcertHertz * MathF.Pow(2, (key - ConcertKey) / 12f);

    public static float Hertz(string note) => Hertz(Key(note));

    /// <summary>The key number of "C4", "F#5" or "Bb3".</summary>
    public static int Key(string note) => Semitone(note) + 12 * (note[^1] - '0' + 1);

    /// <summary>Root, third and fifth of "G" or "Em", each within the octave that starts at <paramref name="lowestKey"/>.</summary>
    public static int[] Chord(string name, int lowestKey)
    {
        int[] intervals = [0, name.EndsWith('m') ? 3 : 4, 7];
        return [.. intervals.Select(interval => lowestKey + (Semitone(name) + interval + 120 - lowestKey) % 12)];
    }

    private static int Semitone(string name) => Letters.IndexOf(name[0]) + (name.Contains('#') ? 1 : name.Contains('b') ? -1 : 0);
}
