namespace Velkarion.Engine;

/// <summary>Acts on a click on its object's <see cref="HitArea"/>, while enabled.</summary>
public sealed class Button(Action? clicked = null) : Component, IClickHandler
{
    /// <summary>One action, not a list: binding it again never makes a press act twice.</summary>
    public Action? Clicked { get; set; } = clicked;

    public void OnClick() => Clicked?.Invoke();
}

/// <summary>Shrinks its object a little while it is pressed, unless a <see cref="Button"/> there is disabled.</summary>
public sealed class PressScale(float pressedScale = 0.93f) : Component, IPressHandler
{
    private const float EasePerFrame = 0.45f;

    private Vector2 restingScale;
    private float factor = 1, target = 1;

    public void OnPress(bool pressed)
    {
        if (factor == 1)
            restingScale = Object.LocalScale;
        target = pressed && Object.TryGet<Button>() is not { Enabled: false } ? pressedScale : 1;
    }

    protected internal override void OnAnimate() =>
        Show(MathF.Abs(target - factor) < 0.002f ? target : float.Lerp(factor, target, EasePerFrame));

    protected internal override void OnDisable() => Show(target = 1);

    private void Show(float value)
    {
        if (value == factor)
            return;
        factor = value;
        Object.LocalScale = restingScale * factor;
    }
}

/// <summary>An on/off state, flipped by a click when its object has a <see cref="HitArea"/>.</summary>
public sealed class Toggle(Action<bool>? changed = null) : Component, IClickHandler
{
    public Action<bool>? Changed { get; set; } = changed;

    /// <summary>A click only ever switches it on, as on a tab.</summary>
    public bool StaysOn { get; init; }

    /// <summary>Setting it tells nobody; see <see cref="Switch"/>.</summary>
    public bool Value { get; set; }

    /// <summary>Sets the value and, when that changes it, calls <see cref="Changed"/>.</summary>
    public void Switch(bool value)
    {
        if (value == Value)
            return;
        Value = value;
        Changed?.Invoke(value);
    }

    public void OnClick() => Switch(StaysOn || !Value);
}

/// <summary>Lines its active children up about its origin, in rows from the top left.</summary>
public sealed class Grid(float cellWidth, float cellHeight, int columns = int.MaxValue) : Component
{
    public void Reposition()
    {
        var cells = Object.Children.Where(child => child.ActiveSelf).ToList();
        int across = Math.Min(columns, cells.Count);
        for (int i = 0; i < cells.Count; i++)
        {
            int lastRow = (cells.Count - 1) / across;
            cells[i].LocalPosition = new((i % across - (across - 1) / 2f) * cellWidth, (lastRow / 2f - i / across) * cellHeight);
        }
    }

    protected internal override void OnCreate() => Reposition();
}

/// <summary>Sets the width of a left-pivoted widget to a share, 0 to 1, of what it was built with.</summary>
public sealed class ProgressBar(Widget fill) : Component
{
    private readonly float fullWidth = fill.Width;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            fill.Width = fullWidth * field;
        }
    } = 1;
}
