using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>
/// Reads each button event of the X server before SDL does, and puts the left button's record (see
/// <see cref="ServerButtons"/>) in the queue as the game's own <see cref="LeftButtonEvent"/>, ahead of what SDL makes of the
/// same event. SDL still handles every event as it would: its view of the left button goes unread.
/// </summary>
internal static unsafe class X11Buttons
{
    /// <summary>GenericEvent, and the core ButtonPress and ButtonRelease, of X.</summary>
    private const int GenericEvent = 35, CorePress = 4, CoreRelease = 5;

    /// <summary>XI_ButtonPress and XI_ButtonRelease.</summary>
    private const int DevicePress = 4, DeviceRelease = 5;

    /// <summary>XIPointerEmulated: the pointer's event that a touch screen makes of a touch, which SDL takes as a touch.</summary>
    private const int FromTouch = 1 << 16;

    private static ServerButtons? record;

    /// <summary>The XInput extension's number on this display; 0 before it is known, -1 without it.</summary>
    private static int inputExtension;

    private static ILog? log;

    /// <summary>The type of the game's own event; 0 until it is installed.</summary>
    public static SDL_EventType LeftButtonEvent { get; private set; }

    /// <summary>Reads the left button of the X window from here on; false, with nothing installed, where it cannot.</summary>
    public static bool Install(SDL_Window* window, ILog log)
    {
        ulong xWindow = (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        uint type = SDL_RegisterEvents(1);
        if (xWindow == 0 || type == 0)
        {
            log.Warning($"The display's own button events cannot be read, so SDL's are: {SDL_GetError()}");
            return false;
        }

        X11Buttons.log = log;
        LeftButtonEvent = (SDL_EventType)type;
        record = new(xWindow, Hint(SDL_HINT_MOUSE_DOUBLE_CLICK_TIME, ServerButtons.DoubleClickTime),
            Hint(SDL_HINT_MOUSE_DOUBLE_CLICK_RADIUS, (uint)ServerButtons.DoubleClickRadius));
        SDL_SetX11EventHook(&OnServerEvent, IntPtr.Zero);
        return true;
    }

    /// <summary>SDL's own settings of the double click, which SDL reads as whole numbers.</summary>
    private static uint Hint(ReadOnlySpan<byte> name, uint otherwise) =>
        uint.TryParse(SDL_GetHint(name), out uint set) ? set : otherwise;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnServerEvent(IntPtr userData, IntPtr happened)
    {
        try
        {
            if (Read((byte*)happened) is { } button && record?.Take(button) is { } left)
            {
                var made = WindowEvents.Encode(LeftButtonEvent, left, SDL_GetTicksNS());
                SDL_PushEvent(&made);
            }
        }
        catch (Exception error)
        {
            // Nothing may leave a call from native code.
            log?.Error($"Could not look at an event of the display: {error.Message}");
        }

        return true;
    }

    /// <summary>The button event that an X event is, or null. The layouts are those of Xlib's 64-bit structures.</summary>
    private static ServerButton? Read(byte* happened)
    {
        // Every event: type at 0, serial at 8.
        int type = *(int*)happened;
        ulong serial = *(ulong*)(happened + 8);
        if (type is CorePress or CoreRelease)
        {
            // XButtonEvent: window at 32, time at 56, x and y at 64 and 68, button at 84.
            return new(type == CorePress, *(int*)(happened + 84), FromMaster: false, IsCore: true, serial,
                *(ulong*)(happened + 32), *(ulong*)(happened + 56), new(*(int*)(happened + 64), *(int*)(happened + 68)));
        }

        // XGenericEventCookie: display at 24, extension at 32, evtype at 36, data at 48, which SDL has fetched by now.
        if (type != GenericEvent || *(int*)(happened + 36) is not (DevicePress or DeviceRelease)
            || *(int*)(happened + 32) != InputExtension(*(IntPtr*)(happened + 24)))
            return null;

        // XIDeviceEvent: time at 40, deviceid at 48, sourceid at 52, detail (the button) at 56, event (the window) at 72,
        // event_x and event_y at 104 and 112, flags at 120.
        byte* data = *(byte**)(happened + 48);
        if (data == null)
            return null;

        return new(*(int*)(happened + 36) == DevicePress, *(int*)(data + 56), *(int*)(data + 48) != *(int*)(data + 52),
            IsCore: false, serial, *(ulong*)(data + 72), *(ulong*)(data + 40),
            new((float)*(double*)(data + 104), (float)*(double*)(data + 112)), (*(int*)(data + 120) & FromTouch) != 0);
    }

    private static int InputExtension(IntPtr display)
    {
        if (inputExtension == 0)
            inputExtension = XQueryExtension(display, "XInputExtension", out int major, out _, out _) != 0 ? major : -1;
        return inputExtension;
    }

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(IntPtr display, string name, out int major, out int firstEvent, out int firstError);
}
