namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Which square tiles of a layer's picture something was painted in. A picture is shown as one quad per
/// run of painted tiles along each row of tiles, so the wide empty stretches of a canvas's picture cost the
/// software rasteriser nothing.
/// </summary>
internal sealed class PictureTiles
{
    /// <summary>Side of a tile in pixels.</summary>
    public const int Size = 32;

    private bool[] painted = [];

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    /// <summary>Starts afresh, with no tile painted, for a picture of that size.</summary>
    public void Reset(int width, int height)
    {
        Columns = (width + Size - 1) / Size;
        Rows = (height + Size - 1) / Size;
        if (painted.Length < Columns * Rows) painted = new bool[Columns * Rows];
        Array.Clear(painted, 0, Columns * Rows);
    }

    /// <summary>Marks the tiles the pixel rectangle touches.</summary>
    public void Mark(PixelRect pixels)
    {
        var left = Math.Max(pixels.X, 0) / Size;
        var right = Math.Min((pixels.X + pixels.Width - 1) / Size, Columns - 1);
        var top = Math.Max(pixels.Y, 0) / Size;
        var bottom = Math.Min((pixels.Y + pixels.Height - 1) / Size, Rows - 1);
        if (pixels.IsEmpty || pixels.X + pixels.Width <= 0 || pixels.Y + pixels.Height <= 0) return;
        for (var row = top; row <= bottom; row++)
        {
            for (var column = left; column <= right; column++) painted[row * Columns + column] = true;
        }
    }

    public bool IsPainted(int column, int row) => painted[row * Columns + column];
}
