namespace Quillmoor.Trade;

/// <summary>Pulses over the stall while something waits there.</summary>
public sealed class StallSign : Component
{
    private const float Size = 12;
    private const float Swell = 1 / 15f;
    private const float BeatSeconds = 0.4f;

    private readonly Billboard picture = new() { Size = Size };

    public bool IsShown => picture.Sprite is not null;

    /// <param name="icon">None hides the sign.</param>
    public void Show(Sprite? icon) => (picture.Sprite, Enabled) = (icon, icon is not null);

    protected override void OnCreated() => new Node("Picture", Node) { LocalPosition = Vector3.UnitY * Size / 2 }.Add(picture);

    protected override void OnUpdate() => picture.Size = Size * (1 + Swell * (1 - MathF.Abs((float)(Time.Elapsed / BeatSeconds % 1) * 2 - 1)));
}
