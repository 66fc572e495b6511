using System.Runtime.InteropServices;
using Quillmoor.Desktop;

namespace Quillmoor.Game.Tests;

/// <summary>The events that the X server hands the window, as Xlib lays them out, and which of them the library gets.</summary>
public sealed class XButtonCopiesTests
{
    private const int Opcode = 131, GenericEvent = 35, Press = 4, Release = 5, Motion = 6;
    private const int CorePointer = 2, Mouse = 6, Pen = 9;

    private readonly XButtonCopies copies = new(Opcode, device => device == Pen);

    /// <summary>
    /// Each press and release comes from the mouse and from the core pointer that it drives, side by side, or with the core
    /// pointer's copies last when the window manager has held them to focus or raise the window. Either way one click arrives.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_heard_from_the_mouse_and_from_the_core_pointer_is_one_click(bool heldByTheWindowManager)
    {
        (int Kind, int Device)[] order = heldByTheWindowManager
            ? [(Press, Mouse), (Release, Mouse), (Press, CorePointer), (Release, CorePointer)]
            : [(Press, Mouse), (Press, CorePointer), (Release, Mouse), (Release, CorePointer)];

        var heard = order.Where(copy => Keeps(Opcode, copy.Kind, copy.Device, Mouse, button: 1)).ToArray();

        Assert.Equal([(Press, CorePointer), (Release, CorePointer)], heard);
    }

    /// <summary>
    /// The wheel and a pen, whose notches and touches the library takes from the device alone (a pen's from the core pointer
    /// it drops itself), movements and other extensions pass.
    /// </summary>
    [Theory]
    [InlineData(Opcode, Press, Mouse, Mouse, 4)]
    [InlineData(Opcode, Release, Mouse, Mouse, 5)]
    [InlineData(Opcode, Press, Pen, Pen, 1)]
    [InlineData(Opcode, Press, CorePointer, Pen, 1)]
    [InlineData(Opcode, Motion, Mouse, Mouse, 0)]
    [InlineData(Opcode + 1, Press, Mouse, Mouse, 1)]
    public void Whatever_is_no_second_copy_of_a_button_passes(int extension, int kind, int device, int source, int button) =>
        Assert.True(Keeps(extension, kind, device, source, button));

    /// <summary>Writes the event at the offsets of Xlib's cookie and device event on a 64-bit system.</summary>
    private bool Keeps(int extension, int kind, int device, int source, int button)
    {
        var (cookie, data) = (Marshal.AllocHGlobal(192), Marshal.AllocHGlobal(192));
        try
        {
            Marshal.WriteInt32(cookie, 0, GenericEvent);
            Marshal.WriteInt32(cookie, 32, extension);
            Marshal.WriteInt32(cookie, 36, kind);
            Marshal.WriteIntPtr(cookie, 48, data);
            Marshal.WriteInt64(data, 40, 565928);
            Marshal.WriteInt32(data, 48, device);
            Marshal.WriteInt32(data, 52, source);
            Marshal.WriteInt32(data, 56, button);
            return copies.Keeps(cookie);
        }
        finally
        {
            Marshal.FreeHGlobal(cookie);
            Marshal.FreeHGlobal(data);
        }
    }
}
