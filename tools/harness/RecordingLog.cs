using System.Collections.Concurrent;

namespace Velkarion.Tools;

internal sealed class RecordingLog : ILog
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public IEnumerable<(LogLevel Level, string Message)> Lines => lines;

    /// <summary>The warnings and errors.</summary>
    public IEnumerable<string> Problems => lines.Where(line => line.Level != LogLevel.Info).Select(line => line.Message);

    /// <summary>Hears each line as it is written, on the writer's thread.</summary>
    public Action<LogLevel, string>? Written { get; set; }

    public void Write(LogLevel level, string message)
    {
        lines.Enqueue((level, message));
        Written?.Invoke(level, message);
    }
}
