namespace Quillmoor.Boot;

/// <summary>Knows whether the player has left the game: for another window, or for good.</summary>
public sealed class PauseManager
{
    private bool paused;

    public static bool Paused => Runtime.Current.State<PauseManager>().paused;

    public static void Init()
    {
        var manager = Runtime.Current.Provide(new PauseManager());
        Runtime.Current.Quitting += () => manager.paused = true;
        Runtime.Current.FocusChanged += focused => manager.paused = !focused;
    }
}
