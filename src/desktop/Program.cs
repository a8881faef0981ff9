namespace Velkarion.Desktop;

internal static class Program
{
    private static int Main()
    {
        try
        {
            Play(new ConsoleLog());
            return 0;
        }
        catch (Exception error)
            when (error is DesktopException or DataFolderInUseException or IOException or UnauthorizedAccessException)
        {
            ConsoleLog.WriteLine(error.Message);
            if (error is DataFolderInUseException)
                AlreadyRunning.Show(ResourceFolder.Locate(), DataFolder.DefaultRoot("Velkarion"));
            return 1;
        }
    }

    private static void Play(ILog log)
    {
        var files = ResourceFolder.Locate();
        var sprites = new SpriteLibrary(files);
        Preload(sprites);

        using var data = new DataFolder(DataFolder.DefaultRoot("Velkarion"), log);
        var typesetter = new Typesetter();
        using var window = new GameWindow(sprites, typesetter, log);
        using var speakers = Speakers.TryOpen(log);
        var platform = new Platform
        {
            Files = files,
            Preferences = data.OpenPreferences(),
            Log = log,
            Audio = speakers?.Mixer,
            Text = typesetter,
            Seed = Random.Shared.Next(),
        };
        var host = new ServiceHost(data, GameWindow.CopyToClipboard, GameWindow.OpenUrl);
        using var world = GameBoot.Start(platform, DesktopServices.Create(host, platform));
        world.Step();
        window.Run(world, speakers);
    }

    /// <summary>
    /// Parses the sprites while the window opens and the logo plays, so that none holds up a frame of the game.
    /// </summary>
    private static void Preload(SpriteLibrary sprites) => new Thread(() =>
    {
        foreach (string name in sprites.Names)
        {
            sprites.Find(name);

            // One sprite is parsed at a time; this lets in a frame that is waiting for another.
            Thread.Sleep(1);
        }
    })
    { IsBackground = true, Name = "Sprites" }.Start();
}
