namespace Quillmoor.Platform;

/// <summary>Passes a text on to other people. A test or a host may provide another sheet.</summary>
public class ShareSheet
{
    public static ShareSheet Current => Runtime.Current.State<ShareSheet>();

    /// <summary>On a desktop the text goes to the clipboard. The callback hears whether it was shared.</summary>
    public virtual void Share(string text, Action<bool> ended)
    {
        Runtime.Current.Clipboard.Text = text;
        ended(true);
    }
}
