using SDL;

namespace Velkarion.Desktop;

/// <summary>
/// Hands the window's events to the world, with window positions turned into screen ones. A finger arrives as the left
/// mouse button, and a held button keeps reporting outside the window.
/// </summary>
/// <param name="isLeftButtonDown">Whether the left button is held now, as the display knows it.</param>
internal sealed class WindowEvents(World world, Func<float, float, Vector2> onScreen, Func<bool> isLeftButtonDown)
{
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
                input.Press(onScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var at = onScreen(happened.button.x, happened.button.y);
                if (missesPress)
                    input.Press(at);
                (isHeld, missesPress) = (false, false);
                input.Release(at);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                var to = onScreen(happened.motion.x, happened.motion.y);
                if (missesPress && isLeftButtonDown())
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
                input.Scroll(onScreen(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when happened.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK
                && !happened.key.repeat:
                input.Back();
                break;

            // A button let go while the window is hidden or has no focus never reports, so the touch is called off.
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                input.CallOff();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                input.CallOff();
                world.NotifyPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER:
                missesPress = isHeld && !isLeftButtonDown();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                missesPress = isHeld && !isLeftButtonDown();
                world.NotifyPaused(false);
                break;
        }
    }
}
