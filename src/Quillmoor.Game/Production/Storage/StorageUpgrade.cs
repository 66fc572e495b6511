namespace Quillmoor.Production;

/// <summary>The next upgrade of the barn or the silo: what it takes, and what it gives.</summary>
/// <param name="RowIndex">The row of the building's progression that is in force.</param>
/// <param name="Capacity">Before the upgrade.</param>
public readonly record struct StorageUpgrade(SO_GridEle_StorageBuildingData Data, int RowIndex, int Capacity)
{
    public int NewCapacity => Capacity + Row.Increment;

    /// <summary>Of each supply. Halves go to the even neighbour.</summary>
    public int Required => (int)MathF.Round(Row.funct_a * Capacity + Row.funct_b);

    public StrProductionRequirements[] Price => [.. Data.UpgReq.Select(NeedOf)];

    public bool IsCovered => Price.All(need => InventoryManager.Instance.Get(need.ProdReqData.Resource_Def).Balance >= need.Amount);

    /// <summary>The building's level after the upgrade, as the analytics count it: on a fixed scale, whatever the tuning.</summary>
    public int ReportedLevel => 2 + RowIndex switch
    {
        0 => (Capacity - 100) / 25,
        1 => (Capacity - 975) / 50 + 35,
        _ => 0,
    };

    private StorageProg Row => Data.StorageProg[RowIndex];

    /// <summary>None when no row applies. Remote settings tune only the first row, so with them that one serves every capacity.</summary>
    public static StorageUpgrade? For(SO_GridEle_StorageBuildingData data)
    {
        var capacity = InventoryStorage.Instance.GetStorageMaxCapacity(data.GridElement_Def);
        var isTuned = data.GridElement_Def == GridElement.Silo
            ? GameControl.control.siloRemoteSettingsLoaded
            : GameControl.control.barnRemoteSettingsLoaded;
        var row = isTuned ? 0 : Array.FindLastIndex(data.StorageProg, candidate => candidate.Value <= capacity);
        return row < 0 ? null : new StorageUpgrade(data, row, capacity);
    }

    public StrProductionRequirements NeedOf(SO_ResourceData supply) => new(supply, Required);

    /// <summary>False, with nothing changed, when supplies are short.</summary>
    public bool UpgradeStorage(Vector3 at)
    {
        if (!ExpenseManager.Instance.TrySpendResources(Price, at))
        {
            return false;
        }
        InventoryStorage.Instance.SetMaxCapacity(Data.GridElement_Def, NewCapacity);
        AutoSaveManager.ChangesMade = true;
        AnalyticsService.TrackEvent(new EV_UpgradeBuilding(ReportedLevel, Data.GridElement_Def.ToString()));
        return true;
    }
}
