namespace Velkarion.Engine;

/// <summary>
/// While this is live, only its object and what lies below get frames, presses and the back key. Everything else is still
/// drawn but stands still, real-time waits included. What runs inside should count real time: the game may be paused.
/// </summary>
public sealed class Modal : Component
{
    protected internal override void OnEnable() => World.Modals.Add(this);

    protected internal override void OnDisable() => World.Modals.Remove(this);
}
