namespace Quillmoor.Shell;

/// <summary>An instant message: it rises, fades and destroys itself. Made by <c>UI_Manager.ShowInstantMessage</c>.</summary>
public sealed class FloatingText : Label
{
    private const float EdgeGap = 16;

    /// <summary>
    /// The game's smallest type, in canvas units. A message pops in from no smaller, as a slow frame holds the first picture of its
    /// pop-in on the screen for a while, and a reason that the player must read should be read in it.
    /// </summary>
    public const float LeastTypeSize = 24;
    private const float RisePerSecond = 100;

    /// <summary>How fast a refusal drawn on a button goes once the button answers, so that its caption is soon read again.</summary>
    private const float AnsweredFadePerSecond = 8;

    /// <summary>How many times a message is pushed out of what it must keep clear of, which may push it into another.</summary>
    private const int ClearingPasses = 4;

    private readonly Func<float, Vector2> placeAfter;
    private readonly Func<IEnumerable<(Vector2 Min, Vector2 Max)>>? keepClearOf;
    private float steadySeconds;
    private readonly float fadePerSecond;
    private float elapsed;

    /// <summary>For a text drawn on something: the screen rectangle it fits in, and the parts that fade while it shows.</summary>
    private readonly Func<(Vector2 Min, Vector2 Max)>? face;
    private readonly IEnumerable<Widget> covered = [];

    /// <summary>The grey button that a refusal is drawn on: what it says stops holding when the button answers.</summary>
    private readonly Button? refusedBy;
    private float answeredFade;

    /// <summary>How opaque the parts of the button that it is drawn on were.</summary>
    private readonly Dictionary<Widget, float> coveredAlpha = [];

    /// <summary>For a message from the farm: how far above its point it goes, so as to stack on what rose there before it.</summary>
    private float? lift;

    /// <param name="keepClearOf">Screen rectangles that the message stays out of as it rises, such as a bubble that says the same.</param>
    public FloatingText(string text, Vector2 screenPoint, Func<IEnumerable<(Vector2 Min, Vector2 Max)>>? keepClearOf = null)
        : this(text, seconds => screenPoint + new Vector2(0, RisePerSecond * seconds), steadySeconds: 1.5f, fadePerSecond: 2) =>
        (this.keepClearOf, ScreenPoint) = (keepClearOf, screenPoint);

    /// <summary>A text that stays at a screen point, which is asked for anew in every frame with the text's size, until it fades.</summary>
    public FloatingText(string text, Func<Vector2, Vector2> screenPointForSize) : this(text, _ => default, steadySeconds: 1.5f, fadePerSecond: 2) =>
        placeAfter = _ => screenPointForSize(Size);

    /// <summary>
    /// A text drawn on a button's face in place of its caption and icons, which come back as it fades; it wraps and shrinks to
    /// fit the face, and goes with the button.
    /// </summary>
    /// <param name="shown">The screen rectangle that shows of a row that the button scrolls in: the text keeps to what shows of the face.</param>
    public FloatingText(string text, Button button, Func<(Vector2 Min, Vector2 Max)>? shown = null)
        : this(text, button, () => Within(shown?.Invoke(), (button.ToScreen(new(button.Style.Padding.Left, button.Style.Padding.Bottom)),
            button.ToScreen(button.Size - new Vector2(button.Style.Padding.Right, button.Style.Padding.Top)))), button.Children) =>
        (Style, refusedBy) = (Style with { Size = MathF.Min(Style.Size, button.Style.Text.Size) }, button.Interactable ? null : button);

    /// <summary>
    /// A text drawn in place of a panel's heading and in its ink, which fades as the text shows and comes back as it fades; it
    /// wraps and shrinks to fit the stretch of the panel's face that the heading stands in, and goes with the panel.
    /// </summary>
    public FloatingText(string text, Widget panel, Widget heading, Func<(Vector2 Min, Vector2 Max)> face)
        : this(text, panel, face, [heading]) =>
        Style = heading is Label label ? label.Style : Style;

    private FloatingText(string text, Widget drawnOn, Func<(Vector2 Min, Vector2 Max)> face, IEnumerable<Widget> covered)
        : this(text, _ => drawnOn.ScreenCenter, steadySeconds: 1.5f, fadePerSecond: 2) =>
        (DrawnOn, this.face, this.covered) = (drawnOn, face, covered);

    /// <param name="keepClearOf">Screen rectangles that the message stays out of as it rises: the buttons and counters it would hide.</param>
    public FloatingText(string text, Vector3 worldPoint, Func<IEnumerable<(Vector2 Min, Vector2 Max)>>? keepClearOf = null)
        : this(text, seconds => EffectPlace.OnScreen(worldPoint + new Vector3(0, 5 * seconds, 0)), steadySeconds: 2, fadePerSecond: 5) =>
        (this.keepClearOf, WorldPoint) = (keepClearOf, worldPoint);

    private FloatingText(string text, Func<float, Vector2> placeAfter, float steadySeconds, float fadePerSecond)
        : base(Theme.Outlined.Sized(42), text)
    {
        (this.placeAfter, this.steadySeconds, this.fadePerSecond) = (placeAfter, steadySeconds, fadePerSecond);
        this.Over(Anchors.BottomLeft).AtMostWide(900).ClickThrough();
    }

    /// <summary>
    /// The button it is drawn on, in place of the button's caption and icons, or the panel whose heading it stands in for; none
    /// for a text beside what it is about.
    /// </summary>
    public Widget? DrawnOn { get; }

    /// <summary>It goes at once when this holds, as a prompt does once its button has been scrolled out of sight.</summary>
    public Func<bool>? EndsWhen { get; set; }

    /// <summary>The point of the farm that a message from the farm rises from.</summary>
    public Vector3? WorldPoint { get; }

