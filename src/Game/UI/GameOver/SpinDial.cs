namespace MergeLegion.Game.UI;

/// <summary>
/// The reward dial: eight sectors of 45 degrees centred on multiples of 45, clockwise from the arrow's
/// rest position, worth ×5, ×4, ×2, ×3, ×2, ×4, ×2, ×3. A boundary belongs to the sector before it
/// when walking clockwise (67.5 degrees is still ×4), except 337.5 degrees, which is already ×5.
/// </summary>
public static class SpinDial
{
    /// <summary>How fast the arrow turns clockwise; it never slows down.</summary>
    public const float DegreesPerSecond = 320f;

    public const float SectorDegrees = 45f;

    private const float HalfSector = SectorDegrees / 2f;
    private const float LastBoundary = 360f - HalfSector;

    /// <summary>The multiplier of each sector, clockwise from the one under the arrow at rest.</summary>
    public static IReadOnlyList<int> Multipliers { get; } = [5, 4, 2, 3, 2, 4, 2, 3];

    /// <summary>An angle of any size as clockwise degrees in one turn, 0 up to (not including) 360.</summary>
    public static float Normalize(float clockwiseDegrees)
    {
        if (!float.IsFinite(clockwiseDegrees)) return 0f;
        var a = clockwiseDegrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>The sector under the arrow at a clockwise angle from its rest position.</summary>
    public static int SectorAt(float clockwiseDegrees)
    {
        var a = Normalize(clockwiseDegrees);
        if (a <= HalfSector || a >= LastBoundary) return 0;
        return (int)MathF.Ceiling((a - HalfSector) / SectorDegrees);
    }

    public static int MultiplierAt(float clockwiseDegrees) => Multipliers[SectorAt(clockwiseDegrees)];
}
