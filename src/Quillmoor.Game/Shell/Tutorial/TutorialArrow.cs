namespace Quillmoor.Shell;

/// <summary>
/// The arrow that bobs over what the player should click next. It is drawn over the world, so no roof or crop can hide it.
/// </summary>
public sealed class TutorialArrow : WorldAnchor
{
    /// <summary>Edged in white, or it would be lost in the wheat.</summary>
    private static readonly Sprite Shape = new OutlinedSprite(Icons.Get("arrow-down"), Color.White, thickness: 0.05f);

    private const float Length = 130;
    private const float Bob = 26;

    /// <summary>Canvas units from the tip up to the top of the arrow at the height of its bob.</summary>
    public const float Reach = Length + Bob;

    public TutorialArrow()
    {
        Add(new Pulse(bob: Bob) { new Picture(Shape, Length) });
        this.Pivoted(Anchors.Bottom).ClickThrough().Hidden();
    }

    /// <param name="tip">Counted from <paramref name="target"/> when there is one, which the arrow then stays with.</param>
    public void PointAt(Vector3 tip, Node? target = null) => (Point, Target, Active) = (tip, target, true);

    /// <summary>Makes way for an open panel, except while a tool is being dragged from it.</summary>
    protected override void OnLateUpdate() =>
        Alpha = !Input.MouseIsHeld && Parent!.Children.Any(panel => panel is ElementPanel { Active: true }) ? 0 : 1;
}
