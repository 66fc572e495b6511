/*
 * Finds the line a customer says at a given step of their small talk and translates it. The table
 * is read through GetNpc_Conversations when Data_Manager is constructed, and LoadNpcDialogue
 * searches that list.
 */
using System.Xml.Linq;

namespace Quillmoor.Visitors;

/// <summary>The small talk of customers: one line at each visit.</summary>
public static class NPC_Conv
{
    public static List<Npc_Conversation>? GetNpc_Conversations() => ConversationTables.Read(
        "Xml/Npc_Conversations", "Npc_ConversationList", "Npc_Conversation", "Error finding xml Npc conversations",
        entry => new Npc_Conversation((Visitor)entry.Number("NpcEnumId"), [.. entry.Elements("NpcDialogueList").Elements("Key").Select(key => key.Value)]));

    /// <summary>Null once the character has said all their lines.</summary>
    public static string? LoadNpcDialogue(Visitor npcEnum, int dialogueIndex)
    {
        // A missing table and a character without an entry both end here, and the caller treats
        // the null like finished small talk.
        if (Data_Manager.instance.npc_ConversationList?.Find(entry => entry.NpcEnumId == npcEnum) is not { } conversation)
        {
            Journal.Warn("ERROR: ENUM FOR NPC NOT FOUND");
            return null;
        }
        // With three keys, steps 0 to 2 give a line and step 3 gives null.
        return conversation.NpcDialogueList.ElementAtOrDefault(dialogueIndex) is { } key ? LanguageManager.Text(key) : null;
    }

    public sealed record Npc_Conversation(Visitor NpcEnumId, IReadOnlyList<string> NpcDialogueList);
}
