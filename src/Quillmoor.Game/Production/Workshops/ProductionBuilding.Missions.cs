namespace Quillmoor.Production;

// A visitor can take a slot over to make something of their own.
public abstract partial class ProductionBuilding
{
    /// <summary>The <see cref="StrMission.Id"/> with which a handler says that the good is not its own.</summary>
    public const int NotMyMission = int.MinValue;

    /// <summary>A visitor's good was picked up; its owner answers with their mission.</summary>
    public event Func<Resource, StrMission>? TAKEOVERMissionFinished;

    /// <summary>The milliseconds that buffs and mastery add to what is being made; below 0 when they save time.</summary>
    public long offset => Queue.Count == 0 ? 0 : Head.Offset;

    /// <summary>Costs nothing; a full queue refuses silently.</summary>
    public void AddMissionTAKEOVERElementToProduction(Resource resource)
    {
        if (HasFreeSlot)
        {
            Enqueue(resource);
        }
    }

    /// <summary>The mission that the good was made for; all zero when nobody claims it.</summary>
    public StrMission TriggerMissionEvent(Resource resource)
    {
        StrMission claimed = default;
        if (Data_Manager.instance.FindResourceData(resource)?.ResCat == ResCategory.Mission)
        {
            foreach (var handler in Delegate.EnumerateInvocationList(TAKEOVERMissionFinished))
            {
                claimed = handler(resource) is { Id: not NotMyMission } mission ? mission : claimed;
            }
        }
        return claimed;
    }

    /// <summary>The good is in the queue, or waits at the door.</summary>
    public bool CheckHasResource(Resource resource) => Queue.Concat(Record.ResProduced ?? []).Any(entry => entry.ResDef == resource);

    /// <summary>The building's id when it can take another entry, else the empty text.</summary>
    public string CheckForProductionPileSpaceAvaliable() => HasFreeSlot && !IsUnderConstruction ? Record.id : "";

    /// <summary>When work on the good began; 0 with an empty queue, and the far future while another good is being made.</summary>
    public long GetTimeToProduceMissionProd(Resource resource) =>
        Queue.Count == 0 ? 0 : Queue[0].ResDef == resource ? Queue[0].sProdTime : long.MaxValue;
}
