/*
 * Renders into an SDL surface in main memory, from which single pixels can be read or a PNG
 * written. The constructor builds the surface, the SDL software renderer on it and the Renderer on
 * that. Pixels hold the last frame drawn, so Draw comes before reading or saving.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>Draws worlds into memory with no display, through the window's own drawing code. One to a thread.</summary>
internal sealed unsafe class Snapshot : IDisposable
{
    private static readonly Lazy<SpriteLibrary> Sprites = new(() => new(ResourceFolder.Locate()));

    private readonly SDL_Surface* surface;
    private readonly SDL_Renderer* software;
    private readonly Renderer renderer;

    public Snapshot(ILog log, int width = 720, int height = 1280)
    {
        surface = Sdl.Require(SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888));
        software = Sdl.Require(SDL_CreateSoftwareRenderer(surface));
        renderer = new(software, Sprites.Value, new(), log);
    }

    /// <summary>
    /// Covers whole rows with any padding, so rows are pitch / 4 apart: at a pitch of 2880, pixel
    /// (2, 1) is at 720 + 2 = 722.
    /// </summary>
    private Span<uint> Pixels => new((void*)surface->pixels, surface->pitch / 4 * surface->h);

    /// <summary>A pixel as <c>0xRRGGBB</c>.</summary>
    public uint this[int x, int y] => Pixels[y * surface->pitch / 4 + x] & 0xFFFFFF;

    public void Draw(World world)
    {
        renderer.Draw(world.Draw(), world.ScreenSize);
        SDL_RenderPresent(software);
    }

    public void SavePng(string path)
    {
        // XRGB8888 gives the top byte no meaning, but Skia's format has alpha there, so it is
        // filled first.
        foreach (ref uint pixel in Pixels)
            pixel |= 0xFF000000;
        using var picture =
            new SKPixmap(new(surface->w, surface->h, SKColorType.Bgra8888, SKAlphaType.Opaque), surface->pixels, surface->pitch);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100)!;
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        // Undone in reverse, since the later objects draw through the earlier ones.
        renderer.Dispose();
        SDL_DestroyRenderer(software);
        SDL_DestroySurface(surface);
    }
}
