namespace MergeLegion.Desktop.CommandLine;

/// <summary>A window size in pixels, as given by `--window WxH`.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}
