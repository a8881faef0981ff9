namespace Velkarion.Desktop;

/// <summary>A mouse button going down or up, as the X server reports it: before SDL has seen it.</summary>
/// <param name="Source">The physical device that it came from; the same for the copies that its master pointer sends.</param>
/// <param name="Time">The server's time, in milliseconds.</param>
/// <param name="At">In window pixels.</param>
internal readonly record struct ServerButton(bool IsPress, int Button, int Source, ulong Time, Vector2 At);

internal enum ServerVerdict
{
    /// <summary>SDL handles it as it would.</summary>
    Pass,

    /// <summary>It repeats one that SDL has taken, as the master pointer sends each event of its devices again.</summary>
    Copy,

    /// <summary>A press that SDL will pass over, for it still takes the button as held: the window makes it up.</summary>
    PassedOver,
}

/// <summary>
/// Judges each left button event of the X server before SDL takes it. SDL hears of every button twice, from the device and
/// from the master pointer. When a press and its release come together, the device's pair comes before the master's, and
/// SDL would hand on the whole click twice; yet on a window that the click gives the focus to, SDL takes nothing of the
/// device's pair and only the master's. So a copy is refused only when SDL took its original, as SDL's own state shows
/// by the next event. A copy carries the type, button, source device and server time of its original, which two real events
/// never share all of. And SDL passes over a press of a button that it takes as held, which happens when the release went
/// to another window, yet the press is the player's.
/// </summary>
internal sealed class ServerButtons
{
    public const int Left = 1;

    /// <summary>The server's times of the last press and release that SDL or the window took, by source.</summary>
    private readonly Dictionary<(bool IsPress, int Source), ulong> lastTaken = [];

    /// <summary>The last event passed to SDL, and whether SDL held the button before it, until SDL's state tells its fate.</summary>
    private (ServerButton Button, bool HeldBefore)? passed;

    /// <param name="sdlHoldsLeft">Whether SDL takes the left button as held, having handled every event before this one.</param>
    public ServerVerdict Judge(in ServerButton button, bool sdlHoldsLeft)
    {
        if (passed is var (last, heldBefore) && heldBefore != sdlHoldsLeft && last.IsPress == sdlHoldsLeft)
            lastTaken[(last.IsPress, last.Source)] = last.Time;
        passed = null;
        if (button.Button != Left)
            return ServerVerdict.Pass;

        var key = (button.IsPress, button.Source);
        if (lastTaken.TryGetValue(key, out ulong time) && time == button.Time)
            return ServerVerdict.Copy;

        if (button.IsPress && sdlHoldsLeft)
        {
            lastTaken[key] = button.Time;
            return ServerVerdict.PassedOver;
        }

        passed = (button, sdlHoldsLeft);
        return ServerVerdict.Pass;
    }
}
