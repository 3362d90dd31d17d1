namespace MergeLegion.Desktop.Rendering;

/// <summary>Where a run of triangles is drawn: the window (framebuffer 0) or a layer's picture, with its pixel size.</summary>
internal sealed class DrawTarget
{
    public DrawTarget(uint framebuffer, int width, int height)
    {
        Framebuffer = framebuffer;
        Width = width;
        Height = height;
    }

    public uint Framebuffer { get; }

    public int Width { get; set; }

    public int Height { get; set; }

    public bool IsWindow => Framebuffer == 0;
}
