namespace Quillmoor.Online;

/// <summary>
/// Tells the player that the cloud on this computer could not be read and has begun afresh, and where the old file is kept. The
/// file is set aside once, so the player is told once.
/// </summary>
public static class FreshCloudNotice
{
    private const int CanvasOrder = 61;

    /// <param name="keptAs">The kept file, named from the data folder.</param>
    public static void Tell(string keptAs)
    {
        var text = LanguageManager.Text("cloudNotice_Fresh", keptAs);
        Journal.Warn($"Told the player: {text}");
        var canvas = new Canvas(nameof(FreshCloudNotice), CanvasOrder);
        canvas.Node.KeepAcrossScenes();
        var notice = canvas.Add(new Notice("warning", "cloudNotice_FreshTitle", textKey: null).WithButton("shell_Ok", canvas.Node.Destroy));
        (notice.Message.Text, notice.Button.Name) = (text, "cloudNotice_Ok");
    }
}
