namespace Quillmoor.Shell;

/// <summary>The four graphics options, from 0 (best) to 3, and what each asks of the engine.</summary>
public static class QualityOption
{
    private const int Default = 2;

    private static readonly (int Level, int Lines)[] Options = [(3, 1080), (2, 720), (1, 720), (0, 540)];

    public static int Count => Options.Length;

    public static int Stored => Preferences.GetInt(PreferenceKeys.Quality, Default);

    public static string KeyOf(int quality) => $"settings_Quality{Math.Clamp(quality, 0, Count - 1)}";

    public static int SuitedTo(int processors) => processors switch
    {
        < 5 => 3,
        < 9 => 2,
        _ => 1,
    };

    /// <summary>An unknown option is stored but changes nothing.</summary>
    public static void Choose(int quality)
    {
        if (quality >= 0 && quality < Count)
        {
            (GraphicsQuality.Level, GraphicsQuality.Lines) = Options[quality];
        }
        Preferences.Set(PreferenceKeys.Quality, quality);
    }
}
