/*
 * Reads both conversation tables once, as the instance is constructed, for NPC_Conv and NPC_Story
 * to search; a list is null if its table is missing.
 */
namespace Quillmoor.Core;

public sealed partial class Data_Manager
{
    public List<NPC_Conv.Npc_Conversation>? npc_ConversationList { get; } = NPC_Conv.GetNpc_Conversations();

    public List<NPC_Story.Story_Conversation>? story_ConversationList { get; } = NPC_Story.GetStoryConversations();

    /// <summary>For a character that the content check vouches for.</summary>
    public SO_NPCEntityData Character(Visitor visitor) => NPCEntities_Data.First(character => character.Visitor_Def == visitor);
}
