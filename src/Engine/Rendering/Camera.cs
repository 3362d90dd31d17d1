using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Rendering;

/// <summary>
/// The orthographic world camera. Its orthographic size is half the visible height in world units,
/// so at the default 9.6 one world unit is 100 reference pixels.
/// </summary>
public sealed class Camera : Component
{
    public static Camera? main { get; private set; }

    public float orthographicSize { get; set; } = 9.6f;

    public Color backgroundColor { get; set; } = Color.Hex("#7EC8F0");

    public float PixelsPerUnit => Viewport.ReferenceHeight / 2f / orthographicSize;

    /// <summary>World space to canvas space.</summary>
    public Matrix3x2 WorldToCanvas
    {
        get
        {
            var position = transform.position;
            return Matrix3x2.CreateTranslation(-position.X, -position.Y)
                * Matrix3x2.CreateScale(PixelsPerUnit)
                * Matrix3x2.CreateTranslation(Viewport.ReferenceWidth / 2f, Viewport.ReferenceHeight / 2f);
        }
    }

    public Vector2 WorldToCanvasPoint(Vector2 world) => Vector2.Transform(world, WorldToCanvas);

    public Vector2 CanvasToWorldPoint(Vector2 canvas)
    {
        Matrix3x2.Invert(WorldToCanvas, out var inverse);
        return Vector2.Transform(canvas, inverse);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen) => CanvasToWorldPoint(Viewport.ScreenToCanvas(screen));

    internal static void ResetMain() => main = null;

    protected internal override void OnEnable()
    {
        main ??= this;
    }

    protected internal override void OnDisable()
    {
        if (main == this) main = null;
    }
}
