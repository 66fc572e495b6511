namespace Quillmoor.Engine;

/// <param name="Face">None for a button that is only its picture.</param>
/// <param name="DisabledFace">None to draw the whole button grey instead.</param>
public sealed record ButtonStyle(
    Skin? Face, TextStyle Text, Vector2 MinSize, Insets Padding, Skin? DisabledFace = null, Color? DisabledOutline = null);

/// <summary>
/// Answers hover and press, and calls back on a click. Its children stand in a row on its face, after the caption:
/// <c>new Button(Theme.Diamond, Buy) { price, new Picture(diamond, 56) }</c>.
/// </summary>
public class Button : Widget, IPressable, IClickable, IHoverable
{
    private const float HoverScale = 1.05f;
    private const float PressScale = 0.92f;
    private const float SpringSeconds = 0.04f;

    private readonly ButtonFace face;
    private bool hovered;
    private bool pressed;
    private float scaleVelocity;

    public Button(ButtonStyle style, Action? onClick = null)
    {
        OnClick = onClick;
        Content = Add(face = new ButtonFace().Stretched());
        Style = style;
    }

    /// <summary>A button with a translated caption; it is named after the key.</summary>
    public Button(ButtonStyle style, string textKey, Action? onClick = null) : this(style, onClick) =>
        (Name, Caption) = (textKey, Add(Label.Translated(style.Text, textKey).OneLine()));

    /// <summary>A square button with a picture.</summary>
    public Button(ButtonStyle style, Sprite icon, float size, Action? onClick = null) : this(style, onClick)
    {
        this.Sized(size);
        Icon = Add(new Picture(icon, style.Face == null ? size : size * 0.68f).Over(Anchors.Center, 0, (style.Face?.Lip ?? 0) / 2));
    }

    /// <summary>Any button of this game was clicked: the place for a click sound.</summary>
    public static event Action<Button>? AnyClicked
    {
        add => Runtime.Current.State<Listeners>().Clicked += value;
        remove => Runtime.Current.State<Listeners>().Clicked -= value;
    }

    public Action? OnClick { get; set; }

    /// <summary>Heard instead of <see cref="OnClick"/> while the button is grey: the place to say why it cannot be pressed yet.</summary>
    public Action? OnRefused { get; set; }
    public Label? Caption { get; }
    public Picture? Icon { get; }

    public ButtonStyle Style
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    /// <summary>Off, the button is grey and still stops the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    } = true;

    public virtual void OnPointerDown(PointerEvent eventData) => pressed = true;

    public virtual void OnPointerUp(PointerEvent eventData) => pressed = false;

    public virtual void OnPointerCancel(PointerEvent eventData) => pressed = false;

    public void OnHover(bool hovered) => this.hovered = hovered;

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (Interactable && IsActive)
        {
            Runtime.Current.State<Listeners>().Clicked?.Invoke(this);
            OnClick?.Invoke();
        }
        else if (IsActive)
        {
            OnRefused?.Invoke();
        }
    }

    protected internal override void OnUpdate()
    {
        var target = !Interactable ? 1 : pressed ? PressScale : hovered ? HoverScale : 1;
        if (face.Scale.X != target)
        {
            var scale = Smoothing.Damp(face.Scale.X, target, ref scaleVelocity, SpringSeconds);
            face.Scale = new Vector2(MathF.Abs(scale - target) < 0.001f ? target : scale);
        }
    }

    private void Restyle()
    {
        (MinSize, face.Padding) = (Style.MinSize, Style.Padding);
        face.Skin = Interactable ? Style.Face : Style.DisabledFace ?? Style.Face;
        face.Grey = !Interactable;
        Caption?.Style = Interactable ? Style.Text : Style.Text with { Outline = Style.DisabledOutline ?? Style.Text.Outline };
    }

    private sealed class ButtonFace() : Row(gap: 10)
    {
        public Skin? Skin { get; set; }

        protected override void Paint(Painter painter)
        {
            if (Skin != null)
            {
                Panel.Draw(painter, Skin, PlacedSize, Color.White);
            }
        }
    }

    private sealed class Listeners
    {
        public Action<Button>? Clicked { get; set; }
    }
}
