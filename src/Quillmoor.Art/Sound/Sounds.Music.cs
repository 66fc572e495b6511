/*
 * Holds the game's music as text and turns each Tune into a looping clip, which a Band plays when
 * the clip's recipe runs. A passage needs eight melody steps for each chord: with fewer, the
 * accompaniment goes on alone, and with more, the melody runs into the next passage.
 */
namespace Quillmoor.Art;

public static partial class Sounds
{
    /// <summary>
    /// The closing bar line also parts this phrase from the one joined to it. Without it, "." and
    /// "B4" would merge into one step.
    /// </summary>
    private const string FarmOpening = "D5 - B4 D5 G5 - D5 - | E5 D5 B4 G4 B4 - - . | C5 - E5 G5 E5 - C5 - | D5 - B4 - G4 - - . |";
    /// <summary>
    /// The last two notes lead into the passage that follows.
    /// </summary>
    private const string FarmQuestion = "B4 - E5 F#5 G5 - E5 - | E5 G5 E5 C5 E5 - - . | D5 - F#5 - E5 D5 C5 - | A4 - - - . . B4 C5 |";
    private const string FarmAnswer = "E5 - G5 - A5 G5 E5 - | F#5 - D5 - E5 - F#5 - | G5 - - D5 B4 - A4 - | G4 - - - . . . . |";

    /// <summary>
    /// Five passages of 8 bars make 320 steps of 30 / 98 seconds, about 98 seconds. The guitar clip
    /// has the same tempo and 4 bars, so it fits in exactly ten times; a change of tempo here
    /// belongs there too.
    /// </summary>
    public static SoundClip FarmMusic { get; } = Music("music-farm", new Tune(BeatsPerMinute: 98,
    [
        new("G G C G Em C D D", FarmOpening + FarmQuestion, Lead.Marimba),
        new("G G C G C D G G", FarmOpening + FarmAnswer, Lead.Flute, Shaker: true),
        new("C C G G Am Em A D", """
            E5 - - - G5 - E5 D5 | C5 - - - . G4 A4 C5 | D5 - - - B4 - D5 E5 | D5 - - - . . . . |
            C5 - - E5 A5 - G5 E5 | G5 - - - E5 - B4 - | C#5 - E5 - A5 - G5 - | F#5 - - - D5 - . .
            """, Lead.Flute),
        new("Em C G D Em C D D", """
            B5 - . G5 E5 - . . | G5 - . E5 C5 - . . | D5 - G5 - B5 - A5 G5 | A5 - - - . . . . |
            B5 - . G5 E5 - . . | E5 - G5 - C6 - B5 G5 | A5 - - - F#5 - - - | D5 - - - . . B4 C5
            """, Lead.Bell),
        new("G G C G C D G G", FarmOpening + FarmAnswer, Lead.Marimba, Shaker: true),
    ]));

    public static SoundClip LoadingMusic { get; } = Music("music-loading", new Tune(BeatsPerMinute: 112,
    [
        new("C F C G C F G C", """
            G4 C5 E5 - G5 - E5 - | F5 - A5 - F5 - C5 - | E5 - G5 E5 C5 - E5 - | D5 - - - G4 - . . |
            G4 C5 E5 - G5 - E5 - | F5 - A5 - C6 - A5 - | G5 - F5 - D5 - B4 - | C5 - - - . . . .
            """, Lead.Marimba, Shaker: true),
    ]));

    /// <summary>
    /// A repeated name strikes again, while "-" holds: "C6 | C6 - - -" is two notes, the second
    /// four steps long.
    /// </summary>
    public static SoundClip StoryMusic { get; } = Music("music-story", new Tune(BeatsPerMinute: 78,
    [
        new("Am F C G", "E5 - - - A5 - B5 C6 | A5 - - - F5 - - - | G5 - - E5 C5 - E5 - | D5 - - - . . . .", Lead.Bell),
        new("Am F Dm E", "E5 - - - A5 - B5 C6 | C6 - - - A5 - F5 - | F5 - - E5 D5 - F5 - | E5 - - - . . . .", Lead.Bell),
        new("F C Dm Am F C E E", """
            A4 - C5 - F5 - - - | E5 - - - C5 - G4 - | A4 - D5 - F5 - E5 D5 | C5 - - - A4 - - . |
            A4 - C5 - F5 - A5 - | G5 - - - E5 - C5 - | B4 - - - E5 - D5 - | B4 - - - . . . .
            """, Lead.Flute),
    ]));

    /// <summary>The musicians by their van. It is in the farm tune's key, as both are heard together.</summary>
    public static SoundClip Guitar { get; } = Music("guitar", new Tune(BeatsPerMinute: 98,
    [
        new("G Em C D", "G4 - B4 D5 - B4 A4 G4 | E4 - G4 B4 - - G4 - | E4 G4 C5 - B4 - G4 - | A4 - F#4 - D4 - . .", Lead.Guitar),
    ]));

    /// <summary>
    /// The clip is exactly as long as its bars, so the last notes and echoes ring on over the first
    /// bar. Each rendering gets a new Band, and with it an empty store of notes.
    /// </summary>
    private static SoundClip Music(string name, Tune tune) => Clip(name, tune.Seconds, Soft, loops: true, track => new Band(tune, track).Play());
}
