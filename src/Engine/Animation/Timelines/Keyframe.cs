namespace MergeLegion.Engine.Animation;

/// <summary>A value at a time; its curve eases the way to the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, CurveType Curve) where T : struct;
