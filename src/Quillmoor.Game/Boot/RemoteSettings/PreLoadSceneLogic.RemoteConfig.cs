/*
 * Brings the remote configuration into the game during the preload scene. StartInitFirebase
 * subscribes and starts the fetch, and EndInitFirebase runs on success and failure alike.
 * LoadDataFromRemoteConfig then resets the tester flags, reads the remote values, applies the
 * settings document held in the save and falls back to a default flash offer if the reading
 * failed. Results go to GameControl, its player data and ConnectionManager.
 */
using System.Text.Json;

namespace Quillmoor.Boot;

// The few remote values that are read once, at the start.
public sealed partial class PreLoadSceneLogic
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so those of StrFlashConfig would stay unset
    /// without this.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private bool _firebaseInitializated;

    /// <summary>
    /// Makes a new value on each read, so no two users share the arrays.
    /// </summary>
    private static StrFlashConfig DefaultFlashConfig => new()
    {
        GemsReward = [2, 3, 4, 5, 4, 3, 2],
        Speed = 1,
        Occurrences = 3,
        Interval = 10,
        Duration = 30,
        Segments = ["FirstOpen", "NPNV"],
    };

    /// <summary>The settings are applied from the copy in the save, so that an offline start uses the last ones received.</summary>
    public static void LoadDataFromRemoteConfig()
    {
        var control = GameControl.control;
        var player = control.playerData;
        // Raises anything below -1 to -1: -5 becomes -1, while -1, 0 and above stay.
        player.OfferDiamIndex = Math.Max(-1, player.OfferDiamIndex);
        player.OfferCoinsIndex = Math.Max(-1, player.OfferCoinsIndex);
        // Both flags are cleared before the reading, so a failed fetch leaves them off.
        ConnectionManager.instance.IsTestUser = false;
        ConnectionManager.instance.EnableOrderBoardMultiplayer = false;

        // Must come before the parse below, since it may put a newer settings document into the
        // save.
        bool wasRead = TryReadRemoteValues(FirebaseHandler.Instance.FirebaseApp.Config);
        // Settings are applied once. The flag is set only after a successful parse, so a save
        // without a usable document leaves a later call free to try again.
        if (!control.remoteSettingsLoaded && GameSettingsDocument.Parse(player.remoteGameSettingsJSON) is { } settings)
        {
            control.remoteSettingsLoaded = true;
            settings.ApplyTo(control, Data_Manager.instance);
        }
        if (!wasRead)
        {
            Journal.Warn("RemoteConfig: Loading default Values");
            control.strFlashConfig = DefaultFlashConfig;
        }
    }

    private void StartInitFirebase()
    {
        // Both handlers are attached before Init, so an event raised during Init is not missed.
        ConfigManager.OnLoaded += EndInitFirebase;
        ConfigManager.OnFailure += EndInitFirebase;
        ConfigManager.Init();
    }

    private void StopListeningToConfig()
    {
        ConfigManager.OnLoaded -= EndInitFirebase;
        ConfigManager.OnFailure -= EndInitFirebase;
    }

    private void EndInitFirebase()
    {
        // Has to run before the check below, because it is what sets IsTestUser.
        LoadDataFromRemoteConfig();
        if (ConnectionManager.instance.IsTestUser || LaunchOptions.Current.Dev)
        {
            DebugOptionsBuilder.BuildOptions(Data_Manager.instance);
        }

        GameControl.control.playerData.allowNotificationManagerReward = true;
        // Set last, so it turns true only once the remote or default values are in place.
        _firebaseInitializated = true;
    }

    /// <summary>The first malformed value ends the reading; what was stored before it stays.</summary>
    private static bool TryReadRemoteValues(RemoteConfig remote)
    {
        if (!remote.LastFetchSucceeded)
        {
            return false;
        }
        try
        {
            var control = GameControl.control;
            // Comes first because the result picks the settings key, and TellTester relies on the
            // flag set there.
            bool isTester = ReadTestUsers(remote);
            CacheSettings(remote[isTester || LaunchOptions.Current.Dev ? "gameSettingsTEST" : "gameSettings"].Text);
            control.FTUE_Experiment_Flag = remote["FTUE_Experiment_Flag"].AsLong();
            TellTester($"FTUE_Experiment_Flag =>  {control.FTUE_Experiment_Flag}");
            // The parsed value is discarded: this is a check alone, and a malformed text or a JSON
            // null stops the reading before the lines below.
            _ = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(remote["IAP_Profile_Config"].Text) ?? throw new JsonException();
            ConnectionManager.instance.EnableOrderBoardMultiplayer = remote["enableOrderBoardMP"].AsBool();
            control.InterstitialEnabled = remote["interstitial_enabled"].AsBool();
            TellTester($"interstitial_enabled =>  {control.InterstitialEnabled}");

            var flash = JsonSerializer.Deserialize<StrFlashConfig>(remote["FlashConfig"].Text, WithFields);
            // Absent lists become empty ones, so readers of the config need no null check.
            control.strFlashConfig = flash with { GemsReward = flash.GemsReward ?? [], Segments = flash.Segments ?? [] };
            control.playerData.flashCurrentAttempt = 0;
            return true;
        }
        catch (Exception malformed) when (malformed is JsonException or FormatException or OverflowException)
        {
            // Earlier assignments are not rolled back: with a bad FlashConfig, the order board and
            // interstitial switches keep their remote values. Exceptions of other types pass to
            // the caller.
            return false;
        }
    }

    private static bool ReadTestUsers(RemoteConfig remote)
    {
        var devices = JsonSerializer.Deserialize<string[]>(remote["TestUsers"].Text) ?? throw new JsonException();
        bool isTester = ConnectionManager.instance.IsTestUser = devices.Contains(Device.Current.Id);
        Journal.Info($"IsTestUser  {isTester}");
        return isTester;
    }

    private static void CacheSettings(string text)
    {
        // Text without a numeric version is ignored, so a broken document cannot displace the last
        // good copy in the save.
        if (GameSettingsDocument.Parse(text)?.Version is { } version)
        {
            GameControl.control.playerData.remoteGameSettingsVersion = version;
            GameControl.control.playerData.remoteGameSettingsJSON = text;
        }
    }

    private static void TellTester(string line)
    {
        if (ConnectionManager.instance.IsTestUser)
        {
            Journal.Warn(line);
        }
    }
}
