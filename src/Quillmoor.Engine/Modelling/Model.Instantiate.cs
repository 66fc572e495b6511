namespace Quillmoor.Engine;

public sealed partial class Model
{
    /// <summary>
    /// Makes a node with the model's name and an <see cref="Animator"/>, and a node for each part below it.
    /// Clips never move the returned node, so the caller may place, turn and scale it.
    /// </summary>
    public Node Instantiate(Node? parent = null, bool active = true)
    {
        var root = new Node(Name, parent, active);
        var nodes = new Node[Parts.Count];
        foreach (var (index, part) in Parts.Index())
        {
            nodes[index] = new Node(part.Name, part.Parent < 0 ? root : nodes[part.Parent], active: !part.Hidden)
            {
                LocalPosition = part.Position,
                LocalRotation = part.Rotation,
            };
            if (part.Mesh is not null)
            {
                nodes[index].Add(new MeshRenderer(part.Mesh) { FarMesh = part.FarMesh });
            }
        }
        root.Add(new Animator(this, nodes));
        return root;
    }
}
