namespace Quillmoor.Engine;

public enum Severity
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(Severity Severity, string Message);

/// <summary>The log of the current game. In a test, an error that nobody expected fails it.</summary>
public static class Journal
{
    public static void Info(string message) => Write(Severity.Info, message);

    public static void Warn(string message) => Write(Severity.Warning, message);

    public static void Error(string message) => Write(Severity.Error, message);

    public static void Error(Exception exception) => Write(Severity.Error, exception.ToString());

    /// <summary>Runs a callback so that its failure is logged and ends nothing else.</summary>
    public static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }

    private static void Write(Severity severity, string message) => Runtime.Existing?.Options.Log(new LogEntry(severity, message));
}
