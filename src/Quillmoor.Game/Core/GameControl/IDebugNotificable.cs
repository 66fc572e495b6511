namespace Quillmoor.Core;

public enum LogDegubLevel
{
    Regular,
    Warning,
    Error,
}

/// <summary>A scene's controller, as the taker of notices. An error restarts the game; the other levels are ignored.</summary>
public interface IDebugNotificable
{
    void AddDebugText(string text, LogDegubLevel DebugLevel);
}
