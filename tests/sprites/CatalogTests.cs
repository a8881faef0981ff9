/*
 * Builds each template and scene of the catalog, flattens them into one list of components and
 * looks up the sprites, sounds, texts and animated objects they name. Brick and ball sprites get
 * their names while the game runs, so the test makes those names through the same methods and
 * checks them along with the rest.
 */
using Velkarion.Desktop;

namespace Velkarion.Tests;

public sealed class CatalogTests
{
    /// <summary>The gallery shows what is on screen; this also finds what is hidden, or only there for a moment.</summary>
    [Fact]
    public void EverySpriteSoundTextAndAnimatedObjectThatATemplateNamesExists()
    {
        using var player = new Player();
        var catalog = GameCatalog.Create();
        var files = ResourceFolder.Locate();
        var sprites = new SpriteLibrary(files);
        // Put into a list because it is walked several times, and a lazy query would build each
        // template and scene anew every time.
        var parts = catalog.Templates.Values.Select(template => template.Build())
            .Concat(catalog.SceneNames.Select(name => catalog.Scene(name)()))
            .SelectMany(built => built.GetAll<Component>()).ToList();

        // Takes the kinds from Square upwards by enum value, so a brick kind placed before Square
        // would be missed.
        var bricks =
            from kind in Enum.GetValues<SpriteGroup>().Where(kind => kind >= SpriteGroup.Square)
            from level in Enumerable.Range(1, ColorLevels.Count)
            from left in new[] { 1, 4, 9 }
            select ColorLevels.SpriteName(kind, level, left, 10);
        // Tries one number from 1 to 5 per skin, not all five: skin 4 gets 5 and skin 5 gets 1.
        var balls = Enumerable.Range(1, Account.SkinCount).Select(skin => BallSkin.Find(skin)!.SpriteName(skin % 5 + 1));
        // Components that name no sprite yield an empty string, which Except drops along with
        // duplicates.
        var named = parts.Select(part => (part as Sprite)?.SpriteName ?? (part as ParticleEmitter)?.SpriteName ?? "");
        Assert.All(named.Concat(bricks).Concat(balls).Except([""]), name => Assert.NotNull(sprites.Find(name)));
        Assert.All(parts.OfType<SoundCue>(), cue => Assert.NotNull(files.Read($"Audio/{cue.ClipName}.wav")));
        foreach (var text in parts.OfType<Localized>())
            player.World.Localization.Get(text.Key);
        // The texts fetched above are thrown away, so a missing one has to show up here as a
        // logged problem.
        Assert.Empty(player.Log.Problems);
        // Nothing is asserted here: a clip whose object is missing has to fail by throwing from
        // Play.
        foreach (var clips in parts.OfType<ClipPlayer>())
        {
            foreach (var clip in clips.Clips)
                clips.Play(clip.Name);
        }
    }
}
