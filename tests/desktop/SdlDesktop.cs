using SDL;
using Velkarion.Desktop;

namespace Velkarion.Tests;

public enum DesktopKind
{
    X11,
    Windows,
    MacOS,
}

/// <summary>
/// The left button and the window as SDL reports them on each desktop, feeding a <see cref="WindowEvents"/> as the window's
/// loop does. It keeps the button as the display has it, the button as SDL takes it, and the events that wait for the
/// window. SDL reports changes of the button only: a press of a button that it takes as held makes no event, and neither
/// does a release of one it takes as up. The player's hand works at world positions; the window is as large as the screen.
/// </summary>
/// <remarks>
/// On X11 the server sends each button event from the mouse's device, with the button as the device numbers it, and again
/// from the master pointer, with the button through the pointer map, whether or not the window has the focus. SDL reads
/// what the server has sent only when the window next asks, stamping each event and counting double clicks by the time it
/// reads it; it takes nothing of the device's own events while the window lacks the focus, and passes over a press of a
/// button that it takes as held. The window's own record of the server's events (<see cref="ServerButtons"/>) sees each
/// event first, as it does in the game, and SDL's own events of the left button come too, for the window to pass over.
/// </remarks>
internal sealed class SdlDesktop : IDesktopWindow
{
    /// <summary>SDL's own: a press this soon after the last, in nanoseconds, and this near it, counts on from it.</summary>
    private const ulong DoubleClickTime = 500_000_000;

    private const float DoubleClickRadius = 32;

    private const ulong Frame = 1_000_000_000 / GameTime.FramesPerSecond;

    /// <summary>The X window of the game.</summary>
    private const ulong XWindow = 0x1e00007;

    private const SDL_EventType LeftButtonType = SDL_EventType.SDL_EVENT_USER + 3;

    private readonly Player player;
    private readonly DesktopKind kind;
    private readonly WindowEvents events;
    private readonly ServerButtons record = new(XWindow);
    private readonly Queue<SDL_Event> waiting = new();

    /// <summary>On X11: what the server has sent and SDL has yet to read, in order.</summary>
    private readonly Queue<Action> unread = new();

    private ulong now = 10_000_000_000;
    private bool sdlHolds, isShown = true, hasFocus = true, isInside = true;

    /// <summary>On X11: whether SDL takes the window to have the keyboard focus, as far as it has read.</summary>
    private bool sdlHasFocus = true;

    private Vector2 pointer;
    private (ulong At, Vector2 Where, int Count) lastPress;
    private ulong serial = 100;

    public SdlDesktop(Player player, DesktopKind kind)
    {
        (this.player, this.kind) = (player, kind);
        events = new(player.World, this, speakers: null);
    }

    public bool IsMinimized { get; private set; }

    public bool IsLeftButtonDown { get; private set; }

    public bool ReadsServerButtons => kind == DesktopKind.X11;

    public SDL_EventType LeftButtonEvent => LeftButtonType;

    /// <summary>On X11: the pointer map swaps the first and third buttons, as a left-handed player sets it.</summary>
    public bool IsLeftHanded { get; set; }

    public Vector2 OnScreen(float x, float y) => new(x, y);

    public bool? NextLeftButtonIsPress()
    {
        Read();
        foreach (var next in waiting)
        {
            if (next.Type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP)
                return next.button.down;
        }

        return null;
    }

    public void ForgetDrawing()
    {
    }

    /// <summary>The window takes every waiting event, as its loop does, and then the world runs for the time.</summary>
    public void Pass(float seconds = 0)
    {
        Read();
        while (waiting.TryDequeue(out var next))
            events.Handle(next);
        for (int frame = 0; frame < Math.Max(1, (int)MathF.Ceiling(seconds * GameTime.FramesPerSecond)); frame++)
        {
            player.Step();
            now += Frame;
        }
    }

    /// <summary>Time that goes by between two things the hand does in one burst, with no frame in between.</summary>
    public void Within(double milliseconds) => now += (ulong)(milliseconds * 1e6);

    public void Press(Vector2 at)
    {
        IsLeftButtonDown = true;
        if (kind == DesktopKind.X11)
            ServerSends([true], at);
        else if (isShown)
            Button(down: true, at);
    }

