namespace Velkarion.Tools;

internal sealed record PlayerOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Adds to the game's scenes and templates, or replaces some.</summary>
    public Action<Catalog>? ChangeCatalog { get; init; }

    public IResourceFiles? Files { get; init; }
    public ITextMeasurer Text { get; init; } = new RoughTextMeasurer();
    public Vector2 ScreenSize { get; init; } = new(UiRoot.ReferenceWidth, UiRoot.ReferenceHeight);
    public IPreferences? Preferences { get; init; }

    /// <summary>For fakes that have to be set up before the game boots.</summary>
    public FakeServices? Services { get; init; }

    /// <summary>Puts other services in the place of some or all of the fakes, at every boot.</summary>
    public Func<OutsideServices, Platform, OutsideServices>? ChangeServices { get; init; }
}

/// <summary>
/// The whole game without a window, on fake services and a clock that follows the frames. Any exception fails the run.
/// </summary>
internal sealed partial class Player : Driver
{
    private const string EmptyScene = "Empty";

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / GameTime.FramesPerSecond);

    private readonly PlayerOptions options;

    /// <summary>Boots into an empty scene, with no save record loaded. <see cref="Launch"/> starts the real ones.</summary>
    public Player(PlayerOptions? options = null) : base(null!)
    {
        this.options = options ?? new();
        Preferences = this.options.Preferences ?? new MemoryPreferences();
        Services = this.options.Services ?? new();
        Boot();
    }

    public IPreferences Preferences { get; }
    public FakeServices Services { get; }
    public ManualClock Clock { get; } = new();
    public RecordingLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();

    /// <summary>The current scene's top object.</summary>
    public SceneObject Root => World.UiRoots[0].Object;

    /// <summary>
    /// Quits and starts again. The preferences, the clock and what the services hold stay; the sign-in does not.
    /// </summary>
    public void Restart()
    {
        World.Dispose();
        Services.Games.IsAuthenticated = false;
        Boot();
    }

    protected override void StepWorld()
    {
        Clock.Advance(FrameLength);
        base.StepWorld();
    }

    private void Boot()
    {
        var catalog = GameCatalog.Create();
        catalog.AddScene(EmptyScene, () => new("UI Root") { new UiRoot() });
        options.ChangeCatalog?.Invoke(catalog);
        var platform = new Platform
        {
            Files = options.Files ?? ResourceFolder.Locate(),
            Preferences = Preferences,
            Log = Log,
            Clock = Clock,
            Audio = Audio,
            Text = options.Text,
            Seed = options.Seed,
            ScreenSize = options.ScreenSize,
            FailFast = true,
        };
        var services = options.ChangeServices?.Invoke(Services.All, platform) ?? Services.All;
        World = GameBoot.Start(platform, services, catalog, EmptyScene);

        // The second frame brings the advertisements.
        Step(2);
    }
}
