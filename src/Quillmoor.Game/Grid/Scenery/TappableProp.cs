namespace Quillmoor.Grid;

/// <summary>Something that stands outside the player's land and answers a tap.</summary>
public static class TappableProp
{
    public static Node Create<T>(string modelName, Node parent) where T : Component, IClickable, new()
    {
        var model = Models.Get(modelName);
        var prop = model.Instantiate(parent);
        prop.Layer = Layers.Interactables;
        prop.Add(new BoxCollider { Center = (model.Bounds.Min + model.Bounds.Max) / 2, Size = model.Bounds.Max - model.Bounds.Min });
        prop.Add<T>();
        return prop;
    }
}
