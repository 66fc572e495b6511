using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quillmoor.Tools;

/// <summary>
/// No language falls back on another, so every text has all nine, with the same placeholders. French sets a space before ! ? : ;
/// and inside « », which must be a no-break one: a line that breaks there leaves the mark alone at the start of the next.
/// </summary>
public sealed partial class TextRules(Data_Manager data, string folder) : ContentRules
{
    private const int Languages = 9;

    protected override void Check()
    {
        var keys = new HashSet<string>();
        foreach (var path in Directory.EnumerateFiles(folder, "*.xml").Order())
        {
            foreach (var text in XDocument.Load(path, LoadOptions.PreserveWhitespace).Descendants("T"))
            {
                var (file, key, versions) = (Path.GetFileName(path), (string?)text.Attribute("Key") ?? "", text.Value.Split('|'));
                Need(keys.Add(key), file, key, "is in the table twice");
                Need(versions.Length == Languages && versions.All(version => version != ""), file, key, $"needs {Languages} languages");
                Need(versions.DistinctBy(PlaceholdersIn).Count() == 1, file, key, "its languages have different placeholders");
                Need(versions.Length <= (int)Language.FR || !BreakBeforeMark().IsMatch(versions[(int)Language.FR]), file, key,
                    "its French may break a line before a mark: the space there must be a no-break one");
            }
        }
        foreach (var key in KeysInData().Distinct())
        {
            Need(keys.Contains(key), "text", key, "is missing");
        }
    }

    private IEnumerable<string> KeysInData() =>
    [
        .. data.Goods.SelectMany(good => new[] { good.Name, good.Description }),
        .. data.Elements.Concat<SO_GridDragableData>(data.TabGridEntities_Data).SelectMany(kind => new[] { kind.Tittle, kind.Description }),
        .. data.UpgradeableProducers_Data.Select(spot => spot.ResGenAutoName),
        .. data.Achievements_Data.SelectMany(achievement => new[] { achievement.Name, achievement.Description }),
        .. data.NPCEntities_Data.Select(character => character.Name),
        .. data.NPCEntityMission_Data.SelectMany(mission => new[] { mission.TxtMission, mission.TxtMissionReachMissionPosition }),
        .. (data.npc_ConversationList ?? []).SelectMany(talk => talk.NpcDialogueList.Append(data.Character(talk.NpcEnumId).TxtMain)),
        .. (data.story_ConversationList ?? []).SelectMany(story => story.StoryDialogueList).Select(line => line.Key).Where(key => key != ""),
    ];

    private static string PlaceholdersIn(string text) =>
        string.Concat(Placeholder().Matches(text).Select(match => match.Value).Distinct().Order());

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    // A plain space, which a line may break at; not the no-break one.
    [GeneratedRegex(@"[ \t\r\n][!?:;»]|«[ \t\r\n]")]
    private static partial Regex BreakBeforeMark();
}
