using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// Tells, before the window library is started, whether a window can open at all. On Linux the library
/// draws through an X server (directly or through XWayland) and crashes when none answers, so the game
/// asks the server itself first. On Windows and macOS there is always a desktop to open on.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string? WhyNoWindow()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "DISPLAY is not set"
                : "DISPLAY is not set, and the window needs an X server (XWayland on a Wayland desktop)";
        }

        if (!NativeLibrary.TryLoad(X11, out var library)) return $"the X11 library {X11} is not installed";
        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero) return $"no X server answers on DISPLAY {display}";
            XCloseDisplay(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
