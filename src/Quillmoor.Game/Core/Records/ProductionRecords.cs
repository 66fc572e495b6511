namespace Quillmoor.Core;

/// <summary>The main building, the barn or the silo.</summary>
[Serializable]
public sealed class GridEleUpgradeable : GridEleBase
{
    public int MaxCapacity;
}

/// <summary>The mine.</summary>
[Serializable]
public sealed class GridEleInstantProducer : GridEleBase
{
    public List<StrResource> ResProduced = [];
    public long BuyTime;
    public bool Purchased;
}

/// <summary>A production building, with its queue and its finished goods.</summary>
[Serializable]
public sealed class GridEleProdBuild : GridEleBase
{
    public List<StrResource> ResInProd = [];
    public List<StrResource> ResProduced = [];
    public long BuyTime;
    public int Exp;
    public int ExpLvl;
    public int SlotCount;
    public bool AdUsed;
}

/// <summary>A crop field.</summary>
[Serializable]
public sealed class GridEleHarvGrnd : GridEleBase
{
    public StrResource ResInProd;
    public bool AdUsed;
}

/// <summary>A fruit bush or tree.</summary>
[Serializable]
public sealed class GridEleGathFac : GridEleBase
{
    public bool[] ResReadyToGather = [];
    public StrResource ResInProd;

    /// <summary>Life cycles used up.</summary>
    public int CurrLiCy;

    public GatheringFac_ReviveState RveState;

    // The friend who revives the plant.
    public string RvePyrId = "";
    public string RvePyrName = "";

    public bool AdUsed;
}

public enum GatheringFac_ReviveState
{
    None,
    Revivable,
    RevivedPendingToAccept,
}

/// <summary>A pen. Both lists have one entry an animal.</summary>
[Serializable]
public sealed class GridEleResGenFac : GridEleBase
{
    public List<StrResource> ResInProd = [];
    public List<bool> AdUsed = [];
}

/// <summary>A fishing or lobster spot.</summary>
[Serializable]
public sealed class GridEleUpgrProd : GridEleBase
{
    public List<StrResource> ResInProd = [];
    public long UpgradeTime;
}
