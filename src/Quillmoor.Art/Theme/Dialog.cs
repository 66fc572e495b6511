namespace Quillmoor.Art;

/// <summary>
/// A framed window with a title ribbon over a dimmed screen. Its children stand in a column, and it is as large as they are:
/// give it a width if it holds running text. It pops in whenever it becomes active.
/// </summary>
public class Dialog : Widget
{
    private const float PopSeconds = 0.22f;
    private const float ScreenMargin = 100;

    /// <summary>Canvas units by which the frame's middle lies below the screen's.</summary>
    private const float CentreDrop = -14;

    /// <summary>Canvas units by which the ribbon stands above the frame's top edge.</summary>
    private const float RibbonOverhang = 40;

    private readonly Widget holder;
    private readonly Action? close;
    private float popped;
    private (double At, long Frame) opened;

    /// <summary>All that the frame took on the screen in the pictures of its pop, which swells it a little past its size.</summary>
    private (Vector2 Min, Vector2 Max)? popReach;

    /// <param name="titleKey">None for a title that is set later, through <see cref="Title"/>.</param>
    /// <param name="onClose">None for a dialog without a close button.</param>
    /// <param name="ceiling">The screen height that the frame and its ribbon keep below.</param>
    public Dialog(string? titleKey, Action? onClose = null, float? width = null, Func<float>? ceiling = null)
    {
        this.Covering();
        var column = new Column(gap: 24).Stretched();
        Title = new Label(Theme.Title) { Key = titleKey }.OneLine();
        Ribbon = new Panel(Theme.Ribbon) { Title }.Tall(96).Padded(56, 0, 56, 8).Over(Anchors.Top, 0, -2);
        CloseButton = new CloseButton(onClose).Over(Anchors.TopRight, -18, -18).Set(button => button.Active = onClose != null);
        Frame = new Panel(Theme.Frame) { column, Ribbon, CloseButton }.Padded(52, 76, 52, 48);
        (Frame.Width, Frame.MinSize, Ribbon.MinSize) = (width, new Vector2(680, 0), new Vector2(380, 0));
        Backdrop = Add(new Panel(Theme.Backdrop).Covering());
        holder = Add(new Widget { Frame }.Over(Anchors.Center, 0, CentreDrop).AtMostWide(Display.Reference.X - ScreenMargin));
        Content = column;
        (close, this.ceiling) = (onClose, ceiling);
    }

    public Label Title { get; }
    public Panel Ribbon { get; }

    /// <summary>Floating children added here, such as tabs or a portrait, can hang over the frame's edge.</summary>
    public Panel Frame { get; }

    public Button CloseButton { get; }

    /// <summary>Stops the pointer around the frame; switch it off for a dialog that leaves the farm in reach.</summary>
    public Panel Backdrop { get; }

    /// <summary>
    /// Seconds that it keeps out of sight, and out of the pointer's way, each time it opens before it pops in; a press meanwhile
    /// closes it unseen, as its close button would. For a window that answers a tap on the farm: a quick hand's next tap was aimed
    /// before the window came, at what lies under it, and the window would only flash up and go as that opens in its place.
    /// </summary>
    public float Beat { get; set; }

    /// <summary>
    /// The screen height that the frame and its ribbon keep below, such as the floor of the counters that closing it pays into, so
    /// that they stay in sight; none for the whole screen. The frame shrinks to fit between it and the foot of the screen.
    /// </summary>
    private readonly Func<float>? ceiling;

    /// <summary>Opened with a beat that has yet to pass.</summary>
    private bool IsHeldBack => Beat > 0 && popped == 0;

    protected override void OnEnabled()
    {
        (popped, opened, popReach) = (0, (Time.Elapsed, Time.Frame), null);
        holder.Alpha = Backdrop.Alpha = IsHeldBack ? 0 : 0.01f;
    }

    /// <summary>
    /// A dialog over the dimmed farm leaves its frame to the pointer a moment longer, for a quick hand's double tap. Closed as it pops
    /// in, that is all of the frame that the player may have seen, not just the size that its last step gave it.
    /// </summary>
    protected override void OnDisabled()
    {
        if (Backdrop.Active && popped > 0 && Runtime.Existing != null)
        {
            var (min, max) = ScreenExtent.Box(Frame);
            Input.Closed(popReach is { } reach ? (Vector2.Min(min, reach.Min), Vector2.Max(max, reach.Max)) : (min, max));
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsHeldBack && close != null && Input.PressedSince(opened.Frame + 1))
        {
            close();
            return;
        }
        if (IsHeldBack && Time.Elapsed - opened.At < Beat)
        {
            return;
        }
        var popping = popped < 1;
        popped = MathF.Min(1, popped + Time.Delta / PopSeconds);
        holder.Alpha = Backdrop.Alpha = Math.Clamp(popped * 2, 0.01f, 1);
        var top = ceiling?.Invoke() ?? Display.Height;
        var fit = MathF.Min(1, (MathF.Min(Display.Height, top + ScreenMargin / 2) - ScreenMargin) / holder.Size.Y);
        holder.Scale = new Vector2(fit * float.Lerp(0.8f, 1, Ease.OutBack(popped)));
        if (ceiling != null)
        {
            // The ribbon stands a little above the frame; the frame's middle comes down as far as its top needs.
            var reach = fit * (holder.Size.Y / 2 + RibbonOverhang);
            holder.Over(Anchors.Center, 0, MathF.Min(CentreDrop, top - reach - Display.Height / 2));
        }
        if (popping && Frame.Size is { X: > 0, Y: > 0 })
        {
            var (min, max) = ScreenExtent.Box(Frame);
            popReach = popReach is { } reach ? (Vector2.Min(min, reach.Min), Vector2.Max(max, reach.Max)) : (min, max);
        }
        Ribbon.MaxWidth = Frame.Size.X - 2 * ScreenMargin;
    }
}

/// <summary>The round red button with a cross.</summary>
public sealed class CloseButton : Button
{
    public CloseButton(Action? onClick, float size = 88) : base(Theme.Cancel.Round, Icons.Get("close"), size, onClick) => Name = "Close";
}
