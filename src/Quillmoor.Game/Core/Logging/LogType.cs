/*
 * Tells a logger how to write; NONE is the default.
 */
namespace Velkaro.Services.Logging.Enum;

public enum LogType
{
    NONE,
    INFO,
    WARN,
    ERROR,
}
