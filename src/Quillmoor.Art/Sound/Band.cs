namespace Quillmoor.Art;

/// <summary>Plays a <see cref="Tune"/>: the melody as written, with a picked guitar, a bass and a soft pad made up from its chords.</summary>
internal sealed class Band(Tune tune, Track track)
{
    private const int LowestBassKey = 40;
    private const int LowestChordKey = 55;

    /// <summary>How late every second step comes, as a share of a step. It gives the music its stroll.</summary>
    private const float Swing = 0.16f;

    /// <summary>Which of the chord's notes, from the lowest, the guitar picks at each step of a bar.</summary>
    private static readonly int[] Picking = [0, 1, 2, 1, 0, 2, 1, 2];

    // The same few notes come again and again; making each only once is what keeps a long piece quick.
    private readonly Dictionary<(string Instrument, int Key, int Steps), float[]> made = [];
    private readonly float[] shake = Tones.Rustle(5600, 5000, 0.09f, attack: 0.015f);

    public Track Play()
    {
        var start = 0;
        foreach (var passage in tune.Passages)
        {
            PlayMelody(passage, start);
            foreach (var chord in passage.Bars)
            {
                Accompany(passage, chord, start);
                start += Tune.StepsPerBar;
            }
        }
        return track.Room(0.2f);
    }

    private void PlayMelody(Passage passage, int start)
    {
        var steps = passage.Steps;
        foreach (var (index, note) in steps.Index().Where(step => step.Item is not ("-" or ".")))
        {
            var held = 1 + steps.Skip(index + 1).TakeWhile(step => step == "-").Count();
            var (step, key, accent) = (start + index, Pitch.Key(note), index % 2 == 0 ? 1 : 0.8f);
            switch (passage.Lead)
            {
                case Lead.Flute:
                    Hold(Tones.Flute, step, key, held, 0.4f * accent);
                    break;
                case Lead.Bell:
                    Strike(Tones.Bell, step, key, 0.55f * accent);
                    break;
                default:
                    Strike(passage.Lead == Lead.Guitar ? Tones.Pluck : Tones.Marimba, step, key, 0.8f * accent);
                    break;
            }
        }
    }

    private void Accompany(Passage passage, string chord, int start)
    {
        var bass = Pitch.Chord(chord, LowestBassKey);
        var keys = Pitch.Chord(chord, LowestChordKey).Order().ToArray();
        Strike(Tones.Bass, start, bass[0], 0.55f);
        Strike(Tones.Bass, start + Tune.StepsPerBar / 2, bass[2], 0.42f);
        foreach (var (step, pick) in Picking.Index())
        {
            Strike(Tones.Pluck, start + step, keys[pick], step % 2 == 0 ? 0.2f : 0.14f);
            if (passage.Shaker)
            {
                track.Add(TimeOf(start + step), shake, step % 4 == 2 ? 0.12f : 0.05f);
            }
        }
        if (passage.Lead != Lead.Guitar)
        {
            Array.ForEach(keys, key => Hold(Tones.Pad, start, key, Tune.StepsPerBar + 1, 0.06f));
        }
    }

    private void Strike(Func<float, float[]> instrument, int step, int key, float volume) =>
        track.Add(TimeOf(step), Note((instrument.Method.Name, key, 0), instrument), volume);

    private void Hold(Func<float, float, float[]> instrument, int step, int key, int steps, float volume) =>
        track.Add(TimeOf(step), Note((instrument.Method.Name, key, steps), hertz => instrument(hertz, steps * tune.StepSeconds)), volume);

    private float[] Note((string Instrument, int Key, int Steps) note, Func<float, float[]> make) =>
        made.TryGetValue(note, out var samples) ? samples : made[note] = make(Pitch.Hertz(note.Key));

    private float TimeOf(int step) => (step + step % 2 * Swing) * tune.StepSeconds;
}
