namespace Quillmoor.Boot;

// Finding the save, or starting a new farm.
public sealed partial class PreLoadSceneLogic
{
    /// <summary>Decides whether the player is new, and loads the save of one who is not.</summary>
    public static void InitGame()
    {
        bool returning = Preferences.Has(PreferenceKeys.DefaultBinary)
            && (!FirebaseHandler.Instance.downloadUserDataOnPreload || LoadSave(Preferences.GetString(PreferenceKeys.DefaultBinary)));
        GameControl.control.IsNewPlayer = !returning;
        ConnectionManager.instance.IsTestUser = false;
    }

    public static void InitGameData()
    {
        if (GameControl.control.IsNewPlayer)
        {
            InitNewGameData();
        }
        else
        {
            SaveRepair.InitLoadGameData();
        }
    }

    public static void InitNewGameData()
    {
        var control = GameControl.control;
        control.CreateLocalDataForNewPlayer();
        control.SaveGame_TimeCheck(true);
        if (!string.IsNullOrEmpty(control.playerData.BinaryName))
        {
            Preferences.Set(PreferenceKeys.DefaultBinary, control.playerData.BinaryName);
        }
    }

    /// <summary>A missing save is tried from its backup too: a new farm would overwrite that backup.</summary>
    private static bool LoadSave(string name)
    {
        if (TryLoad(name, backup: false))
        {
            return true;
        }
        Journal.Warn("Loading backup file");
        if (TryLoad(name, backup: true))
        {
            return true;
        }
        Journal.Error("DefaultBinary does not exist");
        return false;
    }

    private static bool TryLoad(string name, bool backup)
    {
        try
        {
            return GameControl.control.LoadGame(name, backup);
        }
        catch (Exception failure)
        {
            Journal.Warn($"The save {name} cannot be read: {failure.Message}");
            return false;
        }
    }
}
