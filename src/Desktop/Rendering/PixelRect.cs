namespace MergeLegion.Desktop.Rendering;

/// <summary>A rectangle of window pixels, origin at the top-left as the window system counts them.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
