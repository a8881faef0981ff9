namespace Velkarion.Engine;

/// <summary>
/// The top of a scene's interface. Below it one unit is one unit of the 720 × 1280 reference screen, origin at its centre.
/// </summary>
public sealed class UiRoot : Component
{
    public const float ReferenceWidth = 720;
    public const float ReferenceHeight = 1280;

    /// <summary>World units per reference unit on a screen of the reference shape.</summary>
    public const float UnitScale = 2 / ReferenceHeight;

    /// <summary>A rescale is due: the reference width is fitted to the screen and the layout stretched to its height.</summary>
    public bool m_check_UpdateScale;

    internal override void Attach(SceneObject owner)
    {
        base.Attach(owner);
        owner.LocalScale = new(UnitScale);
    }

    protected internal override void OnEnable() => World.UiRootList.Add(this);

    protected internal override void OnDisable() => World.UiRootList.Remove(this);

    protected internal override void OnStart() => UpdateScale();

    protected internal override void OnFrame() => UpdateScale();

    private void UpdateScale()
    {
        if (!m_check_UpdateScale)
            return;

        m_check_UpdateScale = false;
        var screen = World.ScreenSize;
        float activeHeight = MathF.Round(ReferenceWidth / screen.X * screen.Y);
        if (activeHeight < 1)
            return;

        float size = 2 / activeHeight;
        if (Object.LocalScale != new Vector2(size))
            Object.LocalScale = new(size, size * screen.Y / (screen.X / ReferenceWidth * ReferenceHeight));
    }
}
