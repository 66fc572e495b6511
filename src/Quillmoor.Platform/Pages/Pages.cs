namespace Quillmoor.Platform;

public enum Page
{
    Terms,
    Privacy,
    Store,
    GameServices,
}

/// <summary>The pages that a phone would open in its browser or its store. Here they are short texts in the game's own window.</summary>
public static class Pages
{
    public static void Open(Page page, Action? closed = null)
    {
        var (title, text) = page switch
        {
            Page.Terms => ("preLoad_Terms", "page_TermsText"),
            Page.Privacy => ("preLoad_Privacy", "page_PrivacyText"),
            Page.Store => ("page_StoreTitle", "page_StoreText"),
            _ => ("page_StoreTitle", "page_GameServicesText"),
        };
        SystemSheet.Show(close => new Dialog(title, close + closed, width: 1240) { Label.Translated(Theme.Body, text).Left() });
    }
}
