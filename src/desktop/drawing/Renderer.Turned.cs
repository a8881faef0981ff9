using SkiaSharp;

namespace Velkarion.Desktop;

// The software renderer turns a picture again every time it is drawn, and a hundred balls made that most of a frame. A ball
// keeps its heading from one bounce to the next, so small pictures are turned once for each whole degree, from their outlines,
// and drawn upright.
internal sealed partial class Renderer
{
    /// <summary>In pixels, on either side. A degree moves a corner of such a picture by a pixel at the most.</summary>
    private const int LargestTurned = 112;

    private readonly Dictionary<TurnedKey, Image> turned = [];

    private bool TryDrawTurned(in DrawItem item, VectorSprite source, in Matrix3x2 transform)
    {
        var scale = new Vector2(transform.X.Length(), transform.Y.Length());
        var size = Vector2.Round(item.Size * scale);
        bool atOwnSize = Vector2.Abs(scale - new Vector2(pixelsPerUnit)) is { X: < 0.01f, Y: < 0.01f };
        if (!batch.IsSoftware || IsUpright(transform) || item.Fill != SpriteFill.Plain || !atOwnSize
            || size.X > LargestTurned || size.Y > LargestTurned || size.X < 1 || size.Y < 1)
            return false;

        int degrees = ((int)MathF.Round(float.RadiansToDegrees(MathF.Atan2(transform.M12, transform.M11))) % 360 + 360) % 360;
        var key = new TurnedKey(item.Sprite!, (int)size.X, (int)size.Y, degrees, Flipped: transform.GetDeterminant() < 0);
        if (!turned.TryGetValue(key, out var image))
            turned[key] = image = Turn(source, key);

        var corner = Vector2.Round(Vector2.Transform(item.Size / 2, transform) - image.Area.Size / 2);
        batch.Add(image, image.Area, new(corner, corner + image.Area.Size), Matrix3x2.Identity, item.Color, item.Additive);
        return true;
    }

    /// <summary>A square that holds the picture at any angle, with a clear pixel round it.</summary>
    private Image Turn(VectorSprite source, TurnedKey key)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(key.Width * key.Width + key.Height * key.Height)) + 2;
        return atlas.Add(side, side, canvas =>
        {
            canvas.Translate(side / 2f, side / 2f);
            canvas.RotateDegrees(key.Degrees);
            if (key.Flipped)
                canvas.Scale(1, -1);
            canvas.Translate(-key.Width / 2f, -key.Height / 2f);
            canvas.DrawPicture(source.Picture, SKMatrix.CreateScale(key.Width / source.Size.X, key.Height / source.Size.Y));
        });
    }

    private readonly record struct TurnedKey(string Sprite, int Width, int Height, int Degrees, bool Flipped);
}
