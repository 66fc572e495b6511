namespace Quillmoor.Core;

/// <summary>The family of a <see cref="GridElement"/>: which record saves it and which rules run it.</summary>
public enum GridElementCategory
{
    None = 0,
    MainBuilding = 1,
    Storage = 2,
    OrderBoard = 3,
    VisitorBase = 4,
    MissionBase = 5,
    InstantProducer = 6,
    Market = 7,
    MailBox = 8,
    Dock = 9,
    FreeRoamingBase = 10,
    HarvestGround = 20,
    ResGenContainer = 21,
    ProductionBuildng = 22,
    GatheringFacility = 23,
    Obstacle = 24,
    Ornament = 25,
    PetBuilding = 26,
    Expansion = 27,
    MysteryBox = 28,
    GoldenEgg = 29,
    UpgradeableProducer = 30,
    FunFairBooth = 31,
}
