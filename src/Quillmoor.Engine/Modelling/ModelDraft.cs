/*
 * Collects the polygons that pens add and turns them into finished parts. A new PartDraft enters
 * its model's list at once, so a parent comes before its children. It sorts each polygon into a
 * near and a far MeshDraft, and Finish, called after drawing, builds the meshes from them.
 */
namespace Quillmoor.Engine;

/// <summary>What the pens have gathered for one model.</summary>
internal sealed class ModelDraft
{
    /// <summary>
    /// Numbers are drawn in build order, so one more draw in the middle of a build changes those
    /// after it.
    /// </summary>
    public Random Chance { get; } = new(Seed: 7);
    public List<PartDraft> Parts { get; } = [];
    public Dictionary<string, ClipEnding> Endings { get; } = [];
    public Dictionary<string, Flourish> Flourishes { get; } = [];
}

internal sealed class PartDraft
{
    private readonly string name;
    private readonly Matrix4x4 frame;
    private readonly bool hidden;
    private readonly MeshDraft simple = new();
    private bool differsWhenFar;

    public PartDraft(ModelDraft model, string name, PartDraft? parent = null, Matrix4x4? frame = null, bool hidden = false)
    {
        (Model, Parent, this.name, this.frame, this.hidden) = (model, parent, name, frame ?? Matrix4x4.Identity, hidden);
        // Own frame first, then the parent's: a part at (0, 2, 0) under a parent at (1, 0, 0)
        // lands at (1, 2, 0).
        ToModel = this.frame * (parent?.ToModel ?? Matrix4x4.Identity);
        model.Parts.Add(this);
    }

    public ModelDraft Model { get; }
    public PartDraft? Parent { get; }
    public Matrix4x4 ToModel { get; }
    public MeshDraft Near { get; } = new();
    public Dictionary<string, Motion> Motions { get; } = [];

    public void Add(ReadOnlySpan<Vertex> polygon, bool reversed, bool near, bool far)
    {
        // Once set this stays set, so a single polygon that is near-only or far-only makes Finish
        // give the part a far mesh.
        differsWhenFar |= near != far;
        if (near)
        {
            Near.Add(polygon, reversed);
        }
        if (far)
        {
            simple.Add(polygon, reversed);
        }
    }

    /// <summary>
    /// Only the frame's shift and turn are kept, so a frame must hold no scaling.
    /// </summary>
    public ModelPart Finish() => new(
        name, Parent is null ? -1 : Model.Parts.IndexOf(Parent), frame.Translation, Quaternion.CreateFromRotationMatrix(frame), hidden,
        Near.IsEmpty ? null : Near.ToMesh(), differsWhenFar ? simple.ToMesh() : null, Motions);
}

/// <summary>Triangles that share their equal vertices.</summary>
internal sealed class MeshDraft
{
    private readonly OrderedDictionary<Vertex, int> vertices = [];
    private readonly List<int> indices = [];

    public bool IsEmpty => indices.Count == 0;

    /// <summary>
    /// Fans out from the first corner, which suits convex polygons. Corners 0 to 3 give (0, 1, 2)
    /// and (0, 2, 3), or (0, 2, 1) and (0, 3, 2) when reversed; fewer than three add nothing.
    /// </summary>
    public void Add(ReadOnlySpan<Vertex> polygon, bool reversed)
    {
        for (var i = 2; i < polygon.Length; i++)
        {
            indices.AddRange(IndexOf(polygon[0]), IndexOf(polygon[reversed ? i : i - 1]), IndexOf(polygon[reversed ? i - 1 : i]));
        }
    }

    public Mesh ToMesh() => new([.. vertices.Keys], [.. indices]);

    private int IndexOf(Vertex vertex)
    {
        // The index comes back for a new and for a known vertex alike, and it stays valid because
        // nothing is removed.
        vertices.TryAdd(vertex, vertices.Count, out var index);
        return index;
    }
}
