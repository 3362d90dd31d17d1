using System.ComponentModel;
using System.Diagnostics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// Opens an address through the system's URL opener (xdg-open, open, or explorer on Windows). The
/// address goes to the opener as one argument of its own, never through a shell, so no character in
/// it can run anything.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(Uri address)
    {
        var start = new ProcessStartInfo(OpenerProgram())
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The store page could not be opened ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>The opener of this system.</summary>
    public static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
