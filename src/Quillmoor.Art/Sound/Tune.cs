namespace Quillmoor.Art;

/// <summary>The instrument that carries a passage's melody.</summary>
internal enum Lead
{
    Marimba,
    Flute,
    Bell,
    Guitar,
}

/// <summary>Some bars in four-four time.</summary>
/// <param name="Chords">One chord name for each bar.</param>
/// <param name="Melody">Eight steps a bar: a note, "-" to hold it or "." to rest. Bar lines are for the eye.</param>
internal sealed record Passage(string Chords, string Melody, Lead Lead, bool Shaker = false)
{
    public string[] Bars => Chords.Split(' ');

    public string[] Steps => Melody.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>A piece of music as it is written down.</summary>
internal sealed record Tune(float BeatsPerMinute, Passage[] Passages)
{
    public const int StepsPerBar = 8;

    public float StepSeconds => 30 / BeatsPerMinute;

    public float Seconds => Passages.Sum(passage => passage.Bars.Length) * StepsPerBar * StepSeconds;
}
