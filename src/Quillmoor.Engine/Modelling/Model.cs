namespace Quillmoor.Engine;

/// <summary>
/// A tree of named parts with their clips. It is built on first use, never changes, and is shared by all runtimes and threads.
/// </summary>
public sealed partial class Model(string name, Action<MeshBuilder> build)
{
    /// <summary>The clip that plays first.</summary>
    public const string Idle = "Idle";

    /// <summary>The flourish that plays by itself when a model first shows.</summary>
    public const string Appear = "Appear";

    private readonly Lazy<Built> built = new(() => new Built(build));

    public string Name { get; } = name;

    /// <summary>Parents come before their children; the first is the body.</summary>
    public IReadOnlyList<ModelPart> Parts => built.Value.Parts;

    public IReadOnlySet<string> Clips => built.Value.Clips;

    /// <summary>The corners of the box around what shows at rest.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => built.Value.Bounds;

    /// <summary>The corners of the box around what shows at rest and wherever the wind may carry it across the ground, turned any way.</summary>
    public (Vector3 Min, Vector3 Max) SwayBounds => built.Value.SwayBounds;

    public int TriangleCount => Parts.Sum(part => part.Mesh?.TriangleCount ?? 0);

    internal IReadOnlyDictionary<string, ClipEnding> Endings => built.Value.Endings;

    internal IReadOnlyDictionary<string, Flourish> Flourishes => built.Value.Flourishes;

    /// <summary>Everything that shows at one moment of a clip, as one mesh.</summary>
    public Mesh Flatten(string clip = Idle, float seconds = 0, bool far = false, bool withHidden = false) =>
        Flatten(Parts, clip, seconds, far, withHidden);

    private static Mesh Flatten(IReadOnlyList<ModelPart> parts, string clip, float seconds, bool far, bool withHidden)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        var frames = new Matrix4x4?[parts.Count];
        foreach (var (index, part) in parts.Index())
        {
            if ((part.Hidden && !withHidden) || (part.Parent < 0 ? Matrix4x4.Identity : frames[part.Parent]) is not { } parent)
            {
                continue;
            }

            var pose = part.PoseIn(clip, seconds) + part.PoseIn(ModelPart.EveryClip, seconds);
            var frame = Matrix4x4.CreateScale(pose.Scale) * Matrix4x4.CreateFromQuaternion(part.RotationAt(pose))
                * Matrix4x4.CreateTranslation(part.PositionAt(pose)) * parent;
            frames[index] = frame;
            if ((far ? part.FarMesh ?? part.Mesh : part.Mesh) is { } mesh)
            {
                indices.AddRange(mesh.Indices.Select(corner => corner + vertices.Count));
                vertices.AddRange(mesh.Vertices.Select(vertex => vertex with
                {
                    Position = Vector3.Transform(vertex.Position, frame),
                    Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, frame)),
                }));
            }
        }
        return new Mesh([.. vertices], [.. indices]);
    }

    private sealed class Built
    {
        public Built(Action<MeshBuilder> build)
        {
            var pen = new MeshBuilder();
            build(pen);
            var draft = pen.Draft.Model;
            (Endings, Flourishes) = (draft.Endings, draft.Flourishes);
            Parts = [.. draft.Parts.Select(part => part.Finish())];
            Clips = [.. Parts.SelectMany(part => part.Motions.Keys).Concat(Endings.Keys).Where(clip => clip != ModelPart.EveryClip)];
            var whole = Flatten(Parts, Idle, 0, far: false, withHidden: false);
            Bounds = (whole.Min, whole.Max);
            var across = new Vector3(1, 0, 1);
            SwayBounds = (whole.Vertices.Aggregate(whole.Min, (min, vertex) => Vector3.Min(min, vertex.Position - vertex.Sway * across)),
                whole.Vertices.Aggregate(whole.Max, (max, vertex) => Vector3.Max(max, vertex.Position + vertex.Sway * across)));
        }

        public ModelPart[] Parts { get; }
        public HashSet<string> Clips { get; }
        public (Vector3, Vector3) Bounds { get; }
        public (Vector3, Vector3) SwayBounds { get; }
        public Dictionary<string, ClipEnding> Endings { get; }
        public Dictionary<string, Flourish> Flourishes { get; }
    }
}
