using SDL;
using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>
/// Collects quads, and hands them to the renderer whenever the texture, the blending or the clip changes. All in pixels.
/// </summary>
internal sealed unsafe class QuadBatch(SDL_Renderer* renderer)
{
    private const int MostQuads = 2048;

    private static readonly int[] Indices =
        [.. Enumerable.Range(0, MostQuads).SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => 4 * quad + corner))];

    private readonly SDL_Vertex[] vertices = new SDL_Vertex[4 * MostQuads];
    public bool IsSoftware { get; } = SDL_GetRendererName(renderer) == "software";
    private int count;
    private nint texture;
    private SDL_BlendMode blend;

    public Bounds ClipArea { get; private set; }

    /// <summary>
    /// The pixel line nearest to a point. Pictures that share an edge each work it out from their own transform, a few bits
    /// apart, and it often falls halfway between two lines: it is taken to a 256th of a pixel first, so that they round alike.
    /// </summary>
    public static Vector2 ToPixel(Vector2 point) => Vector2.Round(Vector2.Round(point * 256) / 256);

    public void Clip(in Bounds area)
    {
        if (area == ClipArea)
            return;

        Flush();
        ClipArea = area;
        var rect = Sdl.Rect(area);
        SDL_SetRenderClipRect(renderer, &rect);
    }

    /// <summary>
    /// Draws the <paramref name="source"/> pixels of an image's texture over an area that a transform takes to the target.
    /// </summary>
    public void Add(in Image image, in Bounds source, in Bounds area, in Matrix3x2 transform, Color color, bool additive)
    {
        var mode = additive ? SDL_BlendMode.SDL_BLENDMODE_ADD
            : image.IsOpaque && color.A >= 1 ? SDL_BlendMode.SDL_BLENDMODE_NONE
            : SDL_BlendMode.SDL_BLENDMODE_BLEND;
        if (IsSoftware && transform.M12 != 0 && image.Texture != 0)
        {
            Flush();
            DrawTurned((SDL_Texture*)image.Texture, source, area, transform, color, mode);
            return;
        }

        if (image.Texture != texture || mode != blend || count == MostQuads)
            Flush();
        (texture, blend) = (image.Texture, mode);

        Vector2 uvMin = source.Min / image.TextureSize, uvMax = source.Max / image.TextureSize;
        var tint = new SDL_FColor { r = color.R, g = color.G, b = color.B, a = MathF.Min(color.A, 1) };
        for (int corner = 0; corner < 4; corner++)
        {
            bool right = corner is 1 or 2, bottom = corner >= 2;
            var point = Vector2.Transform(new(right ? area.Max.X : area.Min.X, bottom ? area.Max.Y : area.Min.Y), transform);
            vertices[4 * count + corner] = new()
            {
                position = new() { x = point.X, y = point.Y },
                tex_coord = new() { x = right ? uvMax.X : uvMin.X, y = bottom ? uvMax.Y : uvMin.Y },
                color = tint,
            };
        }

        count++;
    }

    /// <summary>Draws what is waiting and lifts the clip.</summary>
    public void End()
    {
        Flush();
        ClipArea = default;
        SDL_SetRenderClipRect(renderer, null);
    }

    private static SDL_FRect Rect(Vector2 corner, Vector2 size) => new() { x = corner.X, y = corner.Y, w = size.X, h = size.Y };

    /// <summary>
    /// The software renderer's triangles are unfiltered, and lose quarter turns and large quads; its turned copies do not.
    /// </summary>
    private void DrawTurned(
        SDL_Texture* picture, in Bounds source, in Bounds area, in Matrix3x2 transform, Color color, SDL_BlendMode mode)
    {
        var from = Rect(source.Min, source.Size);
        float degrees = float.RadiansToDegrees(MathF.Atan2(transform.M12, transform.M11));
        bool quarter = MathF.Abs(MathF.IEEERemainder(degrees, 90)) < 0.01f;
        SDL_FPoint corner = default;
        SDL_FRect to;
        if (quarter)
        {
            // A quarter turn covers the pixels that its corners round to, as an upright picture does, so that pictures that
            // meet still meet once turned. It turns about the corner where its rectangle starts, which stays on a pixel: turned
            // about its centre, an edge would fall on half a pixel whenever one side is odd and the other even.
            int quarters = ((int)MathF.Round(degrees / 90) % 4 + 4) % 4;
            var box = Bounds.Between(
                ToPixel(Vector2.Transform(area.Min, transform)), ToPixel(Vector2.Transform(area.Max, transform)));
            var first = quarters switch
            {
                1 => new Vector2(box.Max.X, box.Min.Y),
                2 => box.Max,
                3 => new(box.Min.X, box.Max.Y),
                _ => box.Min,
            };
            to = Rect(first, quarters % 2 == 0 ? box.Size : new(box.Size.Y, box.Size.X));
            degrees = 90 * quarters;
        }
        else
        {
            var size = area.Size * new Vector2(transform.X.Length(), transform.Y.Length());
            to = Rect(Vector2.Round(Vector2.Transform(area.Center, transform) - size / 2), Vector2.Round(size));
        }

        SDL_SetTextureBlendMode(picture, mode);
        SDL_SetTextureColorModFloat(picture, color.R, color.G, color.B);
        SDL_SetTextureAlphaModFloat(picture, color.A);
        SDL_RenderTextureRotated(renderer, picture, &from, &to, degrees, quarter ? &corner : null,
            transform.GetDeterminant() < 0 ? SDL_FlipMode.SDL_FLIP_VERTICAL : SDL_FlipMode.SDL_FLIP_NONE);
        SDL_SetTextureColorModFloat(picture, 1, 1, 1);
        SDL_SetTextureAlphaModFloat(picture, 1);
    }

    public void Flush()
    {
        if (count == 0)
            return;

        if (texture == 0)
            SDL_SetRenderDrawBlendMode(renderer, blend);
        else
            SDL_SetTextureBlendMode((SDL_Texture*)texture, blend);
        fixed (SDL_Vertex* firstVertex = vertices)
        fixed (int* firstIndex = Indices)
            SDL_RenderGeometry(renderer, (SDL_Texture*)texture, firstVertex, 4 * count, firstIndex, 6 * count);
        count = 0;
    }
}
