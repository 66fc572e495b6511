namespace Quillmoor.Shell;

/// <summary>Of dialogs open one over another, only the front one shows its title, so that no ribbon lies across another's.</summary>
public static class DialogTitles
{
    /// <param name="underSheet">A sheet of the device's lies over them all, with its own title.</param>
    /// <param name="layers">Back to front.</param>
    public static void ShowFrontOnly(bool underSheet, params Widget[] layers)
    {
        Dialog? front = null;
        foreach (var dialog in layers.SelectMany(layer => layer.VisibleBranch()).OfType<Dialog>())
        {
            front?.Ribbon.Alpha = 0;
            (front = dialog).Ribbon.Alpha = 1;
        }
        if (underSheet)
        {
            front?.Ribbon.Alpha = 0;
        }
    }
}
