namespace MergeLegion.Engine.Coroutines;

/// <summary>Yielded from a coroutine: resume after this many seconds of game time (follows the time scale).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
