/*
 * Decides whether an X device is a pen by comparing its axis labels with a few known names.
 * XButtonCopies remembers the answers, so the server is not asked again for every event. Nothing
 * is kept here between calls, and the structs must match the native layout as far as they go.
 */
using System.Runtime.InteropServices;

namespace Quillmoor.Desktop;

/// <summary>Tells the X input devices that the library takes for pens: pointers with an axis for pressure or tilt.</summary>
internal static unsafe partial class XPens
{
    private const int SlavePointer = 3;
    private const int ValuatorClass = 2;
    private static readonly string[] PenAxes = ["Abs Pressure", "Abs Tilt X", "Abs Tilt Y"];

    public static bool IsPen(nint display, int device)
    {
        int count;
        var info = XIQueryDevice(display, device, &count);
        if (info == null)
        {
            return false;
        }
        try
        {
            // A name that the server has never interned comes back as 0, which is dropped so that
            // an axis without a label cannot match it.
            var axes = PenAxes.Select(name => XInternAtom(display, name, onlyIfExists: 1)).Where(atom => atom != 0).ToHashSet();
            for (var i = 0; i < info->ClassCount && info->Use == SlavePointer; i++)
            {
                // The type is tested first because Label is there to be read only in a valuator's
                // class.
                if (info->Classes[i]->Type == ValuatorClass && axes.Contains(((Valuator*)info->Classes[i])->Label))
                {
                    return true;
                }
            }
            return false;
        }
        finally
        {
            // This releases the classes too, so it must follow the last read of them, on every way
            // out.
            XIFreeDeviceInfo(info);
        }
    }

    [LibraryImport("libXi.so.6")]
    private static partial DeviceInfo* XIQueryDevice(nint display, int device, int* count);

    [LibraryImport("libXi.so.6")]
    private static partial void XIFreeDeviceInfo(DeviceInfo* info);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceInfo
    {
        public int Device;
        public nint Name;
        public int Use;
        public int Attachment;
        public int Enabled;
        public int ClassCount;
        public Valuator** Classes;
    }

    /// <summary>One of a device's classes; its axis's fields follow only where the type says it is one.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Valuator
    {
        public int Type;
        public int Source;
        public int Number;
        public nuint Label;
    }
}
