using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>
/// Draws a world's picture, into the window or a plain surface alike. Sprites and glyphs are rasterised when first seen, at the
/// size in pixels at which they stand when nothing scales them, and laid on whole pixels whenever that is how they are drawn.
/// </summary>
internal sealed unsafe partial class Renderer : IDisposable
{
    /// <summary>
    /// When the textures outgrow this many screenfuls, they are dropped and rasterised again as they are needed.
    /// </summary>
    private const int BudgetInScreens = 12;

    private const long LeastBudget = 40 << 20;
    private const int LargestRaster = 4096;

    /// <summary>A sprite whose size is animated gets this many rasters; after that the nearest is stretched.</summary>
    private const int SizesPerSprite = 10;

    /// <summary>An object enlarged beyond this gets a raster of twice the size.</summary>
    private const float MostStretch = 1.45f;

    private static readonly Image Blank = new(0, Vector2.One, default, IsOpaque: true);

    private readonly SDL_Renderer* target;
    private readonly SpriteLibrary library;
    private readonly Typesetter typesetter;
    private readonly ILog log;
    private readonly Atlas atlas;
    private readonly QuadBatch batch;
    private readonly Dictionary<string, (VectorSprite? Source, List<Image> Rasters)> sprites = [];
    private float pixelsPerUnit;

    public Renderer(SDL_Renderer* target, SpriteLibrary library, Typesetter typesetter, ILog log)
    {
        this.target = target;
        (this.library, this.typesetter, this.log) = (library, typesetter, log);
        atlas = new(target);
        batch = new(target);
    }

    public void Draw(ReadOnlySpan<DrawItem> items, Vector2 screenSize)
    {
        int width, height;
        SDL_GetRenderOutputSize(target, &width, &height);
        var box = Letterbox.Fit(screenSize, new(width, height));
        if (box.Scale != pixelsPerUnit || atlas.Bytes > Math.Max(LeastBudget, 4L * width * height * BudgetInScreens))
            Forget();
        pixelsPerUnit = box.Scale;

        SDL_SetRenderDrawColorFloat(target, Palette.Night.R, Palette.Night.G, Palette.Night.B, 1);
        SDL_RenderClear(target);
        var toPixels = Matrix3x2.CreateScale(box.Scale) * Matrix3x2.CreateTranslation(box.Offset);
        foreach (ref readonly var item in items)
        {
            batch.Clip(new(Vector2.Round(box.ToTarget(item.Clip.Min)), Vector2.Round(box.ToTarget(item.Clip.Max))));
            if (item.Sprite == null)
                DrawText(item, item.Transform * toPixels);
            else if (item.Blur > 0)
                DrawBlur(item, item.Transform * toPixels);
            else
                DrawSprite(item, item.Transform * toPixels);
        }

        batch.End();
    }

    /// <summary>Drops every raster, as when the graphics device has lost them.</summary>
    public void Forget()
    {
        atlas.Clear();
        sprites.Clear();
        glyphs.Clear();
        turned.Clear();
    }

    public void Dispose() => atlas.Dispose();

    private static bool IsUpright(in Matrix3x2 transform) => transform is { M12: 0, M21: 0 };

    /// <summary>Pixels per unit to rasterise at.</summary>
    private float Density(in Matrix3x2 transform) =>
        MathF.Min(transform.X.Length(), transform.Y.Length()) > MostStretch * pixelsPerUnit ? 2 * pixelsPerUnit : pixelsPerUnit;

    private void DrawSprite(in DrawItem item, in Matrix3x2 transform)
    {
        var whole = new Bounds(Vector2.Zero, item.Size);
        if (item.Sprite == "")
        {
            AddPiece(item, Blank, default, whole, transform);
            return;
        }

        if (Find(item.Sprite!) is not ({ } source, var rasters) || TryDrawTurned(item, source, transform))
            return;

        var image = Raster(source, rasters, RasterSize(item, source, transform));
        if (item.Fill == SpriteFill.Sliced)
            DrawSliced(item, source, image, transform);
        else if (item.Fill == SpriteFill.Tiled)
            DrawTiled(item, source, image, transform);
        else
            AddPiece(item, image, image.Area, whole, transform, keepsSize: item.Fill == SpriteFill.Plain);
    }

    /// <summary>
    /// An upright joined picture is rasterised at the pixels that it covers: it meets its neighbours, and is not stretched to.
    /// </summary>
    private Vector2 RasterSize(in DrawItem item, VectorSprite source, in Matrix3x2 transform) => item.Fill switch
    {
        SpriteFill.Joined when IsUpright(transform) =>
            Vector2.Abs(QuadBatch.ToPixel(Vector2.Transform(item.Size, transform)) - QuadBatch.ToPixel(transform.Translation)),
        SpriteFill.Plain or SpriteFill.Joined => item.Size * Density(transform),
        _ => source.Size * Density(transform),
    };

