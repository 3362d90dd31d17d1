namespace MergeLegion.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A filled convex polygon (drawn as a triangle fan from its first point).</summary>
    Fill,

    /// <summary>A polyline of the given thickness; closed when <see cref="DrawCommand.Closed"/>.</summary>
    Stroke,

    Text,

    /// <summary>
    /// The start of a <see cref="DrawLayer"/>: its content is the next <see cref="DrawCommand.LayerCommands"/>
    /// commands (none when the host holds a picture of it); <see cref="DrawCommand.Position"/> is where the
    /// layer's local origin lands on the canvas, to place the picture by.
    /// </summary>
    Layer,
}
