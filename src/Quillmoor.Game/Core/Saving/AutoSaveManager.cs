namespace Quillmoor.Core;

/// <summary>Turns many small changes into at most one save a second. It lives beside <see cref="GameControl"/>.</summary>
public sealed class AutoSaveManager : Component
{
    private const float CheckInterval = 1;

    /// <summary>Set it after changing saved data. Clear it just before a save of your own, so that this one does not follow.</summary>
    public static bool ChangesMade
    {
        get => Runtime.Current.State<Flag>().IsSet;
        set => Runtime.Current.State<Flag>().IsSet = value;
    }

    protected override void OnCreated() => Runtime.Current.PauseChanged += OnPauseChanged;

    protected override void OnStarted() => CallEvery(CheckInterval, CheckInterval, () => SaveChanges(withBackup: true, "Autosaved"));

    protected override void OnDestroyed() => Runtime.Current.PauseChanged -= OnPauseChanged;

    private static void OnPauseChanged(bool paused)
    {
        if (paused)
            SaveChanges(withBackup: false, "Autosaved on pause");
    }

    private static void SaveChanges(bool withBackup, string logLine)
    {
        if (!ChangesMade)
            return;
        ChangesMade = false;
        GameControl.control.SaveGame(withBackup, cloudSave: false);
        Journal.Info(logLine);
    }

    private sealed class Flag
    {
        public bool IsSet;
    }
}
