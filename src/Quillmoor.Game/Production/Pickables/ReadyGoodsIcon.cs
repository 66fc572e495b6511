namespace Quillmoor.Production;

/// <summary>
/// Floats over a producer and shows what waits there; several goods take turns, fading in and out. It is drawn over whatever stands
/// nearer the viewer, such as the roof of a building before the producer, and a tap where it is drawn reaches it before them. While
/// it shows, a tap on it is a tap on the producer below, which is what a player aims at.
/// </summary>
public sealed class ReadyGoodsIcon : Component
{
    private const float Size = 13;
    private const float TurnSeconds = 2;
    private const float BobHeight = 0.8f;

    /// <summary>How far over its place the picture may reach as it bobs.</summary>
    public const float Reach = Size + BobHeight;

    /// <summary>Of the picture's side: its round face, without the transparent corners.</summary>
    private const float TappedShare = 0.8f;

    /// <summary>World units: a flat box, facing the viewer as the picture does, covers on the screen what the picture covers.</summary>
    private const float TappedDepth = 0.5f;

    /// <summary>Canvas units kept between the picture and the counters along the top of the screen.</summary>
    private const float BelowCounters = HudButtonClearance.Gap;

    private readonly Billboard picture = new() { Size = Size, OverTheWorld = true };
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
        shown.Add(new BoxCollider { Size = new Vector3(Size * TappedShare, Size * TappedShare, TappedDepth), IsOverTheWorld = true });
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
        if (Camera.Main is { } camera)
        {
            picture.Node.Rotation = camera.Node.Rotation;
        }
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
        HudButtonClearance.KeepClear(picture, producer);
    }

    private void ShowInTurn(IEnumerable<Sprite> icons)
    {
        goods = [.. icons.Select(icon => BubbleSprite.Of(icon)).Distinct()];
        seconds = goods.Count > 1 ? 0 : seconds;
        picture.Node.SetActive(Enabled = goods.Count > 0);
    }
}
