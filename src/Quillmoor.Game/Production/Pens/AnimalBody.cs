namespace Quillmoor.Production;

/// <summary>What makes a node an animal that can be seen and tapped.</summary>
public static class AnimalBody
{
    /// <summary>Even a chick must be easy to hit.</summary>
    private const float LeastSide = 5;

    /// <summary>Also turns the node to a random heading.</summary>
    public static (Animator Animator, BoxCollider Collider) Give(Node node, string modelName)
    {
        var model = Models.Get(modelName);
        var size = Vector3.Max(model.Bounds.Max - model.Bounds.Min, new Vector3(LeastSide));
        var look = model.Instantiate(node);
        // Models face the viewer, while whatever walks takes +z as ahead.
        look.Yaw = 180;
        (node.Yaw, node.Layer) = (Dice.Real(0, 360), Layers.ResGenEntity);
        node.Add(new NavBody(GroundOf(model.Bounds)));
        return (look.Get<Animator>()!, node.Add(BoxCollider.Standing(size.X, size.Y, size.Z)));
    }

    /// <summary>The ground under a model: across, and along its heading.</summary>
    public static Vector2 GroundOf((Vector3 Min, Vector3 Max) bounds) => new(bounds.Max.X - bounds.Min.X, bounds.Max.Z - bounds.Min.Z);

    /// <summary>How far the middle of a model stands ahead of the point where it stands: it faces the viewer, and its node the other way.</summary>
    public static float AheadOf((Vector3 Min, Vector3 Max) bounds) => -(bounds.Min.Z + bounds.Max.Z) / 2;
}
