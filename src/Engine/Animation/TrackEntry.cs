namespace MergeLegion.Engine.Animation;

/// <summary>
/// The animation playing on a track. Entries are reused by their state: keep one only while it is
/// the current entry (compare with <see cref="AnimationState.GetCurrent"/>).
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry()
    {
    }

    public int TrackIndex => 0;

    public Animation Animation { get; internal set; } = null!;

    public bool Loop { get; set; }

    /// <summary>Seconds the entry has played, scaled by the time scales; it keeps growing past the end.</summary>
    public float TrackTime { get; set; }

    /// <summary>Speed of this entry, multiplied with the state's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Time within the animation: wrapped while looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f) return 0f;
            return Loop ? TrackTime % duration : Math.Min(TrackTime, duration);
        }
    }

    /// <summary>True once a pass has completed (for a looping entry: at least one loop).</summary>
    public bool IsComplete => Applied && TrackTime >= Animation.Duration;

    /// <summary>Whether the entry has advanced at least once (its events at time zero have fired).</summary>
    internal bool Applied { get; set; }

    internal void Reset(Animation animation, bool loop)
    {
        Animation = animation;
        Loop = loop;
        TrackTime = 0f;
        TimeScale = 1f;
        Applied = false;
    }

    public override string ToString() => Animation.Name;
}
