namespace Quillmoor.Platform;

/// <summary>A dialog that stands in for one of the device's own: it lies over everything and outlasts a change of scene.</summary>
public static class SystemSheet
{
    private const int CanvasOrder = 100;

    /// <param name="build">Is given the action that closes the sheet.</param>
    public static void Show(Func<Action, Widget> build)
    {
        var canvas = new Canvas(nameof(SystemSheet), CanvasOrder);
        canvas.Node.KeepAcrossScenes();
        canvas.Add(build(canvas.Destroy));
    }
}
