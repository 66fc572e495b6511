namespace Quillmoor.Visitors;

/// <summary>A character's portrait beside what they say: the head of every panel that a character opens.</summary>
public sealed class Speaker : Row
{
    /// <summary>The width of a dialog that holds one.</summary>
    public const float DialogWidth = 1120;

    private const float PortraitSize = 270;
    private const float SpeechWidth = 720;
    private const float SpeechHeight = PortraitSize - 20;
    private const float SpeechSides = 36;
    private const float SpeechEnds = 18;

    private readonly Picture portrait = new Picture(size: PortraitSize).At(Anchors.Bottom, 0, 3);

    public Speaker()
        : base(gap: 24)
    {
        Add(new Panel(Theme.Well) { portrait }.Sized(PortraitSize, PortraitSize - 20));
        Add(new Panel(Theme.Tile) { Words }.Sized(SpeechWidth, SpeechHeight).Padded(SpeechSides, SpeechEnds));
    }

    /// <summary>Ranged left in even lines, in the middle of its tile.</summary>
    public Label Words { get; } = new Label(Theme.Body.Sized(38)).Left().Aligned(Anchors.Center);

    public void Show(SO_NPCEntityData character, string words)
    {
        (portrait.Sprite, Words.Text) = (character.sprCharImage, words);
        Words.MaxWidth = EvenLines.Width(words, Words.Style, new Vector2(SpeechWidth - 2 * SpeechSides, SpeechHeight - 2 * SpeechEnds));
    }
}
