namespace Quillmoor.Boot;

// Finding the save, or starting a new farm.
public sealed partial class PreLoadSceneLogic
{
    /// <summary>Decides whether the player is new, and loads the save of one who is not.</summary>
    /// <returns>False when the start stopped on a fault of the game's own code.</returns>
    public static bool InitGame()
    {
        SaveNotices.RetellKeptAside();
        bool returning = Preferences.Has(PreferenceKeys.DefaultBinary);
        if (FirebaseHandler.Instance.downloadUserDataOnPreload)
        {
            try
            {
                returning = LoadAnySave();
            }
            // A file that cannot be read is set aside where it is met, so what comes out of the search is the game's own.
            catch (Exception fault) when (StartFault.IsFaultOfCode(fault))
            {
                StartFault.Halt("while the save was read", fault);
                return false;
            }
        }
        GameControl.control.IsNewPlayer = !returning;
        ConnectionManager.instance.IsTestUser = false;
        return true;
    }

    /// <summary>Repairs a loaded farm, or makes a new one. False when the start begins again with another save.</summary>
    public static bool InitGameData()
    {
        if (GameControl.control.IsNewPlayer)
        {
            InitNewGameData();
            return true;
        }
        try
        {
            SaveRepair.InitLoadGameData();
            return true;
        }
        catch (InvalidDataException damage)
        {
            // Set aside here, once the repair has unwound, rather than in a filter, which runs before the repair's own finally blocks.
            if (UnusableSave.SetAsideAndRestart(damage.ToString()))
            {
                return false;
            }
            // A farm that came from no file has no other copy to try, and nothing is moved.
            StartFault.Halt("while the save was repaired", damage);
            return false;
        }
        catch (Exception fault) when (StartFault.IsFaultOfCode(fault))
        {
            StartFault.Halt("while the save was repaired", fault);
            return false;
        }
    }

    public static void InitNewGameData()
    {
        var control = GameControl.control;
        control.CreateLocalDataForNewPlayer();
        control.ClearTheWayForNewFarm();
        control.SaveGame_TimeCheck(true);
        if (!string.IsNullOrEmpty(control.playerData.BinaryName))
        {
            Preferences.Set(PreferenceKeys.DefaultBinary, control.playerData.BinaryName);
        }
    }

    /// <summary>
    /// Looks for the farm under every name it may be saved under, since the device's memory of the name may be lost or damaged
    /// while the saves are whole. A new farm begins only when there is none that can be read.
    /// </summary>
    private static bool LoadAnySave()
    {
        string remembered = Preferences.GetString(PreferenceKeys.DefaultBinary);
        foreach (string name in SaveFiles.Candidates(remembered))
        {
            if (LoadSave(name))
            {
                if (name != remembered)
                {
                    Journal.Warn($"The save {name} is loaded in place of \"{remembered}\".");
                    Preferences.Set(PreferenceKeys.DefaultBinary, name);
                }
                return true;
            }
        }
        if (Preferences.Has(PreferenceKeys.DefaultBinary))
        {
            Journal.Error("DefaultBinary does not exist");
        }
        if (SaveFiles.KeptAside.Count > 0)
        {
            SaveNotices.Unreadable(SaveFiles.KeptAside);
        }
        return false;
    }

    /// <summary>A missing save is tried from its backup too: a new farm would overwrite that backup.</summary>
    private static bool LoadSave(string name)
    {
        if (TryLoad(name, backup: false))
        {
            return true;
        }
        if (!SaveFiles.Exists(name, backup: true))
        {
            return false;
        }
        Journal.Warn("Loading backup file");
        return TryLoad(name, backup: true);
    }

    private static bool TryLoad(string name, bool backup)
    {
        try
        {
            return GameControl.control.LoadGame(name, backup);
        }
        catch (Exception failure) when (StartFault.IsUnreadable(failure))
        {
            Journal.Warn($"The save {name} cannot be read: {failure.Message}");
            // Read, but not usable: it must not be loaded again, nor written over by a new farm.
            if (SaveFiles.Exists(name, backup))
            {
                SaveFiles.SetAside(SaveFiles.PathOf(name, backup));
            }
            return false;
        }
    }
}
