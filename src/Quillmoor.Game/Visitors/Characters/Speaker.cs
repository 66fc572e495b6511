namespace Quillmoor.Visitors;

/// <summary>A character's portrait beside what they say: the head of every panel that a character opens.</summary>
public sealed class Speaker : Row
{
    /// <summary>The width of a dialog that holds one.</summary>
    public const float DialogWidth = 1120;

    private const float PortraitSize = 270;
    private const float SpeechWidth = 720;

    private readonly Picture portrait = new Picture(size: PortraitSize).At(Anchors.Bottom, 0, 3);

    public Speaker()
        : base(gap: 24)
    {
        Add(new Panel(Theme.Well) { portrait }.Sized(PortraitSize, PortraitSize - 20));
        Add(new Panel(Theme.Tile) { Words }.Sized(SpeechWidth, PortraitSize - 20).Padded(36, 18));
    }

    public Label Words { get; } = new Label(Theme.Body.Sized(38)).Left();

    public void Show(SO_NPCEntityData character, string words) => (portrait.Sprite, Words.Text) = (character.sprCharImage, words);

    protected override void OnEnabled() => portrait.Animate(0.35f, share => portrait.Scale = new Vector2(float.Lerp(0.7f, 1, share)), Ease.OutBack);
}
