namespace Velkarion.Tools;

/// <summary>Writes the pictures that come in families. Every other sprite is drawn by hand and is left alone.</summary>
internal static class SpritesVerb
{
    public static IEnumerable<SpriteFile> All() => [.. BrickSprites.All(), .. BallSprites.All(), .. DigitSprites.All()];

    public static int Run(string[] args)
    {
        if (args.Length > 1)
            throw new UsageException("Give at most one folder.");

        string folder = args.FirstOrDefault() ?? Path.Combine(ResourceFolder.Locate().Root, "sprites");
        foreach (var sprite in All())
        {
            var file = new FileInfo(Path.Combine(folder, sprite.Name + ".svg"));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, sprite.Text);
        }

        Console.WriteLine($"Wrote the bricks, balls and digits to {folder}.");
        return 0;
    }
}
