namespace Quillmoor.Shell;

/// <summary>A picture that covers the window, whatever its shape, and keeps its proportions.</summary>
public sealed class AdjustBackgroundImage : Picture
{
    public AdjustBackgroundImage(Sprite sprite) : base(sprite) => this.Over(Anchors.Center);

    protected override void OnEnabled() => Cover();

    protected override void OnUpdate() => Cover();

    private void Cover() => (Width, Height) =
        (MathF.Max(Display.Width, Display.Height * Sprite!.Aspect), MathF.Max(Display.Height, Display.Width / Sprite.Aspect));
}
