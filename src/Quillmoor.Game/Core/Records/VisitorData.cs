namespace Quillmoor.Core;

/// <summary>Another player's farm, or the neighbour's, while it is visited. Never saved.</summary>
public sealed class VisitorData
{
    public string UserId = "";
    public string DisplayName = "";
    public int Level;
    public string ChallengeId = "";
    public GRID_ELE GRID_ELE = new();
    public List<StrFriend> Friends = [];
    public bool preRegistered;
}
