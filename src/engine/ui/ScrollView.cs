namespace Velkarion.Engine;

/// <summary>
/// Scrolls its object vertically behind the clip of the <see cref="WidgetPanel"/> on it: by dragging anywhere inside, by the
/// wheel, or on a spring. The object's local y runs from <paramref name="minY"/>, where the content's top shows, up to
/// <paramref name="maxY"/>. It moves in real time.
/// </summary>
public sealed class ScrollView(float minY, float maxY) : HitArea(0, 0)
{
    private const float WheelStep = 160;
    private const float ReturnStrength = 14;
    private const float OverscrollGive = 0.4f;
    private const float StillSpeed = 0.05f;

    /// <summary>Units a frame.</summary>
    private float velocity;

    private float draggedThisFrame;
    private bool isHeld;
    private float springStrength;

    public float MinY { get; set; } = minY;
    public float MaxY { get; set; } = maxY;

    /// <summary>How far a flick carries: that many frames' worth of half its speed.</summary>
    public float Momentum { get; set; } = 35;

    public bool IsDragging { get; private set; }

    /// <summary>The local y that a spring is pulling towards, if one is.</summary>
    public float? SpringTarget { get; private set; }

    /// <summary>0 at the content's top, 1 at its end; beyond while it is pulled past an end.</summary>
    public float Fraction => MaxY > MinY ? (Object.LocalY - MinY) / (MaxY - MinY) : 0;

    /// <param name="strength">Per second: 10 glides, 1000 is there in a frame.</param>
    public void SpringTo(float localY, float strength) => (SpringTarget, springStrength, velocity) = (localY, strength, 0);

    internal override bool Contains(Vector2 worldPosition) => Object.Get<WidgetPanel>().WorldClip.Contains(worldPosition);

    internal void Grab() => (isHeld, velocity, SpringTarget) = (true, 0, null);

    internal void Drag(float worldDistance)
    {
        float distance = worldDistance / Object.Parent!.WorldScale.Y;
        IsDragging = true;
        draggedThisFrame += distance;
        Object.LocalY += Object.LocalY == Limit(Object.LocalY) ? distance : distance * OverscrollGive;
    }

    internal void Drop() => isHeld = IsDragging = false;

    /// <summary>Lets go without a flick.</summary>
    internal void Halt()
    {
        Drop();
        velocity = 0;
    }

    internal void Wheel(float notches) => SpringTo(Limit((SpringTarget ?? Object.LocalY) - notches * WheelStep), ReturnStrength);

    protected internal override void OnDisable() => Halt();

    protected internal override void OnAnimate()
    {
        float y = Object.LocalY;
        if (isHeld)
        {
            velocity = float.Lerp(velocity, draggedThisFrame, 0.4f);
            draggedThisFrame = 0;
        }
        else if (SpringTarget is { } target)
        {
            y = float.Lerp(target, y, MathF.Exp(-springStrength * Time.RealDelta));
            if (MathF.Abs(target - y) < 0.1f)
                (y, SpringTarget) = (target, null);
        }
        else if (y != Limit(y))
        {
            SpringTo(Limit(y), ReturnStrength);
        }
        else if (MathF.Abs(velocity) > StillSpeed)
        {
            y += velocity;
            velocity *= MathF.Max(0, 1 - 2 / Momentum);
        }

        Object.LocalY = y;
    }

    private float Limit(float y) => Math.Clamp(y, MinY, MathF.Max(MinY, MaxY));
}

/// <summary>Follows how far a view has scrolled, 0 at the top to 1 at the end, for whoever draws the thumb.</summary>
public sealed class ScrollBar(ScrollView view, Action? changed = null) : Component
{
    public Action? Changed { get; set; } = changed;
    public float Value { get; private set; }

    protected internal override void OnLateFrame()
    {
        float value = Math.Clamp(view.Fraction, 0, 1);
        if (value == Value)
            return;
        Value = value;
        Changed?.Invoke();
    }
}
