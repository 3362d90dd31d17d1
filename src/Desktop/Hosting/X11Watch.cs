using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using MergeLegion.Engine.Core;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// Keeps the X library from ending the game when the window goes away under it. By default the library
/// exits with code 1, nothing stored, on an error about a destroyed window or on a lost connection to
/// the display. Here an error asks the game to quit; a lost connection runs the quit path at once, since
/// the library allows no return from it, and exits cleanly. Linux only: elsewhere there is no X.
/// </summary>
internal static unsafe partial class X11Watch
{
    private const string X11 = "libX11.so.6";

    private static QuitRequest? quit;
    private static Action? quitNow;

    /// <summary>Starts watching; <paramref name="onConnectionLost"/> must run the quit path and end the process.</summary>
    public static void Start(QuitRequest request, Action onConnectionLost)
    {
        if (!OperatingSystem.IsLinux()) return;
        quit = request;
        quitNow = onConnectionLost;
        XSetErrorHandler(&OnError);
        XSetIOErrorHandler(&OnConnectionLost);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, XErrorEvent* error)
    {
        Log.Warning($"X11: error {error->ErrorCode} on request {error->RequestCode}.{error->MinorCode} for resource 0x{error->ResourceId:X}: the window is gone");
        quit?.Ask("Window destroyed");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnConnectionLost(IntPtr display)
    {
        Log.Warning("X11: the connection to the display was lost");
        quitNow?.Invoke();
        return 0;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> handler);

    [LibraryImport(X11)]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    /// <summary>Xlib's description of a failed request.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct XErrorEvent
    {
        public readonly int Type;
        public readonly IntPtr Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }
}
