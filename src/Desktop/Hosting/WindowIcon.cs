using MergeLegion.Engine.Core;
using Raylib_cs;

namespace MergeLegion.Desktop.Hosting;

/// <summary>The game's icon on its window (title bar, task bar, window switcher), from the picture built into the executable.</summary>
internal static class WindowIcon
{
    public const string Resource = "MergeLegion.Assets.merge-legion.png";

    /// <summary>Puts the icon on the open window. macOS shows the application's icon instead, so nothing is done there.</summary>
    public static void Apply()
    {
        if (OperatingSystem.IsMacOS()) return;
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(Resource);
        if (stream == null)
        {
            Log.Warning($"Window icon: {Resource} is not built into the executable");
            return;
        }

        var png = new byte[stream.Length];
        stream.ReadExactly(png);
        var image = Raylib.LoadImageFromMemory(".png", png);
        if (image.Width > 0) Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
