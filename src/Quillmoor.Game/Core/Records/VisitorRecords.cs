/*
 * Saves the orders and missions of visitors, each kind in a grid element with its own list and a
 * maxVisitors figure. A mission's buff sits in a separate list and names the VisitorMission again,
 * with its own start, duration and ratio. The entries are structs, so a changed copy has to be put
 * back into its list.
 */
namespace Quillmoor.Core;

[Serializable]
public sealed class GridEleNPCVisitorsBase : GridEleBase
{
    public int maxVisitors;
    public List<StrOrderVisitor> Visitors = [];
}

[Serializable]
public struct StrOrderVisitor
{
    public int Id;
    public VisitorOrderState State;
    public Visitor Visitor;
    public StrOrderRequirement OrderRequirement;
    public StrRewardEarned RewardEarned;
    public StrRewardEarned RewardConv;
    public bool HasConversation;
    public long lastOrderTime;
}

public enum VisitorOrderState
{
    None = 0,
    Done = 100,
    Waiting,
}

[Serializable]
public sealed class GridEleNPCMissionBase : GridEleBase
{
    public int maxVisitors;
    public List<StrMission> Missions = [];
    public List<StrMissionBuff> MissionsBuffs = [];
}

[Serializable]
public struct StrMission
{
    public int Id;
    public long TimeMissionAccepted;
    public VisitorMissionState State;
    public VisitorMission Mission;
    public Visitor Visitor;
    public StrRewardEarned RewardEarned;
    public string TargetId;
}

[Serializable]
public struct StrMissionBuff
{
    public VisitorMission Mission;
    public long StartTime;
    public long Duration;
    public float Ratio;
}

/// <summary>
/// Done is 100, Waiting 101 and OnMission 102, so the first two carry the same numbers as in
/// VisitorOrderState.
/// </summary>
public enum VisitorMissionState
{
    None = 0,
    Done = 100,
    Waiting,
    OnMission,
}
