namespace Quillmoor.Shell;

/// <summary>The guide's speech bubble. It stays on the screen when he does not, and the pointer passes through it.</summary>
public sealed class UI_PanelTutorialHenryLogic : Screen
{
    private const float HeadHeight = 13;
    private const float BubbleWidth = 480;

    /// <summary>Keeps it clear of the counters and the corner buttons.</summary>
    private static readonly Insets Margin = new(24, 130, 24, 200);

    private readonly Label txtName = new(Theme.Body);
    private WorldAnchor anchor = null!;

    public void SetText(string text, Node trToAnchor)
    {
        var isNew = !Active || txtName.Text != text;
        (txtName.Text, anchor.Target) = (text, trToAnchor);
        Show();
        if (isNew)
        {
            anchor.PopIn();
        }
    }

    public void Deactivate() => Hide();

    protected override Widget Build()
    {
        anchor = new WorldAnchor { new Panel(Theme.Bubble) { txtName }.Padded(30, 20, 30, 44).AtMostWide(BubbleWidth) };
        (anchor.Point, anchor.ScreenMargin) = (Vector3.UnitY * HeadHeight, Margin);
        return anchor.Pivoted(Anchors.Bottom).ClickThrough();
    }
}
