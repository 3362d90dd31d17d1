/*
 * Looks up the typeface file on disk by walking a platform-dependent list of folders and stopping
 * at the first hit. The folder list is produced lazily, so folders after a hit are neither
 * computed nor touched. Nothing is cached: each call searches the disk again.
 */
namespace MergeLegion.Desktop.Text;

/// <summary>Finds the game's typeface, DejaVu Sans Bold, in the system's font folders.</summary>
internal static class FontLocator
{
    public const string FileName = "DejaVuSans-Bold.ttf";

    /// <summary>
    /// Unreadable sub-folders are skipped instead of ending the search with an exception, and the
    /// depth limit bounds the walk through large font trees.
    /// </summary>
    private static readonly EnumerationOptions Search = new()
    {
        RecurseSubdirectories = true,
        IgnoreInaccessible = true,
        MaxRecursionDepth = 4,
        MatchCasing = MatchCasing.CaseInsensitive,
    };

    public static string? Find() => Find(SystemFontFolders());

    /// <summary>The first copy of the font in the folders, in their order, looking into their sub-folders; null when there is none.</summary>
    public static string? Find(IEnumerable<string> folders)
    {
        foreach (var folder in folders)
        {
            // EnumerateFiles throws on a missing folder; this check also drops the empty path
            // GetFolderPath returns for a folder the system lacks.
            if (!Directory.Exists(folder)) continue;
            var match = Directory.EnumerateFiles(folder, FileName, Search).FirstOrDefault();
            if (match != null) return match;
        }

        return null;
    }

    private static IEnumerable<string> SystemFontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
            yield break;
        }

        // No yield break here, so macOS goes on to the Unix folders below.
        if (OperatingSystem.IsMacOS())
        {
            yield return Path.Combine(home, "Library", "Fonts");
            yield return "/Library/Fonts";
            yield return "/System/Library/Fonts";
        }

        // Comes before its parent so that a hit here avoids walking all of /usr/share/fonts.
        yield return "/usr/share/fonts/truetype/dejavu";
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        yield return Path.Combine(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "fonts");
        yield return Path.Combine(home, ".fonts");
    }
}
