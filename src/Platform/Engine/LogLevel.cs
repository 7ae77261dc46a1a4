/*
 * Ranks log lines by severity, from 0 for Info up.
 */
namespace TorvaneMine.Platform.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
