using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SummerFan.Desktop.Hosting;

namespace SummerFan.Desktop.Native;

/// <summary>
/// Listens in on the window's own X connection. Raylib keeps only each frame's last button state,
/// so a press and release that arrive together would vanish; here every button event is handed to
/// the input reader as Xlib reads it. X errors are noted instead of ending the process (Xlib's
/// default), and the window being destroyed under us is noticed, so the game can quit normally.
/// Raylib gives no way into Xlib's event queue or error handler, so this talks to Xlib itself.
/// </summary>
public static unsafe class X11Watch
{
    private const string X11 = "libX11.so.6";
    private const string Glx = "libGL.so.1";
    private const int ButtonPress = 4, ButtonRelease = 5, DestroyNotify = 17;
    private const uint LeftButton = 1;

    private static InputReader? reader;
    private static nint pressConverter, releaseConverter, destroyConverter;
    private static int errors;
    private static string? firstError;

    /// <summary>True once the window was destroyed by someone else.</summary>
    public static bool WindowLost { get; private set; }

    /// <summary>The X errors seen, for the log; null when there were none.</summary>
    public static string? Errors => errors == 0 ? null : $"{errors} X errors, the first: {firstError}";

    /// <summary>Hooks the current GL context's X display; false where there is none (not X11).</summary>
    public static bool Install(InputReader input)
    {
        if (!OperatingSystem.IsLinux()) return false;
        nint display;
        try
        {
            display = glXGetCurrentDisplay();
            if (display == 0) return false;
            XSetErrorHandler(&OnError);
            reader = input;
            pressConverter = XESetWireToEvent(display, ButtonPress, &OnWire);
            releaseConverter = XESetWireToEvent(display, ButtonRelease, &OnWire);
            destroyConverter = XESetWireToEvent(display, DestroyNotify, &OnWire);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Called by Xlib for each of our event types as it comes off the wire.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnWire(nint display, XEventHead* xevent, nint wire)
    {
        var type = *(byte*)wire & 0x7f;
        var convert = type switch { ButtonPress => pressConverter, ButtonRelease => releaseConverter, _ => destroyConverter };
        var kept = ((delegate* unmanaged[Cdecl]<nint, XEventHead*, nint, int>)convert)(display, xevent, wire);
        if (kept == 0) return kept;
        if (type == DestroyNotify)
        {
            // Our own window, not one inside it.
            if (xevent->DestroyedEvent == xevent->DestroyedWindow) WindowLost = true;
        }
        else if (xevent->Button == LeftButton)
        {
            reader?.Add(new ButtonEdge(type == ButtonPress, new Vector2(xevent->X, xevent->Y)));
        }
        return kept;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEventHead* e)
    {
        errors++;
        // Only noted: another program's window vanishing mid-request must not end the game, and
        // ours going away is told by its DestroyNotify.
        firstError ??= $"X error {e->ErrorCode} (request {e->RequestCode}.{e->MinorCode}) on 0x{e->ResourceId:x}";
        return 0;
    }

    /// <summary>The fields read of XButtonEvent and XDestroyWindowEvent; 64-bit layout.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct XEventHead
    {
        [FieldOffset(32)] public nuint DestroyedEvent;
        [FieldOffset(40)] public nuint DestroyedWindow;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public uint Button;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct XErrorEventHead
    {
        [FieldOffset(16)] public nuint ResourceId;
        [FieldOffset(32)] public byte ErrorCode;
        [FieldOffset(33)] public byte RequestCode;
        [FieldOffset(34)] public byte MinorCode;
    }

    [DllImport(Glx)]
    private static extern nint glXGetCurrentDisplay();

    [DllImport(X11)]
    private static extern nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEventHead*, int> handler);

    [DllImport(X11)]
    private static extern nint XESetWireToEvent(nint display, int eventNumber, delegate* unmanaged[Cdecl]<nint, XEventHead*, nint, int> proc);
}
