namespace Quillmoor.Engine;

/// <summary>
/// A box in its node's space that casts and the pointer can hit. Pointer events go to the nearest handler on or above the node.
/// </summary>
public sealed class BoxCollider : Component
{
    private int measuredAt = -1;
    private Matrix4x4 toLocal;
    private Vector3 unitsPerWorldUnit;

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// When set, a ray of no radius passes through the empty air in the box: it stops only at the box's floor or at a mesh shown on or
    /// below the node. What peeps out from behind a roof can then be clicked.
    /// </summary>
    public bool IsHollow { get; set; }

    /// <summary>
    /// When cleared, a hollow box stops a ray only at a mesh: it bounds what is drawn, over ground that another box answers for.
    /// </summary>
    public bool HasFloor { get; set; } = true;

    /// <summary>
    /// When set, a pointer's ray that meets the box is taken to meet it before any box without the mark, whatever stands nearer: it
    /// bounds a picture drawn over the world (<see cref="Billboard.OverTheWorld"/>), which the player sees and aims at there.
    /// </summary>
    public bool IsOverTheWorld { get; init; }

    /// <summary>A box that stands on its node's origin.</summary>
    public static BoxCollider Standing(float width, float height, float depth) =>
        new() { Size = new Vector3(width, height, depth), Center = new Vector3(0, height / 2, 0) };

    /// <summary>How far along the ray it enters the box grown by <paramref name="radius"/>; none when it misses or starts inside.</summary>
    /// <param name="withSway">A hollow box's swaying meshes are met wherever a gust carries them, not only where they are drawn.</param>
    public float? Intersect(Ray ray, float radius = 0, bool withSway = false)
    {
        if (measuredAt != Node.MoveCount)
        {
            if (!Matrix4x4.Invert(Node.World, out toLocal))
            {
                return null;
            }
            unitsPerWorldUnit = Vector3.One / Vector3.Abs(Node.WorldScale);
            measuredAt = Node.MoveCount;
        }
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Size / 2 + radius * unitsPerWorldUnit;
        var (first, second) = ((-half - origin) / direction, (half - origin) / direction);
        var (near, far) = (Vector3.MinNumber(first, second), Vector3.MaxNumber(first, second));
        var enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        var leave = MathF.Min(far.X, MathF.Min(far.Y, far.Z));
        if (!(enter >= 0 && enter <= leave))
        {
            return null;
        }
        var leavesByFloor = HasFloor && direction.Y < 0 && far.Y == leave;
        return !IsHollow || radius > 0 ? enter : MeshCast.Nearest(ray, Node, withSway) ?? (leavesByFloor ? leave : null);
    }

    protected override void OnEnabled() => Physics.Colliders.Add(this);

    protected override void OnDisabled() => Physics.Colliders.Remove(this);
}
