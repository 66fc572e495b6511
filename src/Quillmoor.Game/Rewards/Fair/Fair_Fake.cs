namespace Quillmoor.Rewards;

/// <summary>A big top by the road that gives a dog for every tap, so it stands in the development environment only.</summary>
public sealed class Fair_Fake : Component, IClickable
{
    private static readonly Vector3 Place = new(-68, 0, 218);

    public static void Create()
    {
        var model = Models.Get("FairHouse");
        var tent = model.Instantiate(new Node(nameof(Fair_Fake)) { Position = Place });
        tent.Layer = Layers.Interactables;
        tent.Add(new BoxCollider { Center = (model.Bounds.Min + model.Bounds.Max) / 2, Size = model.Bounds.Max - model.Bounds.Min });
        tent.Add<Fair_Fake>();
    }

    public void OnPointerClick(PointerEvent eventData)
    {
        Node.Get<Animator>()!.SetTrigger(Triggers.Selected);
        MainSceneLogic.instance!.FreeRoamingPetsBase.CreateFreeRoamingPet(new() { FreeRoamingPetType = FreeRoamingPetType.GermanShepherd_1 });
    }
}
