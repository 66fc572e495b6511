namespace Quillmoor.Grid;

/// <summary>A card that floats over its parent, or under it where the screen has no room above. It starts hidden.</summary>
public class Tooltip : Panel
{
    private const float Gap = 16;

    public Tooltip() : base(Theme.Card) => this.Padded(28, 16).Over(Anchors.Top).ClickThrough().Hidden();

    protected override void OnEnabled() => KeepOnScreen();

    protected override void OnLateUpdate() => KeepOnScreen();

    private void KeepOnScreen()
    {
        var fitsAbove = Parent!.ToScreen(Parent.Size).Y + Gap + Size.Y < (UI_Manager.Existing?.TopBarFloor ?? Display.Height);
        this.Over(fitsAbove ? Anchors.Top : Anchors.Bottom, 0, fitsAbove ? Gap : -Gap).Pivoted(fitsAbove ? Anchors.Bottom : Anchors.Top);
        var reach = Size.X / 2 + Gap;
        ScreenPosition = ScreenPosition with { X = Math.Clamp(ScreenPosition.X, reach, Display.Width - reach) };
    }
}
