/*
 * Builds the reward dialog: a heap of carats that pops up in a shower, an empty label for the
 * prize, a countdown and two buttons. RewardObj handles the buttons and also the end of the
 * countdown, which starts the advertisement without a press.
 */
namespace Velkarion;

public static class RewardTemplate
{
    public static SceneObject Build()
    {
        var panel = new RewardObj();
        // The entrance scales "heap" as a whole while Breathing sits on "middle" inside it, so the
        // two motions do not write to the same object.
        return Kit.Dialog(RewardObj.TemplateName, panel, "reward_title", 660,
            Kit.Group("prize",
                Kit.Rays("rays", 380, Palette.Carat.Faded(0.5f)),
                Kit.Glow("glow", 380, Palette.Carat.Faded(0.45f)),
                Kit.Group("heap",
                    Kit.Icon("left", "icon_carat", 104).At(-104, -42).Turned(18),
                    Kit.Icon("right", "icon_carat", 104).At(104, -42).Turned(-18),
                    Kit.Icon("middle", "icon_carat", 200).With(Kit.Breathing())),
                Kit.Sparkles("sparkles", 400, 240),
                Shower()).At(0, 100).With(ResultParts.Entrance(Track.Scale("heap", (0.08f, 0), (0.45f, 1, Ease.OutBack)))),
            Kit.Value("name", "", 54, 520, Palette.Carat).At(0, -68),
            ResultParts.Countdown(panel.StartShow_rewardedInterstitialAd).At(0, -142),
            Kit.AdButton("Button_ad", "reward_raise", panel.MoreAdBtn, width: 336, halo: "Btnimg_fx").At(-93, -240),
            Kit.TextButton("Button_x", "ok", panel.CloseRewardObj, Tone.Main, 170).At(0, -240)).With(new AdWatcher());
    }

    /// <summary>
    /// The burst waits 0.15 seconds, by which time the heap, growing from 0.08 to 0.45, has begun
    /// to appear.
    /// </summary>
    private static SceneObject Shower() => new("shower")
    {
        new ParticleEmitter("icon_carat")
        {
            Burst = 16, StartDelay = 0.15f, Lifetime = 1, Speed = (320, 620), Spread = 150, Gravity = 1100, Spin = 260,
            ParticleSize = (22, 44), InRealTime = true,
        },
    };
}
