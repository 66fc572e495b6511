namespace Quillmoor.Core;

// Which cloud account the farm belongs to.
public sealed partial class GameControl
{
    /// <summary>The invite code of a player who has none yet.</summary>
    public const string NoInviteCode = "-";

    /// <summary>Names the farm after the account. The code and the friends of an earlier account stay with that one.</summary>
    public void MoveFarmToAccount(string userId)
    {
        if (!string.IsNullOrEmpty(playerData.UserId) && playerData.UserId != userId)
        {
            (playerData.UniqueId, playerData.FacebookId, playerData.Friends) = (NoInviteCode, "", []);
        }
        playerData.UserId = playerData.BinaryName = userId;
        playerData.DeviceId = Device.Current.Id;
    }

    /// <summary>Saves, and only when the file is there makes it the one that the next start loads.</summary>
    public bool TrySaveAsDefault()
    {
        AutoSaveManager.ChangesMade = false;
        SaveGame(backUpSave: true, cloudSave: false);
        if (!FileGameExists(playerData.BinaryName))
        {
            return false;
        }
        Preferences.Set(PreferenceKeys.DefaultBinary, playerData.BinaryName);
        return true;
    }
}
