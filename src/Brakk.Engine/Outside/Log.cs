/*
 * Passes each message with its level to the log delegate that the current world was given in its
 * Outside, so that world decides where a line ends up.
 */
namespace Brakk.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The run's log. May be used from any thread.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.Outside.Log(LogLevel.Info, message);

    public static void Warning(string message) => World.Current.Outside.Log(LogLevel.Warning, message);

    public static void Error(string message) => World.Current.Outside.Log(LogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());
}
