namespace MergeLegion.Desktop.CommandLine;

/// <summary>The desktop families whose data folders differ.</summary>
public enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