    /// <summary>The point of the screen that a message from a point of the screen rises from.</summary>
    public Vector2? ScreenPoint { get; }

    public void DestroyText() => DestroyNow();

    /// <summary>Said again while it shows: a message that has begun to fade comes back whole for a moment, where it stands.</summary>
    public void Renew() => elapsed = MathF.Min(elapsed, steadySeconds);

    /// <summary>Stays on show for at least <paramref name="seconds"/> in all, its fade included, as a prompt does for as long as it asks.</summary>
    public void ShowFor(float seconds) => steadySeconds = MathF.Max(steadySeconds, seconds - 1 / fadePerSecond);

    /// <summary>How far on the screen a message from the farm has yet to rise before it has faded; nothing for the others.</summary>
    public Vector2 RiseLeft() =>
        keepClearOf == null || WorldPoint == null ? Vector2.Zero : placeAfter(MathF.Max(elapsed, steadySeconds + 1 / fadePerSecond)) - placeAfter(elapsed);

    protected override void OnEnabled()
    {
        Follow();
        if (DrawnOn == null)
        {
            this.PopIn(from: MathF.Min(1, LeastTypeSize / Style.Size));
        }
    }

    protected override void OnDisabled()
    {
        foreach (var (part, alpha) in coveredAlpha)
        {
            part.Alpha = alpha;
        }
        coveredAlpha.Clear();
    }

    protected override void OnLateUpdate()
    {
        elapsed += Time.Delta;
        Follow();
        if (refusedBy is { Interactable: true })
        {
            answeredFade += Time.Delta * AnsweredFadePerSecond;
        }
        Alpha = MathF.Min(1, 1 - MathF.Max((elapsed - steadySeconds) * fadePerSecond, answeredFade));
        if (Alpha <= 0 || DrawnOn is { IsVisible: false } || EndsWhen?.Invoke() == true)
        {
            Destroy();
        }
    }

    /// <summary>Fits the text to the face over which it is drawn, and fades what it stands in for as the text shows.</summary>
    private void Cover()
    {
        var (min, max) = face!();
        (Width, Height, MaxWidth) = (MathF.Max(0, max.X - min.X), MathF.Max(0, max.Y - min.Y), float.PositiveInfinity);
        Position = (min + max) / 2;
        foreach (var part in covered)
        {
            coveredAlpha.TryAdd(part, part.Alpha);
            part.Alpha = coveredAlpha[part] * (1 - MathF.Max(0, Alpha));
        }
    }

    private static (Vector2 Min, Vector2 Max) Within((Vector2 Min, Vector2 Max)? shown, (Vector2 Min, Vector2 Max) face) =>
        shown is var (min, max) ? (Vector2.Max(face.Min, min), Vector2.Min(face.Max, max)) : face;

    /// <summary>A message that starts near an edge is moved in, so that all of it can be read.</summary>
    private void Follow()
    {
        if (DrawnOn != null)
        {
            Cover();
            return;
        }
        // As large as it is drawn at the top of its pop-in, so that it never grows past the screen's edge or into what it keeps clear of.
        var half = Size * MathF.Max(1, Scale.X) / 2;
        var margin = half + new Vector2(EdgeGap);
        var place = placeAfter(elapsed);
        if (keepClearOf != null && WorldPoint != null && Size != default)
        {
            lift ??= RisingEffects.LiftOver(place, half, RisingEffects.Around(this));
            // An icon that pops in and hops up beside it grows into it after that: the message goes on up over it, never back down.
            lift = MathF.Max(lift.Value, RisingEffects.LiftOver(place, half, RisingEffects.Resting(this)));
            place.Y += lift.Value;
        }
        place = Vector2.Clamp(place, margin, Display.Size - margin);
        if (keepClearOf != null)
        {
            // Pushed off a button, it stays off the icons resting beside it too.
            place = KeptClear(place, margin, margin, [.. keepClearOf(), .. RisingEffects.MessagesBefore(this), .. RisingEffects.Resting(this)]);
        }
        Position = place;
    }

    /// <summary>
    /// The nearest place, moving straight off one part at a time, where the message covers none of the parts and stays on the screen.
    /// </summary>
    private static Vector2 KeptClear(Vector2 place, Vector2 half, Vector2 margin, (Vector2 Min, Vector2 Max)[] parts)
    {
        for (var pass = 0; pass < ClearingPasses; pass++)
        {
            var covered = parts.Where(part => Overlaps(place, half, part)).ToList();
            if (covered.Count == 0)
            {
                break;
            }
            var moves = covered.SelectMany(part => MovesOff(place, half, part)).Where(at => IsOnScreen(at, margin)).ToList();
            var clear = moves.Where(at => !parts.Any(part => Overlaps(at, half, part))).ToList();
            place = (clear.Count > 0 ? clear : moves).DefaultIfEmpty(place).MinBy(at => Vector2.DistanceSquared(at, place));
        }
        return place;
    }

    private static Vector2[] MovesOff(Vector2 centre, Vector2 half, (Vector2 Min, Vector2 Max) part) =>
    [
        centre with { Y = part.Min.Y - half.Y }, centre with { Y = part.Max.Y + half.Y },
        centre with { X = part.Min.X - half.X }, centre with { X = part.Max.X + half.X },
    ];

    private static bool IsOnScreen(Vector2 centre, Vector2 margin) =>
        centre.X >= margin.X - 0.01f && centre.Y >= margin.Y - 0.01f
        && centre.X <= Display.Width - margin.X + 0.01f && centre.Y <= Display.Height - margin.Y + 0.01f;

    private static bool Overlaps(Vector2 centre, Vector2 half, (Vector2 Min, Vector2 Max) part) => RisingEffects.Overlaps(centre, half, part);
}
