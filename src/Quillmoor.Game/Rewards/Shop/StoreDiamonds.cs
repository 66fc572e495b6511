namespace Quillmoor.Rewards;

/// <summary>The kiosk by the road, which opens the shop at its offers.</summary>
public sealed class StoreDiamonds : Component, IClickable
{
    public static Node Create()
    {
        var model = Models.Get("Shop");
        var kiosk = model.Instantiate(new Node("Store diamonds coins") { Position = FarmMap.ShopPlace });
        kiosk.Layer = Layers.Interactables;
        kiosk.Add(new BoxCollider { Center = (model.Bounds.Min + model.Bounds.Max) / 2, Size = model.Bounds.Max - model.Bounds.Min });
        kiosk.Add<StoreDiamonds>();
        return kiosk.Parent!;
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        Node.Get<Animator>()!.SetTrigger(Triggers.Selected);
        UI_Manager.instance.uI_Shop.OpenSpecialOffers();
    }
}