    /// <summary>
    /// On Windows a window that has lost its focus has lost the mouse too. An X11 window takes the release of a press it had
    /// while it is mapped, and a macOS window always does.
    /// </summary>
    public void Release(Vector2 at)
    {
        IsLeftButtonDown = false;
        if (kind == DesktopKind.X11)
            ServerSends([false], at);
        else if (kind == DesktopKind.MacOS || hasFocus)
            Button(down: false, at);
    }

    /// <summary>
    /// Pressed and let go at once, as a tap on a touchpad, a remote desktop or a click tool does it. On X11 the device sends
    /// both before the master pointer's copies come.
    /// </summary>
    public void Click(Vector2 at)
    {
        if (kind != DesktopKind.X11)
        {
            Press(at);
            Release(at);
            return;
        }

        ServerSends([true, false], at);
    }

    /// <summary>
    /// X11 under a window manager: a click brings back the window, which had lost the focus. The device's press and release
    /// come while it has none, then the focus, then the master pointer's copies.
    /// </summary>
    public void ClickToComeBack(Vector2 at)
    {
        Assert.Equal(DesktopKind.X11, kind);
        Move(at);
        var made = new[] { true, false }.Select(down => Made(down, at)).ToList();
        foreach (var button in made)
            FromServer(button, fromMaster: false);
        Send(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
        hasFocus = true;
        foreach (var button in made)
            FromServer(button, fromMaster: true);
    }

    /// <summary>
    /// X11: a client that holds a grab of the button until it has looked at each event lets the master pointer's copies of
    /// a click go on only after the device has sent the next click.
    /// </summary>
    public void ClicksWithMasterHeldBack(Vector2 at, int clicks, double millisecondsApart)
    {
        Assert.Equal(DesktopKind.X11, kind);
        var held = new List<ServerButton>();
        for (int click = 0; click < clicks; click++)
        {
            if (click > 0)
                Within(millisecondsApart);
            var made = new[] { true, false }.Select(down => Made(down, at)).ToList();
            foreach (var button in made)
                FromServer(button, fromMaster: false);
            foreach (var button in held)
                FromServer(button, fromMaster: true);
            held = made;
        }

        foreach (var button in held)
            FromServer(button, fromMaster: true);
    }

    /// <summary>X11 tells the window when the pointer crosses its edge; a held button keeps reporting outside.</summary>
    public void Move(Vector2 to)
    {
        var screen = player.World.WorldToScreen(to);
        bool inside = new Bounds(Vector2.Zero, player.World.ScreenSize).Contains(screen);
        if (inside && !isInside)
            Send(SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER);
        FromDisplay(() => waiting.Enqueue(new SDL_Event
        {
            motion = new()
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_MOTION,
                timestamp = now,
                state = sdlHolds ? SDL_MouseButtonFlags.SDL_BUTTON_LMASK : 0,
                x = screen.X,
                y = screen.Y,
            },
        }));
        if (!inside && isInside)
            Send(SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE);
        (pointer, isInside) = (to, inside);
    }

    /// <summary>X11 unmaps the window: it hears nothing of the mouse until it is mapped again.</summary>
    public void Hide()
    {
        Send(SDL_EventType.SDL_EVENT_WINDOW_HIDDEN);
        isShown = false;
    }

    public void Show(Vector2 pointerAt)
    {
        Send(SDL_EventType.SDL_EVENT_WINDOW_SHOWN);
        isShown = true;
        isInside = false;
        Move(pointerAt);
    }

