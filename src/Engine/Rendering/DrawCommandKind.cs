namespace MergeLegion.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A filled convex polygon (drawn as a triangle fan from its first point).</summary>
    Fill,

    /// <summary>A polyline of the given thickness; closed when <see cref="DrawCommand.Closed"/>.</summary>
    Stroke,

    Text,
}
