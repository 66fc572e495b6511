/*
 * Sends each message or exception to the sink of its level together with the matching LogType. The
 * sink chooses how to write by that argument, not by the field it is held in, so the two must
 * agree in each method.
 */
using Velkaro.Services.Logging.Enum;
using Velkaro.Services.Logging.Logger;

namespace Velkaro.Services.Logging;

public interface ILogger
{
    void Log(string message, LogType logType);

    void Log(Exception failure, LogType logType);
}

/// <summary>The log of the service framework, with a sink for each level. The game itself writes to <see cref="Journal"/>.</summary>
public static class Log
{
    /// <summary>
    /// Each level has its own instance, so one can be given another ILogger without touching the
    /// others.
    /// </summary>
    private static readonly ILogger _infoLogger = new ConsoleLogger();
    private static readonly ILogger _warningLogger = new ConsoleLogger();
    private static readonly ILogger _errorLogger = new ConsoleLogger();

    public static void Info(string message) => _infoLogger.Log(message, LogType.INFO);

    public static void Info(Exception failure) => _infoLogger.Log(failure, LogType.INFO);

    public static void Warning(string message) => _warningLogger.Log(message, LogType.WARN);

    public static void Warning(Exception failure) => _warningLogger.Log(failure, LogType.WARN);

    public static void Error(string message) => _errorLogger.Log(message, LogType.ERROR);

    public static void Error(Exception failure) => _errorLogger.Log(failure, LogType.ERROR);
}
