namespace Quillmoor.Engine;

/// <summary>
/// The ground that a walker or a vehicle holds, where nobody else stands: the rectangle under it, turned as it is turned, and
/// the spot it is on its way to stand at.
/// </summary>
/// <param name="size">Across, and along its heading.</param>
public sealed class NavBody(Vector2 size) : Component
{
    private NavSurface? surface;

    /// <summary>Where it means to stand still next; others keep off it meanwhile.</summary>
    public Vector3? Spot { get; set; }

    /// <summary>
    /// The area that it lives inside, such as a pen or a kennel, wherever that has been moved: what is built there does not
    /// count against it.
    /// </summary>
    public Func<NavArea>? Home { get; set; }

    /// <summary>It never leaves its home, as the animals of a pen do not.</summary>
    public bool StaysHome { get; set; }

    public Vector2 Size => size;

    /// <summary>How far it reaches ahead or aside from its middle: the room that it keeps from walls as it walks.</summary>
    public float Radius => MathF.Max(size.X, size.Y) / 2;

    /// <summary>How far it reaches from its middle, however it turns.</summary>
    public float Reach => size.Length() / 2;

    public Footprint Footprint => new(Node.Position with { Y = 0 }, size / 2, Heading(Node.Forward));

    /// <summary>Where it will stand, at whatever heading: as far round as it may reach.</summary>
    public Footprint? SpotFootprint => Spot is { } spot ? new Footprint(spot with { Y = 0 }, new Vector2(Reach), Vector3.UnitZ) : null;

    protected override void OnEnabled() => (surface = NavSurface.Current)?.BodyList.Add(this);

    protected override void OnDisabled()
    {
        surface?.BodyList.Remove(this);
        surface = null;
    }

    /// <summary>One set out before the land was laid joins it as soon as there is land.</summary>
    protected internal override void OnUpdate()
    {
        if (surface == null && NavSurface.Current is { } land)
        {
            (surface = land).BodyList.Add(this);
        }
    }

    private static Vector3 Heading(Vector3 forward) =>
        (forward with { Y = 0 }) is var flat && flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
}
