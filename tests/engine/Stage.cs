namespace Velkarion.Tests;

/// <summary>A bare world with one interface root, for testing the engine without the game.</summary>
internal sealed class Stage : Driver
{
    public Stage(bool failFast = true, Catalog? catalog = null) : base(null!)
    {
        World = new(new()
        {
            Files = ResourceFolder.Locate(),
            Preferences = new MemoryPreferences(),
            Log = Log,
            FailFast = failFast
        }, catalog ?? new());
        Root = World.Spawn(new("Root") { new UiRoot() });
    }

    public RecordingLog Log { get; } = new();
    public SceneObject Root { get; }

    public SceneObject Show(SceneObject built) => World.Spawn(built, Root);

    /// <summary>From reference units to the world.</summary>
    public static Vector2 At(float x, float y) => new Vector2(x, y) * UiRoot.UnitScale;
}

/// <summary>Writes down its hooks as they are called.</summary>
internal sealed class Witness(List<string> calls, Action? onFrame = null) : Component
{
    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame()
    {
        Note("frame");
        onFrame?.Invoke();
    }

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook) => calls.Add($"{Object.Name}.{hook}");
}
