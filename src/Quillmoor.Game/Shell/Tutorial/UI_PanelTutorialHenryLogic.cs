namespace Quillmoor.Shell;

/// <summary>The guide's speech bubble. It stays on the screen when he does not, and the pointer passes through it.</summary>
public sealed class UI_PanelTutorialHenryLogic : Screen
{
    private const float HeadHeight = 15;
    private const float BubbleWidth = 480;

    /// <summary>The guide stands to the right of what he talks about, so the bubble opens away from it.</summary>
    private const float TailAt = 0.16f;

    /// <summary>Keeps it clear of the counters and the corner buttons.</summary>
    private static readonly Insets Margin = new(24, 230, 24, 200);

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

    /// <summary>What the guide says is about the farm: a dialog over the farm, such as the one his bubble led to, puts it away for as long as it is open.</summary>
    protected override void OnLateUpdate() =>
        Alpha = UI_Manager.Existing?.DialogLayer.VisibleBranch().OfType<Dialog>().Any() == true ? 0 : 1;

    protected override Widget Build()
    {
        anchor = new WorldAnchor { new Panel(Theme.Bubble with { TailAt = TailAt }) { txtName }.Padded(30, 22).Wide(BubbleWidth) };
        (anchor.Point, anchor.ScreenMargin) = (Vector3.UnitY * HeadHeight, Margin);
        return anchor.Pivoted(new Vector2(TailAt, 0)).ClickThrough();
    }
}
