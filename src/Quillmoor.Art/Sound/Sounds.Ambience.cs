/*
 * Makes the two background loops, a motor and birdsong, by laying many short Slide and Rustle
 * notes on a looping track. Notes that run past the end wrap to the start, so neither recipe has
 * to stop early.
 */
using static Quillmoor.Art.Tones;

namespace Quillmoor.Art;

public static partial class Sounds
{
    private const float EngineSeconds = 2;
    private const float BirdsSeconds = 37;

    /// <summary>An old motor putting along.</summary>
    public static SoundClip Engine { get; } = Clip("engine", EngineSeconds, 0.22f, loops: true, track =>
    {
        const int Strokes = 28;
        // A stroke comes every 2 / 28 = 0.07 seconds and lasts longer than that, so strokes
        // overlap. Keep the count a multiple of 4, or the accent stumbles at the join.
        for (var stroke = 0; stroke < Strokes; stroke++)
        {
            var (at, strength) = (stroke * EngineSeconds / Strokes, stroke % 4 == 0 ? 1 : 0.7f);
            track.Add(at, Slide(105, 68, 0.1f, 0.7f, 0.4f, 0.2f), strength).Add(at, Rustle(420 + stroke % 5 * 30, 240, 0.08f), 0.6f);
        }
        return track;
    });

    /// <summary>Three kinds of bird, near and far, over a breeze.</summary>
    public static SoundClip Birds { get; } = Clip("birds", BirdsSeconds, 0.14f, loops: true, track =>
    {
        const float GustSeconds = 9;
        // The fixed seed repeats the same birds on every run. Birds and gusts share it, so one
        // more draw changes all that follows.
        var chance = new Random(7);
        for (var at = 0.4f; at < BirdsSeconds; at += 1.2f + 2.4f * chance.NextSingle())
        {
            Sing(track, at, chance);
        }
        // Each gust swells for 4.5 seconds, just as the next begins, so the breeze has no holes.
        for (var at = 0f; at < BirdsSeconds; at += GustSeconds / 2)
        {
            track.Add(at, Rustle(500 + chance.Next(300), 400, GustSeconds, attack: GustSeconds / 2), 0.14f);
        }
        return track.Room(0.2f);
    });

    private static void Sing(Track track, float at, Random chance)
    {
        var hertz = 2300 + chance.Next(1300);
        var nearness = 0.3f + 0.7f * chance.NextSingle();
        // The gap runs from start to start, and rise is the end pitch over the start pitch: 2500
        // Hz with 1.45 climbs to 3625.
        var (calls, gap, rise, seconds) = chance.Next(3) switch
        {
            0 => (chance.Next(2, 5), 0.16f, 1.45f, 0.08f),
            1 => (chance.Next(6, 11), 0.06f, 0.8f, 0.045f),
            _ => (2, 0.34f, 0.86f, 0.24f),
        };
        for (var call = 0; call < calls; call++)
        {
            var start = hertz * (1 - 0.02f * call);
            track.Add(at + call * gap, Slide(start, start * rise, seconds, 0.08f), nearness);
        }
    }
}
