/*
 * Converts farm, story, inventory, achievement and market data between old-layout text and
 * records. Each reader parses the text with OldJson and converts the children of one section, and
 * the farm reader passes each element to OldElements.Add. The two writers go through CloudJson and
 * name each entry by a prefix and the number of its enum value.
 */
namespace Quillmoor.Core;

// The older account layout's JSON to records and back. A reader throws JsonException when any of its text does not convert.
public static partial class HelperGameControl
{
    /// <param name="fixResInProd">Cuts each production queue at its first empty entry.</param>
    public static GRID_ELE JSONtoGRID_Custom(string? jsonString, bool ignoreMarketItems, bool fixResInProd)
    {
        var farm = new GRID_ELE();
        foreach (var element in OldJson.Parse(jsonString)["GRID_ELE"].Children)
        {
            OldElements.Add(farm, element);
        }

        // The market record itself stays and only its items go; a farm without a market passes
        // through.
        if (ignoreMarketItems)
        {
            farm.GridEleMarket?.MarketItems.Clear();
        }

        // A queue of good, None, good keeps only its first entry, because the cut takes everything
        // after the gap too.
        if (fixResInProd)
        {
            SaveRepair.CutProductionQueues(farm);
        }

        return farm;
    }

    public static GRID_ENT JSONtoENT_Custom(string? jsonString)
    {
        var cast = OldJson.Parse(jsonString);
        return new GRID_ENT { StorySteps = cast["StorySteps"].Int, NPCsUnlocked = cast["NPCsUnlocked"].Each<StrNPCsUnlocked>() };
    }

    public static List<StrINVRes> JSONtoINV(string? jsonString) =>
        OldJson.Parse(jsonString)["INV"].Each<StrINVRes>().FindAll(row => row.Resource_Def != Resource.None);

    public static List<Data_Manager.AchievementTransient> JSONtoACHIEVEMENTS_Custom(string? jsonString) =>
        OldJson.Parse(jsonString)["ACHIEVEMENTS"].Each<Data_Manager.AchievementTransient>();

    public static List<StrMarketItem> JSONtoMARKETITEMS_Custom(string? jsonString) => OldJson.Parse(jsonString).Each<StrMarketItem>();

    /// <summary>
    /// ToDictionary throws on a repeated key, so of two rows with NpcEnum 3 only the first is kept,
    /// as ent3.
    /// </summary>
    public static string ENTToJSON_Custom(GRID_ENT strGRID_ENT) => CloudJson.Write(new
    {
        strGRID_ENT.StorySteps,
        NPCsUnlocked = strGRID_ENT.NPCsUnlocked.DistinctBy(npc => npc.NpcEnum).ToDictionary(npc => $"ent{(int)npc.NpcEnum}"),
    });

    /// <summary>Every achievement, with no progress.</summary>
    public static string ACHtoJSON_Custom() => CloudJson.Write(Data_Manager.instance.Achievements_Data.ToDictionary(
        achievement => $"ach{(int)achievement.Type}",
        achievement => new Data_Manager.AchievementTransient { achType = achievement.Type }));
}
