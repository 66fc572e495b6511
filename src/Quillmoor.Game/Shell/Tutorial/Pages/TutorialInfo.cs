namespace Quillmoor.Shell;

/// <summary>
/// A page of instruction: a little lawn on which a hand acts the lesson out, over and over. A mouse in the corner shows when the
/// button is down, and the captions below light up in turn. Places on the lawn count from its middle.
/// </summary>
public abstract class TutorialInfo : Column
{
    private const float PageWidth = 1140;
    private const float LawnHeight = 430;
    private const float HandSize = 104;
    private const float PressedScale = 0.82f;

    private static readonly Vector2 HandRest = new(120, -150);
    private static readonly Vector2 FingerTip = new(0.42f, 0.92f);

    /// <summary>Two layers of props, taken in turn: a round's props fade out over the next round's, so the lawn is never bare.</summary>
    private readonly Widget[] scenes = [new Widget().Covering(), new Widget().Covering()];
    private Widget props;
    private readonly Picture hand = new Picture(Icons.Get("hand"), HandSize).Over(Anchors.Center).Pivoted(FingerTip);
    private readonly Picture mouse = new(Icons.Get("mouse"), 84);
    private readonly Panel mouseTile;
    private readonly List<Panel> captions;
    private Widget? carried;

    protected TutorialInfo(params string[] captionKeys) : base(gap: 20)
    {
        mouseTile = new Panel(Theme.Tile) { mouse }.Sized(112).At(Anchors.BottomRight, -20, 20);
        props = scenes[0];
        captions = [.. captionKeys.Select((key, index) => CaptionTile(index + 1, key, (PageWidth + 12) / captionKeys.Length - 12))];
        Add(new Panel(Theme.Lawn) { scenes[0], scenes[1], mouseTile, hand }.Sized(PageWidth, LawnHeight));
        Add(new Row(gap: 12) { captions.AsEnumerable() });
    }

    /// <summary>Hides the hand and the mouse, on a page where the player does nothing.</summary>
    protected bool ShowsPointer { init => hand.Active = mouseTile.Active = value; }

    /// <summary>Sets out the props and plays the lesson once.</summary>
    protected abstract IEnumerator<Wait> Act();

    protected override void OnEnabled() => StartTask(RepeatCoRo());

    protected T Put<T>(T prop, Vector2 place) where T : Widget => props.Add(prop.Over(Anchors.Center, place.X, place.Y));

    protected T Pop<T>(T prop, Vector2 place) where T : Widget => Put(prop, place).Set(shown => shown.PopIn());

    /// <summary>An icon that jumps out of a prop and stays above it.</summary>
    protected void Yield(Sprite icon, Vector2 from, float rise = 130) =>
        Pop(new Picture(icon, 84), from).SlideTo(from + new Vector2(0, rise), 0.4f);

    protected void Caption(int index) => captions.ForEach(tile => tile.Skin = tile == captions[index] ? Theme.SelectedTile : Theme.Tile);

    protected Wait MoveHand(Vector2 to, float seconds = 0.6f)
    {
        var from = hand.Position;
        return Wait.Tween(seconds, share =>
        {
            hand.Position = Vector2.Lerp(from, to, share);
            carried?.Position = hand.Position;
        }, Ease.InOut);
    }

    /// <summary>Presses the button, and takes a prop along until <see cref="LetGo"/>.</summary>
    protected Wait Hold(Widget? prop = null)
    {
        (carried, mouseTile.Skin) = (prop, Theme.SelectedTile);
        prop?.BringToFront();
        return Wait.Tween(0.18f, share => hand.Scale = mouse.Scale = new Vector2(float.Lerp(1, PressedScale, share)));
    }

    protected Wait LetGo()
    {
        (carried, mouseTile.Skin) = (null, Theme.Tile);
        return Wait.Tween(0.18f, share => hand.Scale = mouse.Scale = new Vector2(float.Lerp(PressedScale, 1, share)));
    }

    protected IEnumerator<Wait> Click(Widget prop)
    {
        yield return MoveHand(prop.Position);
        yield return Hold();
        prop.Bump(0.1f);
        yield return LetGo();
    }

    /// <summary>The round icon of a tool or a good, as an element's fan shows it.</summary>
    protected static Panel Tool(Sprite icon) => new Panel(Theme.Pill) { new Picture(icon, 92) }.Sized(128);

    protected static Picture Figure(string model, float size) => new(Models.Picture(model), size);

    private static Panel CaptionTile(int number, string key, float width) => new Panel(Theme.Tile)
    {
        new Row(gap: 12)
        {
            new Panel(Theme.Alert) { new Label(Theme.OutlinedSmall with { Outline = null }, $"{number}") }.Sized(52),
            Label.Translated(Theme.Small, key).Left().Growing(),
        }.Stretched(),
    }.Sized(width, 150).Padded(16, 10);

    /// <summary>A page without a pointer keeps its hand switched off, and a switched-off widget starts no fade.</summary>
    private Wait FadeHand(float opacity) => hand.Active ? Wait.For(hand.FadeTo(opacity)) : Wait.NextFrame;

    private IEnumerator<Wait> RepeatCoRo()
    {
        while (true)
        {
            var last = props;
            props = last == scenes[0] ? scenes[1] : scenes[0];
            props.Clear();
            props.Alpha = 1;
            props.SiblingIndex = 0;
            last.FadeTo(0);
            hand.Position = HandRest;
            Caption(0);
            FadeHand(1);
            yield return Wait.For(Act());
            yield return Wait.Seconds(1.2f);
            yield return FadeHand(0);
        }
    }
}
