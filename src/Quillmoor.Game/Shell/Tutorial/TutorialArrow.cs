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

    /// <summary>
    /// The screen rectangle of what the arrow points at: the element that stands under the tip, such as the bakery or the gift box
    /// that the arrow is over, or the animal it stays with, from its feet to the tip; none over open ground.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? PointedAtOnScreen()
    {
        var tip = Point + (Target?.Position ?? default);
        if (Camera.Main is not { } camera)
        {
            return null;
        }
        if (Target != null)
        {
            var (feet, top) = (camera.WorldToScreen(Target.Position), camera.WorldToScreen(tip));
            var across = new Vector2(Length / 2, 0);
            return (Vector2.Min(feet, top) - across, Vector2.Max(feet, top) + across);
        }
        if (GameControl.control?.MyGridLogic?.OccupantAt(tip with { Y = 0 }) is not { } element)
        {
            return null;
        }
        var half = MathF.Max(element.Columns, element.Rows) * GridLogic.CellSize / 2;
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-1, 0, -1), new(1, 0, -1), new(-1, 0, 1), new(1, 0, 1)])
        {
            foreach (var height in (ReadOnlySpan<float>)[0, element.Height])
            {
                var onScreen = camera.WorldToScreen(element.Position + new Vector3(corner.X * half, height, corner.Z * half));
                (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
            }
        }
        return (low, high);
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
