using System.Runtime.CompilerServices;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// The animation playing on a track. Entries are reused by their state: keep one only while it is
/// the current entry (compare with <see cref="AnimationState.GetCurrent"/>).
/// </summary>
public sealed class TrackEntry
{
    private float trackTime;
    private bool loop;

    // Before this track time no event and no completion falls due, as long as the track time stays in the
    // pass it was worked out for (the pass number and length; an endless pass for an entry played once) and
    // no animation is edited: most updates then only move the time on.
    private float quietUntil = float.NegativeInfinity;
    private float quietPass;
    private float quietPassLength;
    private int quietEdits;

    private int stirs;

    internal TrackEntry()
    {
    }

    public int TrackIndex => 0;

    public Animation Animation { get; private set; } = null!;

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Stir();
        }
    }

    /// <summary>Seconds the entry has played, scaled by the time scales; it keeps growing past the end.</summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            trackTime = value;
            Stir();
        }
    }

    /// <summary>Speed of this entry, multiplied with the state's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Time within the animation: wrapped while looping, held at the end otherwise.</summary>
    public float AnimationTime => TimeWithin(Animation.Duration, loop, trackTime);

    /// <summary>The time within an animation of that length at the track time, wrapped or held at the end.</summary>
    internal static float TimeWithin(float duration, bool loop, float trackTime)
    {
        if (duration <= 0f) return 0f;
        return loop ? trackTime % duration : Math.Min(trackTime, duration);
    }

    /// <summary>True once a pass has completed (for a looping entry: at least one loop).</summary>
    public bool IsComplete => Applied && TrackTime >= Animation.Duration;

    /// <summary>Whether the entry has advanced at least once (its events at time zero have fired).</summary>
    internal bool Applied { get; set; }

    internal void Reset(Animation animation, bool loop)
    {
        Animation = animation;
        this.loop = loop;
        trackTime = 0f;
        TimeScale = 1f;
        Applied = false;
        Stir();
    }

    /// <summary>Moves the track time on to <paramref name="now"/> when nothing falls due on the way; false when the state has to look.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool AdvanceQuietly(float now)
    {
        if (!(now < quietUntil) || Animation.Edits != quietEdits || MathF.Floor(trackTime / quietPassLength) != quietPass) return false;
        trackTime = now;
        return true;
    }

    /// <summary>Nothing falls due before <paramref name="until"/> while the track time stays in the pass (see <see cref="AdvanceQuietly"/>).</summary>
    internal void QuietUntil(float until, float pass, float passLength, int edits)
    {
        quietUntil = until;
        quietPass = pass;
        quietPassLength = passLength;
        quietEdits = edits;
    }

    /// <summary>How often the time, the looping or the animation was changed: a quiet time worked out across a change does not hold.</summary>
    internal int Stirs => stirs;

    // The time, the looping or the animation changed: the next update looks at the events again.
    private void Stir()
    {
        quietUntil = float.NegativeInfinity;
        stirs++;
    }

    public override string ToString() => Animation.Name;
}
