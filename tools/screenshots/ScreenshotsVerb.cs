/*
 * Writes the gallery's pictures as PNG files into a folder, in one language and optionally only
 * those whose name contains a given text. Each picture boots its own player, is drawn once and has
 * its logged problems counted as faults.
 */
using Velkarion.Desktop;

namespace Velkarion.Tools;

internal static class ScreenshotsVerb
{
    public static int Run(string[] args)
    {
        if (args.Length is < 1 or > 3)
            throw new UsageException("Name the folder to write to.");

        string folder = args[0], language = args.ElementAtOrDefault(1) ?? Localization.DefaultLanguage;
        // Checked before the folder is created, so a mistyped language leaves nothing behind.
        if (!GameLanguagePanel.Languages.Any(entry => entry.Code == language))
            throw new UsageException(
                $"The languages are {string.Join(' ', GameLanguagePanel.Languages.Select(entry => entry.Code))}.");

        Directory.CreateDirectory(folder);
        // Without a third argument the empty text matches each name; "help-" picks the help pages.
        var pictures = Gallery.Pictures.Where(picture => picture.Name.Contains(args.ElementAtOrDefault(2) ?? "")).ToList();
        int faults = 0;
        Parallel.ForEach(pictures, picture =>
        {
            using var player = picture.Stage(language);
            using var snapshot = new Snapshot(player.Log);
            snapshot.Draw(player.World);
            snapshot.SavePng(Path.Combine(folder, picture.Name + ".png"));
            foreach (string problem in player.Log.Problems)
            {
                Console.Error.WriteLine($"{picture.Name}: {problem}");
                // The loop body runs on several threads, so a plain increment could lose counts.
                Interlocked.Increment(ref faults);
            }
        });
        Console.WriteLine($"pictures {pictures.Count}, faults {faults}");
        return faults == 0 ? 0 : 1;
    }
}
