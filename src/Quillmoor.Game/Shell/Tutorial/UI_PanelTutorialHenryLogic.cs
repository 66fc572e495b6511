namespace Quillmoor.Shell;

/// <summary>The guide's speech bubble. It stays on the screen when he does not, and the pointer passes through it.</summary>
public sealed class UI_PanelTutorialHenryLogic : Screen
{
    private const float HeadHeight = 15;

    /// <summary>The usual width first, then the wider ones that a long text takes when he stands high on the screen.</summary>
    private static readonly float[] BubbleWidths = [480, 600, 720];

    private const float TextSides = 30;
    private const float TextEnds = 22;

    /// <summary>The guide stands to the right of what he talks about, so the bubble opens away from it.</summary>
    private const float TailAt = 0.16f;

    /// <summary>Keeps it clear of the counters and the corner buttons.</summary>
    private static readonly Insets Margin = new(24, 230, 24, 200);

    private readonly Label txtName = new(Theme.Body);
    private readonly Dictionary<float, float> heights = [];
    private WorldAnchor anchor = null!;
    private Panel bubble = null!;

    public void SetText(string text, Node trToAnchor)
    {
        var isNew = !Active || txtName.Text != text;
        if (txtName.Text != text)
        {
            heights.Clear();
        }
        (txtName.Text, anchor.Target) = (text, trToAnchor);
        Show();
        if (isNew)
        {
            anchor.PopIn();
        }
    }

    public void Deactivate() => Hide();

    /// <summary>What the guide says is about the farm: a dialog over the farm, such as the one his bubble led to, puts it away for as long as it is open.</summary>
    protected override void OnLateUpdate()
    {
        Alpha = UI_Manager.Existing?.DialogLayer.VisibleBranch().OfType<Dialog>().Any() == true ? 0 : 1;
        KeepAboveHead();
    }

    protected override Widget Build()
    {
        bubble = new Panel(Theme.Bubble with { TailAt = TailAt }) { txtName }.Padded(TextSides, TextEnds).Wide(BubbleWidths[0]);
        anchor = new WorldAnchor { bubble };
        (anchor.Point, anchor.ScreenMargin) = (Vector3.UnitY * HeadHeight, Margin);
        return anchor.Pivoted(new Vector2(TailAt, 0)).ClickThrough();
    }

    /// <summary>
    /// A bubble too tall for the room between his head and the top of the screen would be pushed down over his head, its point
    /// lost in it: such a text, as a language with longer words gives, runs in fewer and wider lines until it fits.
    /// </summary>
    private void KeepAboveHead()
    {
        if (anchor.PointOnScreen is not { } head)
        {
            return;
        }
        var room = Display.Height - Margin.Top - head.Y;
        bubble.Width = BubbleWidths.FirstOrDefault(width => HeightAt(width) <= room, BubbleWidths[^1]);
    }

    private float HeightAt(float width)
    {
        if (!heights.TryGetValue(width, out var height))
        {
            var layout = new TextLayout(txtName.Text, txtName.Style);
            layout.Fit(new Vector2(width - 2 * TextSides, float.PositiveInfinity), wraps: true);
            heights[width] = height = layout.Size.Y + 2 * TextEnds;
        }
        return height;
    }
}
