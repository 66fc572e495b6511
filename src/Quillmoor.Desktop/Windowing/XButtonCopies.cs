using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillmoor.Desktop;

/// <summary>
/// Lets each mouse button's press and release reach the library once. Through the X input extension every press comes twice:
/// as the device's own (the mouse, a pen, a touch screen's pointer) and as the core pointer's that the device drives. The
/// library takes the second copy as a new press once the first has been released. Side by side that never happens, but a
/// window manager that takes a click to focus or raise the window holds the core pointer's copies until it has looked at
/// them, and a quick click then came twice. The core pointer's copy is the one to keep: it goes where the plain X events go,
/// through the window manager's hold and the window's own hold of the pointer while a button is down, where the device's copy
/// may be late, missing or, for a click that focuses the window, ignored. A pen is the other way round: the library takes
/// its own copy and drops the core pointer's. The extension stays on, for fingers and pens.
/// </summary>
internal sealed unsafe partial class XButtonCopies
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int DevicesChanged = 11;

    /// <summary>The wheel's notches come as buttons 4 to 7, and of those the library keeps the device's copy alone.</summary>
    private const int FirstWheelButton = 4, LastWheelButton = 7;

    private readonly int extension;
    private readonly Func<int, bool> isPen;

    /// <summary>Whether each device met so far is a pen, whose own copy the library keeps and whose core copy it drops.</summary>
    private readonly Dictionary<int, bool> pens = [];

    /// <param name="extension">The X input extension's major opcode on this display.</param>
    /// <param name="isPen">Whether the device of an id is a pen, a question that the server answers.</param>
    public XButtonCopies(int extension, Func<int, bool> isPen) => (this.extension, this.isPen) = (extension, isPen);

    /// <summary>Starts weeding the events of the library's display, and dating the buttons that it takes.</summary>
    /// <returns>When each press and release was made; none without the extension.</returns>
    public static XButtonTimes? Watch(nint display)
    {
        int extension, firstEvent, firstError;
        if (display == 0 || XQueryExtension(display, "XInputExtension", &extension, &firstEvent, &firstError) == 0)
        {
            return null;
        }
        var hook = new Hook(new XButtonCopies(extension, device => XPens.IsPen(display, device)), new XButtonTimes());
        SDL_SetX11EventHook(&Hear, GCHandle.ToIntPtr(GCHandle.Alloc(hook)));
        return hook.Times;
    }

    /// <returns>Whether the library should take the event: false for a device's own copy of a button's press or release.</returns>
    public bool Keeps(nint xevent)
    {
        var cookie = (Cookie*)xevent;
        if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != extension || cookie->Data == null)
        {
            return true;
        }
        if (cookie->Head.Kind == DevicesChanged)
        {
            pens.Clear();
        }
        var data = cookie->Data;
        return cookie->Head.Kind is not (ButtonPress or ButtonRelease) || data->Device != data->Source
            || data->Detail is >= FirstWheelButton and <= LastWheelButton || IsPen(data->Source);
    }

    private bool IsPen(int device)
    {
        if (!pens.TryGetValue(device, out var pen))
        {
            pens[device] = pen = isPen(device);
        }
        return pen;
    }

    /// <summary>Every event of the extension carries the server's time, which dates the buttons that the library takes.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Hear(nint self, nint xevent)
    {
        var hook = (Hook)GCHandle.FromIntPtr(self).Target!;
        var keeps = hook.Copies.Keeps(xevent);
        var cookie = (Cookie*)xevent;
        if (cookie->Head.Type == GenericEvent && cookie->Head.Extension == hook.Copies.extension && cookie->Data != null)
        {
            var data = cookie->Data;
            var isButton = cookie->Head.Kind is ButtonPress or ButtonRelease;
            // A pen's button is the library's pen event before it is its mouse's, and is not dated here.
            var pen = hook.Copies.IsPen(data->Source);
            hook.Times.Heard(cookie->Head.Kind, data->Detail, data->Time, keeps && isButton && !pen, WindowMouse.Now,
                devicesOwn: !keeps && isButton && !pen);
        }
        return keeps;
    }

    private sealed record Hook(XButtonCopies Copies, XButtonTimes Times);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* major, int* firstEvent, int* firstError);

    /// <summary>What every event of an extension begins with, in the cookie and in its data alike.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct EventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int Kind;
    }

    /// <summary>The head of an extension's event, with its data fetched.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct Cookie
    {
        public EventHead Head;
        public uint Id;
        public DeviceEvent* Data;
    }

    /// <summary>The start of the extension's report of a button or a movement.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct DeviceEvent
    {
        public EventHead Head;
        public nuint Time;
        /// <summary>The device that reports: the core pointer, or the device itself.</summary>
        public int Device;
        /// <summary>The device whose button it is.</summary>
        public int Source;
        public int Detail;
    }
}
