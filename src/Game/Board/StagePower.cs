namespace MergeLegion.Game.Board;

/// <summary>
/// The strength of an ordinary stage's enemy formation. The stage gives a power number; each of its
/// highest set bits 2^k stands for one melee and one ranged enemy of level k + 1. Every floating-point
/// step is in single precision and rounded after each operation, as the stage table was tuned with it:
/// from stage 100 on the rounding changes the power (stage 107 has 5249, not 5248).
/// </summary>
public static class StagePower
{
    /// <summary>At most this many levels per stage: the board holds 8 of each class.</summary>
    public const int MaxLevels = 8;

    private const int MaxTaken = 10;

    /// <summary>The stage's power number; a power too large for an int is held at int.MaxValue.</summary>
    public static int Of(int stage)
    {
        var hundreds = stage / 100;
        var factor = (float)((float)(hundreds * 0.1f) + 0.2f);
        var a = (long)MathF.Floor((float)(factor * stage));
        var c = (long)MathF.Ceiling((float)((float)(factor * (stage % 10)) * 10f));
        var square = (float)((float)a * a);
        var squareWhole = square >= int.MaxValue ? int.MaxValue : (long)square;
        return (int)Math.Clamp(stage + c + 5 * squareWhole, int.MinValue, int.MaxValue);
    }

    /// <summary>The enemy levels of a power number, highest first, at most <see cref="MaxLevels"/>.</summary>
    public static List<int> Levels(int power)
    {
        var levels = new List<int>(MaxTaken);
        long rest = power;
        while (rest > 0)
        {
            var k = (int)(float)Math.Log((float)rest, 2);
            levels.Add(k + 1);
            if (levels.Count == MaxTaken) break;
            rest -= 1L << Math.Min(k, 62);
        }

        if (levels.Count > MaxLevels) levels.RemoveRange(MaxLevels, levels.Count - MaxLevels);
        return levels;
    }

    /// <summary>The enemy levels of a stage.</summary>
    public static List<int> LevelsOf(int stage) => Levels(Of(stage));
}
