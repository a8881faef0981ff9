namespace Velkarion;

/// <summary>
/// The pieces that every screen is built from. Each builder returns an object at its parent's origin: place it with
/// <see cref="SceneObject.At"/> and add to it with <c>With</c>. This file holds pictures, texts and surfaces.
/// </summary>
public static partial class Kit
{
    public const float TitleSize = 40, BodySize = 30, SmallSize = 24;

    /// <summary>Larger than any screen, so that it covers one of any shape.</summary>
    private const float BeyondScreen = 4000;

    /// <summary>Holds children, and fades them by its alpha.</summary>
    public static SceneObject Group(string name, params SceneObject[] children) => new(name) { new Widget(), children };

    /// <summary>A square picture. The plain icons are white, so they take any tint.</summary>
    public static SceneObject Icon(string name, string sprite, float size, Color? tint = null) =>
        Picture(name, sprite, size, size, tint);

    public static SceneObject Picture(string name, string sprite, float width, float height, Color? tint = null) =>
        new(name) { new Sprite(sprite, width, height) { Color = tint ?? Color.White } };

    /// <summary>A nine-slice picture.</summary>
    public static SceneObject Sliced(string name, string sprite, float width, float height, Color? tint = null) =>
        new(name) { new Sprite(sprite, width, height, SpriteFill.Sliced) { Color = tint ?? Color.White } };

    /// <summary>One line in the player's language, shrunk to the width if need be.</summary>
    public static SceneObject Text(
        string name, string key, float size, float width, Color? color = null, TextAlign align = TextAlign.Center) =>
        Value(name, "", size, width, color, align).With(new Localized(key));

    /// <summary>One line that the code fills in: a number, a time, a name.</summary>
    public static SceneObject Value(
        string name, string text, float size, float width, Color? color = null, TextAlign align = TextAlign.Center) =>
        new(name) { new Label(text, size, width, size * 1.6f) { Color = color ?? Palette.Text, Align = align } };

    /// <summary>Wrapping text in the player's language; with no key, the code fills it in.</summary>
    public static SceneObject Paragraph(
        string name, string? key, float width, float height, float size = BodySize, Color? color = null,
        TextAlign align = TextAlign.Center)
    {
        var paragraph = new SceneObject(name)
        {
            new Label("", size, width, height) { Wraps = true, Bold = false, Color = color ?? Palette.Text, Align = align },
        };
        return key == null ? paragraph : paragraph.With(new Localized(key));
    }

    /// <summary>A sunken area, for what is read.</summary>
    public static SceneObject Well(string name, float width, float height) => Sliced(name, "kit_well", width, height);

    /// <summary>A raised area, for a row or a cell of a list.</summary>
    public static SceneObject Card(string name, float width, float height, bool chosen = false) =>
        Sliced(name, chosen ? "kit_card_gold" : "kit_card", width, height);

    public static SceneObject Divider(float width = 400) => Picture("divider", "kit_divider", width, 20);

    /// <summary>A capsule with an "icon" on its left end and a "Label" that the code fills in.</summary>
    public static SceneObject Pill(string name, string icon, float width = 180, string text = "0") =>
        Sliced(name, "kit_pill", width, 56).With(
            Icon("icon", icon, 42).At(32 - width / 2, 0),
            Value("Label", text, 28, width - 78).At(20, 0));

    /// <summary>The player's carats, at "carat/Label".</summary>
    public static SceneObject CaratPill(float width = 180) => Pill("carat", "icon_carat", width);

    /// <summary>A track whose <see cref="ProgressBar"/> sets the width of the child "fill".</summary>
    public static SceneObject Gauge(string name, float width)
    {
        var fill = new Sprite("kit_gauge_fill", width - 8, 24, SpriteFill.Sliced) { Pivot = Pivots.Left };
        return Sliced(name, "kit_gauge_track", width, 32)
            .With(new ProgressBar(fill))
            .With(new SceneObject("fill", 4 - width / 2, 0) { fill });
    }

    /// <summary>An upright track with a "thumb" that follows the view.</summary>
    public static SceneObject ScrollTrack(string name, ScrollView view, float height, float thumbHeight = 120)
    {
        float travel = height - thumbHeight;
        var thumb = Sliced("thumb", "kit_scroll_thumb", 12, thumbHeight).At(0, travel / 2);
        var bar = new ScrollBar(view);
        bar.Changed = () => thumb.LocalY = travel * (0.5f - bar.Value);
        return Sliced(name, "kit_scroll_track", 12, height).With(bar).With(thumb);
    }

    /// <summary>A sheet over the whole screen that swallows presses; its alpha is the panel's, on the object itself.</summary>
    public static SceneObject Cover(string name, int depth) => new(name) { new WidgetPanel(depth), Sheet(Palette.Night) };

    private static SceneObject Sheet(Color color) =>
        Picture("sheet", "", BeyondScreen, BeyondScreen, color).With(new HitArea(BeyondScreen, BeyondScreen));
}
