/*
 * Defines the short effects and the helpers by which all clips are made. A recipe gets an empty
 * Track, lays notes on it with Add and Run, and may end with Room; Clip then has Finish scale the
 * result. Volumes inside a recipe therefore only weigh its notes against each other, and the peak
 * alone sets how loud the clip is.
 */
using static Quillmoor.Art.Tones;

namespace Quillmoor.Art;

/// <summary>Every sound of the game. The short effects are here; each is a recipe of notes on a <see cref="Track"/>.</summary>
public static partial class Sounds
{
    /// <summary>
    /// These are the peaks the loudest sample is scaled to, so a recipe may add up to more than 1
    /// without clipping.
    /// </summary>
    private const float Soft = 0.3f;
    private const float Medium = 0.45f;
    private const float Loud = 0.65f;

    public static SoundClip Tap { get; } = Effect("tap", 0.16f, Soft, track => track
        .Add(0, Knock(620)).Add(0, Slide(420, 760, 0.05f), 0.5f));

    public static SoundClip Pop { get; } = Effect("pop", 0.16f, Medium, track => track
        .Add(0, Slide(300, 980, 0.08f)).Add(0, Knock(420), 0.3f));

    public static SoundClip Seed { get; } = Effect("seed", 0.3f, Soft, track => track
        .Add(0, Rustle(4200, 2600, 0.12f), 0.5f).Add(0.05f, Rustle(3400, 2000, 0.14f), 0.4f).Add(0.06f, Slide(260, 150, 0.1f)));

    public static SoundClip Harvest { get; } = Effect("harvest", 0.45f, Medium, track => track
        .Add(0, Rustle(1600, 5200, 0.2f, attack: 0.05f)).Add(0.09f, Slide(440, 880, 0.07f), 0.6f).Run(0.12f, 0, "G5", Marimba, 0.5f));

    public static SoundClip Collect { get; } = Effect("collect", 0.6f, Medium, track => track
        .Add(0, Slide(330, 700, 0.06f), 0.7f).Run(0.03f, 0.07f, "D5 G5", Marimba));

    public static SoundClip Feed { get; } = Effect("feed", 0.55f, Soft, track => track
        .Add(0, Rustle(2800, 1700, 0.45f, attack: 0.08f)).Run(0.06f, 0.055f, "E6 A5 D6 B5 F6 C6", Knock, 0.22f));

    /// <summary>
    /// A bell note lasts 1.1 seconds, longer than this clip. The track drops what runs over, and
    /// the fade in Finish hides the cut.
    /// </summary>
    public static SoundClip Xp { get; } = Effect("xp", 0.7f, Soft, track => track
        .Run(0, 0.06f, "B5 D6", Bell).Room(0.15f));

    public static SoundClip Coin { get; } = Effect("coin", 0.55f, Soft, track => track
        .Run(0, 0.06f, "A6 D7", Clink).Run(0.14f, 0.05f, "B6 D7", Clink, 0.3f));

    /// <summary>
    /// Room echoes only what is already laid, so it comes after the notes.
    /// </summary>
    public static SoundClip Diamond { get; } = Effect("diamond", 1.1f, Medium, track => track
        .Run(0, 0.05f, "G6 B6 D7 F#7", Bell).Room(0.25f));

    public static SoundClip Paper { get; } = Effect("paper", 0.35f, Soft, track => track
        .Add(0, Rustle(1800, 4400, 0.16f, attack: 0.06f), 0.7f).Add(0.11f, Rustle(5000, 2400, 0.2f)));

    /// <summary>
    /// Both runs have the same step, so each knock lands together with a marimba note.
    /// </summary>
    public static SoundClip Locked { get; } = Effect("locked", 0.5f, Medium, track => track
        .Run(0, 0.12f, "D4 A3", Marimba).Run(0, 0.12f, "G3 D3", Knock, 0.6f));

    public static SoundClip StartConstruct { get; } = Effect("start-construct", 0.95f, Medium, track => track
        .Add(0, Slide(150, 70, 0.16f)).Add(0, Rustle(700, 300, 0.3f), 0.5f).Run(0.25f, 0.18f, "E4 E4 A4", Knock).Room(0.12f));

    /// <summary>
    /// A step of 0.015 spreads the four plucked notes over 0.045 seconds, which sounds as one strum
    /// after the three marimba notes.
    /// </summary>
    public static SoundClip ConstructFinish { get; } = Effect("construct-finish", 1.5f, Loud, track => track
        .Add(0, Rustle(600, 3000, 0.3f, attack: 0.1f), 0.5f).Run(0.08f, 0.09f, "G4 B4 D5", Marimba)
        .Run(0.38f, 0.015f, "G4 D5 G5 B5", Pluck, 0.5f).Room(0.2f));

    public static SoundClip Achievement { get; } = Effect("achievement", 1.9f, Loud, track => track
        .Run(0, 0.11f, "D5 G5 B5 D6", Bell).Run(0.5f, 0.02f, "G3 D4 B4 G5", Pluck, 0.6f).Run(0.5f, 0, "G6", Bell).Room(0.25f));

