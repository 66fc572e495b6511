namespace Quillmoor.Visitors;

/// <summary>What the dialogue box plays, one sentence at a time.</summary>
public sealed class Dialogue(params string[] lines)
{
    /// <summary>Text keys; in a story, the texts themselves.</summary>
    public IReadOnlyList<string> sentences { get; } = lines;

    /// <summary>Who says each sentence of a story.</summary>
    public IReadOnlyList<Visitor> enumId { get; init; } = [];

    /// <summary>The characters of a story who stay on for a mission.</summary>
    public IReadOnlyList<NPC_Story.StrStoryMission> strStoryMissions { get; init; } = [];
}
