namespace Velkarion;

public enum Tone
{
    /// <summary>Violet.</summary>
    Ordinary,

    /// <summary>Gold: one to a panel.</summary>
    Main,

    /// <summary>Teal: plays an advertisement.</summary>
    Ad,

    /// <summary>Red: loses something.</summary>
    Danger,
}

// Every button has its face at "Btnimg" and a hidden "cover" that greys it out. Those that take a halo name have a pulsing
// child of that name behind the face.
public static partial class Kit
{
    public const float ButtonWidth = 400, ButtonHeight = 96, RowWidth = 500, RowHeight = 88;

    /// <summary>A face's middle lies this far above the button's, because of the lip below it.</summary>
    private const float Lift = 5;

    private const float CoverAlpha = 0.4f;

    /// <summary>A bare area that shrinks under the finger, and has the <see cref="DisabledLook"/>.</summary>
    public static SceneObject Pressable(string name, Action? clicked, float width, float height, float pressedScale = 0.93f) =>
        Group(name).With(new HitArea(width, height), new Button(clicked), new PressScale(pressedScale), new DisabledLook());

    /// <summary>A button with any content between its face and its cover.</summary>
    public static SceneObject BlankButton(
        string name, Action? clicked, Tone tone, float width, float height, string? halo, params SceneObject[] content)
    {
        var button = Pressable(name, clicked, width, height);
        if (halo != null)
            button.Add(Halo(halo, width, height, tone == Tone.Ad ? Palette.Good : Palette.Gold));
        return button
            .With(Sliced("Btnimg", "kit_button_" + Hue(tone), width, height))
            .With(content)
            .With(Sliced("cover", "kit_button_grey", width, height, Color.White.Faded(CoverAlpha)).Hidden());
    }

    /// <summary>A "Label", with an "icon" before it if one is named. With no key, the code fills the label in.</summary>
    public static SceneObject TextButton(
        string name, string? key, Action? clicked, Tone tone = Tone.Ordinary, float width = ButtonWidth,
        float height = ButtonHeight, string? icon = null, string? halo = null)
    {
        float iconSize = height * 0.46f, size = MathF.Min(34, height * 0.35f);
        float room = width - 44 - (icon == null ? 0 : iconSize + IconBesideText.Gap);
        var label = Value("Label", "", size, room, InkOn(tone)).At(0, Lift);
        if (key != null)
            label.Add(new Localized(key));
        if (icon == null)
            return BlankButton(name, clicked, tone, width, height, halo, label);

        var picture = Icon("icon", icon, iconSize, TintOn(tone, icon)).At(0, Lift);
        return BlankButton(name, clicked, tone, width, height, halo, picture, label.With(new IconBesideText(picture)));
    }

    /// <summary>A round button with an "icon".</summary>
    public static SceneObject IconButton(
        string name, string icon, Action? clicked, Tone tone = Tone.Ordinary, float size = 96) =>
        Pressable(name, clicked, size + 8, size + 8, 0.88f).With(
            Icon("Btnimg", "kit_knob_" + Hue(tone), size),
            Icon("icon", icon, size * 0.52f, TintOn(tone, icon)).At(0, size / 24),
            Icon("cover", "kit_knob_grey", size, Color.White.Faded(CoverAlpha)).Hidden());

    /// <summary>
    /// Plays an advertisement: the video "icon" and a "Label", then the carats it pays at "carat/Label", if any.
    /// </summary>
    public static SceneObject AdButton(
        string name, string key, Action? clicked, string? reward = null, float width = 460, float height = ButtonHeight,
        string? halo = "fx") =>
        reward == null
            ? TextButton(name, key, clicked, Tone.Ad, width, height, "icon_ad", halo)
            : BlankButton(name, clicked, Tone.Ad, width, height, halo,
                Icon("icon", "icon_ad", 52).At(52 - width / 2, Lift),
                Text("Label", key, 30, width - 264).At(-44, Lift),
                Price("carat", reward, 150).At(width / 2 - 93, Lift));

    /// <summary>A gem "icon" and a "Label" on a dark plate, which reads on a button of any tone.</summary>
    public static SceneObject Price(string name, string amount, float width)
    {
        var gem = Icon("icon", "icon_carat", 36);
        return Group(name,
            Sliced("plate", "kit_round", width, 56, Palette.Ground.Faded(0.72f)),
            gem,
            Value("Label", amount, 28, width - 68).With(new IconBesideText(gem)));
    }

    /// <summary>A row of a menu: an "icon", a "Label" and an "arrow".</summary>
    public static SceneObject MenuRow(
        string name, string key, string icon, Action? clicked, float width = RowWidth, float height = RowHeight) =>
        Row(name, key, clicked, width, height, 64).With(
            RowIcon(icon, Palette.Gold).At(48 - width / 2, 2),
            Icon("arrow", "icon_arrow_right", 28, Palette.Frame).At(width / 2 - 36, 2));

    /// <summary>
    /// A row with a switch. "bgmObj" holds a <see cref="Toggle"/> that only keeps the state, and the two looks, "Btnimg" (on)
    /// and "img_off", each with its icon. See <see cref="SwitchLook.Show"/>.
    /// </summary>
    public static SceneObject SwitchRow(
        string name, string key, string iconOn, string iconOff, Action? clicked, float width = RowWidth, float height = RowHeight)
    {
        float switchX = width / 2 - 72, iconX = 48 - width / 2 - switchX;
        return Row(name, key, clicked, width, height, 134).With(new SceneObject("bgmObj", switchX, 2)
        {
            new Toggle { Value = true },
            Picture("Btnimg", "kit_switch_on", 108, 56).With(RowIcon(iconOn, Palette.Gold).At(iconX, 0)),
            Picture("img_off", "kit_switch_off", 108, 56).With(RowIcon(iconOff, Palette.FaintText).At(iconX, 0)).Hidden(),
        });
    }

    /// <summary>The colour to write in on a button of this tone.</summary>
    private static Color InkOn(Tone tone) => tone == Tone.Main ? Palette.Ink : Palette.Text;

    private static SceneObject Row(string name, string key, Action? clicked, float width, float height, float rightEnd) =>
        Pressable(name, clicked, width, height, 0.97f).With(
            Card("card", width, height),
            Text("Label", key, 28, width - 88 - rightEnd, align: TextAlign.Left).At((88 - rightEnd) / 2, 2));

    private static SceneObject RowIcon(string icon, Color tint) => Icon("icon", icon, 46, IsColoured(icon) ? null : tint);

    private static Color? TintOn(Tone tone, string icon) => IsColoured(icon) ? null : InkOn(tone);

    private static bool IsColoured(string icon) =>
        icon is "icon_carat" or "icon_star" or "icon_gift" or "icon_trophy" or "icon_crown"
        || !icon.StartsWith("icon_", StringComparison.Ordinal);

    private static string Hue(Tone tone) => tone switch
    {
        Tone.Main => "gold",
        Tone.Ad => "teal",
        Tone.Danger => "red",
        _ => "violet",
    };
}
