namespace Quillmoor.Shell;

/// <summary>Why the missing-goods dialog is open. From <see cref="LastResources"/> on it sells nothing, and only asks.</summary>
public enum InsufficientResRequestType
{
    Regular,
    FeedResources,
    NPC,
    SupplyResource,
    SupplyBuildingResource,
    OrderBoard,
    Dock,
    LastResources,
    LastResources_OrderBoard,
    LastResources_NPC,
    LastResources_Market,
}
