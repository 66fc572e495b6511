namespace Quillmoor.Rewards;

/// <summary>
/// A dog house by the road that gives a dog for every tap, so it stands in the development environment only. It is no big top:
/// the farm has one fair tent, the live event's.
/// </summary>
public sealed class Fair_Fake : Component
{
    private static readonly Vector3 Place = new(-116, 0, 74);

    public Attraction Building { get; private set; } = null!;

    public static void Create() => new Node(nameof(Fair_Fake)) { Position = Place }.Add<Fair_Fake>();

    protected override void OnCreated() => Building = Attraction.Create("DogHouse", Node, GrantDog);

    private static void GrantDog() =>
        MainSceneLogic.instance!.FreeRoamingPetsBase.CreateFreeRoamingPet(new() { FreeRoamingPetType = FreeRoamingPetType.GermanShepherd_1 });
}
