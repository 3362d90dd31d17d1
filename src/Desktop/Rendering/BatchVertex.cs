using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Rendering;

/// <summary>One vertex as the GPU reads it: clip-space position, atlas coordinates, colour bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct BatchVertex(float X, float Y, float U, float V, byte R, byte G, byte B, byte A)
{
    public const int Size = 20;
    public const int UvOffset = 8;
    public const int ColorOffset = 16;
}
