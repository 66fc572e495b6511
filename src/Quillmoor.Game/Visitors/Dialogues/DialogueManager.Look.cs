/*
 * Builds the dialogue box and puts speakers and sentences into it, while the other half of the
 * class decides what is said and when. Build makes two alternatives, the framed box and a
 * full-screen silence, and ShowSentence shows one of them for each sentence. BringIn changes the
 * portrait and name, and is called before the sentence of a new speaker.
 */
namespace Quillmoor.Visitors;

// A framed strip along the bottom of the screen, with the speaker leaning over its left end.
public sealed partial class DialogueManager
{
    // Off centre, to fit between the buttons in the corners.
    private const float BoxShift = 84;
    private const float BoxWidth = 1330;
    private const float BoxHeight = 270;
    private const float PortraitSize = 400;
    /// <summary>
    /// The first inset is the portrait's 400 plus 44, which keeps the sentence clear of the
    /// picture; a change of PortraitSize moves the text along with it.
    /// </summary>
    private static readonly Insets SentencePadding = new(PortraitSize + 44, 50, 130, 32);
    private const float SlideSeconds = 0.35f;

    private Widget dialogueGo = null!;
    private Widget customVincentGo = null!;
    private Picture npcImage = null!;
    private Label speakerName = null!;
    private Label sentenceText = null!;
    private Widget readOn = null!;
    private TimedTask? entrance;

    protected override Widget Build()
    {
        BlocksPointer = true;
        npcImage = new Picture(size: PortraitSize).At(Anchors.BottomLeft, 24, 22);
        speakerName = new Label(Theme.Title.Sized(42)).OneLine();
        sentenceText = new Label(Theme.Body.Sized(38)).Left();
        readOn = new Pulse(swell: 0.15f) { new Picture(Icons.Get("arrow-right"), 72) }.Over(Anchors.BottomRight, -84, 74);
        dialogueGo = new Panel(Theme.Frame)
        {
            sentenceText,
            npcImage,
            new Panel(Theme.Ribbon) { speakerName }.Tall(78).Padded(48, 0, 48, 8).At(Anchors.TopLeft, PortraitSize + 30, 42),
            readOn,
        }.Sized(BoxWidth, BoxHeight).Set(box => box.Padding = SentencePadding).At(Anchors.Bottom, BoxShift, 28);
        customVincentGo = new Widget
        {
            new Panel(Theme.Backdrop).Covering(),
            new Pulse(swell: 0.03f) { new Picture(Portraits.Of(nameof(Visitor.VINCENT)), 2 * PortraitSize) }.At(Anchors.Bottom, 0, -16),
            new Panel(Theme.Bubble) { new Label(Theme.Heading.Sized(96), "• • •").OneLine() }.Sized(300, 150).Over(Anchors.Center, 420, 200),
        }.Covering().Hidden();
        return new Widget { customVincentGo, dialogueGo }.Covering();
    }

    /// <summary>
    /// Only story sentences are typed out, so in other dialogues the arrow shows at once. While it
    /// is hidden, a click completes the sentence instead of going on.
    /// </summary>
    protected override void OnUpdate() => readOn.Alpha = typingText ? 0 : 1;

    private void BringIn(Visitor speaker)
    {
        // Without a speaker of its own, a dialogue gets Henry's face and name. Character throws
        // for a visitor that has no entry in the data.
        var character = Data_Manager.instance.Character(speaker == Visitor.None ? Visitor.HENRY : speaker);
        (npcImage.Sprite, speakerName.Key) = (character.sprCharImage, character.Name);
        // Portrait and box grow together from 0.85 to full size in 0.35 seconds, and the easing
        // carries them slightly past it before they settle.
        RestartTask(ref entrance, Routines.Tween(SlideSeconds, share => npcImage.Scale = dialogueGo.Scale = new Vector2(float.Lerp(0.85f, 1, share)), Ease.OutBack));
    }

    /// <summary>An empty sentence is the villain's meaningful silence.</summary>
    private void ShowSentence(string text)
    {
        sentenceText.Text = text;
        // Measured on the whole text before any letter is hidden for typing, so the width stays
        // the same while the letters appear.
        sentenceText.MaxWidth = EvenLines.Width(text, sentenceText.Style, new Vector2(BoxWidth, BoxHeight) - SentencePadding.Total);
        // An empty text in a lesson or custom dialogue still gets the ordinary box.
        customVincentGo.Active = text.Length == 0 && dialogueType == DIALOGUE_TYPE.STORY;
        dialogueGo.Active = !customVincentGo.Active;
    }
}
