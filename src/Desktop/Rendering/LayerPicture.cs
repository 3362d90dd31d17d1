using System.Numerics;
using Raylib_cs;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// A layer's content painted into a texture of its own at the window's scale, and where that texture
/// goes relative to the layer's placement, so it can be shown again wherever the layer has moved.
/// </summary>
internal sealed unsafe class LayerPicture : IDisposable
{
    private const int GlTextureMinFilter = 0x2801;
    private const int GlTextureMagFilter = 0x2800;
    private const int GlNearest = 0x2600;
    private const int GlLinear = 0x2601;

    private bool smooth;

    private LayerPicture(uint texture, DrawTarget target)
    {
        Texture = texture;
        Target = target;
    }

    public uint Texture { get; }

    public DrawTarget Target { get; }

    public int Width => Target.Width;

    public int Height => Target.Height;

    /// <summary>Canvas-to-window scale the content was painted at.</summary>
    public float WindowScale { get; set; }

    /// <summary>Window pixels per unit of the layer's own space when it was painted: the window's scale times the layer's.</summary>
    public float Scale { get; set; }

    /// <summary>From the window position of the layer's placement to the picture's top-left corner, in window pixels at <see cref="Scale"/>.</summary>
    public Vector2 FromPlacement { get; set; }

    /// <summary>What the content was: a still layer's version, or a watched layer's content hash.</summary>
    public ulong Content { get; set; }

    /// <summary>Where in the picture something was painted.</summary>
    public PictureTiles Tiles { get; } = new();

    /// <summary>A texture with a framebuffer to paint it; null when the GPU refuses one of that size.</summary>
    public static LayerPicture? Create(int width, int height)
    {
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture == 0) return null;
        // Shown at the pixels it was painted for, so each texel lands on one pixel.
        Rlgl.TextureParameters(texture, GlTextureMinFilter, GlNearest);
        Rlgl.TextureParameters(texture, GlTextureMagFilter, GlNearest);
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (complete) return new LayerPicture(texture, new DrawTarget(framebuffer, width, height));
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(texture);
        return null;
    }

    /// <summary>
    /// Texel for pixel while shown at the size it was painted; smoothed while stretched (a camera zooming
    /// until the picture is painted afresh), where texels for pixels would show as blocks.
    /// </summary>
    public void ShowStretched(bool stretched)
    {
        if (stretched == smooth) return;
        smooth = stretched;
        var filter = stretched ? GlLinear : GlNearest;
        Rlgl.TextureParameters(Texture, GlTextureMinFilter, filter);
        Rlgl.TextureParameters(Texture, GlTextureMagFilter, filter);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Target.Framebuffer);
        Rlgl.UnloadTexture(Texture);
    }
}
