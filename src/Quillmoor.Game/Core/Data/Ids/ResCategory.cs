namespace Quillmoor.Core;

/// <summary>What a good is for, which also decides where it is stored. Saves hold the numbers, so they never change.</summary>
public enum ResCategory
{
    None = 0,
    RawMaterials = 1,
    RegularResources = 2,
    FeedResources = 3,
    Supplies_Clearing = 5,
    Supplies_Upgrade = 6,
    Supplies_Expansion = 7,
    Mission = 10,
    Ticket = 11,
}
