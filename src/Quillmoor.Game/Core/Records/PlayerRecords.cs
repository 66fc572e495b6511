namespace Quillmoor.Core;

/// <summary>The characters that the player has met, and how far the story has come.</summary>
[Serializable]
public struct GRID_ENT
{
    public List<StrNPCsUnlocked> NPCsUnlocked;
    public int StorySteps;
}

[Serializable]
public struct StrNPCsUnlocked
{
    public Visitor NpcEnum;
    public int ConversationStep;
    public long lastConvTime;
    public bool missionEnabled;
    public bool ordersEnabled;
}

[Serializable]
public struct StrFriend
{
    public string UserId;
    public string DisplayName;

    /// <summary>"pending", "pendingSent", "accepted", "declined", "You Declined" or "recruited".</summary>
    public string Status;

    public int IsMigrated;
    public bool IsNPC;
    public int Level;
    public int needsHelp;
    public string FacebookId;
}

[Serializable]
public sealed class FriendInvites
{
    public bool isInvited;
    public List<RecruitedFriend> RecruitedFriends = [];
}

[Serializable]
public struct RecruitedFriend
{
    public string UserId;
    public bool rewClaimed;
}

/// <summary>The player's progress in one achievement. The three arrays have one entry a tier.</summary>
[Serializable]
public sealed class AchievementAggregated
{
    public AchievementType achievementType;
    public string name = "Achievement Title";
    public string description = "Achievement Description";
    public int[] xp = [];
    public int[] diamonds = [];
    public int[] totalScore = [];
    public int currentScore;

    /// <summary>Tiers announced since the farm was last displayed.</summary>
    public int achievementsUnlocked;

    public int achievementsClaimed;
}
