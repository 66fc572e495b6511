namespace Quillmoor.Grid;

/// <summary>Sees a model off: it leaves its owner, shrinks to nothing and is destroyed.</summary>
public sealed class ShrinkAway : Component
{
    public const float Seconds = 0.25f;

    public static void Apply(Node model)
    {
        model.SetParent(null);
        model.Add<ShrinkAway>();
        model.Destroy(Seconds);
    }

    protected override void OnCreated()
    {
        var scale = Node.LocalScale;
        Animate(Seconds, share => Node.LocalScale = scale * Ease.OutBack(1 - share));
    }
}
