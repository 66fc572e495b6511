/*
 * Turns a Visitor value into the object that plays it. New is enough for asking which missions are
 * possible, as that needs only the plans; Create also ties the giver to its host for a place on
 * the farm, and gives null when no class plays the character.
 */
namespace Quillmoor.Visitors;

/// <summary>Which class plays which character.</summary>
public static class MissionGivers
{
    /// <summary>Not yet on the farm; none for a character who only ever buys.</summary>
    public static NPCMission? New(Visitor visitor) => visitor switch
    {
        Visitor.MIKE => new NPC_MIKE(),
        Visitor.SARAH => new NPC_SARAH(),
        Visitor.LEO => new NPC_LEO(),
        Visitor.LUKE => new NPC_LUKE(),
        Visitor.OSCAR => new NPC_OSCAR(),
        Visitor.PETER => new NPC_PETER(),
        Visitor.AMBER => new NPC_AMBER(),
        Visitor.HENRY => new NPC_HENRY(),
        Visitor.ELVIRA_LOWE => new NPC_ELVIRA(),
        Visitor.BRUTUS => new NPC_BRUTUS(),
        Visitor.VINCENT => new NPC_VINCENT(),
        _ => null,
    };

    public static NPCMission? Create(SO_NPCEntityData data, NPCMissionBase host)
    {
        if (New(data.Visitor_Def) is not { } giver)
        {
            return null;
        }
        // The giver finds its slot through the host, so this comes first.
        giver.NPCMissionBase = host;
        return FarmCharacter.Create(giver, data, host.Node);
    }
}
