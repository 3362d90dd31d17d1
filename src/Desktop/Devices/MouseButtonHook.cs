using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using MergeLegion.Engine.Core;
using Raylib_cs;

namespace MergeLegion.Desktop.Devices;

/// <summary>
/// Raylib keeps only each mouse button's state, read once a frame, so a click whose press and release both
/// arrive between two frames (a touchpad tap, a quick finger, a synthetic click) leaves no trace. This hook
/// puts a listener in front of Raylib's own mouse-button callback in the window library built into Raylib:
/// it records every change of the left button in a <see cref="MouseButtonQueue"/>, then passes the change
/// on, so Raylib's state stays as it was. The window library's functions are not exported, so they are
/// found in the library's symbol table (Linux builds carry one); where that fails the game falls back to
/// the polled state, as before.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string Exported = "InitWindow";
    private const int LeftButton = 0;
    private const int Release = 0;

    private static MouseButtonQueue? queue;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> next;

    /// <summary>Installs the hook on the open window; false (with a log line) where it cannot.</summary>
    public static bool TryInstall(MouseButtonQueue into)
    {
        try
        {
            var setCallback = FindSetCallback();
            if (setCallback == null)
            {
                Log.Info("Mouse: clicks within one frame are read from the button state only");
                return false;
            }

            queue = into;
            var install = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setCallback;
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> listener = &OnMouseButton;
            next = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)install((IntPtr)Raylib.GetWindowHandle(), (IntPtr)listener);
            Log.Info("Mouse: every press and release is heard");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Mouse: no button hook ({e.Message})");
            return false;
        }
    }

    private static void* FindSetCallback()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var path = LoadedLibraryPath();
        if (path == null || !NativeLibrary.TryLoad(path, out var library)) return null;
        var symbols = ElfSymbolTable.Find(path, new[] { SetCallback, Exported });
        if (!symbols.TryGetValue(SetCallback, out var setCallback) || !symbols.TryGetValue(Exported, out var exported)) return null;
        if (!NativeLibrary.TryGetExport(library, Exported, out var exportedAt)) return null;
        // The exported function's address tells where the library was loaded.
        var loadAddress = (ulong)exportedAt - exported;
        return (void*)(loadAddress + setCallback);
    }

    /// <summary>The file of the Raylib library this process loaded, from the process's memory map.</summary>
    private static string? LoadedLibraryPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash >= 0 && Path.GetFileName(line.AsSpan(slash)).StartsWith("libraylib", StringComparison.Ordinal)) return line[slash..];
        }

        return null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            var at = Raylib.GetMousePosition();
            queue?.Record(action != Release, new Vector2(at.X, at.Y));
        }

        if (next != null) next(window, button, action, mods);
    }
}
