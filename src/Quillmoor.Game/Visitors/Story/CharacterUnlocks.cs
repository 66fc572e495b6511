/*
 * Looks up who joins the cast at a level: NPC_Unlocker.CheckUnlockByLevel passes the rows to
 * GameControl.UnlockNpc.
 */
namespace Quillmoor.Visitors;

/// <summary>The level at which each character starts to call, with orders, missions or both.</summary>
public static class CharacterUnlocks
{
    /// <summary>
    /// A row states both roles in full, because UnlockNpc overwrites the flags of one already in
    /// the cast: Sarah's row at 6 repeats the orders she has from 3, or she would lose them on
    /// gaining missions.
    /// </summary>
    private static readonly (int Level, Visitor Who, bool Missions, bool Orders)[] Table =
    [
        (3, Visitor.SARAH, false, true),
        (4, Visitor.BRUTUS, true, false),
        (5, Visitor.LEO, true, false),
        (5, Visitor.MIKE, true, true),
        (6, Visitor.LUKE, true, false),
        (6, Visitor.SARAH, true, true),
        (8, Visitor.AUDREY, false, true),
        (9, Visitor.OSCAR, true, true),
        (11, Visitor.PETER, true, false),
        (12, Visitor.GRANDMA, false, true),
        (13, Visitor.AMBER, true, true),
        (14, Visitor.HENRY, true, false),
        (15, Visitor.ELVIRA_LOWE, true, true),
        (16, Visitor.ANNE, false, true),
        (18, Visitor.SEBASTIAN, false, true),
        (19, Visitor.SIBILA, false, true),
    ];

    /// <summary>
    /// Matches the level exactly: 5 gives Leo and Mike, 7 an empty array.
    /// </summary>
    public static StrNPCsUnlocked[] At(int level) =>
    [
        .. from row in Table
           where row.Level == level
           select new StrNPCsUnlocked { NpcEnum = row.Who, missionEnabled = row.Missions, ordersEnabled = row.Orders },
    ];
}
