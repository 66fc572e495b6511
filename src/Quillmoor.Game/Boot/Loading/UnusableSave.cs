namespace Quillmoor.Boot;

/// <summary>
/// A save that was read but cannot be set up is set aside as an unreadable one is, and the start begins again, so that the
/// backup, or the next save found, is tried. It is never written back: the farm in memory is not saved until it stands.
/// </summary>
public static class UnusableSave
{
    /// <returns>False when the farm came from no file, so that there is nothing else to try.</returns>
    public static bool SetAsideAndRestart(string why)
    {
        var control = GameControl.control;
        if (control.origin is not { Proven: false, File: { } file })
        {
            return false;
        }
        Journal.Error($"The farm read from {Path.GetFileName(file)} cannot be set up: {why}");
        if (File.Exists(file))
        {
            SaveFiles.SetAside(file);
        }
        QuillmoorGame.Restart();
        return true;
    }
}
