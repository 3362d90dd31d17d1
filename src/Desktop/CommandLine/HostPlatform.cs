namespace MergeLegion.Desktop.CommandLine;

/// <summary>The desktop families whose data folders differ.</summary>
internal enum HostPlatform
{
    Linux,
    Windows,
    MacOS,
}
