using SDL;

namespace Velkarion.Desktop;

/// <summary>What the window's events need of the window, and what they ask of the desktop besides.</summary>
internal interface IDesktopWindow
{
    bool IsMinimized { get; }

    /// <summary>
    /// The desktop says when SDL passes over a press of a button that it takes as held, by a
    /// <see cref="WindowEvents.PassedOverPress"/> in the press's place, so that nothing need be guessed of a lost release.
    /// </summary>
    bool TellsOfPassedOverPresses { get; }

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
    /// A press of the left button that SDL passed over, for it took the button as held: its release went elsewhere. Its
    /// <see cref="SDL_UserEvent.data1"/> and <see cref="SDL_UserEvent.data2"/> hold the bits of its x and y in window pixels.
    /// The game's own events are the only ones of the user's range.
    /// </summary>
    public const SDL_EventType PassedOverPress = SDL_EventType.SDL_EVENT_USER;

    /// <summary>The last left button event was a press. The desktop passes over a press of a button it takes as held.</summary>
    private bool isHeld;

    /// <summary>
    /// The button was let go while the window was hidden, so the desktop never heard of it; the next press it passes over,
    /// and only its release comes.
    /// </summary>
    private bool missesPress;

    public void Handle(in SDL_Event happened)
    {
        var input = world.Input;
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                world.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                (isHeld, missesPress) = (true, false);
                input.Press(window.OnScreen(happened.button.x, happened.button.y), happened.button.clicks);
                break;
            case PassedOverPress:
                // The touch that the lost release would have ended ends without doing anything, and this one begins.
                (isHeld, missesPress) = (true, false);
                input.CallOff();
                input.Press(window.OnScreen(
                    BitConverter.Int32BitsToSingle((int)happened.user.data1),
                    BitConverter.Int32BitsToSingle((int)happened.user.data2)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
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
                else if (isHeld && ((happened.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0 || missesPress))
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
    /// The desktop takes the button as held, the display knows it is not, and no release is on its way: the button was let
    /// go out of sight. Some desktops send the release as the window comes back, and a release may still be waiting behind
    /// the event at hand. The display is asked first, so that a release that it knows of has come in with the events. A
    /// desktop that tells of each press that SDL passes over needs none of this.
    /// </summary>
    private bool HasLostRelease() =>
        !window.TellsOfPassedOverPresses && isHeld && !window.IsLeftButtonDown
            && window.NextLeftButtonIsPress() != false;
}
