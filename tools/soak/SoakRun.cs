using Velkarion.Desktop;

namespace Velkarion.Tools;

/// <summary>Something that must never happen, has.</summary>
internal sealed class FaultException(string message) : Exception(message);

/// <param name="Frames">A run ends with the frame of its first fault.</param>
/// <param name="Fault">What went wrong and what the player did last; null when nothing did.</param>
internal sealed record SoakResult(int Frames, string? Fault);

/// <summary>
/// One seed's life of an installation: a fresh or an advanced save, played by the <see cref="Monkey"/> and restarted now and
/// then. The seed decides everything, so a shorter run is the beginning of a longer one.
/// </summary>
internal sealed class SoakRun : IDisposable
{
    /// <summary>Every seed that this divides plays on the desktop's own services, and the others on failing fakes.</summary>
    private const int DesktopEvery = 3;

    private static readonly DeviceLocale[] Locales =
        [new("en", "US"), new("de", "DE"), new("ko", "KR"), new("ar", "EG"), new("pt", "BR"), new("zh", "TW"), new("fi", "")];

    private readonly Random random;
    private readonly DirectoryInfo? dataFolder;
    private ServiceHost? host;
    private readonly WatchedPreferences preferences = new();
    private readonly Player player;
    private readonly Mishaps mishaps;
    private readonly Coverage coverage;
    private readonly Action<Player>? sabotage;
    private readonly Diary diary = new();
    private Monkey monkey = null!;
    private Inspector inspector = null!;
    private int framesToRestart;

    private SoakRun(int seed, Coverage coverage, Action<Player>? sabotage)
    {
        (this.coverage, this.sabotage) = (coverage, sabotage);
        random = new(seed);
        var locale = random.OneOf(Locales);
        dataFolder = seed % DesktopEvery == 0 ? Directory.CreateTempSubdirectory("velkarion-soak-") : null;
        player = new(new()
        {
            Seed = seed,
            Preferences = preferences,
            Files = new GappedFiles(),
            Services = new() { Device = { Locale = locale } },
            ChangeServices = dataFolder == null ? null : (_, platform) => DesktopServices.Create(
                host ??= new(new(dataFolder.FullName, platform.Log), _ => true, _ => { })
                {
                    ReadVariable = name => name == "LANG" ? $"{locale.Language}_{locale.Country}" : null,
                },
                platform),
        });
        mishaps = new(player, preferences, random, diary);
    }

    /// <param name="sabotage">Runs after every frame, to break the game on purpose.</param>
    public static SoakResult Play(int seed, int frames, Coverage coverage, Action<Player>? sabotage = null)
    {
        using var run = new SoakRun(seed, coverage, sabotage);
        try
        {
            run.Install(advanced: seed % 4 != 1);
            while (run.diary.Frame < frames)
                run.Step();
            return new(frames, null);
        }
        catch (Exception error)
        {
            string what = error is FaultException ? error.Message : error.ToString();
            return new(run.diary.Frame, $"Seed {seed}, in \"{run.player.World.SceneName}\": {what}\n{run.diary}");
        }
    }

    /// <summary>A world that has failed is dropped as it is: taking it down could only fail again.</summary>
    public void Dispose()
    {
        host?.Data.Dispose();
        dataFolder?.Delete(recursive: true);
    }

    private void Install(bool advanced)
    {
        if (advanced)
        {
            AccountLoader.LoadData();
            AdvancedSave.Arrange(Account.Instance, random);
            SaveDataUtility.Save();
        }

        coverage.Note("saves", advanced ? "advanced" : "fresh");
        coverage.Note("services", dataFolder == null ? "fakes" : "desktop");
        Restart();
    }

    private void Step()
    {
        diary.Frame++;
        if (--framesToRestart < 0 || player.World.QuitRequested)
            Restart();

        mishaps.Step(calm: monkey.IsCareful);

        // A service's own advertisement covers the game, which hears nothing of the player meanwhile.
        if (player.Services.Ads.OnScreen == null)
            monkey.Step();
        player.Step();
        sabotage?.Invoke(player);
        inspector.Inspect();
    }

    /// <summary>As if killed: nothing that the game writes on its way out is kept.</summary>
    private void Restart()
    {
        diary.Note("restart");
        mishaps.BetweenRuns();
        player.Audio.Played.Clear();
        preferences.Refusing(player.Restart);
        monkey = new(player, random, diary);
        inspector = new(player, preferences, coverage);
        player.World.LoadScene(SceneNames.Consent);
        framesToRestart = random.Next(random.OneOf(600, 600, 5_000, 20_000, 40_000, 150_000));
    }
}
