namespace Quillmoor.Core;

/// <summary>An action that earns medals. Saves hold the numbers, so they never change.</summary>
public enum AchievementType
{
    RecollectEggs = 0,
    OrderTruck = 1,
    GatherResources = 2,
    AddFriends = 3,
    Harvest = 4,
    RecollectMilk = 5,
    RecollectBacon = 6,
    RecollectWool = 7,
    OrderVisAccept = 8,
    BuyPets = 9,
    BuyOrnamCoins = 10,
    FruitFarmer = 11,
    GenerousTransporter = 12,
}
