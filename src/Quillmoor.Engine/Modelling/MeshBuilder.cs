namespace Quillmoor.Engine;

/// <summary>
/// A pen that adds shapes to a mesh. Moving, turning or restyling it gives another pen onto the same mesh and leaves this one as it was:
/// <c>m.At(4, 0, -2).Yaw(30).Box(wood, (0, 0, 0), (3, 2, 3))</c>. Angles are degrees.
/// The foot of every wall is darkened in the vertex colours, and undersides that no camera sees are left out.
/// </summary>
public sealed partial record MeshBuilder
{
    public MeshBuilder() => Draft = new PartDraft(new ModelDraft(), "Body");

    private enum Detail { Always, Near, Far }

    /// <summary>Shapes that are left out when the model is far away.</summary>
    public MeshBuilder Near => this with { Level = Detail.Near };

    /// <summary>Shapes that stand in for the <see cref="Near"/> ones when the model is far away.</summary>
    public MeshBuilder Far => this with { Level = Detail.Far };

    /// <summary>Balls and lathes are shaded round instead of faceted.</summary>
    public MeshBuilder Smooth => this with { IsSmooth = true };

    /// <summary>Balls and smooth lathes get more facets than they ask for, for a picture from close by.</summary>
    public MeshBuilder CloseUp => this with { IsCloseUp = true };

    /// <summary>Shapes are lit partly as if they faced the sky, which keeps thin stalks and flames bright from every side.</summary>
    public MeshBuilder Sunlit => this with { Skyward = 0.85f };

    /// <summary>This pen and its mirror image across x = 0.</summary>
    public MeshBuilder[] BothSides => [this, Scale(-1, 1, 1)];

    internal PartDraft Draft { get; private init; }
    private Matrix4x4 Transform { get; init; } = Matrix4x4.Identity;
    private Detail Level { get; init; }
    private bool IsSmooth { get; init; }
    private bool IsCloseUp { get; init; }
    private float SwayPerUnit { get; init; }
    private float Skyward { get; init; }
    private float Mottling { get; init; }
    private float Roughness { get; init; }
    private Color? Stripe { get; init; }
    private Color? Tip { get; init; }

    public MeshBuilder At(double x, double y, double z) => At((x, y, z));

    public MeshBuilder At(Xyz point) => Then(Matrix4x4.CreateTranslation(point));

    /// <summary>Clockwise from above: 90 turns the front (-z) to the west.</summary>
    public MeshBuilder Yaw(double degrees) => Then(Matrix4x4.CreateRotationY(Radians(degrees)));

    /// <summary>Tips the top backwards, towards +z.</summary>
    public MeshBuilder Pitch(double degrees) => Then(Matrix4x4.CreateRotationX(Radians(degrees)));

    /// <summary>Tips the top towards -x.</summary>
    public MeshBuilder Roll(double degrees) => Then(Matrix4x4.CreateRotationZ(Radians(degrees)));

    public MeshBuilder Scale(double factor) => Scale(factor, factor, factor);

    public MeshBuilder Scale(double x, double y, double z) => Then(Matrix4x4.CreateScale((float)x, (float)y, (float)z));

    /// <summary>The wind carries each vertex by <paramref name="perUnit"/> times its height above the ground.</summary>
    public MeshBuilder Swaying(double perUnit) => this with { SwayPerUnit = (float)perUnit };

    /// <summary>Each face is a little lighter or darker than the next.</summary>
    public MeshBuilder Mottled(double amount = 0.05) => this with { Mottling = (float)amount };

    /// <summary>Balls become lumpy, by this share of their radius.</summary>
    public MeshBuilder Rough(double amount) => this with { Roughness = (float)amount };

    /// <summary>Every other side of a lathe takes this colour.</summary>
    public MeshBuilder Striped(Color other) => this with { Stripe = other };

    /// <summary>Shapes fade to this colour at their top.</summary>
    public MeshBuilder Tipped(Color top) => this with { Tip = top };

    /// <summary>Pens spread evenly along x, centred on this one.</summary>
    public IEnumerable<MeshBuilder> Row(int count, double step) =>
        Enumerable.Range(0, count).Select(i => At((i - (count - 1) / 2.0) * step, 0, 0));

    /// <summary>Pens spread evenly over the ground, centred on this one.</summary>
    public IEnumerable<MeshBuilder> Grid(int columns, int rows, double step) =>
        Enumerable.Range(0, rows).SelectMany(row => At(0, 0, (row - (rows - 1) / 2.0) * step).Row(columns, step));

    /// <summary>Pens on a circle about the y axis, each with its front (-z) outwards.</summary>
    public IEnumerable<MeshBuilder> Around(int count, double radius = 0) =>
        Enumerable.Range(0, count).Select(i => Yaw(360.0 * i / count).At(0, 0, -radius));

    /// <summary>A number that looks random but is the same every time the model is built.</summary>
    public double Vary(double from, double to) => double.Lerp(from, to, Draft.Model.Chance.NextDouble());

    /// <summary>A pen nudged, turned and resized a little, so that copies do not look alike.</summary>
    public MeshBuilder Scattered(double reach = 0) =>
        At(Vary(-reach, reach), 0, Vary(-reach, reach)).Yaw(Vary(0, 360)).Scale(Vary(0.88, 1.1));

    public Mesh ToMesh() => Draft.Near.ToMesh();

    private static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);

    private MeshBuilder Then(Matrix4x4 step) => this with { Transform = step * Transform };
}
