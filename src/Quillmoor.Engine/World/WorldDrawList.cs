using System.Runtime.CompilerServices;

namespace Quillmoor.Engine;

/// <summary>Whether a mesh casts a shadow, and whether that shadow can be kept from frame to frame.</summary>
public enum Shadow
{
    None,
    Still,
    Moving,
}

/// <summary>One frame of the world, culled and gathered into instanced draw calls. Refilling it allocates nothing.</summary>
public sealed class WorldDrawList
{
    /// <summary>From this height of the camera on, things show their simpler meshes.</summary>
    private const float FarViewHeight = 150;

    /// <summary>Two faces, so that it shows whichever way it is laid.</summary>
    private static readonly Mesh UnitSquare = new(
        [.. new Vector3[] { new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0) }
            .Select(corner => new Vertex(corner, -Vector3.UnitZ, Color.White.Packed))],
        [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);

    private readonly List<SeeThrough> seeThrough = [];
    private readonly List<SeeThrough> overTheWorld = [];
    private WorldView view;

    public ref readonly WorldView View => ref view;
    public ShadowWindow ShadowWindow { get; private set; }
    public double Seconds { get; private set; }
    public int QualityLevel { get; private set; }
    public bool IsFarView { get; private set; }
    public Waves? Waves { get; set; }

    /// <summary>Something opaque covers the whole screen: the world need only be made ready, not drawn.</summary>
    public bool IsHidden { get; set; }

    public BatchList Solid { get; } = new();
    public BatchList Ground { get; } = new();
    public BatchList Water { get; } = new();

    /// <summary>Back to front.</summary>
    public BatchList Blended { get; } = new();

    /// <summary>
    /// Drawn after all the rest over whatever stands nearer: something the player holds up and carries. It is solid, or seen through
    /// as much as its tint says, as a building carried over what is in its way.
    /// </summary>
    public BatchList InFront { get; } = new();

    /// <summary>
    /// Pictures drawn over all the world but what is carried, back to front, whatever stands nearer: a sign hung over something that
    /// must be seen whole, which the roof of another thing before it would partly hide.
    /// </summary>
    public BatchList OverTheWorld { get; } = new();
    public BatchList StillCasters { get; } = new();
    public BatchList MovingCasters { get; } = new();

    /// <summary>Stays the same for as long as <see cref="StillCasters"/> and <see cref="ShadowWindow"/> do.</summary>
    public long StillSignature { get; private set; }

    public void Begin(in WorldView newView, double seconds, int qualityLevel)
    {
        view = newView;
        (Seconds, QualityLevel) = (seconds, qualityLevel);
        IsFarView = view.Eye.Y > (qualityLevel > 0 ? FarViewHeight : FarViewHeight / 2);
        ShadowWindow = ShadowWindow.Following(view);
        StillSignature = ShadowWindow.GetHashCode();
        seeThrough.Clear();
        overTheWorld.Clear();
        foreach (var list in (ReadOnlySpan<BatchList>)[Solid, Ground, Water, Blended, InFront, OverTheWorld, StillCasters, MovingCasters])
        {
            list.Clear();
        }
    }

    /// <param name="inFront">Puts a lit mesh in <see cref="InFront"/>.</param>
    public void Add(Mesh mesh, in Matrix4x4 world, Color tint, Surface surface = Surface.Lit, Shadow shadow = Shadow.None, bool inFront = false)
    {
        var centre = Vector3.Transform((mesh.Min + mesh.Max) / 2, world);
        var radius = Vector3.Distance(mesh.Min, mesh.Max) / 2 * LargestScale(world);
        if (tint.A <= 0 || radius <= 0)
        {
            return;
        }
        if (shadow == Shadow.Still && ShadowWindow.Touches(centre, radius))
        {
            StillCasters.Gather(mesh, surface, new MeshInstance(world, tint));
            StillSignature += HashCode.Combine(RuntimeHelpers.GetHashCode(mesh), centre, radius, world.M11, world.M13);
        }
        // A shadow reaches about as far as its caster stands above the ground.
        else if (shadow == Shadow.Moving && view.Sees(centre, radius + MathF.Abs(centre.Y) * 1.3f))
        {
            MovingCasters.Gather(mesh, surface, new MeshInstance(world, tint));
        }
        if (!view.Sees(centre, radius))
        {
            return;
        }
        var instance = new MeshInstance(world, tint);
        var pass = surface switch
        {
            Surface.Lit when inFront => InFront,
            Surface.Lit when tint.A >= 1 => Solid,
            Surface.Ground => Ground,
            Surface.Water => Water,
            _ => null,
        };
        if (pass != null)
        {
            pass.Gather(mesh, surface, instance);
        }
        else
        {
            seeThrough.Add(new SeeThrough(mesh, surface, null, instance, view.DepthOf(centre), seeThrough.Count));
        }
    }

    /// <summary>A picture whose width and height lie along <paramref name="right"/> and <paramref name="up"/>.</summary>
    /// <param name="overTheWorld">Puts it in <see cref="OverTheWorld"/>.</param>
    public void Add(Sprite sprite, Vector3 centre, Vector3 right, Vector3 up, Color tint, bool overTheWorld = false)
    {
        if (tint.A > 0 && view.Sees(centre, (right + up).Length() / 2))
        {
            var instance = new MeshInstance(
                new(right.X, up.X, 0, centre.X), new(right.Y, up.Y, 0, centre.Y), new(right.Z, up.Z, 0, centre.Z), tint);
            var list = overTheWorld ? this.overTheWorld : seeThrough;
            list.Add(new SeeThrough(UnitSquare, Surface.Unlit, sprite, instance, view.DepthOf(centre), list.Count));
        }
    }

    public void End()
    {
        foreach (var (items, into) in (ReadOnlySpan<(List<SeeThrough>, BatchList)>)[(seeThrough, Blended), (overTheWorld, OverTheWorld)])
        {
            items.Sort(static (a, b) => a.Depth == b.Depth ? a.Order - b.Order : b.Depth.CompareTo(a.Depth));
            foreach (var item in items)
            {
                into.Append(item.Mesh, item.Surface, item.Sprite, item.Instance);
            }
        }
    }

    private static float LargestScale(in Matrix4x4 world) =>
        MathF.Sqrt(MathF.Max(world.X.LengthSquared(), MathF.Max(world.Y.LengthSquared(), world.Z.LengthSquared())));

    private readonly record struct SeeThrough(Mesh Mesh, Surface Surface, Sprite? Sprite, MeshInstance Instance, float Depth, int Order);
}
