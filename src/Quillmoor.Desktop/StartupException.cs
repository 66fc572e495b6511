namespace Quillmoor.Desktop;

/// <summary>The program cannot run here. The message is the one line that the player is shown.</summary>
internal sealed class StartupException(string message) : Exception(message.ReplaceLineEndings(" ").Trim());
