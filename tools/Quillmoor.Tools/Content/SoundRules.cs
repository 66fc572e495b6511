namespace Quillmoor.Tools;

/// <summary>Every sound can be heard, does not clip, and is no copy of another. The compiler sees to it that none is missing.</summary>
public sealed class SoundRules(IEnumerable<SoundClip> clips) : ContentRules
{
    private const string Folder = "sounds";
    private const float QuietestPeak = 0.1f;

    protected override void Check()
    {
        var heard = new Dictionary<int, string>();
        foreach (var clip in clips)
        {
            var samples = clip.Render();
            float peak = samples.Select(Math.Abs).DefaultIfEmpty().Max();
            Need(peak >= QuietestPeak, Folder, clip, "is too quiet to be heard");
            Need(peak <= 1, Folder, clip, "clips");

            int wave = samples.Aggregate(0, HashCode.Combine);
            Need(heard.TryAdd(wave, clip.Name), Folder, clip, $"sounds the same as {heard[wave]}");
        }
    }
}
