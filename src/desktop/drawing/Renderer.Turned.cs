using SkiaSharp;

namespace Velkarion.Desktop;

// The software renderer turns a picture again every time it is drawn, and a hundred balls made that most of a frame. A ball
// keeps its heading from one bounce to the next, and a glow on the ceiling is always a quarter turn, so small pictures are turned
// once for each whole degree, from their outlines, and drawn upright.
internal sealed partial class Renderer
{
    /// <summary>The largest box of a turned picture, in pixels: rounding to a degree moves its edge a pixel at most.</summary>
    private const int LargestTurned = 128 * 128;

    private readonly Dictionary<TurnedKey, Image> turned = [];

    private bool TryDrawTurned(in DrawItem item, VectorSprite source, in Matrix3x2 transform)
    {
        var scale = new Vector2(transform.X.Length(), transform.Y.Length());
        var size = Vector2.Round(item.Size * scale);
        bool atOwnSize = Vector2.Abs(scale - new Vector2(pixelsPerUnit)) is { X: < 0.01f, Y: < 0.01f };
        if (!batch.IsSoftware || IsUpright(transform) || item.Fill != SpriteFill.Plain || !atOwnSize || size.X < 1 || size.Y < 1)
            return false;

        int degrees = ((int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(transform.M12, transform.M11))) % 360 + 360) % 360;
        var key = new TurnedKey(item.Sprite!, (int)size.X, (int)size.Y, degrees, Flipped: transform.GetDeterminant() < 0);
        if (!turned.TryGetValue(key, out var image))
        {
            var bounds = TurnedBounds(key);
            if (bounds.X * bounds.Y > LargestTurned)
                return false;
            turned[key] = image = Turn(source, key, bounds);
        }

        var corner = Vector2.Round(Vector2.Transform(item.Size / 2, transform) - image.Area.Size / 2);
        batch.Add(image, image.Area, new(corner, corner + image.Area.Size), Matrix3x2.Identity, item.Color, item.Additive);
        return true;
    }

    /// <summary>
    /// The upright box round the turned picture, with a clear pixel on every side. Its sides are as odd or even as the picture's
    /// that lie along them, so that a quarter turn keeps the picture on whole pixels.
    /// </summary>
    private static Vector2 TurnedBounds(TurnedKey key)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(key.Degrees));
        (sine, cosine) = (MathF.Abs(sine), MathF.Abs(cosine));
        bool lying = sine > cosine;
        return new(Fit(key.Width * cosine + key.Height * sine, lying ? key.Height : key.Width),
            Fit(key.Width * sine + key.Height * cosine, lying ? key.Width : key.Height));

        static int Fit(float extent, int along)
        {
            int pixels = (int)MathF.Ceiling(extent - 0.01f) + 2;
            return pixels + ((pixels - along) & 1);
        }
    }

    private Image Turn(VectorSprite source, TurnedKey key, Vector2 bounds) =>
        atlas.Add((int)bounds.X, (int)bounds.Y, canvas =>
        {
            canvas.Translate(bounds.X / 2, bounds.Y / 2);
            canvas.RotateDegrees(key.Degrees);
            if (key.Flipped)
                canvas.Scale(1, -1);
            canvas.Translate(-key.Width / 2f, -key.Height / 2f);
            canvas.DrawPicture(source.Picture, SKMatrix.CreateScale(key.Width / source.Size.X, key.Height / source.Size.Y));
        });

    private readonly record struct TurnedKey(string Sprite, int Width, int Height, int Degrees, bool Flipped);
}
