/*
 * Stages each picture of the gallery in the default language and checks that it draws without
 * missing sprites or logged errors. Sprite names are compared with the names of the SVG files
 * under the sprites folder, without folder or extension.
 */
namespace Velkarion.Tests;

public sealed class GalleryTests
{
    private static readonly HashSet<string> Drawn =
    [
        "",
        .. Directory.EnumerateFiles(Path.Combine(ResourceFolder.Locate().Root, "sprites"), "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetFileNameWithoutExtension(path)),
    ];

    public static TheoryData<string> Names => [.. Gallery.Pictures.Select(picture => picture.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryScreenCanBeReachedAndLacksNoTextOrSprite(string name)
    {
        var picture = Gallery.Pictures.Single(picture => picture.Name == name);
        using var player = picture.Stage(Localization.DefaultLanguage);

        // Except returns the missing names themselves, so a failure lists them.
        Assert.Empty(player.World.Draw().ToArray().Select(item => item.Sprite ?? "").Except(Drawn));
        Assert.DoesNotContain(player.Log.Lines, line => line.Level == LogLevel.Error);
    }
}
