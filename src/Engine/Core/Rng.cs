namespace MergeLegion.Engine.Core;

/// <summary>
/// The game's random draws, in two streams of one seed. The play stream (the static members) decides
/// everything that changes how a game goes: formations, cells, attacks, rewards. <see cref="Cosmetic"/>
/// serves what only looks or sounds different (a camera shake, which of the hit sounds plays, where an
/// arrow sticks), so a setting that turns such things on or off never moves the play stream, and a seed
/// replays the same game in the window, headless and with any settings. Seeded from the command line or by tests.
/// </summary>
public static class Rng
{
    /// <summary>Keeps the cosmetic stream of a seed apart from its play stream.</summary>
    private const ulong CosmeticSalt = 0x632BE59BD9B4E019UL;

    private static readonly RandomStream Play = new();

    // The seed seam: a run given no seed starts from the tick count.
    static Rng()
    {
#pragma warning disable RS0030
        Seed(Environment.TickCount);
#pragma warning restore RS0030
    }

    /// <summary>The stream of draws that change only how the game looks and sounds.</summary>
    public static RandomStream Cosmetic { get; } = new();

    public static void Seed(int seed)
    {
        Play.Seed(seed);
        Cosmetic.Seed(seed, CosmeticSalt);
    }

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => Play.Range(min, maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    public static float Range(float min, float max) => Play.Range(min, max);

    /// <summary>A uniform float in [0, 1].</summary>
    public static float value => Play.value;
}
