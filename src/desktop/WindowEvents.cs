using SDL;

namespace Velkarion.Desktop;

/// <summary>What the window's events need of the window, and what they ask of the desktop besides.</summary>
internal interface IDesktopWindow
{
    bool IsMinimized { get; }

    /// <summary>
    /// The left button of the mouse comes from the display's own record, as <see cref="LeftButtonEvent"/>s, and SDL's view of
    /// it goes unread: nothing need be guessed of a lost release. A touch screen's touches still come as SDL's.
    /// </summary>
    bool ReadsServerButtons { get; }

    /// <summary>The type of the game's own event of the left button (see <see cref="WindowEvents.Encode"/>).</summary>
    SDL_EventType LeftButtonEvent { get; }

    /// <summary>
    /// Whether the left button is held now, as the display itself knows it, which also knows of a button let go outside every
    /// window. It is ahead of the events that are still waiting.
    /// </summary>
    bool IsLeftButtonDown { get; }

    /// <summary>A window position as a screen one.</summary>
    Vector2 OnScreen(float x, float y);

    /// <summary>
    /// Whether the next left button event still waiting, among all that the display has sent so far, is a press; null when
    /// none waits.
    /// </summary>
    bool? NextLeftButtonIsPress();

    /// <summary>The drawing device has been reset, and what was uploaded to it is gone.</summary>
    void ForgetDrawing();
}

/// <summary>
/// Hands the window's events to the world, with window positions turned into screen ones. A finger arrives as the left
/// mouse button, and a held button keeps reporting outside the window. Each click that the player makes is one click, on
/// every desktop, although each reports a button that the window lost in its own way.
/// </summary>
internal sealed class WindowEvents(World world, IDesktopWindow window, Speakers? speakers)
{
    /// <summary>
    /// The last left button event was a press. SDL passes over a press of a button it takes as held; the display's own
    /// record does not, and a press that it reports while the button is held here is the sign of a release that went
    /// elsewhere.
    /// </summary>
    private bool isHeld;

    /// <summary>
    /// The button was let go while the window was hidden, so the desktop never heard of it; the next press it passes over,
    /// and only its release comes.
    /// </summary>
    private bool missesPress;

    /// <summary>The game's own event of the left button: clicks in its code, 0 for a release, and x and y as bits of floats.</summary>
    public static SDL_Event Encode(SDL_EventType type, in LeftButton button, ulong timestamp) => new()
    {
        user = new()
        {
            type = (uint)type,
            timestamp = timestamp,
            code = button.IsPress ? button.Clicks : 0,
            data1 = BitConverter.SingleToInt32Bits(button.At.X),
            data2 = BitConverter.SingleToInt32Bits(button.At.Y),
        },
    };

    public void Handle(in SDL_Event happened)
    {
        var input = world.Input;
        if (window.ReadsServerButtons && happened.Type == window.LeftButtonEvent)
        {
            TakeServerButton(happened.user);
            return;
        }

        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                world.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button != SDLButton.SDL_BUTTON_LEFT || IsServers(happened.button):
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                (isHeld, missesPress) = (true, false);
                input.Press(window.OnScreen(happened.button.x, happened.button.y), happened.button.clicks);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                var at = window.OnScreen(happened.button.x, happened.button.y);
                if (missesPress)
                    input.Press(at);
                (isHeld, missesPress) = (false, false);
                input.Release(at);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                var to = window.OnScreen(happened.motion.x, happened.motion.y);
                if (missesPress && window.IsLeftButtonDown)
                {
                    // The press that the desktop passed over, a little late.
                    (isHeld, missesPress) = (true, false);
                    input.Press(to);
                }
                else if (isHeld && !window.ReadsServerButtons
                    && ((happened.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0 || missesPress))
                {
                    // A touch that the game holds and the mouse does not ends without doing anything. Only a press makes a
                    // touch, so a pointer that merely hovers calls nothing off.
                    input.CallOff();
                }

                input.Move(to);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(window.OnScreen(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happened.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK
                && !happened.key.repeat:
                input.Back();
                break;

            // A button let go while the window is hidden or has no focus may never report, so the touch is called off.
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                input.CallOff();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                input.CallOff();
                world.NotifyPaused(true);
                speakers?.SetPaused(window.IsMinimized);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER:
                missesPress = HasLostRelease();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                missesPress = HasLostRelease();
                world.NotifyPaused(false);
                speakers?.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                window.ForgetDrawing();
                break;
        }
    }

    /// <summary>
    /// The mouse's left button comes from the display's record, and SDL's event of it goes unread. A touch screen's touch
    /// comes only as SDL's.
    /// </summary>
    private bool IsServers(in SDL_MouseButtonEvent button) => window.ReadsServerButtons && button.which != SDL3.SDL_TOUCH_MOUSEID;

    private void TakeServerButton(in SDL_UserEvent button)
    {
        var input = world.Input;
        var at = window.OnScreen(
            BitConverter.Int32BitsToSingle((int)button.data1), BitConverter.Int32BitsToSingle((int)button.data2));
        if (button.code == 0)
        {
            isHeld = false;
            input.Release(at);
            return;
        }

        // The release of the touch that the game holds went elsewhere: it ends without doing anything, and this one begins.
        if (isHeld)
            input.CallOff();
        isHeld = true;
        input.Press(at, button.code);
    }

    /// <summary>
    /// The desktop takes the button as held, the display knows it is not, and no release is on its way: the button was let
    /// go out of sight. Some desktops send the release as the window comes back, and a release may still be waiting behind
    /// the event at hand. The display is asked first, so that a release that it knows of has come in with the events. The
    /// display's own record of the button needs none of this.
    /// </summary>
    private bool HasLostRelease() =>
        !window.ReadsServerButtons && isHeld && !window.IsLeftButtonDown && window.NextLeftButtonIsPress() != false;
}
