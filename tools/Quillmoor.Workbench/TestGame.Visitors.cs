namespace Quillmoor.Workbench;

// Meeting customers, mission givers and the characters of the story.
public sealed partial class TestGame
{
    /// <summary>Clicks through the story scene or dialogue that is on, and through any that follow it.</summary>
    public void ReadDialogues()
    {
        while (Screens.dialogueManager.Active || NPC_Unlocker.instance.IsTelling)
        {
            PlayUntil(() => Screens.dialogueManager.Active);
            Tap(Screens.dialogueManager);
        }
    }

    /// <summary>
    /// Puts a customer at the gate, as if they had been waiting since the last time the game was played; or, walking in, sends
    /// them along the road to it.
    /// </summary>
    public NPCVisitor Customer(Visitor who, Resource good, int amount = 1, bool talks = false, int slot = 0, bool walksIn = false)
    {
        var host = Scene.NPCVisitorBase;
        host.CreateVisitor(
            host.GridElement.Visitors[slot] = new StrOrderVisitor
            {
                Id = slot,
                State = VisitorOrderState.Waiting,
                Visitor = who,
                OrderRequirement = new(good, amount),
                RewardEarned = new(xp: 12, coins: 48),
                HasConversation = talks,
                lastOrderTime = GameControl.ServerTime,
            },
            isWaiting: !walksIn);
        return host.Visitors[^1];
    }

    /// <summary>Puts the giver of a mission at the gate with their offer, or sends them along the road to it.</summary>
    public NPCMission Giver(VisitorMission mission, int slot = 0, bool walksIn = false)
    {
        var host = Scene.NPCMissionBase;
        var who = Data_Manager.instance.NPCEntities_Data.First(character => character.MissionsData.Any(data => data.Mission == mission));
        var offer = GameControl.control.GenerateVisitorMission_FB(slot, [new(who.Visitor_Def, [mission], [100])], storyMission: false);
        return host.CreateVisitor(host.GridElement.Missions[slot] = offer, isWaiting: !walksIn)!;
    }

    /// <summary>Taps a character, once they have stepped out from behind whatever hides them.</summary>
    public void TalkTo(FarmCharacter character)
    {
        LookAt(character.Node.Position);
        PlayUntil(() => CanTap(character));
        Tap(character);
    }
}
