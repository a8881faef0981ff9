using System.Text;
using System.Text.Json.Nodes;

namespace Velkarion.Desktop;

/// <summary>
/// Writes each event at once, as one line of JSON. When the file reaches its cap, its older half is dropped. A disk that
/// refuses every change drops the events. A link in the file's place is set aside, and nothing is written through it.
/// </summary>
/// <param name="cap">In bytes.</param>
internal sealed class AnalyticsFile(string path, Disk disk, ILog log, int cap = 1 << 20) : IAnalyticsService
{
    private readonly Lock gate = new();
    private bool failing;

    // Nothing pushes messages to a desktop.
    public event EventHandler<string>? TokenReceived { add { } remove { } }

    public event EventHandler<string>? MessageReceived { add { } remove { } }

    public void CheckDependencies(Action<bool> done) => done(disk.IsFolder(Path.GetDirectoryName(path) ?? ""));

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
        disk.SetAsideLink(path, path, log);
        var file = disk.OpenToAdd(path);
        if (file.Length + line.Length >= cap)
        {
            DropOlderHalf(file);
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

    /// <summary>Only the newer half is read: a file far longer than the cap is never read whole.</summary>
    private void DropOlderHalf(FileStream file)
    {
        var newer = new byte[Math.Min(file.Length, cap / 2)];
        using (file)
        {
            file.Seek(-newer.Length, SeekOrigin.End);
            file.ReadExactly(newer);
        }

        string draft = path + ".tmp";
        disk.SetAsideLink(draft, path, log);
        disk.Write(draft, newer.AsSpan((Array.IndexOf(newer, (byte)'\n') + 1)..));
        disk.Move(draft, path);
    }
}