    /// <summary>
    /// Horn also needs a length, so a lambda fixes it to fit Run. A step of 0 sounds the notes as a
    /// chord. The bass falls at 0, 0.47 and 0.94, its last note together with the final chord. The
    /// last bell starts at 1.48 and ends at 2.58, which leaves room for the echoes within 3.2
    /// seconds.
    /// </summary>
    public static SoundClip LevelUp { get; } = Effect("level-up", 3.2f, Loud, track => track
        .Run(0, 0.14f, "D4 G4 B4", hertz => Horn(hertz, 0.15f))
        .Run(0.42f, 0, "B4 D5", hertz => Horn(hertz, 0.3f), 0.7f)
        .Run(0.78f, 0, "A4 C5", hertz => Horn(hertz, 0.14f), 0.7f)
        .Run(0.94f, 0, "G3 B4 D5 G5", hertz => Horn(hertz, 1.2f), 0.55f)
        .Run(0, 0.47f, "G2 D3 G2", Bass)
        .Add(0.9f, Rustle(5200, 4000, 1.2f, attack: 0.05f), 0.35f)
        .Run(1, 0.08f, "G5 B5 D6 G6 B6 D7 G7", Bell, 0.6f).Room(0.25f));

    /// <summary>
    /// The engine slide starts at 0.1 and lasts 0.8, so it ends with the clip.
    /// </summary>
    public static SoundClip Truck { get; } = Effect("truck", 0.9f, Medium, track => track
        .Run(0, 0, "G4 B4", hertz => Horn(hertz, 0.14f)).Run(0.2f, 0, "G4 B4", hertz => Horn(hertz, 0.3f))
        .Add(0.1f, Slide(55, 110, 0.8f, 0.8f, 0.6f, 0.4f), 0.6f));

    public static SoundClip ShipArrive { get; } = Effect("ship-arrive", 2.4f, Medium, track => track
        .Run(0, 0, "G2 D3 B3", hertz => Horn(hertz, 0.4f)).Run(0.55f, 0, "G2 D3 B3", hertz => Horn(hertz, 1.1f))
        .Add(0.55f, Rustle(2400, 1800, 1.3f, attack: 0.1f), 0.5f).Room(0.3f));

    /// <summary>
    /// The third whistle starts at 0.35, before the second ends at 0.38, so the two run together as
    /// one rise and fall.
    /// </summary>
    public static SoundClip CallPet { get; } = Effect("call-pet", 0.75f, Soft, track => track
        .Add(0, Slide(1200, 2100, 0.18f)).Add(0.24f, Slide(1300, 2300, 0.14f)).Add(0.35f, Slide(2200, 1400, 0.26f)).Room(0.12f));

    public static SoundClip PickUpFish { get; } = Effect("pick-up-fish", 0.8f, Medium, track => Splash(track)
        .Run(0.2f, 0.08f, "D5 B5", Marimba, 0.6f));

    public static SoundClip PickUpLobster { get; } = Effect("pick-up-lobster", 0.8f, Medium, track => Splash(track)
        .Run(0.25f, 0.07f, "D6 G6 D6 G6", Knock, 0.7f));

    /// <summary>
    /// The inner call lays the first bark, and the outer one the second, slightly higher, 0.24
    /// seconds later. Room then echoes both.
    /// </summary>
    public static SoundClip Bark { get; } = Effect("bark", 0.6f, Medium, track => Woof(Woof(track, 0, 430), 0.24f, 470).Room(0.12f));

    public static SoundClip Blast { get; } = Effect("blast", 1.1f, Loud, track => track
        .Add(0, Slide(120, 38, 0.5f)).Add(0, Rustle(900, 90, 1), 1.2f).Run(0.3f, 0.11f, "A3 D4 F3 C4", Knock, 0.15f));

    /// <summary>The short sounds, which are worth preparing before they are first played.</summary>
    public static IReadOnlyList<SoundClip> Effects =>
    [
        Tap, Pop, Seed, Harvest, Collect, Feed, Xp, Coin, Diamond, Paper, Locked, StartConstruct, ConstructFinish,
        Achievement, LevelUp, Truck, ShipArrive, CallPet, PickUpFish, PickUpLobster, Bark, Blast,
    ];

    /// <summary>
    /// The list is built at each call. A stored one could be filled too early, as the order in
    /// which a partial class's files initialise is not fixed. A new sound must be added here or to
    /// Effects to be included.
    /// </summary>
    public static IReadOnlyList<SoundClip> All => [.. Effects, Engine, Birds, Guitar, LoadingMusic, FarmMusic, StoryMusic];

    /// <summary>
    /// Each bubble slides up an octave from its note. The track is returned so that the caller can
    /// lay its own notes over the splash.
    /// </summary>
    private static Track Splash(Track track) => track
        .Add(0, Rustle(2600, 900, 0.45f)).Run(0.03f, 0.06f, "G4 D5 A4 E5", hertz => Slide(hertz, 2 * hertz, 0.06f), 0.45f);

    /// <summary>
    /// The pitch falls to about half, from 430 to 224 Hz. The first overtone, at 1.3, is louder
    /// than the base tone and gives the voice its roughness.
    /// </summary>
    private static Track Woof(Track track, float at, float hertz) => track
        .Add(at, Slide(hertz, hertz * 0.52f, 0.15f, 1.3f, 0.9f, 0.5f, 0.3f, 0.15f)).Add(at, Rustle(1200, 600, 0.15f), 1.6f);

    private static SoundClip Effect(string name, float seconds, float peak, Func<Track, Track> recipe) => Clip(name, seconds, peak, loops: false, recipe);

    /// <summary>
    /// Each run of the recipe needs a new track, because Finish scales the samples in place and
    /// returns that same array. The recipe must lay some sound, as the gain is a division by the
    /// loudest sample.
    /// </summary>
    private static SoundClip Clip(string name, float seconds, float peak, bool loops, Func<Track, Track> recipe) =>
        new(name, seconds, () => recipe(new Track(seconds, loops)).Finish(peak), loops);
}
