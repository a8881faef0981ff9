namespace Velkarion;

/// <summary>Fades its object while the <see cref="Button"/> on it is disabled, unless a "cover" greys it out already.</summary>
public sealed class DisabledLook : Component
{
    private const float DisabledAlpha = 0.45f;

    private Button button = null!;
    private SceneObject? cover;
    private bool faded;

    protected override void OnCreate() => (button, cover) = (Object.Get<Button>(), Object.TryFind("cover"));

    protected override void OnLateFrame()
    {
        bool fade = !button.Enabled && cover is not { ActiveSelf: true };
        if (fade == faded)
            return;
        faded = fade;
        Object.Widget!.Alpha = fade ? DisabledAlpha : 1;
    }
}
