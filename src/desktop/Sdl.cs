using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>Something of the desktop that the game cannot do without is missing. The message is for the player.</summary>
internal sealed class DesktopException(string message) : Exception(message);

internal static unsafe class Sdl
{
    /// <summary>Whether SDL's video, once started, runs on X11, as it says itself.</summary>
    internal static bool IsX11 => SDL_GetCurrentVideoDriver() == "x11";

    /// <summary>Starts SDL's video; false when there is no display to show a window on.</summary>
    public static bool TryStartVideo()
    {
        // Looking for a Wayland display that is not there prints an error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        return SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy");
    }

    public static SDL.SDL_Rect Rect(in Bounds area) =>
        new() { x = (int)area.Min.X, y = (int)area.Min.Y, w = (int)area.Size.X, h = (int)area.Size.Y };

    public static T* Require<T>(T* created) where T : unmanaged =>
        created != null ? created : throw new DesktopException($"Velkarion cannot draw: {SDL_GetError()}");
}