    /// <summary>Reads back what has been drawn under the item, shrinks it, and stretches it over the same place again.</summary>
    private void DrawBlur(in DrawItem item, in Matrix3x2 transform)
    {
        var area = Bounds.Between(Vector2.Round(transform.Translation), Vector2.Round(Vector2.Transform(item.Size, transform)));
        area = area.Intersect(batch.ClipArea);
        if (area.Size is not { X: > 0, Y: > 0 })
            return;

        batch.Flush();
        var rect = Sdl.Rect(area);
        var size = Vector2.Max(Vector2.One, Vector2.Round(area.Size / MathF.Max(1, item.Blur * pixelsPerUnit)));
        var behind = Sdl.Require(SDL_RenderReadPixels(target, &rect));
        var shrunk = SDL_ScaleSurface(behind, (int)size.X, (int)size.Y, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        var texture = SDL_CreateTextureFromSurface(target, shrunk);
        batch.Add(new((nint)texture, size, default, IsOpaque: true), new(default, size), area, Matrix3x2.Identity, item.Color,
            additive: false);
        batch.Flush();
        SDL_DestroyTexture(texture);
        SDL_DestroySurface(shrunk);
        SDL_DestroySurface(behind);
    }

    private void DrawSliced(in DrawItem item, VectorSprite source, in Image image, in Matrix3x2 transform)
    {
        Vector2 before = new(source.Border.X, source.Border.Y), after = new(source.Border.Z, source.Border.W);
        Vector2 density = image.Area.Size / source.Size;
        Vector2 squeeze = Vector2.Min(Vector2.One, item.Size / Vector2.Max(before + after, Vector2.One));
        Vector2 first = image.Area.Min + Vector2.Round(before * density), last = image.Area.Max - Vector2.Round(after * density);
        var centre = Vector2.Clamp(image.Area.Min + (before + (source.Size - before - after) / 2) * density,
            image.Area.Min, image.Area.Max - Vector2.One);
        var (left, right) = Middle(first.X, last.X, centre.X, source.Size.X > before.X + after.X);
        var (top, bottom) = Middle(first.Y, last.Y, centre.Y, source.Size.Y > before.Y + after.Y);

        // Each piece has a start and an end line, across and down: the corners', then the middle's, then the far corners'.
        ReadOnlySpan<Vector2> from = [image.Area.Min, first, new(left, top), new(right, bottom), last, image.Area.Max];
        Vector2 near = before * squeeze, far = item.Size - after * squeeze;
        ReadOnlySpan<Vector2> to = [Vector2.Zero, near, near, far, far, item.Size];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                AddPiece(item, image, Cell(from, column, row), Cell(to, column, row), transform);
        }

        static Bounds Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new(lines[2 * column].X, lines[2 * row].Y), new(lines[2 * column + 1].X, lines[2 * row + 1].Y));

        // A thin middle rounds to no pixels at all in a small raster, and an empty piece stretched comes out as a bright line.
        // It stretches the pixel at its centre instead, and the corners keep all of theirs.
        static (float Start, float End) Middle(float first, float last, float centre, bool hasMiddle) =>
            last - first >= 1 || !hasMiddle ? (first, last) : (MathF.Floor(centre), MathF.Floor(centre) + 1);
    }

    private void DrawTiled(in DrawItem item, VectorSprite source, in Image image, in Matrix3x2 transform)
    {
        for (float bottom = item.Size.Y; bottom > 0; bottom -= source.Size.Y)
        {
            for (float left = 0; left < item.Size.X; left += source.Size.X)
            {
                var shown = Vector2.Min(source.Size, new(item.Size.X - left, bottom));
                var pixels = image.Area.Size * shown / source.Size;
                AddPiece(item, image,
                    new(new(image.Area.Min.X, image.Area.Max.Y - pixels.Y), new(image.Area.Min.X + pixels.X, image.Area.Max.Y)),
                    new(new(left, bottom - shown.Y), new(left + shown.X, bottom)), transform);
            }
        }
    }

    /// <param name="keepsSize">Within a pixel of its raster's size it is drawn at exactly that; else its edges meet its
    /// neighbours'.</param>
    private void AddPiece(
        in DrawItem item, in Image image, in Bounds source, in Bounds area, in Matrix3x2 transform, bool keepsSize = false)
    {
        if (area.Size.X <= 0 || area.Size.Y <= 0)
            return;

        Vector2 from = Vector2.Transform(area.Min, transform), to = Vector2.Transform(area.Max, transform);
        bool fits = Vector2.Abs(Vector2.Abs(to - from) - source.Size) is { X: < 0.6f, Y: < 0.6f };
        if (!IsUpright(transform) || (keepsSize && !fits))
        {
            batch.Add(image, source, area, transform, item.Color, item.Additive);
            return;
        }

        var span = Vector2.CopySign(source.Size, to - from);
        var corner = keepsSize ? Vector2.Round((from + to - span) / 2) : QuadBatch.ToPixel(from);
        batch.Add(image, source, new(corner, keepsSize ? corner + span : QuadBatch.ToPixel(to)), Matrix3x2.Identity, item.Color,
            item.Additive);
    }

    private (VectorSprite? Source, List<Image> Rasters) Find(string name)
    {
        if (sprites.TryGetValue(name, out var known))
            return known;

        var source = library.Find(name);
        if (source == null)
            log.Error($"There is no sprite \"{name}\".");
        return sprites[name] = (source, []);
    }

    private Image Raster(VectorSprite source, List<Image> rasters, Vector2 wanted)
    {
        var size = Vector2.Clamp(Vector2.Round(wanted), Vector2.One, new(LargestRaster));
        Image nearest = default;
        foreach (var raster in rasters)
        {
            if (nearest.Texture == 0
                || Vector2.DistanceSquared(raster.Area.Size, size) < Vector2.DistanceSquared(nearest.Area.Size, size))
                nearest = raster;
        }

        if (nearest.Area.Size == size || rasters.Count == SizesPerSprite)
            return nearest;

        rasters.Add(Rasterize(source, size));
        return rasters[^1];
    }

    private Image Rasterize(VectorSprite source, Vector2 size) =>
        atlas.Add((int)size.X, (int)size.Y, canvas =>
            canvas.DrawPicture(source.Picture, SKMatrix.CreateScale(size.X / source.Size.X, size.Y / source.Size.Y)));
}
