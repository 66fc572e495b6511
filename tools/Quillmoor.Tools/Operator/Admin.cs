/*
 * Walks the Users of a JSON export and looks for the marks of damage in each profile: a missing
 * order board, production entries and inventory rows without a resource, missions without a state
 * and buffs without a mission. ReadDatabase drives it, and Check rebuilds just enough of one
 * profile's farm and inventory to pass to four small checks. The checks share the counter fields,
 * which are zeroed at the start of a run and logged at its end. Nothing is written back; the
 * findings go only to the journal.
 */
using System.Text.Json;

namespace Quillmoor.Tools;

/// <summary>Counts the damaged records among the old-layout profiles of an exported database.</summary>
/// <param name="notify">Also names each damaged queue and mission.</param>
public sealed class Admin(bool notify)
{
    /// <summary>Up to this level a board may well be empty.</summary>
    private const int LastLevelWithoutOrders = 2;

    /// <summary>
    /// The counters have different units: this one and the buffs' rise at most once a profile, the
    /// production one once a building, the other two once for each bad mission or inventory row.
    /// </summary>
    private int EmptyOrderBoards;
    private int ProductionPilesErrrorCount;
    private int MissionSlot0BlockErrrorCount;
    private int MissionBuffsErrrorCount;
    private int inventoriesError;

    public void ReadDatabase(string export)
    {
        Journal.Info("ReadDatabase Start");
        EmptyOrderBoards = ProductionPilesErrrorCount = MissionSlot0BlockErrrorCount = MissionBuffsErrrorCount = inventoriesError = 0;
        // Listed once, so that the loop and the closing count use the same users. A broken export
        // fails here, outside the per-profile catch.
        var users = OldJson.Parse(export)["Users"].Members.ToList();
        foreach (var (user, profile) in users)
        {
            try
            {
                Check(user, profile);
            }
            catch (JsonException unreadable)
            {
                // One unreadable profile ends the whole run, and the totals are then not logged.
                throw new ToolException($"The profile of {user} cannot be read: {unreadable.Message}");
            }
        }

        Journal.Info($"EmptyOrderBoards {EmptyOrderBoards} ProductionPilesErrrorCount {ProductionPilesErrrorCount}"
            + $" MissionSlot0BlockErrrorCount {MissionSlot0BlockErrrorCount} MissionBuffsErrrorCount {MissionBuffsErrrorCount}"
            + $" inventoriesError {inventoriesError}");
        Journal.Info($"ReadDatabase End {users.Count} lines readed");
    }

    /// <summary>More forgiving than the migration's reader, since damage is what it is looking for.</summary>
    private static GRID_ELE JSONtoGRID_Custom(string? jsonString, string user)
    {
        var farm = new GRID_ELE();
        foreach (var element in OldJson.Parse(jsonString)["GRID_ELE"].Children)
        {
            // An element of unknown kind is warned of whatever the notify setting, but raises no
            // counter and is left out of the farm.
            if (OldElements.KindOf(element) == GridElement.None)
            {
                Journal.Warn($"Gird Element NONE for: {user}");
            }
            else if (OldElements.CategoryOf(element) == GridElementCategory.MissionBase)
            {
                // Should a profile hold several mission bases, the last one read is the one
                // checked.
                farm.GridEleNPCMissionBase = ReadMissionBase(element, user);
            }
            else if (OldElements.CategoryOf(element) is not (GridElementCategory.FreeRoamingBase or GridElementCategory.UpgradeableProducer))
            {
                OldElements.Add(farm, element);
            }
        }

        return farm;
    }

