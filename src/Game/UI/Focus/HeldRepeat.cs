namespace MergeLegion.Game.UI;

/// <summary>A direction held down repeats, as a held key does in a text field: after 0.4 s, then every 0.1 s.</summary>
public sealed class HeldRepeat
{
    public const float FirstDelay = 0.4f;
    public const float Interval = 0.1f;

    private PlayerAction held;
    private float wait;

    public void Press(PlayerAction direction)
    {
        held = direction;
        wait = FirstDelay;
    }

    public void Release(PlayerAction direction)
    {
        if (held == direction) held = PlayerAction.None;
    }

    public void ReleaseAll() => held = PlayerAction.None;

    /// <summary>The direction that repeats in this step of time, or <see cref="PlayerAction.None"/>.</summary>
    public PlayerAction Tick(float seconds)
    {
        if (held == PlayerAction.None) return PlayerAction.None;
        wait -= seconds;
        if (wait > 0f) return PlayerAction.None;
        wait = Math.Max(wait + Interval, 0f);
        return held;
    }
}
