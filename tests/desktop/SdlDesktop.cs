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
internal sealed class SdlDesktop : IDesktopWindow
{
    /// <summary>SDL's own: a press this soon after the last, in nanoseconds, and this near it, counts on from it.</summary>
    private const ulong DoubleClickTime = 500_000_000;

    private const float DoubleClickRadius = 32;

    private const ulong Frame = 1_000_000_000 / GameTime.FramesPerSecond;

    private readonly Player player;
    private readonly DesktopKind kind;
    private readonly WindowEvents events;
    private readonly Queue<SDL_Event> waiting = new();
    private ulong now = 10_000_000_000;
    private bool sdlHolds, isShown = true, hasFocus = true, isInside = true;
    private Vector2 pointer;
    private (ulong At, Vector2 Where, int Count) lastPress;

    public SdlDesktop(Player player, DesktopKind kind)
    {
        (this.player, this.kind) = (player, kind);
        events = new(player.World, this, speakers: null);
    }

    public bool IsMinimized { get; private set; }

    public bool IsLeftButtonDown { get; private set; }

    public Vector2 OnScreen(float x, float y) => new(x, y);

    public WaitingButton? NextLeftButton()
    {
        foreach (var next in waiting)
        {
            if (next.Type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP)
                return new(next.button.down, next.button.timestamp, new(next.button.x, next.button.y));
        }

        return null;
    }

    public void ForgetDrawing()
    {
    }

    /// <summary>The window takes every waiting event, as its loop does, and then the world runs for the time.</summary>
    public void Pass(float seconds = 0)
    {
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
        if (isShown)
            Button(down: true, at);
    }

    /// <summary>
    /// On Windows a window that has lost its focus has lost the mouse too. An X11 window takes the release of a press it had
    /// while it is mapped, and a macOS window always does.
    /// </summary>
    public void Release(Vector2 at)
    {
        IsLeftButtonDown = false;
        if (kind switch { DesktopKind.X11 => isShown, DesktopKind.Windows => hasFocus, _ => true })
            Button(down: false, at);
    }

    /// <summary>Pressed and let go at once, as a tap on a touchpad.</summary>
    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>
    /// A window manager that hands a quick click on twice: the press, the release, and a copy of both, within half a
    /// millisecond at the same place, as logged from SDL.
    /// </summary>
    public void ClickDeliveredTwice(Vector2 at)
    {
        PressDeliveredTwice(at);
        Within(0.08);
        Release(at);
    }

    /// <summary>The same for a press that goes on to drag: the copied release comes before the moves.</summary>
    public void PressDeliveredTwice(Vector2 at)
    {
        Press(at);
        Within(0.09);
        Release(at);
        Within(0.28);
        Press(at);
    }

    /// <summary>X11 tells the window when the pointer crosses its edge; a held button keeps reporting outside.</summary>
    public void Move(Vector2 to)
    {
        var screen = player.World.WorldToScreen(to);
        bool inside = new Bounds(Vector2.Zero, player.World.ScreenSize).Contains(screen);
        if (inside && !isInside)
            Send(SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER);
        Send(new SDL_Event
        {
            motion = new()
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_MOTION,
                timestamp = now,
                state = sdlHolds ? SDL_MouseButtonFlags.SDL_BUTTON_LMASK : 0,
                x = screen.X,
                y = screen.Y,
            },
        });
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

    /// <summary>SDL has come to take the button as up with no release, so that the next move finds it up.</summary>
    public void Forget() => sdlHolds = IsLeftButtonDown = false;

    private void Button(bool down, Vector2 at)
    {
        if (down == sdlHolds)
            return;

        sdlHolds = down;
        var screen = player.World.WorldToScreen(at);
        if (down)
        {
            bool countsOn = now - lastPress.At < DoubleClickTime && Vector2.Distance(screen, lastPress.Where) <= DoubleClickRadius;
            lastPress = (now, screen, countsOn ? lastPress.Count + 1 : 1);
        }

        Send(new SDL_Event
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

    private void Send(SDL_EventType type) => Send(new SDL_Event { window = new() { type = type, timestamp = now } });

    private void Send(in SDL_Event happened) => waiting.Enqueue(happened);
}
