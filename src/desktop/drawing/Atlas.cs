using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>A rasterised picture: the pixels of <paramref name="Area"/> in a texture.</summary>
internal readonly record struct Image(nint Texture, Vector2 TextureSize, Bounds Area, bool IsOpaque);

/// <summary>
/// Rasterises pictures into textures. Small ones share pages, filled shelf by shelf; a large one has a texture to itself.
/// </summary>
internal sealed unsafe class Atlas(SDL_Renderer* renderer) : IDisposable
{
    private const int PageSize = 1024, LargestShared = 400;

    /// <summary>A clear rim keeps filtering from reaching a neighbour.</summary>
    private const int Rim = 1;

    private readonly List<nint> textures = [];
    private readonly List<Shelf> shelves = [];
    private nint page;
    private int pageFilled = PageSize;

    public long Bytes { get; private set; }

    public Image Add(int width, int height, Action<SKCanvas> paint)
    {
        bool shared = width <= LargestShared && height <= LargestShared;
        int rim = shared ? Rim : 0;
        using var bitmap = new SKBitmap(width + 2 * rim, height + 2 * rim, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(rim, rim);
            canvas.ClipRect(new(0, 0, width, height));
            paint(canvas);
        }

        var pixels = new Span<uint>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height);
        bool opaque = !pixels.ContainsAnyInRange(0u, 0xFEFFFFFFu);
        if (!opaque)
            ToStraightAlpha(pixels, bitmap.Width);

        var (texture, x, y) = shared ? Reserve(bitmap.Width, bitmap.Height) : (CreateTexture(width, height), 0, 0);
        var target = new SDL_Rect { x = x, y = y, w = bitmap.Width, h = bitmap.Height };
        SDL_UpdateTexture((SDL_Texture*)texture, &target, bitmap.GetPixels(), bitmap.RowBytes);
        var corner = new Vector2(x + rim, y + rim);
        return new(
            texture, shared ? new(PageSize) : new(width, height), new(corner, corner + new Vector2(width, height)), opaque);
    }

    /// <summary>Drops every image.</summary>
    public void Clear()
    {
        textures.ForEach(texture => SDL_DestroyTexture((SDL_Texture*)texture));
        textures.Clear();
        shelves.Clear();
        (pageFilled, Bytes) = (PageSize, 0);
    }

    public void Dispose() => Clear();

    /// <summary>
    /// Straight alpha is what the software renderer blends quickly. A clear pixel takes a neighbour's colour, or filtering would
    /// draw a dark fringe round every scaled picture.
    /// </summary>
    private static void ToStraightAlpha(Span<uint> pixels, int width)
    {
        foreach (ref uint pixel in pixels)
        {
            uint alpha = pixel >> 24;
            if (alpha is 0 or 255)
                continue;
            uint gain = (255 << 16) / alpha;
            uint red = (pixel >> 16 & 255) * gain >> 16, green = (pixel >> 8 & 255) * gain >> 16, blue = (pixel & 255) * gain >> 16;
            pixel = alpha << 24 | red << 16 | green << 8 | blue;
        }

        ReadOnlySpan<int> neighbours = [-1, 1, -width, width];
        for (int i = 0; i < pixels.Length; i++)
        {
            for (int n = 0; n < neighbours.Length && pixels[i] == 0; n++)
            {
                if ((uint)(i + neighbours[n]) < pixels.Length && pixels[i + neighbours[n]] > 0xFFFFFF)
                    pixels[i] = pixels[i + neighbours[n]] & 0xFFFFFF;
            }
        }
    }

    private (nint Texture, int X, int Y) Reserve(int width, int height)
    {
        int shelfHeight = (height + 7) & ~7;
        var shelf = shelves.Find(shelf => shelf.Height == shelfHeight && shelf.Filled + width <= PageSize);
        if (shelf == null)
        {
            if (pageFilled + shelfHeight > PageSize)
                (page, pageFilled) = (CreateTexture(PageSize, PageSize), 0);
            shelves.Add(shelf = new(page, pageFilled, shelfHeight));
            pageFilled += shelfHeight;
        }

        shelf.Filled += width;
        return (shelf.Page, shelf.Filled - width, shelf.Top);
    }

    private nint CreateTexture(int width, int height)
    {
        // Not static: the software renderer may let go of such a texture's pixels once it is drawn, and crashes at the next
        // update.
        nint texture = (nint)Sdl.Require(SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, width, height));
        textures.Add(texture);
        Bytes += 4L * width * height;
        return texture;
    }

    private sealed record Shelf(nint Page, int Top, int Height)
    {
        public int Filled { get; set; }
    }
}
