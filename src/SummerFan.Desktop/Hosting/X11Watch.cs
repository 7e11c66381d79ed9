using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Listens in on the window's own X connection. Raylib keeps only each frame's last button state,
/// so a press and release that arrive together would vanish; here every button event is handed to
/// the input reader as Xlib reads it. X errors are noted instead of ending the process (Xlib's
/// default), and the window being destroyed under us is noticed, so the game can quit normally.
/// </summary>
public static unsafe class X11Watch
{
    private const string X11 = "libX11.so.6";
    private const string Glx = "libGL.so.1";
    private const int ButtonPress = 4, ButtonRelease = 5, DestroyNotify = 17;
    private const int BadWindow = 3, BadDrawable = 9;
    private const uint LeftButton = 1;

    private static InputReader? reader;
    private static nint pressConverter, releaseConverter, destroyConverter;
    private static int errors;
    private static string? firstError;

    /// <summary>True once the window was destroyed by someone else.</summary>
    public static bool WindowLost { get; private set; }

    /// <summary>Why the window is considered gone, for the log.</summary>
    public static string LossReason { get; private set; } = "";

    public static int ErrorCount => errors;
    public static string? FirstError => firstError;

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
            Lose("the window was destroyed");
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
        firstError ??= $"X error {e->ErrorCode} (request {e->RequestCode}.{e->MinorCode}) on 0x{e->ResourceId:x}";
        if (e->ErrorCode is BadWindow or BadDrawable) Lose($"the window is no longer there (X error {e->ErrorCode})");
        return 0;
    }

    private static void Lose(string reason)
    {
        if (WindowLost) return;
        WindowLost = true;
        LossReason = reason;
    }

    /// <summary>The start of XButtonEvent (and of every XEvent: the type); 64-bit layout.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct XEventHead
    {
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
