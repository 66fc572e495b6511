namespace Quillmoor.Trade;

/// <summary>Pulses over the stall while something waits there. While it shows, a tap on it is a tap on the stall below.</summary>
public sealed class StallSign : Component
{
    private const float Size = 12;
    private const float Swell = 1 / 15f;
    private const float BeatSeconds = 0.4f;

    /// <summary>Of the picture's side: its round face, without the transparent corners.</summary>
    private const float TappedShare = 0.8f;

    private readonly Billboard picture = new() { Size = Size };

    public bool IsShown => picture.Sprite is not null;

    /// <param name="icon">None hides the sign.</param>
    public void Show(Sprite? icon)
    {
        (picture.Sprite, Enabled) = (icon, icon is not null);
        picture.Node.SetActive(Enabled);
    }

    protected override void OnCreated()
    {
        // On the stall's own layer, which a visitor too may tap: the basket over a neighbour's stall is the thing to press there.
        var shown = new Node("Picture", Node, active: false) { Layer = Layers.VisitorGridElement, LocalPosition = Vector3.UnitY * Size / 2 };
        shown.Add(picture);
        shown.Add(new BoxCollider { Size = new Vector3(Size * TappedShare) });
    }

    protected override void OnUpdate() => picture.Size = Size * (1 + Swell * (1 - MathF.Abs((float)(Time.Elapsed / BeatSeconds % 1) * 2 - 1)));
}
