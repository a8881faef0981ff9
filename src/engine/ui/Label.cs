namespace Velkarion.Engine;

/// <summary>A text that shrinks to fit its rectangle.</summary>
public sealed class Label : Widget
{
    public Label(string text, float fontSize, float width, float height) =>
        (Text, FontSize, Width, Height) = (text, fontSize, width, height);

    public string Text { get; set; }
    public float FontSize { get; set; }
    public bool Bold { get; set; } = true;
    public TextAlign Align { get; set; }
    public bool Wraps { get; set; }
    public bool FromTop { get; set; }
    public bool Outlined { get; set; }

    /// <summary>The language that the text is in, when that is not the player's.</summary>
    public string? Language { get; set; }

    public TextBox Box =>
        new(Text, Size, FontSize, Bold, Align, Wraps, FromTop, Outlined, Language ?? World.Localization.Language);

    public TextMetrics Measure() => World.Platform.Text.Measure(Box);

    internal override void Paint(Painter painter, in PaintState state)
    {
        if (Text.Length > 0)
            painter.Add(new() { Text = Box, Color = Color }, LocalBounds, Object.ToWorld.ToMatrix(), Depth, state);
    }
}

/// <summary>Keeps the <see cref="Label"/> on its object showing the text of a key in the player's language.</summary>
public sealed class Localized(string key) : Component
{
    public string Key
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Apply();
        }
    } = key;

    protected internal override void OnEnable()
    {
        Apply();
        World.Localization.Changed += Apply;
    }

    protected internal override void OnDisable() => World.Localization.Changed -= Apply;

    private void Apply() => Object.Get<Label>().Text = World.Localization.Get(Key);
}
