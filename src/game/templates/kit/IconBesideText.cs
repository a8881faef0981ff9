namespace Velkarion;

/// <summary>
/// Keeps an icon just left of the centred <see cref="Label"/> on this object, and the pair centred on their parent.
/// </summary>
public sealed class IconBesideText(SceneObject icon) : Component
{
    public const float Gap = 10;

    private Label label = null!;
    private string? arrangedFor;

    protected override void OnCreate() => label = Object.Get<Label>();

    protected override void OnEnable() => Arrange();

    protected override void OnLateFrame() => Arrange();

    private void Arrange()
    {
        if (label.Text == arrangedFor)
            return;
        arrangedFor = label.Text;
        Object.LocalX = (icon.Widget!.Width + Gap) / 2;
        icon.LocalX = -(label.Measure().Size.X + Gap) / 2;
    }
}
