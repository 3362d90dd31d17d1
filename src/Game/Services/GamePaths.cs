namespace MergeLegion.Game.Services;

/// <summary>Where the game keeps its own files. The host sets the data directory at start-up; tests use a temporary one.</summary>
public static class GamePaths
{
    /// <summary>The data directory, or null before the host has set one (the game then writes no files).</summary>
    public static string? DataDirectory { get; set; }

    /// <summary>The full path of a file of the data directory, or null when no directory is set.</summary>
    public static string? File(string name) => DataDirectory == null ? null : Path.Combine(DataDirectory, name);

    /// <summary>A path taken as it is when absolute, otherwise inside the data directory.</summary>
    public static string? Resolve(string path) => Path.IsPathRooted(path) ? path : File(path);
}
