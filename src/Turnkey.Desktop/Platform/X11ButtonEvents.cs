/*
 * Reads raw button events from a second X connection through function pointers looked up in the X
 * libraries at run time. TryOpen connects, asks for raw presses and releases on the root window
 * and hands the open display to the private constructor; the caller then calls Drain repeatedly to
 * empty the queue into its list, and Dispose last. The event buffer is reused from call to call,
 * and the byte offsets match the C structures as laid out in a 64-bit process.
 */
using System.Runtime.InteropServices;
using Turnkey.Engine.Input;

namespace Turnkey.Desktop.Platform;

/// <summary>
/// Mouse button presses and releases in the order the X server saw them, read from its input extension on a
/// connection of our own. The window library only keeps each button's state, so a click shorter than a frame
/// would vanish; these events keep it.
/// </summary>
public sealed unsafe class X11ButtonEvents : IDisposable
{
    private const string X11Library = "libX11.so.6";
    private const string InputLibrary = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int MaskBytes = 4;
    /// <summary>
    /// Room for a whole XEvent, 24 longs of 8 bytes each. XNextEvent fills in the caller's buffer,
    /// so a smaller one could be overrun.
    /// </summary>
    private const int XEventBytes = 192;
    /// <summary>
    /// The cookie offsets count from the start of the event, RawEventDetailOffset from the start of
    /// the separate block that the cookie's data pointer leads to.
    /// </summary>
    private const int CookieExtensionOffset = 32;
    private const int CookieEventTypeOffset = 36;
    private const int CookieDataOffset = 48;
    private const int RawEventDetailOffset = 56;
    private const int LeftButton = 1;
    private const int MiddleButton = 2;
    private const int RightButton = 3;
    private const int WantedMajor = 2;
    private const int WantedMinor = 2;

    private readonly nint display;
    /// <summary>
    /// The number the server gave the input extension; Drain matches on it because other extensions
    /// can send generic events too.
    /// </summary>
    private readonly int opcode;
    private readonly delegate* unmanaged<nint, int> pending;
    private readonly delegate* unmanaged<nint, byte*, int> nextEvent;
    private readonly delegate* unmanaged<nint, byte*, int> getEventData;
    private readonly delegate* unmanaged<nint, byte*, void> freeEventData;
    private readonly delegate* unmanaged<nint, int> closeDisplay;
    private readonly byte[] eventBuffer = new byte[XEventBytes];

    private X11ButtonEvents(nint x11, nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>Opens the event source, or returns null where the X input extension is not to be had.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(X11Library, out var x11)
            || !NativeLibrary.TryLoad(InputLibrary, out var xi))
        {
            return null;
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            var rootWindow = (delegate* unmanaged<nint, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
            var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
            var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
            var selectEvents = (delegate* unmanaged<nint, nuint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

            var display = open(0);
            if (display == 0)
            {
                return null;
            }

            var name = "XInputExtension\0"u8;
            int opcode, firstEvent, firstError;
            int major = WantedMajor, minor = WantedMinor;
            fixed (byte* namePointer = name)
            {
                // The two calls report success in opposite ways: XQueryExtension returns zero when
                // the extension is missing, XIQueryVersion returns zero when it succeeds.
                if (queryExtension(display, namePointer, &opcode, &firstEvent, &firstError) == 0
                    || queryVersion(display, &major, &minor) != 0)
                {
                    close(display);
                    return null;
                }
            }

            var bits = stackalloc byte[MaskBytes];
            // stackalloc memory may hold leftovers, and the |= below would keep them as requests
            // for other event types.
            new Span<byte>(bits, MaskBytes).Clear();
            // One bit per event type, lowest bit first: 15 falls in byte 1 as bit 7, 16 in byte 2
            // as bit 0. Four bytes cover types 0 to 31.
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = MaskBytes, Mask = bits };
            selectEvents(display, rootWindow(display), &mask, 1);
            // Xlib only queues the request; without the flush the server would not start reporting
            // until some later call sent it.
            flush(display);
            return new X11ButtonEvents(x11, display, opcode);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Adds every button event since the last call to <paramref name="events"/>, in order. With
    /// <paramref name="accept"/> false they are read and dropped (the pointer was elsewhere).
    /// </summary>
    public void Drain(List<ButtonEvent> events, bool accept)
    {
        fixed (byte* e = eventBuffer)
        {
            // XNextEvent blocks on an empty queue, so it runs only while XPending counts something
            // waiting.
            while (pending(display) > 0)
            {
                nextEvent(display, e);
                // The extension field has meaning only in a generic event, so the type is tested
                // first. XGetEventData comes last because it fetches the data block; when it
                // returns zero there is nothing to free, and the loop moves on.
                if (*(int*)e != GenericEvent || *(int*)(e + CookieExtensionOffset) != opcode || getEventData(display, e) == 0)
                {
                    continue;
                }

                var type = *(int*)(e + CookieEventTypeOffset);
                var data = *(byte**)(e + CookieDataOffset);
                if (accept && (type == RawButtonPress || type == RawButtonRelease) && data is not null)
                {
                    var button = ToButton(*(int*)(data + RawEventDetailOffset));
                    if (button >= 0)
                    {
                        events.Add(new ButtonEvent(button, type == RawButtonPress));
                    }
                }

                // Runs for dropped events too, since a successful XGetEventData must be paired
                // with a free.
                freeEventData(display, e);
            }
        }
    }

    /// <summary>
    /// Gives -1 for buttons to be ignored, such as 4 and 5, which X uses for the wheel.
    /// </summary>
    private static int ToButton(int x11Button) => x11Button switch
    {
        LeftButton => (int)MouseButton.Left,
        MiddleButton => (int)MouseButton.Middle,
        RightButton => (int)MouseButton.Right,
        _ => -1,
    };

    /// <summary>
    /// Neither Drain nor a second Dispose may follow, as closing frees the display the handle
    /// points to.
    /// </summary>
    public void Dispose() => closeDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
