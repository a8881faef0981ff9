namespace Velkarion.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>May be written from any thread.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// Writing a line never throws, whatever the log's stream does: a line is written in exception filters and on the way out of
/// failures, where a second exception would take the place of the first or end the program. A line that cannot be written is
/// lost; nothing the game does depends on being heard.
/// </summary>
public static class LogExtensions
{
    public static void Info(this ILog log, string message) => TryWrite(log, LogLevel.Info, message);

    public static void Warning(this ILog log, string message) => TryWrite(log, LogLevel.Warning, message);

    public static void Error(this ILog log, string message) => TryWrite(log, LogLevel.Error, message);

    private static void TryWrite(ILog log, LogLevel level, string message)
    {
        try
        {
            log.Write(level, message);
        }
        catch (Exception)
        {
        }
    }
}
