namespace MergeLegion.Engine.Audio;

/// <summary>
/// Lowers the music a few decibels while loud effects play, so a hit or a fanfare stands out, and
/// brings it back over half a second once they are gone. The effects are weighed by their power over
/// the last tens of milliseconds, so a click's lone peak hardly moves the music while a fight does.
/// </summary>
internal sealed class MusicDucker
{
    /// <summary>Effects above this power (dBFS, as the mean square over ~50 ms) start pushing the music down.</summary>
    private const float ThresholdDb = -20f;

    /// <summary>Decibels of music taken away per decibel of effects above the threshold.</summary>
    private const float Ratio = 0.5f;

    public const float MaxDuckDb = 4f;

    private readonly float powerAttack;
    private readonly float powerRelease;
    private readonly float duckAttack;
    private readonly float duckRelease;
    private float power;
    private float duckDb;

    public MusicDucker(int sampleRate)
    {
        powerAttack = Coefficient(0.01f, sampleRate);
        powerRelease = Coefficient(0.05f, sampleRate);
        duckAttack = Coefficient(0.03f, sampleRate);
        duckRelease = Coefficient(0.5f, sampleRate);
    }

    /// <summary>The gain for the music at this sample of the effects bus.</summary>
    public float Next(float effects)
    {
        var square = effects * effects;
        power += (square - power) * (square > power ? powerAttack : powerRelease);
        var over = power > 1e-10f ? 10f * MathF.Log10(power) - ThresholdDb : 0f;
        var wanted = Math.Clamp(over * Ratio, 0f, MaxDuckDb);
        duckDb += (wanted - duckDb) * (wanted > duckDb ? duckAttack : duckRelease);
        return MathF.Pow(10f, -duckDb / 20f);
    }

    private static float Coefficient(float seconds, int sampleRate) => 1f - MathF.Exp(-1f / (seconds * sampleRate));
}
