using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tweens;

/// <summary>Creating tweens of any value reached through a getter and a setter, and sequences.</summary>
public abstract partial class Tween
{
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => new ValueTween<float, FloatMath>(getter, setter, endValue, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => new ValueTween<Vector2, Vector2Math>(getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => new ValueTween<Vector3, Vector3Math>(getter, setter, endValue, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => new ValueTween<Vector4, Vector4Math>(() => ToChannels(getter()), v => setter(ToColor(v)), ToChannels(endValue), duration);

    /// <summary>An empty sequence, playing; fill it in the same frame (it cannot change once it runs).</summary>
    public static Sequence Sequence() => new();

    private static Vector4 ToChannels(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(ToByte(v.X), ToByte(v.Y), ToByte(v.Z), ToByte(v.W));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel), 0f, 255f);
}
