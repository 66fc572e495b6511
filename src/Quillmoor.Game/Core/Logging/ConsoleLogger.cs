/*
 * Picks the Journal method that matches the LogType of each message.
 */
using Velkaro.Services.Logging.Enum;

namespace Velkaro.Services.Logging.Logger;

/// <summary>Hands each message to the engine's log, as it is.</summary>
public sealed class ConsoleLogger : ILogger
{
    public void Log(string message, LogType logType)
    {
        // NONE has no case, so such a message is dropped silently.
        switch (logType)
        {
            case LogType.INFO:
                Journal.Info(message);
                break;
            case LogType.WARN:
                Journal.Warn(message);
                break;
            case LogType.ERROR:
                Journal.Error(message);
                break;
        }
    }

    /// <summary>
    /// The text includes the stack trace and any inner exceptions.
    /// </summary>
    public void Log(Exception failure, LogType logType) => Log(failure.ToString(), logType);
}
