/*
 * Supplies the arithmetic that ValueTween reaches through its TMath type parameter, so a single
 * generic tween can drive floats and vectors. The structs hold no state, and their static methods
 * are picked by type. A frame blends with Scale and Add: from 10 to 20 at t = 0.25 gives 7.5 + 5 =
 * 12.5. Subtract serves incremental loops.
 */
using System.Numerics;

namespace MergeLegion.Engine.Tweens;

internal readonly struct FloatMath : IValueMath<float>
{
    public static float Add(float a, float b) => a + b;

    public static float Subtract(float a, float b) => a - b;

    /// <summary>
    /// The factor may exceed 1, as incremental loops pass their loop number here.
    /// </summary>
    public static float Scale(float value, float factor) => value * factor;
}

internal readonly struct Vector2Math : IValueMath<Vector2>
{
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public static Vector2 Scale(Vector2 value, float factor) => value * factor;
}

internal readonly struct Vector3Math : IValueMath<Vector3>
{
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public static Vector3 Scale(Vector3 value, float factor) => value * factor;
}

/// <summary>Colours are tweened as four float channels, so overshooting eases and negative changes work.</summary>
internal readonly struct Vector4Math : IValueMath<Vector4>
{
    public static Vector4 Add(Vector4 a, Vector4 b) => a + b;

    public static Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

    public static Vector4 Scale(Vector4 value, float factor) => value * factor;
}
