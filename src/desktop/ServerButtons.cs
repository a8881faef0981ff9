namespace Velkarion.Desktop;

/// <summary>A mouse button going down or up, as the X server reports it to the window: before SDL has seen it.</summary>
/// <param name="FromMaster">
/// From the master pointer, which carries the button as the pointer map makes it and comes whether or not the window has the
/// focus. Each physical event comes again from its own device, with the button as the device numbers it.
/// </param>
/// <param name="IsCore">A core event, which a server without the input extension sends, or one that shares its serial.</param>
/// <param name="Serial">The serial of the server's last request when the event was made, shared by what one event makes.</param>
/// <param name="Window">The X window that the event is for.</param>
/// <param name="Time">The server's time when the button moved, in milliseconds, which wraps in 32 bits.</param>
/// <param name="At">In the window's pixels, outside it as well.</param>
/// <param name="FromTouch">Made of a touch on a touch screen, which SDL reports as a touch, and the game takes from it.</param>
internal readonly record struct ServerButton(bool IsPress, int Button, bool FromMaster, bool IsCore, ulong Serial,
    ulong Window, ulong Time, Vector2 At, bool FromTouch = false);

/// <summary>A press or release of the left button as the player made it, and for a press the clicks of its row.</summary>
internal readonly record struct LeftButton(bool IsPress, int Clicks, Vector2 At);

/// <summary>
/// The one record of the left button on X11: each press and release that the player made, once, when and where the server
/// says it was made. SDL reads each event twice, maps only the master's copies through the pointer map by itself, stamps
/// events and counts double clicks by the time it reads them, and takes a release that went elsewhere as a button still
/// held; none of that is read here. The master pointer's events are taken, and a core event only where no input extension
/// event shares its serial, as a server without the extension sends. Clicks are counted as SDL counts them, from the
/// server's times and positions.
/// </summary>
/// <param name="doubleClickTime">In milliseconds: a press within it of the last, and within the radius, counts on.</param>
/// <param name="doubleClickRadius">In pixels, along each axis.</param>
internal sealed class ServerButtons(ulong window, uint doubleClickTime = ServerButtons.DoubleClickTime,
    float doubleClickRadius = ServerButtons.DoubleClickRadius)
{
    /// <summary>SDL's own, where no hint sets them.</summary>
    public const uint DoubleClickTime = 500;

    public const float DoubleClickRadius = 32;

    public const int Left = 1;

    /// <summary>The serial of the last input extension button event, by which SDL too tells a core copy of it.</summary>
    private ulong? extensionSerial;

    private (uint Time, Vector2 At, int Count)? lastPress;

    /// <summary>The left button event that the server's event is, or null when it is none, or a copy of one.</summary>
    public LeftButton? Take(in ServerButton button)
    {
        if (!button.IsCore)
            extensionSerial = button.Serial;
        else if (button.Serial == extensionSerial)
            return null;

        if (button.Button != Left || button.Window != window || !(button.FromMaster || button.IsCore) || button.FromTouch)
            return null;
        if (!button.IsPress)
            return new(false, 0, button.At);

        // X's time is 32 bits wide, and the difference of two is right across its wrap.
        uint time = (uint)button.Time;
        int clicks = lastPress is var (last, at, count) && time - last < doubleClickTime
            && MathF.Abs(button.At.X - at.X) <= doubleClickRadius && MathF.Abs(button.At.Y - at.Y) <= doubleClickRadius
                ? count + 1
                : 1;
        lastPress = (time, button.At, clicks);
        return new(true, clicks, button.At);
    }
}
