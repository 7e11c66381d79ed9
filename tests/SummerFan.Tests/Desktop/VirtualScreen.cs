using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// An X display that the game and the test's own X tools share: the current one, else a private
/// Xvfb for the test. Drives windows as a player or a window manager would.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? server;

    public VirtualScreen()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current))
        {
            Display = current;
            return;
        }
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1400x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        server = Process.Start(info)!;
        Display = ":" + server.StandardOutput.ReadLine()!.Trim();
    }

    public string Display { get; }

    /// <summary>Runs xdotool on this display; its output.</summary>
    public string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = Display;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(30_000), $"xdotool {string.Join(' ', args)} did not finish");
        return output.Trim();
    }

    /// <summary>The window a process opened, once it is there.</summary>
    public string WindowOf(Process process) =>
        Xdotool("search", "--sync", "--all", "--pid", process.Id.ToString(), "--name", "SummerFan").Split('\n')[0];

    /// <summary>What a window manager's close button does: a WM_DELETE_WINDOW message to the window.</summary>
    public void AskToClose(string window)
    {
        var display = XOpenDisplay(Display);
        Assert.True(display != 0, $"cannot open the display {Display}");
        try
        {
            var id = ulong.Parse(window);
            var ev = new byte[192]; // an XClientMessageEvent, 64-bit layout
            BinaryPrimitives.WriteInt32LittleEndian(ev, 33); // ClientMessage
            BinaryPrimitives.WriteUInt64LittleEndian(ev.AsSpan(32), id);
            BinaryPrimitives.WriteUInt64LittleEndian(ev.AsSpan(40), XInternAtom(display, "WM_PROTOCOLS", 0));
            BinaryPrimitives.WriteInt32LittleEndian(ev.AsSpan(48), 32);
            BinaryPrimitives.WriteUInt64LittleEndian(ev.AsSpan(56), XInternAtom(display, "WM_DELETE_WINDOW", 0));
            _ = XSendEvent(display, id, 0, 0, ev);
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        if (server is { HasExited: false }) server.Kill();
        server?.Dispose();
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern ulong XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XSendEvent(nint display, ulong window, int propagate, long mask, byte[] ev);
    [DllImport("libX11.so.6")] private static extern int XFlush(nint display);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);
}
