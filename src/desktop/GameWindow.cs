using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>
/// The window: it turns the desktop's events into the world's input, steps the world in real time, and draws it.
/// </summary>
internal sealed unsafe class GameWindow : IDesktopWindow, IDisposable
{
    private const string Title = "Velkarion", IconSprite = "ball_D_1";

    /// <summary>How much of the monitor's free height the window takes when it opens.</summary>
    private const float OpeningShare = 0.9f;

    /// <summary>
    /// While nobody touches the game, pictures are left out rather than let drawing take more than this share of a core.
    /// </summary>
    private const double IdleDrawingShare = 0.3;

    private static readonly TimeSpan IdleAfter = TimeSpan.FromSeconds(3);
    private static readonly Vector2 Screen = new(UiRoot.ReferenceWidth, UiRoot.ReferenceHeight);

    private readonly SDL_Window* window;
    private readonly SDL_Renderer* target;
    private readonly Renderer renderer;
    private readonly SpriteLibrary sprites;
    private readonly ILog log;

    /// <summary>Timestamps: of the last event, and from when the last picture has been rested from.</summary>
    private long lastEvent = Stopwatch.GetTimestamp(), restedAt;

    /// <exception cref="DesktopException">There is no display.</exception>
    public GameWindow(SpriteLibrary sprites, Typesetter typesetter, ILog log)
    {
        (this.sprites, this.log) = (sprites, log);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        if (!Sdl.TryStartVideo())
            throw new DesktopException("Velkarion needs a display to open its window on, and found none.");
        if (LacksGraphicsCard)
        {
            SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software"u8);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        }

        SDL_Rect free;
        var size = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free)
            ? Screen * Letterbox.Fit(Screen, new Vector2(free.w, free.h) * OpeningShare).Scale
            : Screen / 2;
        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = Sdl.Require(SDL_CreateWindow(Title, (int)MathF.Ceiling(size.X), (int)size.Y, flags));
        SDL_SetWindowMinimumSize(window, 180, 320);
        ReadsServerButtons = Sdl.IsX11 && Environment.Is64BitProcess && X11Buttons.Install(window, log);
        target = Sdl.Require(SDL_CreateRenderer(window, (byte*)null));
        SDL_SetRenderVSync(target, LacksGraphicsCard ? 0 : 1);
        renderer = new(target, sprites, typesetter, log);
    }

    /// <summary>
    /// Linux would offer an emulated OpenGL instead, which is no faster than plain software and takes twice the memory.
    /// </summary>
    private static bool LacksGraphicsCard =>
        Sdl.IsX11 && !Array.Exists(["/dev/dri", "/dev/nvidia0", "/dev/dxg"], Path.Exists);

    /// <summary>
    /// The left button is read from the display's own events: on X11, whose event layouts are read as a 64-bit process has
    /// them.
    /// </summary>
    public bool ReadsServerButtons { get; }

    public SDL_EventType LeftButtonEvent => X11Buttons.LeftButtonEvent;

    public bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool IsLeftButtonDown => (SDL_GetGlobalMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;

    public static bool CopyToClipboard(string text) => SDL_SetClipboardText(text);

    public static void OpenUrl(string url) => SDL_OpenURL(url);

    /// <summary>Runs until the window is closed or the game quits.</summary>
    public void Run(World world, Speakers? speakers)
    {
        Present(world);
        var startUp = DateTime.Now - Process.GetCurrentProcess().StartTime;
        log.Info($"First picture after {startUp.TotalMilliseconds:F0} ms, by {SDL_GetRendererName(target)}.");
        SetIcon();

        var pacer = new FramePacer();
        var events = new WindowEvents(world, this, speakers);
        for (long last = Stopwatch.GetTimestamp(); !world.QuitRequested;)
        {
            SDL_Event next;
            while (!world.QuitRequested && (IsMinimized ? SDL_WaitEvent(&next) : SDL_PollEvent(&next)))
            {
                lastEvent = Stopwatch.GetTimestamp();
                events.Handle(next);
            }

            long now = Stopwatch.GetTimestamp();
            int frames = pacer.Advance(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            for (int frame = 0; frame < frames; frame++)
                world.Step();
            if (frames > 0 && (Stopwatch.GetElapsedTime(lastEvent) < IdleAfter || now >= restedAt))
                Present(world);
            else
                SDL_DelayNS((ulong)(pacer.UntilNextFrame * 1e9));
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        SDL_DestroyRenderer(target);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private void Present(World world)
    {
        long start = Stopwatch.GetTimestamp();
        renderer.Draw(world.Draw(), Screen);
        SDL_FlushRenderer(target);
        restedAt = start + (long)((Stopwatch.GetTimestamp() - start) / IdleDrawingShare);
        SDL_RenderPresent(target);
    }

    public bool? NextLeftButtonIsPress()
    {
        // Takes in what the display has sent since the last look, which a question to the display has made it send.
        SDL_PumpEvents();
        const int Ahead = 16;
        var waiting = stackalloc SDL_Event[Ahead];
        int count = SDL_PeepEvents(waiting, Ahead, SDL_EventAction.SDL_PEEKEVENT,
            (uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, (uint)SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP);
        for (int i = 0; i < count; i++)
        {
            if (waiting[i].button.Button == SDLButton.SDL_BUTTON_LEFT)
                return waiting[i].button.down;
        }

        return null;
    }

    public void ForgetDrawing() => renderer.Forget();

    public Vector2 OnScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        return Letterbox.Fit(Screen, new(width, height)).ToScreen(new(x, y));
    }

    private void SetIcon()
    {
        const int side = 128;
        if (sprites.Find(IconSprite) is not { } icon)
            return;

        using var picture =
            SKImage.FromPicture(icon.Picture, new(side, side), SKMatrix.CreateScale(side / icon.Size.X, side / icon.Size.Y));
        using var bitmap = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        picture.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var surface =
            SDL_CreateSurfaceFrom(side, side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
