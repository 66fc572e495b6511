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
    }

    private void ShowInTurn(IEnumerable<Sprite> icons)
    {
        goods = [.. icons.Select(icon => BubbleSprite.Of(icon)).Distinct()];
        seconds = goods.Count > 1 ? 0 : seconds;
        picture.Node.SetActive(Enabled = goods.Count > 0);
    }
}
