namespace Quillmoor.Grid;

/// <summary>The musicians' van, parked by the road as a promise of things to come.</summary>
public sealed class HippieFurgo : Component, IClickable
{
    /// <summary>Parks the van in its glade, among wild flowers.</summary>
    public static void Create(Node parent)
    {
        var glade = new Node("Glade", parent) { Position = FarmMap.VanPlace };
        glade.Add(new GrassManager(Icons.Get("wild-grass"), Icons.Get("wild-daisy"), Icons.Get("wild-poppy"), Icons.Get("wild-bell"))
        {
            Reach = 20,
            Count = 90,
        });

        var model = Models.Get("Van");
        var van = model.Instantiate(glade);
        van.Layer = Layers.Interactables;
        van.Add(new BoxCollider { Center = (model.Bounds.Min + model.Bounds.Max) / 2, Size = model.Bounds.Max - model.Bounds.Min });
        van.Add<HippieFurgo>();
    }

    public void OnPointerClick(PointerEvent eventData) =>
        UI_Manager.instance.ShowUnlockPopUp(LanguageManager.Text("hippieFurgo_Unlock"), Models.Picture("Van"));
}
