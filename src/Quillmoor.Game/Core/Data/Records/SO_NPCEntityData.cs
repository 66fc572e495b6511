namespace Quillmoor.Core;

/// <summary>A character.</summary>
public sealed class SO_NPCEntityData
{
    public required Visitor Visitor_Def { get; init; }
    public required SO_NPCEntityMissionData[] MissionsData { get; init; }

    /// <summary>The text key of the name.</summary>
    public string Name => $"character_{Visitor_Def}";

    /// <summary>The text key of what they say when they ask for a good.</summary>
    public string TxtMain => $"{Name}_Order";

    public Sprite sprCharImage => Portraits.Of(Visitor_Def.ToString());
}
