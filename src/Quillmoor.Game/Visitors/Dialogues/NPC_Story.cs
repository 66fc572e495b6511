/*
 * Turns an entry of the story table into a Dialogue that DialogueManager can play. Data_Manager
 * keeps the list that GetStoryConversations reads, and LoadStoryConv picks from it by position, so
 * reordering the table changes which story an index means.
 */
using System.Xml.Linq;

namespace Quillmoor.Visitors;

/// <summary>The story's conversations, numbered by their place in the table.</summary>
public static class NPC_Story
{
    public static List<Story_Conversation>? GetStoryConversations() =>
        ConversationTables.Read("Xml/Story_Main", "Story_ConversationList", "Story_Conversation", "Error finding xml story conversations", Read);

    public static Dialogue? LoadStoryConv(int dialogueIndex)
    {
        var stories = Data_Manager.instance.story_ConversationList ?? [];
        // A missing table has become an empty list by now, so it takes this way out too, and index
        // 0 then logs that there are no more conversations.
        if (stories.ElementAtOrDefault(dialogueIndex) is not { } story)
        {
            Journal.Warn(dialogueIndex >= stories.Count ? "NO MORE CONVERSATIONS" : "ERROR: ENUM FOR NPC STORY NOT FOUND");
            return null;
        }
        // Texts are translated here, once, because the box shows story sentences as they are. An
        // empty key skips the lookup and stays empty, which the box shows as a silence.
        return new Dialogue([.. story.StoryDialogueList.Select(line => line.Key == "" ? "" : LanguageManager.Text(line.Key))])
        {
            // Same order and length as the sentences, since the box finds the speaker of a
            // sentence by its index.
            enumId = [.. story.StoryDialogueList.Select(line => line.Enum)],
            strStoryMissions = story.strStoryMissionList,
        };
    }

    private static Story_Conversation Read(XElement story) => new(
        [
            .. story.Elements("StoryMissionsList").Elements("StrStoryMission")
                .Select(mission => new StrStoryMission((Visitor)mission.Number("NpcEnum"), (VisitorMission)mission.Number("MissionEnum"))),
        ],
        [
            .. story.Elements("StoryDialogueList").Elements("StoryDialogue")
                .Select(line => new StoryDialogue((Visitor)line.Number("Enum"), (string?)line.Element("Key") ?? "")),
        ]);

    public readonly record struct StrStoryMission(Visitor NpcEnum, VisitorMission MissionEnum);

    /// <param name="Enum">The speaker.</param>
    /// <param name="Key">Empty for a silence.</param>
    public sealed record StoryDialogue(Visitor Enum, string Key);

    public sealed record Story_Conversation(IReadOnlyList<StrStoryMission> strStoryMissionList, IReadOnlyList<StoryDialogue> StoryDialogueList);
}
