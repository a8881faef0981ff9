using System.Text;
using System.Text.Json.Nodes;

namespace Velkarion.Desktop;

/// <summary>
/// Writes each event at once, as one line of JSON. When the file reaches its cap, its older half is dropped. A disk that
/// refuses every change drops the events.
/// </summary>
/// <param name="cap">In bytes.</param>
internal sealed class AnalyticsFile(string path, Disk disk, ILog log, int cap = 1 << 20) : IAnalyticsService
{
    private readonly Lock gate = new();
    private bool failing;

    // Nothing pushes messages to a desktop.
    public event EventHandler<string>? TokenReceived { add { } remove { } }

    public event EventHandler<string>? MessageReceived { add { } remove { } }

    public void CheckDependencies(Action<bool> done) => done(Directory.Exists(Path.GetDirectoryName(path)));

    public void RequestPushPermission(Action<string> done) => done("not supported");

    public void Send(AnalyticsEvent sent)
    {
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
        var file = disk.OpenToAdd(path);
        if (file.Length + line.Length >= cap)
        {
            file.Dispose();
            DropOlderHalf();
            file = disk.OpenToAdd(path);
        }

        using var _ = file;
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
        var all = disk.Read(path).AsSpan();
        var newer = all[Math.Max(0, all.Length - cap / 2)..];
        string draft = path + ".tmp";
        disk.Write(draft, newer[(newer.IndexOf((byte)'\n') + 1)..]);
        disk.Move(draft, path);
    }
}
