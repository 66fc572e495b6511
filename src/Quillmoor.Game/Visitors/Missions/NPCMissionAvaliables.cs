namespace Quillmoor.Visitors;

/// <summary>A character who could come now, with the missions that they could bring.</summary>
/// <param name="Ponds">Running percentages, one for each mission; the last is 100.</param>
public readonly record struct NPCMissionAvaliables(Visitor Visitor, VisitorMission[] Missions, float[] Ponds)
{
    /// <summary>Those of the character's missions that the farm allows now; there may be none.</summary>
    public static NPCMissionAvaliables Of(SO_NPCEntityData character)
    {
        var possible = character.MissionsData
            .Where(data => data.Ponderation > 0 && HelperGameControl.IsMissionRequisitesAvaliable(data.Mission, character.Visitor_Def))
            .ToList();
        var (total, running) = (possible.Sum(data => data.Ponderation), 0f);
        return new(character.Visitor_Def, [.. possible.Select(data => data.Mission)], [.. possible.Select(data => (running += data.Ponderation) / total * 100)]);
    }
}
