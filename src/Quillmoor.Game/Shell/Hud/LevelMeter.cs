/*
 * Shows experience as a bar with the level number in a star at its left end. Show stores a
 * LevelProgress and writes both texts at once, while OnLateUpdate moves the bar towards the stored
 * Share frame by frame.
 */
namespace Quillmoor.Shell;

/// <param name="Needed">The experience that the level spans; none at the top level.</param>
public readonly record struct LevelProgress(int Level, long Earned, long? Needed)
{
    /// <summary>
    /// Without a positive Needed the bar counts as full, which also avoids dividing by zero. With
    /// 30 earned of 120 it is 0.25.
    /// </summary>
    public float Share => Needed is > 0 and var needed ? (float)Earned / needed : 1;

    public string Caption => Needed is > 0 and var needed ? $"{LanguageManager.Grouped(Earned)} / {LanguageManager.Grouped(needed)}" : "Max";
}

/// <summary>The level in its star, and the bar of experience towards the next.</summary>
public sealed class LevelMeter : Button
{
    private const float StarSize = 124;
    private const float FillsPerSecond = 1.5f;

    private readonly ProgressBar imgLevelBar;
    private readonly Label txtLevel = new Label(Theme.Outlined.Sized(44)).OneLine();
    private readonly Label txtExpPoints = new Label(Theme.OutlinedSmall.Sized(30)).OneLine();

    public LevelMeter(float barWidth = 350) : base(Theme.Bare)
    {
        imgLevelBar = new ProgressBar(Theme.BlueBar, barWidth, 54) { txtExpPoints.Padded(44, 0, 12, 0) };
        starLevel = new Picture(Icons.Get("xp"), StarSize) { txtLevel.Over(Anchors.Center, 0, -4) };
        Add(new Widget { imgLevelBar.At(Anchors.Right), starLevel.Over(Anchors.Left, StarSize / 2) }
            .Sized(barWidth + StarSize * 0.6f, StarSize));
    }

    public Widget starLevel { get; }

    public LevelProgress Progress { get; private set; }

    /// <summary>Within a level the bar glides to its new length.</summary>
    public void Show(LevelProgress progress)
    {
        // Compares with the old Progress, so it must run before the assignment below. Without the
        // jump, a new level would make the bar slide backwards from nearly full.
        if (progress.Level != Progress.Level || !IsActive)
        {
            imgLevelBar.Value = progress.Share;
        }
        Progress = progress;
        txtLevel.Text = $"{progress.Level}";
        txtExpPoints.Text = progress.Caption;
    }

    /// <summary>
    /// The step is scaled by the frame time, which ties the bar's pace to seconds and not to
    /// frames.
    /// </summary>
    protected override void OnLateUpdate() =>
        imgLevelBar.Value = Smoothing.Towards(imgLevelBar.Value, Progress.Share, FillsPerSecond * Time.Delta);
}
