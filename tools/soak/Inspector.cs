namespace Velkarion.Tools;

/// <summary>Watches one run of the program, and throws a <see cref="FaultException"/> at what is wrong.</summary>
internal sealed partial class Inspector
{
    /// <summary>The checks that walk the whole scene are made once in so many frames.</summary>
    private const int WalkEvery = 7;

    /// <summary>How many frames a panel may take to fade away.</summary>
    private const int LongestClose = 2 * GameTime.FramesPerSecond;

    private static readonly HashSet<string> Sprites =
        ["", .. ResourceFolder.Locate().List("sprites").Select(path => Path.GetFileNameWithoutExtension(path))];

    private readonly Player player;
    private readonly World world;
    private readonly WatchedPreferences preferences;
    private readonly Coverage coverage;

    /// <summary>What the last run of the program has left saved.</summary>
    private readonly Progress? atStart;

    /// <summary>By <see cref="freeFrames"/>.</summary>
    private readonly Dictionary<Panel, long> shownClosedSince = [];

    /// <summary>
    /// The frames that the game has had to itself. A card that holds the game, an advertisement's among them, holds the
    /// fading of a closed panel under it too.
    /// </summary>
    private long freeFrames;

    private HashSet<(string Kind, string Name)> showing = [];
    private int sceneCount;
    private bool isLoaded;

    /// <summary>Set from whichever thread has written it.</summary>
    private volatile string? logged;

    public Inspector(Player player, WatchedPreferences preferences, Coverage coverage)
    {
        (this.player, world, this.preferences, this.coverage) = (player, player.World, preferences, coverage);
        (sceneCount, atStart) = (world.SceneCount, preferences.Stored);
        player.Log.Written = Read;
    }

    /// <summary>For the report of a game that is stuck.</summary>
    public static string Describe(World world) =>
        $"Panels: [{Names(PanelManager.Instance.OpenPanels)}], time scale {world.Time.Scale}" +
        (world.SceneName == SceneNames.Game ? $", {Game.instance!.state}, {Game.instance.FiredBalls.Count} balls out." : ".");

    public void Inspect()
    {
        if (logged != null)
            throw new FaultException(logged);
        if (!world.IsHeld)
            freeFrames++;

        if (world.SceneCount != sceneCount)
            InspectNewScene();
        else if (world.SceneName == SceneNames.Game)
            InspectField(Game.instance!);
        if (Account.Instance is { m_myjewel: < 0 } or { m_myplusballcount: < 0 } or { m_mythunderballcount: < 0 })
            throw new FaultException($"Carats or boosters are below 0: {Progress.Of(Account.Instance)}");

        if (world.Time.Frame % WalkEvery != 0)
            return;

        InspectPanels();
        InspectPicture();
        NoteWhatShows();
        if (isLoaded && preferences.Offered is { } saved && Progress.Of(Account.Instance) is var now && now != saved)
            throw new FaultException($"Progress has changed without a save.\n  saved: {saved}\n  now:   {now}");
    }

    private static string Names(IEnumerable<Panel> panels) => string.Join(", ", panels.Select(panel => panel.GetType().Name));

    private void Read(LogLevel level, string message)
    {
        // An effect that is left out in a crowded frame does no harm.
        if (level == LogLevel.Warning && message.Contains(GameUnitFactory.EffectFolder, StringComparison.Ordinal))
            coverage.Note("effects left out", Path.GetFileName(message));
        else if (level == LogLevel.Warning && message.Contains("Prefab/Unit", StringComparison.Ordinal))
            logged ??= $"A pool has run dry: {message}";
        else if (level != LogLevel.Info && !IsProvoked(level, message))
            logged ??= $"The log says: {message}";
    }

    private bool IsProvoked(LogLevel level, string message) =>
        level == LogLevel.Warning ? preferences.IsFull : GappedFiles.Complaint.IsMatch(message);

    /// <summary>The new scene has been built and has not had a frame yet.</summary>
    private void InspectNewScene()
    {
        sceneCount = world.SceneCount;
        coverage.Note(Coverage.Scenes, world.SceneName);
        if (world.SceneName == SceneNames.Game)
            coverage.Note(Coverage.Modes, Coverage.ModeNames[Account.Instance.GameMode]);
        (idleFrames, pausedField) = (0, null);

        // The message box may go down with its scene; it makes itself a new copy then.
        if (FieldWatch.TakenObjects().FirstOrDefault(taken => taken.TryGet<MessageBoxPanel>() == null) is { } kept)
            throw new FaultException($"{kept.Path} is still taken from its pool after its scene was left.");

        if (world.SceneName != SceneNames.Start)
            return;

        isLoaded = true;
        var loaded = preferences.Offered = Progress.Of(Account.Instance);
        if (atStart is { } saved && loaded != saved)
            throw new FaultException($"Progress after a restart is not what was saved.\n  saved: {saved}\n  now:   {loaded}");
    }

    private void InspectPanels()
    {
        var stack = PanelManager.Instance.OpenPanels;
        var shown = player.Shown<Panel>().ToList();
        var open = shown.FindAll(panel => panel.isOpened);
        if (stack.Count != open.Count || !open.TrueForAll(stack.Contains))
            throw new FaultException($"The panel stack is [{Names(stack)}], but the open panels are [{Names(open)}].");

        foreach (var panel in shownClosedSince.Keys.Except(shown.Except(open)).ToList())
            shownClosedSince.Remove(panel);
        foreach (var panel in shown.Except(open))
        {
            if (!shownClosedSince.TryAdd(panel, freeFrames) && freeFrames - shownClosedSince[panel] > LongestClose)
                throw new FaultException($"{panel.Object.Path} is off the panel stack, but still on the screen.");
        }

        if (world.Time.Scale == 0 != open.Exists(panel => panel is GamePausePanel or MessageBoxPanel))
            throw new FaultException($"Time does not match the open panels. {Describe(world)}");
    }

    private void InspectPicture()
    {
        foreach (ref readonly var item in world.Draw())
        {
            if (item.Sprite != null && !Sprites.Contains(item.Sprite))
                throw new FaultException($"There is no sprite \"{item.Sprite}\".");
        }
    }

    /// <summary>Counts each thing once for every time it appears.</summary>
    private void NoteWhatShows()
    {
        HashSet<(string Kind, string Name)> now =
        [
            .. PanelManager.Instance.OpenPanels.Select(panel => (Coverage.Panels, panel.GetType().Name)),
            .. world.Roots.Where(root => root.OutlivesScene && root.Widget != null)
                .Select(root => (Coverage.Overlays, root.Name)),
        ];
        if (world.SceneName == SceneNames.Game && Game.instance!.state is Game.State.GameOver or Game.State.GameClear)
            now.Add(("endings", $"{Coverage.ModeNames[Account.Instance.GameMode]} {Game.instance.state}"));
        foreach (var (kind, name) in now.Except(showing))
            coverage.Note(kind, name);
        showing = now;
    }
}
