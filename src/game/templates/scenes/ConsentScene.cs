/*
 * Lays a consent popup over the dimmed hall. Build makes one GDPRManager, puts it in the tree and
 * hands the same instance to Popup, so the buttons act on the manager that lives in the scene.
 */
using static Velkarion.Kit;

namespace Velkarion;

/// <summary>The first scene, which only a player who has yet to consent gets to see.</summary>
public static class ConsentScene
{
    public static SceneObject Build()
    {
        var consent = new GDPRManager();
        return new("UI Root")
        {
            new UiRoot(),
            consent,
            Hall.Scenery(dimming: 0.55f).With(Hall.LightsUp()),
            Popup(consent),
        };
    }

    /// <summary>
    /// The popup starts at scale 0 with its tween disabled, so it stays invisible until the tween
    /// is enabled.
    /// </summary>
    private static SceneObject Popup(GDPRManager consent) => new SceneObject("Popup", 0, -30)
    {
        new ScaleTween(0, 1, 0.3f) { Ease = Ease.OutBack, Enabled = false },
        Frame("consent_title", 940),
        Emblem("icon_privacy", 104, Palette.Gold).At(0, 335),
        Well("Well", 530, 450).At(0, 30).With(Paragraph("Text", "consent_text", 490, 420, 25, align: TextAlign.Start)),
        TextButton("Button_Policy", "withdraw_policy", consent.OpenLink_policy_gdpr, Tone.Ordinary, 440, 80, "icon_document")
            .At(0, -258),
        TextButton("Button_Agree", "consent_agree", consent.OnTermsDefault, Tone.Main, 440).At(0, -368),
    }.Scaled(0);
}
