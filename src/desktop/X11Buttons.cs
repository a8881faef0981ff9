using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velkarion.Desktop;

/// <summary>
/// Looks at each button event of the X server before SDL does (see <see cref="ServerButtons"/>): it refuses the copies, and
/// puts a press that SDL will pass over in the queue as <see cref="WindowEvents.PassedOverPress"/>, where SDL's own would be.
/// </summary>
internal static unsafe class X11Buttons
{
    /// <summary>GenericEvent, and the core ButtonPress and ButtonRelease, of X.</summary>
    private const int GenericEvent = 35, CorePress = 4, CoreRelease = 5;

    /// <summary>XI_ButtonPress and XI_ButtonRelease.</summary>
    private const int DevicePress = 4, DeviceRelease = 5;

    /// <summary>XIPointerEmulated: the pointer's event that a touch screen makes of a touch, which SDL takes as a touch.</summary>
    private const int FromTouch = 1 << 16;

    private static readonly ServerButtons Judge = new();

    /// <summary>The XInput extension's number on this display; 0 before it is known, -1 without it.</summary>
    private static int inputExtension;

    private static ILog? log;

    public static void Install(ILog log)
    {
        X11Buttons.log = log;
        SDL_SetX11EventHook(&OnServerEvent, IntPtr.Zero);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnServerEvent(IntPtr userData, IntPtr happened)
    {
        try
        {
            if (Read((byte*)happened) is not { } button)
                return true;

            // SDL keeps one state for all of X's pointers, and has handled every event before this one.
            bool held = (SDL_GetMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
            var verdict = Judge.Judge(button, held);
            if (verdict == ServerVerdict.PassedOver)
                PushPassedOver(button.At);
            return verdict != ServerVerdict.Copy;
        }
        catch (Exception error)
        {
            // Nothing may leave a call from native code; SDL then handles the event as it would.
            log?.Error($"Could not look at an event of the display: {error.Message}");
            return true;
        }
    }

    /// <summary>The button event that an X event is, or null. The layouts are those of Xlib's 64-bit structures.</summary>
    private static ServerButton? Read(byte* happened)
    {
        int type = *(int*)happened;
        if (type is CorePress or CoreRelease)
        {
            // XButtonEvent: time at 56, x and y at 64 and 68, button at 84. The core pointer is source 0.
            return new(type == CorePress, *(int*)(happened + 84), 0, *(ulong*)(happened + 56),
                new(*(int*)(happened + 64), *(int*)(happened + 68)));
        }

        // XGenericEventCookie: display at 24, extension at 32, evtype at 36, data at 48, which SDL has fetched by now.
        if (type != GenericEvent || *(int*)(happened + 36) is not (DevicePress or DeviceRelease)
            || *(int*)(happened + 32) != InputExtension(*(IntPtr*)(happened + 24)))
            return null;

        // XIDeviceEvent: time at 40, sourceid at 52, detail (the button) at 56, event_x and event_y at 104 and 112, flags at 120.
        byte* data = *(byte**)(happened + 48);
        if (data == null || (*(int*)(data + 120) & FromTouch) != 0)
            return null;

        return new(*(int*)(happened + 36) == DevicePress, *(int*)(data + 56), *(int*)(data + 52), *(ulong*)(data + 40),
            new((float)*(double*)(data + 104), (float)*(double*)(data + 112)));
    }

    private static int InputExtension(IntPtr display)
    {
        if (inputExtension == 0)
            inputExtension = XQueryExtension(display, "XInputExtension", out int major, out _, out _) != 0 ? major : -1;
        return inputExtension;
    }

    private static void PushPassedOver(Vector2 at)
    {
        var made = new SDL_Event
        {
            user = new()
            {
                type = (uint)WindowEvents.PassedOverPress,
                timestamp = SDL_GetTicksNS(),
                data1 = BitConverter.SingleToInt32Bits(at.X),
                data2 = BitConverter.SingleToInt32Bits(at.Y),
            },
        };
        SDL_PushEvent(&made);
    }

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(IntPtr display, string name, out int major, out int firstEvent, out int firstError);
}
