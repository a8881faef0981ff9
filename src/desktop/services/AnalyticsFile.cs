using System.Text;
using System.Text.Json.Nodes;

namespace Velkarion.Desktop;

/// <summary>Writes each event at once, as one line of JSON. When the file reaches its cap, its older half is dropped.</summary>
/// <param name="cap">In bytes.</param>
internal sealed class AnalyticsFile(string path, ILog log, int cap = 1 << 20) : IAnalyticsService
{
    private readonly Lock gate = new();
    private bool failing;

    /// <summary>In a data folder that cannot be written, the events are dropped.</summary>
    public bool IsReadOnly { get; init; }

    // Nothing pushes messages to a desktop.
    public event EventHandler<string>? TokenReceived { add { } remove { } }

    public event EventHandler<string>? MessageReceived { add { } remove { } }

    public void CheckDependencies(Action<bool> done) => done(Directory.Exists(Path.GetDirectoryName(path)));

    public void RequestPushPermission(Action<string> done) => done("not supported");

    public void Send(AnalyticsEvent sent)
    {
        if (IsReadOnly)
            return;

        var entry = new JsonObject { ["event"] = sent.Name };
        if (sent.Parameter != null)
            entry["parameters"] = new JsonObject { [sent.Parameter] = sent.Value };

        lock (gate)
        {
            try
            {
                Append(Encoding.UTF8.GetBytes(entry.ToJsonString() + "\n"));
                failing = false;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (!failing)
                    log.Warning($"Could not write {path}: {error.Message}");
                failing = true;
            }
        }
    }

    private void Append(byte[] line)
    {
        if (new FileInfo(path) is { Exists: true } existing && existing.Length + line.Length >= cap)
            DropOlderHalf();

        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        if (file.Length > 0)
        {
            // A line that a crash cut short must not take the next one with it.
            file.Seek(-1, SeekOrigin.End);
            if (file.ReadByte() != '\n')
                file.WriteByte((byte)'\n');
        }

        file.Write(line);
    }

    private void DropOlderHalf()
    {
        var all = File.ReadAllBytes(path).AsSpan();
        var newer = all[Math.Max(0, all.Length - cap / 2)..];
        string draft = path + ".tmp";
        File.WriteAllBytes(draft, newer[(newer.IndexOf((byte)'\n') + 1)..]);
        File.Move(draft, path, overwrite: true);
    }
}