    public void Minimise()
    {
        Send(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        IsMinimized = true;
        if (kind == DesktopKind.X11)
            Hide();
        isShown = false;
        SwitchAway();
    }

    public void Restore(Vector2 pointerAt)
    {
        IsMinimized = false;
        if (kind == DesktopKind.X11)
            Send(SDL_EventType.SDL_EVENT_WINDOW_SHOWN);
        Send(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        isShown = true;
        SwitchBack(pointerAt);
    }

    /// <summary>Another window takes the keyboard. On macOS the window gives up the mouse's focus as well.</summary>
    public void SwitchAway()
    {
        if (kind == DesktopKind.MacOS && isInside)
            Send(SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE);
        Send(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        (hasFocus, isInside) = (false, kind != DesktopKind.MacOS && isInside);
    }

    /// <summary>
    /// The window has the keyboard again, and SDL reports where the pointer is. On Windows it also sets its buttons right
    /// with the system's, and reports a button that it took as held and that is up by now as let go, where the pointer is.
    /// </summary>
    public void SwitchBack(Vector2 pointerAt)
    {
        Send(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
        hasFocus = true;
        if (kind != DesktopKind.X11)
            isInside = false;
        Move(pointerAt);
        if (kind == DesktopKind.Windows && sdlHolds && !IsLeftButtonDown)
            Button(down: false, pointerAt);
    }

    /// <summary>
    /// X11: the button is let go while another client has the pointer, and the window hears nothing of it: neither the
    /// server's record nor SDL, which keeps it as held.
    /// </summary>
    public void ReleaseElsewhere()
    {
        Assert.Equal(DesktopKind.X11, kind);
        IsLeftButtonDown = false;
    }


    /// <summary>The server's time, in milliseconds.</summary>
    private ulong ServerTime => now / 1_000_000;

    /// <summary>
    /// X11: the mouse's events, which an X11 window gets while it is mapped, and the master pointer's copies of them, which
    /// come after them all.
    /// </summary>
    private void ServerSends(bool[] downs, Vector2 at)
    {
        if (!isShown)
            return;

        var made = downs.Select(down => Made(down, at)).ToList();
        foreach (bool fromMaster in new[] { false, true })
        {
            foreach (var button in made)
                FromServer(button, fromMaster);
        }
    }

    /// <summary>The left button going down or up now, at a world position, as the server tells of it.</summary>
    private ServerButton Made(bool down, Vector2 at) => new(down, ServerButtons.Left, FromMaster: true, IsCore: false,
        serial++, XWindow, ServerTime, player.World.WorldToScreen(at));

    /// <summary>
    /// What the window's record and SDL make of a button event of the X server, from the master pointer or from the device,
    /// which numbers the button as it is before the pointer map.
    /// </summary>
    private void FromServer(ServerButton made, bool fromMaster) => unread.Enqueue(() =>
    {
        var button = made with
        {
            FromMaster = fromMaster,
            Button = !fromMaster && IsLeftHanded ? 3 : made.Button,
        };
        if (record.Take(button) is { } left)
            waiting.Enqueue(WindowEvents.Encode(LeftButtonType, left, now));

        // SDL maps the device's button itself, and takes nothing of the device while the window lacks the focus.
        if (sdlHasFocus || fromMaster)
            SdlButton(button.IsPress, button.At);
    });

    private void Button(bool down, Vector2 at) => SdlButton(down, player.World.WorldToScreen(at));

    /// <summary>SDL's own rule: only a change of the button makes an event, stamped when SDL handles it.</summary>
    private void SdlButton(bool down, Vector2 screen)
    {
        if (down == sdlHolds)
            return;

        sdlHolds = down;
        if (down)
        {
            bool countsOn = now - lastPress.At < DoubleClickTime && Vector2.Distance(screen, lastPress.Where) <= DoubleClickRadius;
            lastPress = (now, screen, countsOn ? lastPress.Count + 1 : 1);
        }

        waiting.Enqueue(new SDL_Event
        {
            button = new()
            {
                type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
                timestamp = now,
                button = (byte)SDLButton.SDL_BUTTON_LEFT,
                down = down,
                clicks = (byte)lastPress.Count,
                x = screen.X,
                y = screen.Y,
            },
        });
    }

    private void Send(SDL_EventType type) => FromDisplay(() =>
    {
        if (type is SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST)
            sdlHasFocus = type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
        waiting.Enqueue(new SDL_Event { window = new() { type = type, timestamp = now } });
    });

    /// <summary>On X11, SDL reads what the display sends when the window next asks; elsewhere the event is there at once.</summary>
    private void FromDisplay(Action happen)
    {
        if (kind == DesktopKind.X11)
            unread.Enqueue(happen);
        else
            happen();
    }

    /// <summary>SDL takes in all that the display has sent, as the window's pumping makes it do.</summary>
    private void Read()
    {
        while (unread.TryDequeue(out var next))
            next();
    }
}
