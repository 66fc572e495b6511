namespace Quillmoor.Platform;

/// <summary>A dialog that stands in for one of the device's own: it lies over everything and outlasts a change of scene.</summary>
public static class SystemSheet
{
    private const int CanvasOrder = 100;

    /// <summary>
    /// Seconds that the hand must leave the game alone before a sheet that gave way comes again: long enough for a player who was
    /// tapping on to have stopped and looked about.
    /// </summary>
    private const double RestBeforeComingAgainSeconds = 5;

    public static bool IsOpen => Runtime.Current.State<Sheets>().Open.Count > 0;

    /// <param name="build">Is given the action that closes the sheet.</param>
    public static void Show(Func<Action, Widget> build) => Show(build, unasked: false);

    /// <summary>
    /// For a sheet that the player has not asked for: it waits until the others are closed. Coming by itself, it may come under a
    /// press already on its way to what lay there: it gives way to that press, and comes again once the hand has rested.
    /// </summary>
    public static void ShowInTurn(Func<Action, Widget> build)
    {
        if (IsOpen)
        {
            Runtime.Current.State<Sheets>().Waiting.Enqueue(build);
        }
        else
        {
            Show(build, unasked: true);
        }
    }

    private static void Show(Func<Action, Widget> build, bool unasked)
    {
        var sheets = Runtime.Current.State<Sheets>();
        var canvas = new Canvas(nameof(SystemSheet), CanvasOrder);
        canvas.Node.KeepAcrossScenes();
        sheets.Open.Add(canvas);
        var sheet = canvas.Add(build(() =>
        {
            canvas.Destroy();
            if (sheets.Open.Remove(canvas) && sheets.Open.Count == 0 && sheets.Waiting.TryDequeue(out var next))
            {
                Show(next, unasked: true);
            }
        }));
        if (unasked)
        {
            Come(canvas, sheet);
        }
    }

    private static void Come(Canvas canvas, Widget sheet)
    {
        sheet.Active = true;
        Input.CameOver(sheet, givesWay: () =>
        {
            sheet.Active = false;
            canvas.StartTask(ComeAgainCoRo(canvas, sheet));
        });
    }

    private static IEnumerator<Wait> ComeAgainCoRo(Canvas canvas, Widget sheet)
    {
        yield return Wait.Until(() => Input.HandHasRested(RestBeforeComingAgainSeconds));
        Come(canvas, sheet);
    }

    private sealed class Sheets
    {
        public HashSet<Canvas> Open { get; } = [];

        public Queue<Func<Action, Widget>> Waiting { get; } = [];
    }
}
