using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>Something of the desktop that the game cannot do without is missing. The message is for the player.</summary>
internal sealed class DesktopException(string message) : Exception(message);

internal static unsafe class Sdl
{
    public static SDL.SDL_Rect Rect(in Bounds area) =>
        new() { x = (int)area.Min.X, y = (int)area.Min.Y, w = (int)area.Size.X, h = (int)area.Size.Y };

    public static T* Require<T>(T* created) where T : unmanaged =>
        created != null ? created : throw new DesktopException($"Velkarion cannot draw: {SDL_GetError()}");
}
