namespace Quillmoor.Engine;

/// <summary>
/// A mono sound of known length. Its samples are made in the background when a loudspeaker first wants them,
/// so naming or playing a clip never holds up a frame. Clips are immutable and shared by all runtimes.
/// </summary>
public sealed class SoundClip
{
    private readonly Lazy<Task<float[]>> samples;

    public SoundClip(string name, float seconds, Func<float[]> render, bool loops = false)
    {
        (Name, Seconds, Loops) = (name, seconds, loops);
        Render = render;
        samples = new(() => Task.Factory.StartNew(render, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    public string Name { get; }
    public float Seconds { get; }
    public bool Loops { get; }

    /// <summary>Makes the samples anew on the calling thread.</summary>
    public Func<float[]> Render { get; }

    /// <summary>The samples, or null while they are being made. The first call sets that going.</summary>
    public float[]? Prepare() => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;

    public override string ToString() => Name;
}
