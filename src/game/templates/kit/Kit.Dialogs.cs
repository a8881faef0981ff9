namespace Velkarion;

public static partial class Kit
{
    public const float DialogWidth = 600, HalfButtonWidth = 250;

    /// <summary>How far below a frame's top edge its content may begin, clear of the title.</summary>
    public const float TitleInset = 64;

    /// <summary>How far the title's crest rises above the frame.</summary>
    private const float TitleRise = 100;

    private const float TopBannerHeight = 100, SquareBannerHeight = 225;

    /// <summary>
    /// The usual panel: <see cref="Popup"/>, "Group_Content", and a <see cref="Frame"/> "Sprite_Background" holding the
    /// content. It is centred, or as much lower as the banner needs.
    /// </summary>
    public static SceneObject Dialog(
        string name, Component panel, string? titleKey, float height, params SceneObject[] content) =>
        Popup(name, panel, Group("Group_Content", Frame(titleKey, height).With(content)).At(0, BelowTopBanner(height)));

    /// <summary>A <see cref="Dialog"/> over which the square banner shows. It can be up to 940 high.</summary>
    public static SceneObject DialogUnderSquareBanner(
        string name, Component panel, string? titleKey, float height, params SceneObject[] content) =>
        Popup(name, panel, Group("Group_Content", Frame(titleKey, height).With(content)).At(0, BelowSquareBanner(height)));

    /// <summary>
    /// A short message: an <see cref="Emblem"/>, a <see cref="Well"/> "Sprite_Background" (520 × 190) holding the texts, and
    /// below it one button, or two of <see cref="HalfButtonWidth"/> side by side. It stays clear of the square banner.
    /// </summary>
    public static SceneObject MessageDialog(
        string name, Component panel, string titleKey, string icon, SceneObject[] texts, params SceneObject[] buttons) =>
        Popup(name, panel, Group("Group_Content", MessageFrame(titleKey, icon, texts, buttons)));

    /// <summary>The frame of a <see cref="MessageDialog"/>, for a message that is part of another panel.</summary>
    public static SceneObject MessageFrame(string titleKey, string icon, SceneObject[] texts, params SceneObject[] buttons) =>
        Frame(titleKey, 600).At(0, BelowSquareBanner(600)).With(
        [
            Emblem(icon, 120, IsColoured(icon) ? null : Palette.Gold).At(0, 160),
            Well("Sprite_Background", 520, 190).With(texts).At(0, -20),
            .. buttons.Select((button, i) => button.At((i - (buttons.Length - 1) / 2f) * (HalfButtonWidth + 20), -198)),
        ]);

    /// <summary>
    /// The root of a panel: a <see cref="Backdrop"/>, and a <see cref="Group"/> that springs up whenever the root is switched on.
    /// <see cref="PanelManager"/> gives it its depth; layers inside it may use 1 to 4.
    /// </summary>
    public static SceneObject Popup(string name, Component panel, SceneObject content) => new(name)
    {
        new WidgetPanel(PanelDepths.Lowest),
        panel,
        Playing(new Clip("open",
            Track.Alpha("Backdrop", (0, 0), (0.18f, 1, Ease.Out)),
            Track.Alpha(content.Name, (0, 0), (0.14f, 1, Ease.Out)),
            Track.Scale(content.Name, (0, 0.82f), (0.3f, 1, Ease.OutBack)))),
        Backdrop(),
        content,
    };

    /// <summary>For the root of a panel with the tweened close, which plays this backwards.</summary>
    public static AlphaTween Fade() => new(0, 1, 0.15f);

    /// <summary>Dims the whole screen and swallows presses.</summary>
    public static SceneObject Backdrop() => Group("Backdrop", Sheet(Palette.Night.Faded(0.82f)));

    /// <summary>
    /// The framed plate "Sprite_Background", with a <see cref="Title"/> astride its top edge when there is a key.
    /// </summary>
    public static SceneObject Frame(string? titleKey, float height, float width = DialogWidth)
    {
        var frame = Sliced("Sprite_Background", "kit_frame", width, height);
        return titleKey == null ? frame : frame.With(Title(titleKey).At(0, height / 2 - 6));
    }

    /// <summary>A velvet ribbon under a gilt crest; its text is at "Title/Label".</summary>
    public static SceneObject Title(string key, float width = 480) => Group("Title",
        Picture("crest", "kit_crest", 260, 70).At(0, 70),
        Sliced("ribbon", "kit_ribbon", width, 100).At(0, -8),
        Text("Label", key, TitleSize - 2, width - 150));

    /// <summary>Already placed on the top right corner of a frame of that size.</summary>
    public static SceneObject CloseButton(string name, Action clicked, float frameHeight, float frameWidth = DialogWidth) =>
        IconButton(name, "icon_close", clicked, Tone.Danger, 76).At(frameWidth / 2 - 18, frameHeight / 2 - 20);

    /// <summary>The y, 0 or below, at which a titled frame stays clear of the top banner.</summary>
    public static float BelowTopBanner(float frameHeight) => Below(TopBannerHeight, frameHeight);

    /// <summary>The y, 0 or below, at which a titled frame stays clear of the square banner.</summary>
    public static float BelowSquareBanner(float frameHeight) => Below(SquareBannerHeight, frameHeight);

    private static float Below(float bannerHeight, float frameHeight) =>
        MathF.Min(0, UiRoot.ReferenceHeight / 2 - bannerHeight - TitleRise - frameHeight / 2);
}
