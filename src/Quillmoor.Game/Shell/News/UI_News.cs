/*
 * Compares the version stored in the preferences with the running one, and shows either the news
 * column or the line that says there is none. Initialize sets the state of both widgets, so Build
 * must have created them before it runs. Open then takes the badge off and stores the version. The
 * news column stays as Initialize left it, so the news can still be read when the screen is opened
 * again before the next Initialize.
 */
namespace Quillmoor.Shell;

/// <summary>The news of this version. Its badge stays on the news button until the player has looked once.</summary>
public sealed class UI_News(Widget newsRedNotif) : Screen
{
    private Widget newNotifGo = null!;
    private Widget noneNotif = null!;

    public void Initialize()
    {
        bool newNotification = Preferences.GetString(PreferenceKeys.LastNotification) != QuillmoorGame.Version;
        newsRedNotif.Active = newNotifGo.Active = newNotification;
        noneNotif.Active = !newNotification;
    }

    public void Open()
    {
        Show();
        // The badge doubles as the mark of unseen news, so later openings write no preference.
        if (newsRedNotif.Active)
        {
            newsRedNotif.Active = false;
            Preferences.Set(PreferenceKeys.LastNotification, QuillmoorGame.Version);
        }
    }

    public void CloseNews() => Hide();

    public IEnumerator<Wait> WaitToCloseNews()
    {
        yield return Wait.While(() => Active);
    }

    protected override Widget Build() => new Dialog("news_Title", CloseNews, width: 1040)
    {
        (newNotifGo = new Column
        {
            Label.Translated(Theme.Heading, "news_Headline"),
            Item("Wheat", "news_Crops"),
            Item("truck", "news_Trade"),
            Item("friends", "news_Friends"),
        }.Stretched(Axes.X)),
        (noneNotif = Item("sleep", "news_None")),
        new Button(Theme.Confirm, "shell_Ok", CloseNews),
    };

    private static Panel Item(string icon, string textKey) => new Panel(Theme.Tile)
    {
        new Row(gap: 28) { new Picture(Icons.Get(icon), 96), Label.Translated(Theme.Body, textKey).Left().Growing() }.Stretched(Axes.X),
    }.Padded(28, 16).Stretched(Axes.X);
}
