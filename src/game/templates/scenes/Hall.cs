using static Velkarion.Kit;

namespace Velkarion;

/// <summary>The concert hall and the game's logo, which the scenes outside play share.</summary>
public static class Hall
{
    /// <param name="dimming">How far the house lights are down, 0 to 1.</param>
    public static SceneObject Scenery(float dimming = 0) => Group("Hall",
        Picture("picture", "lobby_hall", 720, 1280, Color.Lerp(Color.White, Color.Black, dimming)),
        new SceneObject("notes", 0, -100)
        {
            new ParticleEmitter("fx_note_1")
            {
                Size = new(600, 900), Color = Palette.Frame.Faded(0.35f), Additive = true, InRealTime = true, Loops = true,
                Rate = 1.5f, Lifetime = 7, FadeIn = 0.3f, ParticleSize = (18, 34), Speed = (10, 28), Spread = 50, Spin = 8,
            },
        });

    /// <summary>Brings the scenery out of the dark, so that a scene which is passed in a frame does not flash.</summary>
    public static AlphaTween LightsUp() => new(0, 1, 0.35f) { Ease = Ease.InOut };

    /// <summary>680 wide: the "word" between a crown of "bricks" and a "staff".</summary>
    public static SceneObject Logo(string name) => Group(name,
        Picture("staff", "logo_staff", 680, 140).At(0, -112),
        Picture("bricks", "logo_bricks", 460, 150).At(0, 128),
        Picture("word", "logo_word", 680, 220));
}
