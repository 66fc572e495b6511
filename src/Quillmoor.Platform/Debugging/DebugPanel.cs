/*
 * Gathers labelled actions from the rest of the game and shows them in a dialog, with categories
 * on the left and the chosen category's actions on the right. Create puts the one panel on its own
 * canvas and registers it, so that Existing can find it. Both lists are rebuilt from the options
 * whenever the dialog opens or a category is picked. The isOffered function is asked on each
 * update and decides whether the opener, and with it the dialog, may be seen.
 */
namespace Quillmoor.Platform;

/// <summary>The testers' buttons, by category, behind a small button at the foot of the screen. It outlasts the scenes.</summary>
public sealed class DebugPanel : Widget
{
    private const int CanvasOrder = 40;
    private const int NaturalDensity = 200;
    private const int LeastDensity = 120;
    private const int GreatestDensity = 220;
    private const float ListHeight = 720;
    /// <summary>
    /// Sizes the lists as well as the buttons: 480 gives 500 for the categories and 1030 for two
    /// columns of options.
    /// </summary>
    private const float OptionWidth = 480;

    private readonly List<(string Label, string Category, Action Run)> options = [];
    private readonly Column categories = new(gap: 10);
    private readonly ScrollView buttons = new(Axes.Y, new TileGrid(columns: 2, gap: 12));
    private readonly Dialog dialog;
    private readonly Button opener;
    private readonly Func<bool> isOffered;
    /// <summary>
    /// Null until the dialog is first opened; afterwards it brings the tester back to the category
    /// last looked at.
    /// </summary>
    private string? shownCategory;

    private DebugPanel(Func<bool> isOffered)
    {
        this.isOffered = isOffered;
        this.Covering();
        opener = Add(new Button(Theme.Video.Round, Icons.Get("bolt-fast"), 72, Open).Named("DebugOptions").At(Anchors.Bottom, 260, 8).Hidden());
        dialog = Add(new Dialog("debug_Title", Close)
        {
            new Row(gap: 24)
            {
                new ScrollView(Axes.Y, categories).Sized(OptionWidth + 20, ListHeight),
                new Panel(Theme.Well) { buttons.Stretched() }.Sized(2 * OptionWidth + 70, ListHeight).Padded(16),
            },
        }.Hidden());
    }

    public static DebugPanel? Existing => Singleton<DebugPanel>.Existing;

    /// <summary>How large the panel is drawn, in dots per inch. It stays readable, and within the screen.</summary>
    public int Density
    {
        get;
        set
        {
            // The initial value goes straight to the backing field, so this setter, which needs
            // the dialog, does not run during construction.
            field = Math.Clamp(value, LeastDensity, GreatestDensity);
            // Relative to the natural 200, the limits give scales from 0.6 to 1.1: asking for 300
            // is held to 220 and draws at 1.1.
            dialog.Frame.Scale = new Vector2((float)field / NaturalDensity);
        }
    } = NaturalDensity;

    /// <param name="isOffered">Whether there is anything for the options to act on just now.</param>
    public static DebugPanel Create(Func<bool> isOffered)
    {
        var canvas = new Canvas(nameof(DebugPanel), CanvasOrder);
        // Without this the canvas would go with the scene it was made in, and the registered panel
        // with it.
        canvas.Node.KeepAcrossScenes();
        var panel = canvas.Add(new DebugPanel(isOffered));
        Singleton<DebugPanel>.Set(panel);
        return panel;
    }

    /// <summary>The label and the category are shown as they are, in no player's language.</summary>
    public void AddOption(string label, string category, Action run) => options.Add((label, category, run));

    public void Close() => dialog.Active = false;

    protected override void OnUpdate()
    {
        opener.Active = isOffered();
        // Can only close the dialog, never open it: once the options stop being offered it stays
        // shut until the opener is pressed again.
        dialog.Active &= opener.Active;
    }

    private static Button TextButton(ButtonStyle style, string text, Action onClick) =>
        new Button(style, onClick) { new Label(style.Text, text).OneLine() }.Named(text).Wide(OptionWidth);

    private void Open()
    {
        // Needs at least one option when no category has been shown yet, since it then falls back
        // on the first one added. An option added while the dialog is open appears at the next
        // rebuild.
        ShowCategory(shownCategory ?? options[0].Category);
        dialog.Active = true;
    }

    private void ShowCategory(string shown)
    {
        shownCategory = shown;
        categories.Clear();
        categories.Add(options.Select(option => option.Category).Distinct().Select(category =>
            TextButton((category == shown ? Theme.Neutral : Theme.Quiet).Compact, category, () => ShowCategory(category))));
        buttons.Body.Clear();
        buttons.Add(options.Where(option => option.Category == shown).Select(option => TextButton(Theme.Confirm.Compact, option.Label, option.Run)));
        // The scroll position would otherwise carry over from the category shown before.
        buttons.NormalizedPosition = 0;
    }
}
