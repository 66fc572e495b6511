namespace Quillmoor.Core;

/// <summary>A mission that a character offers.</summary>
public abstract class SO_NPCEntityMissionData
{
    public required VisitorMission Mission { get; init; }
    public required bool Declinable { get; init; }

    /// <summary>The weight in the draw of missions; 0 keeps it out.</summary>
    public required float Ponderation { get; init; }

    public abstract VisitorMissionType visitorMissionType { get; }
    public VisitorMissionSubType visitorMissionSubType { get; init; }

    /// <summary>The text key of the offer.</summary>
    public string TxtMission => $"mission_{Mission}";

    /// <summary>The text key of what the character says on getting to work; missions that differ only in their target share it.</summary>
    public string TxtMissionReachMissionPosition => $"{TxtMission[..TxtMission.LastIndexOf('_')]}_Arrived";
}

/// <summary>Changes how fast one kind of element works.</summary>
public sealed class SO_NPCEntityMissionData_Buff : SO_NPCEntityMissionData
{
    /// <summary>Minutes.</summary>
    public required int Duration { get; init; }

    /// <summary>The share of speed gained, or lost when below 0.</summary>
    public required float Ratio { get; init; }

    public override VisitorMissionType visitorMissionType => VisitorMissionType.BUFF;
}

/// <summary>Has a building make the character's own good.</summary>
public sealed class SO_NPCEntityMissionData_Takeover : SO_NPCEntityMissionData
{
    public required SO_ResourceData MissionResourceData { get; init; }

    public override VisitorMissionType visitorMissionType => VisitorMissionType.TAKEOVER;
}

/// <summary>Takes the truck away.</summary>
public sealed class SO_NPCEntityMissionData_Borrow : SO_NPCEntityMissionData
{
    /// <summary>Minutes.</summary>
    public required int Duration { get; init; }

    public override VisitorMissionType visitorMissionType => VisitorMissionType.BORROW;
}
