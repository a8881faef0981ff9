namespace Velkarion;

/// <summary>Lets the <see cref="ScrollView"/> on its object run to the end of a text that hangs from its top edge.</summary>
public sealed class ScrollingText(Label text, float viewHeight) : Component
{
    private const float AmpleHeight = 10000, EndMargin = 32;

    protected override void OnStart()
    {
        text.Height = AmpleHeight;
        text.Height = text.Measure().Size.Y + EndMargin;
        Object.Get<ScrollView>().MaxY = MathF.Max(0, text.Height - viewHeight);
    }
}
