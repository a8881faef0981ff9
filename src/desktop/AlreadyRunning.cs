using System.Diagnostics;
using System.Text.Json;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>
/// Tells a player who starts the game a second time, from a menu that shows nothing of what it started, that the game is
/// already running. It reads the other copy's files and writes none.
/// </summary>
internal static unsafe class AlreadyRunning
{
    private const string Title = "Velkarion", TextKey = "already_running", Folder = "localization";
    private const int Margin = 24;

    private static readonly (int Width, int Height) Size = (480, 180);
    private static readonly TimeSpan KeysAfter = TimeSpan.FromSeconds(0.3);
    private static readonly SKRect Button = SKRect.Create((Size.Width - 160) / 2f, Size.Height - Margin - 48, 160, 48);

    /// <summary>
    /// Shows the message in a box of its own until the player closes it; with no display to show it on, the message that
    /// the console has had is all. The box is drawn with the game's fonts, which have every script of its languages.
    /// </summary>
    public static void Show(IResourceFiles files, string dataFolder)
    {
        string language = Language(files, dataFolder, Locales.OfSystem(Environment.GetEnvironmentVariable));
        if (!Sdl.TryStartVideo())
            return;

        var window = SDL_CreateWindow(Title, Size.Width, Size.Height, 0);
        try
        {
            using var picture = Draw(
                TextIn(files, language, TextKey) ?? TextKey, TextIn(files, language, "ok") ?? "OK", language);
            if (window != null)
                WaitForClose(window, picture);
        }
        finally
        {
            SDL_DestroyWindow(window);
            SDL_Quit();
        }
    }

    /// <summary>The text that the box shows.</summary>
    public static string Text(IResourceFiles files, string dataFolder, DeviceLocale device) =>
        TextIn(files, Language(files, dataFolder, device), TextKey) ?? TextKey;

    /// <summary>The one that the player chose, else the one that a new player would start in.</summary>
    private static string Language(IResourceFiles files, string dataFolder, DeviceLocale device)
    {
        var known = files.List(Folder).Select(Path.GetFileNameWithoutExtension).OfType<string>().ToList();
        return ChosenLanguage(dataFolder) is { } chosen && known.Contains(chosen)
            ? chosen
            : StartLanguage.For(device.Language, device.Country, known).Ui;
    }

    private static void WaitForClose(SDL_Window* window, SKBitmap picture)
    {
        var button = Button;
        long opened = Stopwatch.GetTimestamp();
        for (SDL_Event happened; SDL_WaitEvent(&happened);)
        {
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return;

                // The key that started the game may still be held, and is reported as it is pressed.
                case SDL_EventType.SDL_EVENT_KEY_DOWN when happened.key.key is SDL_Keycode.SDLK_RETURN
                    or SDL_Keycode.SDLK_KP_ENTER or SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_SPACE
                    && !happened.key.repeat && Stopwatch.GetElapsedTime(opened) > KeysAfter:
                    return;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when button.Contains(happened.button.x, happened.button.y):
                    return;
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    Present(window, picture);
                    break;
            }
        }
    }

    private static void Present(SDL_Window* window, SKBitmap picture)
    {
        var source = SDL_CreateSurfaceFrom(
            picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, picture.GetPixels(), picture.RowBytes);
        SDL_BlitSurface(source, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
        SDL_DestroySurface(source);
    }

    private static SKBitmap Draw(string message, string ok, string language)
    {
        var picture = new SKBitmap(Size.Width, Size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        canvas.Clear(Paint(Palette.Surface));
        var typesetter = new Typesetter();
        var text = new Bounds(new(Margin, Margin), new(Size.Width - Margin, Button.Top - Margin / 2));
        DrawText(canvas, typesetter, new(message, text.Size, 22, false, TextAlign.Center, true, false, false, language),
            text.Min, Palette.Text);

        using var fill = new SKPaint { Color = Paint(Palette.Gold), IsAntialias = true };
        canvas.DrawRoundRect(Button, 12, 12, fill);
        DrawText(canvas, typesetter,
            new(ok, new(Button.Width - 16, Button.Height), 20, true, TextAlign.Center, false, false, false, language),
            new(Button.Left + 8, Button.Top), Palette.Ink);
        return picture;
    }

    private static void DrawText(SKCanvas canvas, Typesetter typesetter, in TextBox box, Vector2 corner, Color color)
    {
        var layout = typesetter.LayOut(box);
        using var paint = new SKPaint { Color = Paint(color), IsAntialias = true };
        foreach (var glyph in layout.Glyphs)
        {
            using var font = new SKFont(glyph.Face, layout.Metrics.FontSize) { Hinting = SKFontHinting.None };
            using var path = font.GetGlyphPath(glyph.Id);
            if (path == null)
                continue;
            path.Offset(corner.X + glyph.Position.X, corner.Y + glyph.Position.Y);
            canvas.DrawPath(path, paint);
        }
    }

    private static SKColor Paint(Color color) =>
        new((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)(color.A * 255));

    private static string? ChosenLanguage(string dataFolder) =>
        Property(TryRead(Path.Combine(dataFolder, "preferences.json")), "Language");

    /// <summary>Else in the default language.</summary>
    private static string? TextIn(IResourceFiles files, string language, string key) =>
        Property(files.Read($"{Folder}/{language}.json"), key)
            ?? Property(files.Read($"{Folder}/{Localization.DefaultLanguage}.json"), key);

    private static string? Property(byte[]? json, string name)
    {
        if (json == null)
            return null;

        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Through the disk, which opens no named pipe or device, and reads no file longer than any of the game.</summary>
    private static byte[]? TryRead(string path)
    {
        try
        {
            return new Disk().Read(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
