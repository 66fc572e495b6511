namespace Quillmoor.Production;

/// <summary>A ripe fruit on its plant, which the basket can touch.</summary>
public sealed class PickableResource3D(GridElement plantKind, int slot, Func<int, PickableResource3D, bool> onTouched) : Component
{
    private const float Reach = 3;

    public GridElement MyGridElement => plantKind;

    public bool TryToPickResource() => onTouched(slot, this);

    /// <summary>Hides it; it stays a part of its plant's model.</summary>
    public void PickResource() => Node.SetActive(false);

    protected override void OnCreated()
    {
        Node.Layer = Layers.Fruit;
        Node.Add(new BoxCollider { Size = new Vector3(Reach) });
    }
}
