namespace Quillmoor.Engine;

/// <param name="Direction">Of length one.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets height 0, if it does.</summary>
    public Vector3? GroundPoint() =>
        -Origin.Y / Direction.Y is var distance && distance >= 0 && float.IsFinite(distance) ? At(distance) with { Y = 0 } : null;
}

public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}
