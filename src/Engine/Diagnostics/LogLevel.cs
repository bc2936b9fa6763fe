/*
 * Ranks severities by number, so that filters can compare levels with `>=`.
 */
namespace Engine.Diagnostics;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
    None = 3,
}
