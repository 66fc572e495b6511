namespace Quillmoor.Shell;

/// <summary>
/// The arrow that bobs over what the player should click next. It is drawn over the world, so no roof or crop can hide it.
/// </summary>
public sealed class TutorialArrow : WorldAnchor
{
    /// <summary>Edged in white, or it would be lost in the wheat.</summary>
    private static readonly Sprite Shape = new OutlinedSprite(Icons.Get("arrow-down"), Color.White, thickness: 0.05f);

    private const float Length = 130, Bob = 26, Swell = 0.08f;

    public TutorialArrow()
    {
        Add(new Pulse(Swell, Bob) { new Picture(Shape, Length) });
        this.Pivoted(Anchors.Bottom).ClickThrough().Hidden();
    }

    /// <summary>The part of the screen that the arrow sweeps with its tip at that point, at the height of its bob and swell.</summary>
    public static (Vector2 Low, Vector2 High) ReachFrom(Vector2 tip)
    {
        var (half, height) = (Length * (1 + Swell) / 2, Length * (1 + Swell) + Bob);
        return (tip - new Vector2(half, 0), tip + new Vector2(half, height));
    }

    /// <summary>When set, the arrow is drawn only while this holds; pointing somewhere else clears it.</summary>
    public Func<bool>? ShownWhile { get; set; }

    /// <param name="tip">Counted from <paramref name="target"/> when there is one, which the arrow then stays with.</param>
    public void PointAt(Vector3 tip, Node? target = null) => (Point, Target, Active, ShownWhile) = (tip, target, true, null);

    /// <summary>Makes way for an open panel, except while a tool is being dragged from it.</summary>
    protected override void OnLateUpdate() =>
        Alpha = (!Input.MouseIsHeld && Parent!.Children.Any(panel => panel is ElementPanel { Active: true })) || ShownWhile?.Invoke() == false
            ? 0 : 1;
}
