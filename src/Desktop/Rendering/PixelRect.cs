namespace MergeLegion.Desktop.Rendering;

/// <summary>A rectangle of window pixels, origin at the top-left as the window system counts them.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The part of the rectangle inside the target.</summary>
    public PixelRect Intersect(DrawTarget target)
    {
        var left = Math.Max(X, 0);
        var top = Math.Max(Y, 0);
        var right = Math.Min(X + Width, target.Width);
        var bottom = Math.Min(Y + Height, target.Height);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
