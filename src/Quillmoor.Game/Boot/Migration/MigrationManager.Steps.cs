/*
 * Moves the signed-in account by running a fixed list of steps, each finished before the next
 * begins. The first ones fill playerData_Migration, and the later ones write it to the cloud and
 * to the local save. A step stops the move by setting failure, which PerformMigrationCoRo checks
 * after each one. When all have run, Complete updates the preferences and the game restarts.
 */
using System.Text.Json;
using static Quillmoor.Online.ConnectionManager;

namespace Quillmoor.Boot;

// The move itself. Whatever would lose a part of the account stops it; a failed write to the cloud does not, because the game's
// first connection mends that.
public sealed partial class MigrationManager
{
    private const float RestartDelay = 1;

    /// <summary>
    /// The profile step replaces this object, so anything put into it earlier would be lost; the
    /// friends are therefore loaded after it.
    /// </summary>
    private PlayerData playerData_Migration = new();

    /// <summary>Why the move cannot go on.</summary>
    private string? failure;

    private IEnumerator<Wait> PerformMigrationCoRo()
    {
        Journal.Info("PerformMigrationCoRo");
        // Calling an iterator method runs none of its body, so each step sees what the earlier
        // ones left. The order matters: TakeAccount sets the ids before anything is uploaded, and
        // the friends' IsMigrated flags are settled before the save is written.
        IEnumerator<Wait>[] steps =
        [
            LoadTranscientDataCoRo_FB(fromPreload: true),
            LoadFriends_FB(),
            Routines.After(0, TakeAccount),
            UploadTranscientDataForNewOnlinePlayerCoRo_FB(),
            UploadFriensAndUpdateStateCoRo_FB(),
            Routines.After(0, SaveGame),
            FriendsForQueryCoRO(),
            SaveGame_Cloud(),
        ];
        foreach (var (index, step) in steps.Index())
        {
            yield return Wait.For(step);
            if (failure is not null)
            {
                GiveUp(failure);
                yield break;
            }

            // With eight steps the first reports 0.125 and the last 1; the 1f keeps the division
            // from being a whole-number one.
            OnProgress?.Invoke((index + 1f) / steps.Length);
        }

        Complete();
        yield return Wait.Seconds(RestartDelay);
        QuillmoorGame.Restart();
    }

    private IEnumerator<Wait> LoadTranscientDataCoRo_FB(bool fromPreload)
    {
        CloudSnapshot? profile = null;
        yield return Wait.For(GetValueAsync(CloudPaths.OldProfile(UserId), snapshot => profile = snapshot));
        try
        {
            // A failed read is thrown as a JsonException so that it ends in the same catch as a
            // profile that does not convert. From the preload the production queues are left
            // uncut; SaveRepair cuts them when a save is loaded.
            playerData_Migration = OldProfile.Read(profile ?? throw new JsonException("The read failed."), fixResInProd: !fromPreload);
        }
        catch (JsonException unreadable)
        {
            Journal.Warn(unreadable.Message);
            failure = "LoadTranscientDataCoRo_FB Error";
        }
    }

    private void TakeAccount()
    {
        // SaveGame names the file by the same id that BinaryName and DefaultBinary receive here.
        playerData_Migration.UserId = playerData_Migration.BinaryName = UserId;
        playerData_Migration.DeviceId = Device.Current.Id;
        Preferences.Set(PreferenceKeys.DefaultBinary, UserId);

        // Otherwise the game's first connection would open a new anonymous account, without the friends and the invite code.
        if (_credType == CREDENTIAL_TYPE.PlayGames)
        {
            playerData_Migration.credType = _credType;
        }
        else
        {
            CloudHost.Client.Default.Auth.AdoptAnonymousAccount(app_Migration.Auth);
        }
    }

    private IEnumerator<Wait> UploadTranscientDataForNewOnlinePlayerCoRo_FB()
    {
        GridEleBase?[] shared = [playerData_Migration.GRID_ELE.GridEleOrderBoard, playerData_Migration.GRID_ELE.GridEleMarket];
        // Both records must be there with a key that can stand in a path; a missing one or a bad
        // key stops the move before the player's node is uploaded.
        if (!shared.All(record => record is not null && CloudPath.IsSegment(PlayerNode.KeyOf(record))))
        {
            failure = "The old farm has no usable order board or market.";
            yield break;
        }

        var node = PlayerNode.Of(playerData_Migration, UserId, GameControl.ServerTime);
        var write = app_Migration.Database.Child(CloudPaths.Player(UserId)).SetAsync(node);
        yield return Wait.For(write);
        if (!write.IsCompletedSuccessfully)
        {
            Journal.Warn($"FBupdate UploadTranscientDataForNewOnlinePlayerCoRo_FB({CloudJson.Write(node)}) FAILED!!!");
        }
    }

    private void SaveGame()
    {
        try
        {
            // A file failure here stops the move, so the friend search entry and the cloud copy
            // are not written for an account without a local save. Any other exception passes
            // through.
            Disk.Current.WriteAtomically(SaveFiles.PathOf(UserId, backup: false), SaveFormat.Write(playerData_Migration));
        }
        catch (Exception unwritable) when (Disk.IsFileFailure(unwritable))
        {
            failure = $"The migrated save cannot be written: {unwritable.Message}";
        }
    }

    private IEnumerator<Wait> FriendsForQueryCoRO()
    {
        var entry = new Dictionary<string, object?> { ["DisplayName"] = playerData_Migration.DisplayName, ["UniqueId"] = playerData_Migration.UniqueId };
        yield return Wait.For(UpdateChildrenAsync($"{CloudPaths.FriendSearch}/{UserId}", entry));
    }

    private IEnumerator<Wait> SaveGame_Cloud()
    {
        Journal.Info($"SaveGame_Cloud {UserId}");
        // Uploads the same data as the local save; a failed upload is logged and the move still
        // completes.
        var upload = app_Migration.Files.UploadAsync(CloudPaths.SaveFile(UserId, PreviewBuild), SaveFormat.Write(playerData_Migration));
        yield return Wait.For(upload);
        Journal.Info(upload.IsCompletedSuccessfully ? "Finished uploading..." : upload.FailureText);
    }

    /// <summary>
    /// The outcome goes only to the log, so callers cannot tell a failed update from a finished one
    /// and carry on either way.
    /// </summary>
    private IEnumerator<Wait> UpdateChildrenAsync(string path, Dictionary<string, object?> param)
    {
        yield return Wait.NextFrame;
        var update = app_Migration.Database.Child(path).UpdateAsync(param);
        yield return Wait.For(update);
        if (update.IsCompletedSuccessfully)
        {
            Journal.Info("UpdateChildrenAsync COMPLETE");
        }
        else
        {
            Journal.Error($"UpdateChildrenAsync Error {update.FailureText}");
        }
    }

    private static void Complete()
    {
        // The key is there once FireBaseInitializationForAnonymous has run, even with a count of
        // zero.
        if (Preferences.Has(PreferenceKeys.AnonymCount))
        {
            Preferences.Set(PreferenceKeys.AllowChangeToAnonymous, 1);
        }

        Preferences.Delete(PreferenceKeys.CredType);
        Journal.Warn("MIGRATION COMPLETE");
    }
}
