namespace MergeLegion.Desktop.CommandLine;

/// <summary>Where saves and logs live when `--data-dir` is not given: the platform's per-user data folder.</summary>
internal static class DataFolder
{
    public static string PlatformDefault()
    {
        var platform = OperatingSystem.IsWindows() ? HostPlatform.Windows
            : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
            : HostPlatform.Linux;
        return For(platform, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    public static string For(HostPlatform platform, Func<string, string?> environment, string home) => platform switch
    {
        HostPlatform.Windows => Path.Combine(Absolute(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), "MergeLegion"),
        HostPlatform.MacOS => Path.Combine(home, "Library", "Application Support", "MergeLegion"),
        _ => Path.Combine(Absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), "merge-legion"),
    };

    /// <summary>An environment folder counts only when it is an absolute path (a relative one is ignored, as the XDG rules say).</summary>
    private static string? Absolute(string? value) => !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : null;
}
