/*
 * Checks the folder DataFolder.For picks on Linux, Windows and macOS, passing the environment
 * lookup as a function so no real variable needs setting.
 */
using MergeLegion.Desktop.CommandLine;

namespace MergeLegion.Desktop.Tests.CommandLine;

public class DataFolderTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// On Linux an unset, empty or relative value falls back to .local/share under home; the macOS
    /// row expects the variable to be ignored.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "XDG_DATA_HOME", "/xdg", "/xdg/merge-legion")]
    [InlineData(HostPlatform.Linux, "XDG_DATA_HOME", null, "/home/player/.local/share/merge-legion")]
    [InlineData(HostPlatform.Linux, "XDG_DATA_HOME", "", "/home/player/.local/share/merge-legion")]
    [InlineData(HostPlatform.Linux, "XDG_DATA_HOME", "relative/data", "/home/player/.local/share/merge-legion")]
    [InlineData(HostPlatform.Windows, "APPDATA", "/roaming", "/roaming/MergeLegion")]
    [InlineData(HostPlatform.Windows, "APPDATA", null, "/home/player/AppData/Roaming/MergeLegion")]
    [InlineData(HostPlatform.MacOS, "XDG_DATA_HOME", "/xdg", "/home/player/Library/Application Support/MergeLegion")]
    public void Picks_the_platform_data_folder(HostPlatform platform, string variable, string? value, string expected)
    {
        // Any variable other than the row's own reads as unset.
        var folder = DataFolder.For(platform, name => name == variable ? value : null, Home);

        // Separators are unified on both sides, so rows written with slashes also match on
        // Windows.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }
}
