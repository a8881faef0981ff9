/*
 * Shows the animated logo over the dimmed hall and holds a hidden terms panel ready above it.
 * Build makes one StartManager, which sits in the tree and also receives the clicks and scrolls of
 * the terms. The logo clip, tick rows and scroll bars take their names, times and ranges from that
 * class's constants, so layout and manager have to change together. Document is used twice, for
 * the terms and the privacy text, each followed by its own TickRow.
 */
using static Velkarion.Kit;

namespace Velkarion;

/// <summary>The logo, and the terms that may follow it.</summary>
public static class StartScene
{
    /// <summary>
    /// Shared by both documents and their tick rows, which keeps their edges in line.
    /// </summary>
    private const float TextWidth = 600, TextHeight = 340;

    /// <summary>Fits the scroll indicators' travel beside a text.</summary>
    private const float IndicatorScale = 0.56f;

    /// <summary>The logo is whole by the time the clip is held for the loading; the rest is its bow.</summary>
    private static readonly Clip LogoClip = new(StartManager.LogoClip,
        Track.Alpha("Logo", (0, 0), (0.15f, 1)),
        Track.Scale("Logo/word", (0, 0.5f), (0.4f, 1, Ease.OutBack)),
        Track.ScaleX("Logo/staff", (0.1f, 0), (StartManager.LogoHoldTime, 1, Ease.Out)),
        Track.Scale("Logo/bricks", (0.15f, 0), (StartManager.LogoHoldTime, 1, Ease.OutBack)),
        Track.Y("Logo/bricks", (0.15f, 20), (StartManager.LogoHoldTime, 128, Ease.OutBack), (0.7f, 146, Ease.Out), (0.95f, 128)),
        Track.Scale("Logo", (0.52f, 1), (0.7f, 1.04f, Ease.Out), (1, 1)),
        Track.Alpha("Light", (0, 0), (StartManager.LogoHoldTime, 0.7f), (0.7f, 1), (1.1f, 0.7f)));

    public static SceneObject Build()
    {
        var start = new StartManager();
        return new("UI Root")
        {
            new UiRoot(),
            start,
            Hall.Scenery(dimming: 0.2f).With(Hall.LightsUp()),
            new SceneObject("CI", 0, 60)
            {
                new ClipPlayer(LogoClip),
                new SoundCue("fx_logo"),
                Group("Light", Rays("rays", 700, Palette.Frame.Faded(0.55f)), Glow("glow", 900, Palette.Gold.Faded(0.3f))),
                Hall.Logo("Logo"),
                Sparkles("Sparkles", 680, 380),
            },
            Cover("endcover", 1).With(new AlphaTween(0, 1, 0.25f)).Hidden(),
            Terms(start).Hidden(),
        };
    }

    /// <summary>
    /// Panel depth 2 puts this over the end cover, which has depth 1. Each tick row stands 220
    /// below its document's origin: the text well ends 170 below it and the row begins 180 below,
    /// leaving a gap of 10.
    /// </summary>
    private static SceneObject Terms(StartManager start) => new("Terms_KR")
    {
        new WidgetPanel(2),
        new AlphaTween(0, 1, 0.2f),
        Hall.Scenery(dimming: 0.55f),
        Frame("terms_welcome", 1140, 690).At(0, -45),
        Document("terms", "terms_title", "terms_text", start.OpenLink_serviceko, start.OpenLink_serviceen,
            start.Scroll_Term, StartManager.TermBarTop, StartManager.TermBarTravel).At(0, 210),
        TickRow(StartManager.TermsBox, "terms_accept", start.OnTermsDefault).At(0, -10),
        Document("privacy", "withdraw_policy", "privacy_text", start.OpenLink_policyko, start.OpenLink_policyen,
            start.Scroll_Privacy, StartManager.PrivacyBarTop, StartManager.PrivacyBarTravel).At(0, -316),
        TickRow(StartManager.PrivacyBox, "privacy_accept", start.OnPrivacyDefault).At(0, -536),
    };

    /// <summary>A heading with the links to its web pages, over the scrolling text.</summary>
    private static SceneObject Document(
        string name, string titleKey, string textKey, Action openKorean, Action openEnglish,
        Action scrolled, float barTop, float barTravel)
    {
        const float viewHeight = TextHeight - 24, thumbLength = 110;
        // Made ahead of the tree because the view and the scroll bar must share this one instance.
        var view = new ScrollView(0, 0);
        // Hangs from its top edge, so longer text extends downwards only. Its origin lies at 316 /
        // 2 - 6 = 152, just under the view's top edge at 158.
        var text = new Label("", SmallSize, TextWidth - 64, viewHeight)
        {
            Wraps = true,
            FromTop = true,
            Bold = false,
            Align = TextAlign.Start,
            Pivot = Pivots.Top,
            Color = Palette.SoftText,
        };
        // The thumb travels from barTop down to barTop - barTravel, and this is the midpoint.
        // Moving the group by -barMiddle times the scale centres the shrunken track on the text:
        // with a top of 200 and a travel of 300 the middle is 50, the group goes to -28, and the
        // track's scaled offset of 28 brings it back to 0. The track is longer than the travel by
        // one thumb, so the thumb fits at both ends.
        float barMiddle = barTop - barTravel / 2;
        return Group(name,
            Text("Heading", titleKey, 28, 300, Palette.Gold, TextAlign.Left).At(-146, 208),
            TextButton("Button_Korean", "link_korean", openKorean, width: 136, height: 60).At(88, 208),
            TextButton("Button_English", "link_english", openEnglish, width: 136, height: 60).At(232, 208),
            Well("Well", TextWidth, TextHeight),
            new SceneObject("View")
            {
                WidgetPanel.Clipping(0, 0, TextWidth, viewHeight),
                view,
                new ScrollingText(text, viewHeight),
                new SceneObject("Text", -8, viewHeight / 2 - 6) { text, new Localized(textKey) },
            },
            new SceneObject("scroll", TextWidth / 2 - 18, -barMiddle * IndicatorScale)
            {
                new ScrollBar(view, scrolled),
                Sliced("track", "kit_scroll_track", 16, barTravel + thumbLength).At(0, barMiddle),
                Sliced("bar", "kit_scroll_thumb", 16, thumbLength).At(0, barTop),
            }.Scaled(IndicatorScale));
    }

    /// <summary>
    /// The whole row takes the press, not just the box. The box spans -278 to -226 and the label
    /// starts at -208, so they stay apart. The tick starts hidden.
    /// </summary>
    private static SceneObject TickRow(string name, string key, Action clicked) =>
        Pressable(name, clicked, TextWidth, 80, 0.97f).With(
            Card("card", TextWidth, 80),
            Icon("box", "kit_tickbox", 52).At(48 - TextWidth / 2, 2).With(Icon("check", "kit_tick", 52).Hidden()),
            Text("Label", key, 28, TextWidth - 120, align: TextAlign.Left).At(32, 2));
}
