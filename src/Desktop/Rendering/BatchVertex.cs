using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// One vertex as the GPU reads it: position in the target's pixels, texture coordinates, colour bytes
/// (straight alpha; the shaders premultiply) and the edge distances the shape shader turns into coverage
/// (see <see cref="EdgeCoverage"/>).
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct BatchVertex(float X, float Y, float U, float V, byte R, byte G, byte B, byte A, float EdgeA, float EdgeB, float EdgeC)
{
    public const int Size = 32;
    public const int UvOffset = 8;
    public const int ColorOffset = 16;
    public const int EdgeOffset = 20;
}
