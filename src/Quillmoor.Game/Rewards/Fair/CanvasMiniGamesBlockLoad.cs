/*
 * Covers the screen with a loading bar that follows a reported progress. BlockMiniGameScene resets
 * the bar and starts the tasks, the caller then raises the target through SetLoadProgress, and
 * LoadingCoRo moves the bar towards it and hides the screen at 1.
 */
namespace Quillmoor.Rewards;

/// <summary>Keeps the pointer off everything while a mini-game comes or goes, and lifts by itself when its bar is full.</summary>
public sealed class CanvasMiniGamesBlockLoad : Screen
{
    public const int CanvasOrder = 20;

    private const float BarLengthsPerSecond = 3;

    private readonly LoadingBar bar = new();
    private float progress;

    public static CanvasMiniGamesBlockLoad Create() =>
        new Canvas(nameof(CanvasMiniGamesBlockLoad), CanvasOrder).Add(new CanvasMiniGamesBlockLoad());

    public void BlockMiniGameScene()
    {
        // Without this, a second call would leave two loops moving the same bar.
        StopTasks();
        Show();
        bar.Fill = progress = 0;
        StartTask(LoadingText.Animate("preLoad_Loading", text => bar.Status = text));
        StartTask(LoadingCoRo());
    }

    public void SetLoadProgress(float ratioProgress) => progress = ratioProgress;

    public void UnblockMiniGameScene() => Hide();

    protected override Widget Build() => new Panel(Theme.Backdrop) { bar }.Covering();

    private IEnumerator<Wait> LoadingCoRo()
    {
        while (bar.Fill < 1)
        {
            // Limits the speed, so a jump from 0 to 1 still takes a third of a second, and never
            // runs ahead of the progress reported.
            bar.Fill = MathF.Min(progress, bar.Fill + BarLengthsPerSecond * Time.Delta);
            yield return Wait.NextFrame;
        }

        UnblockMiniGameScene();
    }
}
