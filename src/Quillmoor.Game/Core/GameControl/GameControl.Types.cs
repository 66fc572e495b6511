namespace Quillmoor.Core;

public sealed partial class GameControl
{
    public enum WheelOfFortunePrizeType
    {
        diamonds,
        jackpot_star,
        normal_resource,
        supplies_resource,
    }

    /// <summary>What came of planting a crop.</summary>
    public enum HarvestPlantReturnState
    {
        Ok,
        OkStopPlantOperations,
        ShowResourcesRequiredPopUp,
    }

    /// <summary>What came of the check before an order is sent or a production starts.</summary>
    public enum OperationResult
    {
        Ok,
        ShowLastResourcesPopUp,
        ShowResourcesRequiredPopUp,
    }

    public readonly record struct PlantResOperation(string geCode, Resource res, long opTime);

    /// <summary>
    /// What a reward's effect shows when it lands: the state just after the grant, and the storage's fill just before it.
    /// </summary>
    public readonly record struct ResourceEffectExtraInfo(long expCurrent, int levelCurrent, int preCurrentCapacity, int currentCapacity);
}

public enum ServerDataType
{
    Ok,
    Maintenance,
}

/// <summary>The version that the cloud asks of its players.</summary>
public struct ServerData
{
    public ServerDataType Type;
    public string Version;
}
