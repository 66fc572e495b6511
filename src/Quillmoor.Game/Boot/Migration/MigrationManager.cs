using static Quillmoor.Online.ConnectionManager;

namespace Quillmoor.Boot;

/// <summary>
/// Moves a player from the older account layout to the current one, in place of the game's start, and then restarts. The stored
/// credential type is deleted last, so an attempt that stops anywhere is made again from the beginning.
/// </summary>
public sealed partial class MigrationManager : Component
{
    private const float DispatchDelay = 0.5f;

    /// <summary>Keeps the cloud copy apart from those of the released game.</summary>
    public bool PreviewBuild { get; init; }

    /// <summary>Hears how much of the move is done, from 0 to 1.</summary>
    public Action<float>? OnProgress { get; init; }

    public void StartMigration()
    {
        Journal.Info($"MIGRATION Connection Started    PreviewBuild: {PreviewBuild}");
        StartTask(CheckInternetConnection(() => StartTask(LaunchOptions.Current.Dev ? StartCoRo(CREDENTIAL_TYPE.Anonymous) : StartAndroid())));
    }

    public void PlayAsAnonimousAccepted()
    {
        Singleton<GameControl>.Existing?.Node.Destroy();
        StartTask(StartCoRo(CREDENTIAL_TYPE.Anonymous));
    }

    /// <summary>The configuration is the one thing that the cloud gives out before a sign-in.</summary>
    private static IEnumerator<Wait> CheckInternetConnection(Action whenOnline)
    {
        var probe = CloudHost.Client.Default.Config.FetchAsync(TimeSpan.Zero);
        yield return Wait.For(probe);
        (probe.IsCompletedSuccessfully ? whenOnline : ShowOffline)();
    }

    private static void ShowOffline() =>
        UI_PopUp.instance.OpenGenericPopUp(UI_PopUp.PopUpType.Offline, "popUpOffline_tittle", "popUpOffline_desc");

    private static void ShowLoginError() => UI_PopUp.instance.OpenLoginErrorPopUp(UI_PopUp.PopUpType.PlayGamesNotInstalled);

    /// <summary>Ends this attempt, and offers the player another.</summary>
    private static void GiveUp(string reason)
    {
        Journal.Error(reason);
        UI_PopUp.instance.OpenGenericPopUp(UI_PopUp.PopUpType.Offline, "migration_FailedTitle", "migration_FailedText");
    }

    private IEnumerator<Wait> StartAndroid()
    {
        yield return Wait.Seconds(DispatchDelay);
        var credType = (CREDENTIAL_TYPE)Preferences.GetInt(PreferenceKeys.CredType);
        if (!Device.Current.HasGameServices)
        {
            Journal.Info($"****************HAS KEY*************** {credType}");
        }

        switch (credType)
        {
            case CREDENTIAL_TYPE.PlayGames when !Device.Current.HasGameServices:
                ShowLoginError();
                break;
            case CREDENTIAL_TYPE.PlayGames or CREDENTIAL_TYPE.Anonymous:
                yield return Wait.For(StartCoRo(credType));
                break;
            default:
                GiveUp($"An account of type {credType} cannot be migrated.");
                break;
        }
    }
}
