using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>
/// One entry of the draw list, already in canvas space (reference pixels, 1080 × 1920, y up).
/// Shapes refer to a run of points in the list's shared buffer; a layer's start says how many of the
/// following commands are its content, and its <see cref="Thickness"/> is the scale of the transform it
/// was started at (a camera's zoom), so a picture of it can be shown at another. A shape drawn from a
/// <see cref="LocalShape"/> names it, with the transform its points were taken to the canvas by.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    int FirstPoint,
    int PointCount,
    Color Color,
    float Thickness,
    bool Closed,
    string? Text,
    Vector2 Position,
    float FontSize,
    TextAlign Align,
    Color OutlineColor,
    float OutlineWidth,
    Rect? Clip,
    DrawLayer? Layer = null,
    int LayerCommands = 0,
    LocalShape? Shape = null,
    Matrix3x2 LocalToCanvas = default);
