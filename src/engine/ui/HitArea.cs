namespace Velkarion.Engine;

public interface IPressHandler
{
    /// <summary>
    /// A touch has come down on this object's <see cref="HitArea"/>, or that touch has ended, wherever it is by then.
    /// </summary>
    void OnPress(bool pressed);
}

public interface IClickHandler
{
    /// <summary>A touch has come down and gone up on this object's <see cref="HitArea"/>.</summary>
    void OnClick();
}

/// <summary>
/// A rectangle that takes presses, for the handlers on its object. The one in the deepest panel wins, and there the last in
/// hierarchy order. With no handler it merely shields what is behind; disabled, it lets presses through.
/// </summary>
public class HitArea(float width, float height) : Component
{
    public Vector2 Size { get; set; } = new(width, height);

    /// <summary>In the object's own units.</summary>
    public Vector2 Center { get; set; }

    /// <summary>For a handler that lives on another object.</summary>
    public Action<bool>? Pressed { get; set; }

    internal virtual bool Contains(Vector2 worldPosition) =>
        Object.ToWorld.Determinant != 0
            && new Bounds(Center - Size / 2, Center + Size / 2).Contains(Object.WorldToLocal(worldPosition));

    internal void SendPress(bool pressed)
    {
        Pressed?.Invoke(pressed);
        foreach (var handler in Handlers<IPressHandler>())
            handler.OnPress(pressed);
    }

    /// <summary>False when no handler was there to take the click.</summary>
    internal bool SendClick()
    {
        var handlers = Handlers<IClickHandler>();
        foreach (var handler in handlers)
            handler.OnClick();
        return handlers.Length > 0;
    }

    private T[] Handlers<T>() => [.. Object.Components.Where(component => component.IsLive).OfType<T>()];
}
