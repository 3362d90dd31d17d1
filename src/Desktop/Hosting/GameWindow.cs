using MergeLegion.Desktop.CommandLine;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using Raylib_cs;

namespace MergeLegion.Desktop.Hosting;

/// <summary>The Raylib window: opening it at the right size, the frame's begin and end, fullscreen, focus and capture.</summary>
internal sealed class GameWindow : IDisposable
{
    private const string Title = "Merge Legion";
    private const float MillimetresPerInch = 25.4f;

    private const int FramesPerMonitorCheck = 30;

    private int appliedFrameRate;
    private int framesSinceMonitorCheck = FramesPerMonitorCheck;

    private GameWindow()
    {
    }

    /// <summary>Opens the window, or returns null when there is no display to open it on.</summary>
    public static GameWindow? Open(DesktopOptions options)
    {
        // No high-DPI flag: with it, resizing the window breaks the framebuffer size in this Raylib. No
        // multisampling either: shapes fade their own edges (EdgeCoverage), at a fraction of its cost.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var size = options.Window ?? WindowSizing.Fallback;
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady()) return null;
        WindowIcon.Apply();

        if (options.Window == null) FitToMonitor();
        Raylib.SetWindowMinSize(WindowSizing.Minimum.Width, WindowSizing.Minimum.Height);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out

        var window = new GameWindow();
        window.ApplyFrameRate();
        if (options.Fullscreen) window.ToggleFullscreen();
        return window;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Focused => Raylib.IsWindowFocused();

    public bool Minimised => Raylib.IsWindowMinimized();

    /// <summary>Real seconds the last frame took.</summary>
    public float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>
    /// Tells the engine the window's current pixel size and the monitor's dots per inch. Finding the
    /// window's monitor asks the display server several questions, so the monitor is looked at again
    /// only when the size changes and every <see cref="FramesPerMonitorCheck"/> frames (the window may
    /// have been dragged to another one).
    /// </summary>
    public void UpdateScreen()
    {
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        var resized = width != Screen.width || height != Screen.height;
        Screen.width = width;
        Screen.height = height;
        if (!resized && ++framesSinceMonitorCheck < FramesPerMonitorCheck) return;
        framesSinceMonitorCheck = 0;
        var monitor = Raylib.GetCurrentMonitor();
        var physicalWidth = Raylib.GetMonitorPhysicalWidth(monitor);
        var pixelWidth = Raylib.GetMonitorWidth(monitor);
        Screen.dpi = physicalWidth > 0 && pixelWidth > 0
            ? pixelWidth * MillimetresPerInch / physicalWidth
            : 96f * Raylib.GetWindowScaleDPI().X;
    }

    /// <summary>Borderless fullscreen on the current monitor, and back to the window it came from.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Follows the frame rate the game asks for (start-up asks for 60).</summary>
    public void ApplyFrameRate()
    {
        var wanted = Math.Max(1, Application.targetFrameRate);
        if (wanted == appliedFrameRate) return;
        appliedFrameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    public void BeginFrame() => Raylib.BeginDrawing();

    /// <summary>Shows the frame, reads the devices and waits for the next frame's turn.</summary>
    public void EndFrame() => Raylib.EndDrawing();

    /// <summary>Writes what has been drawn so far this frame to a PNG file; call before <see cref="EndFrame"/>.</summary>
    public bool Capture(string path)
    {
        var folder = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var monitorWidth = Raylib.GetMonitorWidth(monitor);
        var monitorHeight = Raylib.GetMonitorHeight(monitor);
        var size = WindowSizing.ForMonitor(monitorWidth, monitorHeight);
        if (size == WindowSizing.Fallback) return;
        Raylib.SetWindowSize(size.Width, size.Height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (monitorWidth - size.Width) / 2, (int)origin.Y + (monitorHeight - size.Height) / 2);
    }
}
