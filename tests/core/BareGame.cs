using System.Text;

namespace Velkarion.Tests;

/// <summary>A world with no scene and no services, whose packaged files are the ones that the test puts in.</summary>
internal sealed class BareGame : Driver, IResourceFiles
{
    public BareGame() : base(null!) => Restart();

    public Dictionary<string, byte[]> Files { get; } = [];
    public List<string> FilesAskedFor { get; } = [];
    public MemoryPreferences Preferences { get; } = new();

    /// <summary>For a test on another store: the next run uses it in the place of <see cref="Preferences"/>.</summary>
    public IPreferences? OtherPreferences { get; set; }
    public RecordingLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();

    public void AddText(string path, string text) => Files[path] = Encoding.UTF8.GetBytes(text);

    public void AddPackaged(string folder)
    {
        var packaged = ResourceFolder.Locate();
        foreach (string path in packaged.List(folder))
            Files[path] = packaged.Read(path)!;
    }

    /// <summary>A new run on the same preferences.</summary>
    public void Restart(bool withAudio = true)
    {
        World?.Dispose();
        var catalog = new Catalog();
        catalog.AddScene("Other", () => new("Root"));
        var platform =
            new Platform { Files = this, Preferences = OtherPreferences ?? Preferences, Log = Log, Clock = new ManualClock(), FailFast = true };
        World = new(platform with { Audio = withAudio ? Audio : null }, catalog);
    }

    byte[]? IResourceFiles.Read(string path)
    {
        FilesAskedFor.Add(path);
        return Files.GetValueOrDefault(path);
    }

    IEnumerable<string> IResourceFiles.List(string folder) => [];
}

/// <summary>Gives each test of a class a <see cref="BareGame"/> of its own.</summary>
public abstract class BareGameTests : IDisposable
{
    private protected readonly BareGame game = new();

    private protected static Account Account => Account.Instance;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