    /// <summary>The plain serialiser stumbles over a list with a hole in it, which is worth a warning.</summary>
    private static GridEleNPCMissionBase ReadMissionBase(OldJson element, string user)
    {
        // The strict reading comes first because its failure is what reveals the hole; the lenient
        // one then still yields a base whose missions can be checked.
        try
        {
            return JsonSerializer.Deserialize<GridEleNPCMissionBase>(element.Json!, GameJson.Options)!;
        }
        catch (JsonException)
        {
            Journal.Warn($"MissionBase IMPORT ERROR {user} {element.Json}");
            return element.As<GridEleNPCMissionBase>();
        }
    }

    private static List<StrINVRes> JSONtoINV_Custom(string? jsonString) => OldJson.Parse(jsonString)["INV"].Each<StrINVRes>();

    /// <summary>
    /// The damage is taken to run from the first bad entry to the end of the list: index 3 in a
    /// list of 10 gives a count of 7.
    /// </summary>
    private static string DamagedTail(int index, int length, string user) =>
        $"indexToRemove {index}  remveCount: {length - index}  for User: {user}";

    private void Check(string user, OldJson profile)
    {
        var farm = JSONtoGRID_Custom(profile["PlayerGrid"].Json, user);
        int level = profile["PlayerData"]["Level"].Int;
        CheckForOrderBoards(farm.GridEleOrderBoard, level);
        CheckForProductionPilesErrors(farm.GridEleProdBuild, user);
        // A farm without a mission base is checked as if it had an empty one.
        CheckForMissionErrors(farm.GridEleNPCMissionBase ?? new(), user, level);
        CheckForInventory(JSONtoINV_Custom(profile["PlayerINV"].Json), user, level);
    }

    private void CheckForOrderBoards(GridEleOrderBoard? orderBoard, int level)
    {
        // The pattern fails alike for no board, no order list and an empty list. Level 2 is still
        // let off, level 3 is counted.
        if (level > LastLevelWithoutOrders && orderBoard is not { Orders.Count: > 0 })
        {
            EmptyOrderBoards++;
        }
    }

    private void CheckForProductionPilesErrors(List<GridEleProdBuild> gridEleProdBuild, string user)
    {
        foreach (var building in gridEleProdBuild)
        {
            // FindIndex gives -1 when no entry lacks its resource, and the building is skipped.
            // Otherwise gap is the first such entry, so a building counts once however many it
            // has: with gaps at 1 and 3 of 4 entries, the log says index 1, count 3.
            if (building.ResInProd.FindIndex(entry => entry.ResDef == Resource.None) is not (>= 0 and var gap))
            {
                continue;
            }

            ProductionPilesErrrorCount++;
            if (notify)
            {
                Journal.Error($"{DamagedTail(gap, building.ResInProd.Count, user)}  in building {building.id}");
                // The place of the building in the database, so that it can be looked up: id 12
                // ends in ge12.
                Journal.Warn($"/{user}/PlayerGrid/GRID_ELE/ge{building.id}");
            }
        }
    }

    private void CheckForMissionErrors(GridEleNPCMissionBase NPC_Base, string user, int level)
    {
        foreach (var mission in NPC_Base.Missions.Where(mission => mission.State == VisitorMissionState.None))
        {
            MissionSlot0BlockErrrorCount++;
            if (notify)
            {
                Journal.Error($"on Misison ID {mission.Id}  State: {mission.State}  for User: {user}  at level {level}");
            }
        }

        // With no buff list the index is null, which does not match, so the profile passes. Unlike
        // the missions above, a hit is logged even without notify.
        if (NPC_Base.MissionsBuffs?.FindIndex(buff => buff.Mission == VisitorMission.None) is >= 0 and var gap)
        {
            MissionBuffsErrrorCount++;
            Journal.Error(DamagedTail(gap, NPC_Base.MissionsBuffs.Count, user));
        }
    }

    private void CheckForInventory(List<StrINVRes> inventory, string user, int level)
    {
        foreach (var row in inventory.Where(row => row.Resource_Def == Resource.None))
        {
            Journal.Warn($"{user}  level {level}  Resource_Def {row.Resource_Def}");
            inventoriesError++;
        }
    }
}
