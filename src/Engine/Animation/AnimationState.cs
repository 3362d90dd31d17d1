using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// Plays animations on track 0 of a skeleton. <see cref="Update"/> advances the time and raises
/// <see cref="Event"/> at each event's time and <see cref="Complete"/> at the end of each pass (every
/// loop included), in time order, also when one update spans several passes. <see cref="Apply"/> poses
/// the skeleton. Switching animations is instant; what the old animation keyed returns to the setup pose.
/// </summary>
public sealed class AnimationState
{
    private readonly TrackEntry[] entries = { new(), new() };
    private TrackEntry? current;
    private Animation? outgoing;
    private int version;

    public AnimationState(SkeletonData data)
    {
        Data = data;
    }

    public SkeletonData Data { get; }

    /// <summary>Speed of every track (the unit's animation speed).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised once for every completed pass of the current animation.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised once per pass for each timeline event, when its time is reached.</summary>
    public event Action<TrackEntry, Event>? Event;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex == 0 ? current : null;

    public TrackEntry? SetAnimation(string animationName, bool loop) => SetAnimation(0, animationName, loop);

    /// <summary>Starts the named animation from its beginning; an unknown name leaves the track as it is.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var animation = Data.FindAnimation(animationName);
        if (animation == null)
        {
            Log.Warning($"Skeleton {Data.Name} has no animation {animationName}");
            return null;
        }

        return SetAnimation(trackIndex, animation, loop);
    }

    public TrackEntry? SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        if (trackIndex != 0)
        {
            Log.Warning($"Only track 0 plays animations; track {trackIndex} was asked for {animation.Name}");
            return null;
        }

        if (current != null) outgoing ??= current.Animation;
        var entry = current == entries[0] ? entries[1] : entries[0];
        entry.Reset(animation, loop);
        current = entry;
        version++;
        return entry;
    }

    public void ClearTracks()
    {
        if (current != null) outgoing ??= current.Animation;
        current = null;
        version++;
    }

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex == 0) ClearTracks();
    }

    /// <summary>
    /// Advances the current entry and raises its events and completions. An update works out when the next
    /// event or completion falls due, so the updates before then only move the time on.
    /// </summary>
    public void Update(float deltaTime)
    {
        var entry = current;
        if (entry == null) return;
        var step = deltaTime * TimeScale * entry.TimeScale;
        if (!(step > 0f)) return;
        var now = entry.TrackTime + step;
        if (!entry.AdvanceQuietly(now)) Dispatch(entry, now);
    }

    /// <summary>Poses the skeleton for the current entry, starting from the setup pose.</summary>
    public void Apply(Skeleton skeleton)
    {
        // Bone matrices keep the pose last taken until the next UpdateWorldTransform.
        skeleton.SettleMatrices();
        Defer(skeleton);
    }

    /// <summary>Hands the skeleton the pose of the current entry, to be applied when it is read.</summary>
    internal void Defer(Skeleton skeleton)
    {
        var leaving = outgoing;
        outgoing = null;
        skeleton.Defer(leaving, current);
    }

    /// <summary>Moves the entry on to <paramref name="now"/>, raising what falls due on the way, and works out when the next event or completion is due.</summary>
    private void Dispatch(TrackEntry entry, float now)
    {
        var last = entry.TrackTime;
        var fromStart = !entry.Applied;
        entry.TrackTime = now;
        entry.Applied = true;
        var stirs = entry.Stirs;
        var edits = Animation.Edits;
        var duration = entry.Animation.Duration;
        var stamp = version;
        bool quiet;
        float until;
        var pass = 0f;
        var passLength = float.PositiveInfinity;
        if (entry.Loop && duration > 0f)
        {
            quiet = DispatchLoop(entry, last, now, fromStart, duration, stamp, out until, out pass);
            passLength = duration;
        }
        else
        {
            quiet = DispatchOnce(entry, last, now, fromStart, duration, stamp, out until);
        }

        // Unless a handler changed this entry's time or looping or started it anew, nothing is due before then
        // (an entry the track left is started anew before it plays again).
        if (quiet && entry.Stirs == stirs) entry.QuietUntil(until, pass, passLength, edits);
    }

    /// <summary>
    /// A pass that plays once; a looping animation without length completes at every update. True (with the
    /// time the next event or the end falls due) unless it completes at every update or a handler changed the track.
    /// </summary>
    private bool DispatchOnce(TrackEntry entry, float last, float now, bool fromStart, float duration, int stamp, out float until)
    {
        until = float.NegativeInfinity;
        if (!FireEvents(entry, 0f, last, now, fromStart, stamp, out var nextEvent)) return false;
        var endReached = (fromStart ? last <= duration : last < duration) && now >= duration;
        if (entry.Loop || endReached) Complete?.Invoke(entry);
        if (entry.Loop) return false;
        until = duration > now ? MathF.Min(nextEvent, duration) : nextEvent;
        return true;
    }

    /// <summary>
    /// The passes of a looping animation that (last, now] reaches into. True (with the time the next event or
    /// pass end falls due, and the pass it belongs to) unless a handler changed the track.
    /// </summary>
    private bool DispatchLoop(TrackEntry entry, float last, float now, bool fromStart, float duration, int stamp, out float until, out float pass)
    {
        until = float.NegativeInfinity;
        pass = MathF.Floor(last / duration);
        while (true)
        {
            var passStart = pass * duration;
            if (passStart > now)
            {
                until = passStart;
                return true;
            }

            var inclusive = fromStart && pass == 0f;
            if (!FireEvents(entry, passStart, last, now, inclusive, stamp, out var nextEvent)) return false;
            var passEnd = passStart + duration;
            if (passEnd > now)
            {
                until = MathF.Min(nextEvent, passEnd);
                return true;
            }

            if (passEnd > last)
            {
                Complete?.Invoke(entry);
                if (stamp != version) return false;
            }

            pass++;
        }
    }

    /// <summary>
    /// Raises the events of one pass whose times fall in (last, now], and gives the time of the first one after;
    /// false when a handler changed the track.
    /// </summary>
    private bool FireEvents(TrackEntry entry, float passStart, float last, float now, bool inclusive, int stamp, out float next)
    {
        next = float.PositiveInfinity;
        var events = entry.Animation.EventsInOrder;
        for (var i = 0; i < events.Length; i++)
        {
            var time = passStart + events[i].Time;
            if (time > now)
            {
                next = time;
                break;
            }

            if (time < last || (time == last && !inclusive)) continue;
            Event?.Invoke(entry, events[i]);
            if (stamp != version) return false;
        }

        return true;
    }
}
