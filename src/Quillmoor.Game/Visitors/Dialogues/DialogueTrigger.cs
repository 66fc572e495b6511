namespace Quillmoor.Visitors;

/// <summary>Lets any scene object tell a story of its own.</summary>
public sealed class DialogueTrigger(Dialogue dialogue) : Component
{
    public void TriggerDialogue() =>
        UI_Manager.instance.dialogueManager.StartDialogue(DialogueManager.NoStory, dialogue, DialogueManager.DIALOGUE_TYPE.STORY, Visitor.None);
}
