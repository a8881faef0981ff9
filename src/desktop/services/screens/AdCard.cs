/*
 * Builds the card's scene tree, runs its countdown and reports its events to the caller. Show puts
 * the tree and this component into an overlay, then reports Opened and Impression. OnFrame counts
 * frames, first to reveal the close button and, on a rewarded card, down to RewardEarned. Either
 * button ends in Close, which reports Closed. The Find paths here must match the names given in
 * Build.
 */
using System.Globalization;

namespace Velkarion.Desktop;

/// <summary>
/// A full-screen advertisement. It can be closed at any time, but a reward is earned only by watching to the end.
/// </summary>
internal sealed class AdCard(bool rewarded, Action<AdEventKind> report) : ModalScreen
{
    public const int RewardSeconds = 5;
    private const int RewardFrames = RewardSeconds * GameTime.FramesPerSecond;

    /// <summary>
    /// The close button sits where the button that opened the card may be, so it shows only once the second click of a
    /// double click has long landed.
    /// </summary>
    private const int FramesBeforeClose = GameTime.FramesPerSecond;

    private ProgressBar gauge = null!;
    /// <summary>
    /// Zero means there is nothing to wait for, so a card without a reward never enters CountDown
    /// and never reports RewardEarned.
    /// </summary>
    private int framesLeft = rewarded ? RewardFrames : 0;
    private int framesShown;

    public static void Show(HouseAd ad, bool rewarded, Action<AdEventKind> report)
    {
        var card = new AdCard(rewarded, report);
        Overlay.Show("AdCard", OverlayDepth.AdCard, card.Build(ad), new Modal(), card, new AlphaTween(0.3f, 1, 0.15f));
        report(AdEventKind.Opened);
        report(AdEventKind.Impression);
    }

    public override void Close()
    {
        base.Close();
        report(AdEventKind.Closed);
    }

    protected override void OnCreate()
    {
        gauge = Object.Find<ProgressBar>("Card/Countdown/Gauge");
        gauge.Value = 0;
        ShowSecondsLeft();
        Object.Find("Card/Button_Close").SetActive(false);
    }

    protected override void OnFrame()
    {
        // The count stops at the limit, so the button is switched on in one frame only.
        if (framesShown < FramesBeforeClose && ++framesShown == FramesBeforeClose)
            Object.Find("Card/Button_Close").SetActive(true);
        if (framesLeft > 0)
            CountDown();
        base.OnFrame();
    }

    private void CountDown()
    {
        framesLeft--;
        // Runs from 0 to 1: with 3 of 5 seconds left it is 1 - 3/5 = 0.4. The cast keeps the
        // division from being a whole-number one.
        gauge.Value = 1 - (float)framesLeft / RewardFrames;
        // The label changes only on whole seconds, where the division in ShowSecondsLeft leaves no
        // remainder. Zero is such a point too, so Button_Done is already showing when the reward
        // is reported.
        if (framesLeft % GameTime.FramesPerSecond == 0)
            ShowSecondsLeft();
        // Earned when the time runs out, not when the button is pressed; closing earlier reports
        // Closed alone.
        if (framesLeft == 0)
            report(AdEventKind.RewardEarned);
    }

    /// <summary>
    /// Swaps the countdown for Button_Done at zero. Without a reward that happens in the call from
    /// OnCreate.
    /// </summary>
    private void ShowSecondsLeft()
    {
        Object.Find<Label>("Card/Countdown/Seconds/Label").Text =
            (framesLeft / GameTime.FramesPerSecond).ToString(CultureInfo.InvariantCulture);
        Object.Find("Card/Countdown").SetActive(framesLeft > 0);
        Object.Find("Card/Button_Done").SetActive(framesLeft == 0);
    }

    /// <summary>
    /// Countdown and Button_Done lie almost in the same place, which works because ShowSecondsLeft
    /// keeps just one of them active.
    /// </summary>
    private SceneObject Build(HouseAd ad) => Kit.Group("Card",
        Kit.Picture("ground", "", UiRoot.ReferenceWidth, UiRoot.ReferenceHeight, ad.Ground),
        Kit.Glow("glow", 1200, Palette.Frame.Faded(0.22f)).At(0, 200),
        Banners.Mark("ad_mark_long", 230, 40).At(-191, 566),
        Kit.IconButton("Button_Close", "icon_close", Close, Tone.Ordinary, 76).At(272, 566),
        Kit.Picture("Poster", "", 612, 512, Palette.Gold).At(0, 230).With(
            Kit.Picture("mount", "", 606, 506, Palette.Night),
            Kit.Picture("picture", ad.Picture, 600, 500),
            Kit.Sparkles("sparkles", 560, 460)),
        Kit.Picture("crest", "kit_crest", 260, 70).At(0, -84),
        Kit.Text("Title", ad.TitleKey, 50, 620, Palette.Gold).At(0, -164),
        Kit.Divider().At(0, -218),
        Kit.Paragraph("Text", ad.TextKey, 560, 130, 32).At(0, -300),
        Kit.Group("Countdown",
            Kit.Icon("Seconds", "kit_knob_violet", 88).At(-236, 0).With(Kit.Value("Label", "", 42, 64).At(0, 4)),
            Kit.Gauge("Gauge", 380).At(8, 0),
            Kit.Icon("gift", "icon_gift", 76).At(244, 6).With(Kit.Breathing()),
            Kit.Paragraph("Hint", "ad_watch", 600, 64, Kit.SmallSize, Palette.SoftText).At(0, -78)).At(0, -470),
        Kit.TextButton(
            "Button_Done", rewarded ? "ad_collect" : "ad_continue", Close, Tone.Main, 460,
            icon: rewarded ? "icon_gift" : null, halo: "fx").At(0, -490));
}
