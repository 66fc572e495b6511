namespace Quillmoor.Production;

/// <summary>
/// Floats over a producer and shows what waits there; several goods take turns, fading in and out. While it shows, a tap on it is
/// a tap on the producer below, which is what a player aims at.
/// </summary>
public sealed class ReadyGoodsIcon : Component
{
    private const float Size = 13;
    private const float TurnSeconds = 2;
    private const float BobHeight = 0.8f;

    /// <summary>Of the picture's side: its round face, without the transparent corners.</summary>
    private const float TappedShare = 0.8f;

    /// <summary>Canvas units kept between the picture and the counters along the top of the screen, or a button.</summary>
    private const float BelowCounters = 12;

    private readonly Billboard picture = new() { Size = Size };
    private List<Sprite> goods = [];
    private float seconds;
    private float bobPhase;

    public void Show(IEnumerable<PickableResource> waiting) => ShowInTurn(waiting.Select(product => product.Good.sprActive));

    /// <summary>One picture, or none.</summary>
    public void Show(Sprite? icon) => ShowInTurn(icon == null ? [] : [icon]);

    protected override void OnCreated()
    {
        var shown = new Node("Picture", Node, active: false) { Layer = Layers.Interactables };
        shown.Add(picture);
        shown.Add(new BoxCollider { Size = new Vector3(Size * TappedShare) });
        (bobPhase, Enabled) = (Dice.Real(0, TurnSeconds), false);
    }

    protected override void OnUpdate()
    {
        seconds += Time.Delta;
        var turns = seconds / TurnSeconds;
        picture.Sprite = goods[(int)turns % goods.Count];
        picture.Tint = Color.White.WithAlpha(goods.Count == 1 ? 1 : 1 - MathF.Abs(turns % 1 * 2 - 1));
        picture.Node.LocalPosition = Vector3.UnitY * (Size / 2 + BobHeight * MathF.Sin((seconds + bobPhase) / TurnSeconds * MathF.Tau));
        KeepBelowCounters();
    }

    /// <summary>
    /// Over a producer near the top of the view, the picture would lie under the level and the counters, which also take its tap:
    /// it comes down the screen until it clears them, for as long as the producer itself is in view.
    /// </summary>
    private void KeepBelowCounters()
    {
        var producer = Node.Parent?.Position ?? Node.Position;
        if (Camera.Main is not { } camera || UI_Manager.Existing is not { } screens || camera.WorldToScreen(producer).Y >= Display.Height)
        {
            return;
        }
        var (centre, up) = (picture.Node.Position, camera.Node.Up);
        var middle = camera.WorldToScreen(centre);
        var perUnit = camera.WorldToScreen(centre + up).Y - middle.Y;
        var over = middle.Y + perUnit * Size / 2 - (screens.TopBarFloor - BelowCounters);
        if (perUnit > 0 && over > 0)
        {
            picture.Node.Position = centre - up * (over / perUnit);
        }
        if (perUnit > 0 && camera.WorldToScreen(producer).Y >= 0)
        {
            KeepClearOfButtons(screens, camera.WorldToScreen(picture.Node.Position), perUnit, up);
        }
    }

    /// <summary>
    /// Under a button of the head-up display, such as the news or the friends, the picture would be hidden and its tap taken: it
    /// moves down the screen below a button in the upper half, and up above one in the lower half.
    /// </summary>
    private void KeepClearOfButtons(UI_Manager screens, Vector2 middle, float perUnit, Vector3 up)
    {
        var half = new Vector2(perUnit * Size / 2);
        var shift = 0f;
        // A few moves at most: past one button the picture may meet the next of a column of them.
        for (var move = 0; move < 4; move++)
        {
            var box = ScreenExtent.Around(middle + Vector2.UnitY * shift, half);
            var cover = -1;
            for (var i = 0; i < screens.HudButtons.Count && cover < 0; i++)
            {
                cover = ScreenExtent.Overlap(box, screens.HudButtons[i]) ? i : -1;
            }
            if (cover < 0)
            {
                break;
            }
            var (low, high) = screens.HudButtons[cover];
            shift = (low.Y + high.Y) / 2 > Display.Height / 2
                ? low.Y - BelowCounters - (middle.Y + half.Y)
                : high.Y + BelowCounters - (middle.Y - half.Y);
        }
        picture.Node.Position += up * (shift / perUnit);
    }

    private void ShowInTurn(IEnumerable<Sprite> icons)
    {
        goods = [.. icons.Select(icon => BubbleSprite.Of(icon)).Distinct()];
        seconds = goods.Count > 1 ? 0 : seconds;
        picture.Node.SetActive(Enabled = goods.Count > 0);
    }
}
