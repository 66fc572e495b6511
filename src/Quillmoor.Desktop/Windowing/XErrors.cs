using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmoor.Desktop;

/// <summary>
/// Hears the X server's complaints in place of the default, which ends the program on the spot. The window may be destroyed
/// from outside, as some window managers do when it is closed: the game then learns it is gone and ends as if closed, saving first.
/// </summary>
internal static unsafe partial class XErrors
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static ulong watched;
    private static volatile bool isGone;

    /// <summary>An error has named the watched window.</summary>
    public static bool WindowIsGone => isGone;

    /// <param name="window">The X id of the game's window.</param>
    public static void Watch(ulong window)
    {
        watched = window;
        XSetErrorHandler(&Hear);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [UnmanagedCallersOnly]
    private static int Hear(nint display, ErrorEvent* error)
    {
        if (error->ResourceId == watched && error->Code is BadWindow or BadDrawable)
        {
            isGone = true;
        }
        else
        {
            Console.Error.WriteLine($"X error {error->Code} in request {error->Request}.{error->Minor} on 0x{error->ResourceId:x}");
        }
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public ulong ResourceId;
        public ulong Serial;
        public byte Code;
        public byte Request;
        public byte Minor;
    }
}
