namespace Quillmoor.Shell;

/// <summary>
/// Of dialogs open one over another, only the front one shows its title and its close button, so that no ribbon lies across
/// another's and no second cross peeks out from behind.
/// </summary>
public static class DialogTitles
{
    /// <summary>Runs every frame, so it walks the layers without allocating.</summary>
    /// <param name="underSheet">A sheet of the device's lies over them all, with its own title.</param>
    public static void ShowFrontOnly(bool underSheet, Widget backLayer, Widget frontLayer)
    {
        Dialog? front = null;
        ShowFrontOnly(backLayer, ref front);
        ShowFrontOnly(frontLayer, ref front);
        if (underSheet && front != null)
        {
            SetFront(front, false);
        }
    }

    private static void SetFront(Dialog dialog, bool isFront) => dialog.Ribbon.Alpha = dialog.CloseButton.Alpha = isFront ? 1 : 0;

    /// <param name="front">The front one of those found so far, in drawing order.</param>
    private static void ShowFrontOnly(Widget widget, ref Dialog? front)
    {
        if (!widget.IsVisible)
        {
            return;
        }
        if (widget is Dialog dialog)
        {
            if (front != null)
            {
                SetFront(front, false);
            }
            SetFront(front = dialog, true);
        }
        var children = widget.Children;
        for (var i = 0; i < children.Count; i++)
        {
            ShowFrontOnly(children[i], ref front);
        }
    }
}
