namespace Quillmoor.Platform;

/// <summary>A dialog that stands in for one of the device's own: it lies over everything and outlasts a change of scene.</summary>
public static class SystemSheet
{
    private const int CanvasOrder = 100;

    public static bool IsOpen => Runtime.Current.State<Sheets>().Open.Count > 0;

    /// <param name="build">Is given the action that closes the sheet.</param>
    public static void Show(Func<Action, Widget> build)
    {
        var sheets = Runtime.Current.State<Sheets>();
        var canvas = new Canvas(nameof(SystemSheet), CanvasOrder);
        canvas.Node.KeepAcrossScenes();
        sheets.Open.Add(canvas);
        canvas.Add(build(() =>
        {
            canvas.Destroy();
            if (sheets.Open.Remove(canvas) && sheets.Open.Count == 0 && sheets.Waiting.TryDequeue(out var next))
            {
                Show(next);
            }
        }));
    }

    /// <summary>For a sheet that the player has not asked for: it waits until the others are closed.</summary>
    public static void ShowInTurn(Func<Action, Widget> build)
    {
        if (IsOpen)
        {
            Runtime.Current.State<Sheets>().Waiting.Enqueue(build);
        }
        else
        {
            Show(build);
        }
    }

    private sealed class Sheets
    {
        public HashSet<Canvas> Open { get; } = [];

        public Queue<Func<Action, Widget>> Waiting { get; } = [];
    }
}
