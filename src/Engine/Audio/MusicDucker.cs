namespace MergeLegion.Engine.Audio;

/// <summary>
/// Lowers the music a few decibels while loud effects play, so a hit or a fanfare stands out, and
/// brings it back over half a second once they are gone.
/// </summary>
internal sealed class MusicDucker
{
    /// <summary>Effects above this level (dBFS, peak) start pushing the music down.</summary>
    private const float ThresholdDb = -22f;

    /// <summary>Decibels of music taken away per decibel of effects above the threshold.</summary>
    private const float Ratio = 0.35f;

    public const float MaxDuckDb = 4f;

    private readonly float levelRelease;
    private readonly float duckAttack;
    private readonly float duckRelease;
    private float level;
    private float duckDb;

    public MusicDucker(int sampleRate)
    {
        levelRelease = Coefficient(0.15f, sampleRate);
        duckAttack = Coefficient(0.03f, sampleRate);
        duckRelease = Coefficient(0.5f, sampleRate);
    }

    /// <summary>The gain for the music at this sample of the effects bus.</summary>
    public float Next(float effects)
    {
        var magnitude = Math.Abs(effects);
        level = magnitude > level ? magnitude : level + (magnitude - level) * levelRelease;
        var over = level > 1e-5f ? 20f * MathF.Log10(level) - ThresholdDb : 0f;
        var wanted = Math.Clamp(over * Ratio, 0f, MaxDuckDb);
        duckDb += (wanted - duckDb) * (wanted > duckDb ? duckAttack : duckRelease);
        return MathF.Pow(10f, -duckDb / 20f);
    }

    private static float Coefficient(float seconds, int sampleRate) => 1f - MathF.Exp(-1f / (seconds * sampleRate));
}
