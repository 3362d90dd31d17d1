namespace MergeLegion.Engine.Animation;

/// <summary>
/// The animation a skeleton was last posed with, kept instead of applied: a bone takes its keyed values
/// when it is first read (or its matrix is), the slots take their colours when one is read, so a frame in
/// which nobody looks at a skeleton costs no posing. The outcome is exactly what applying at once gives:
/// before a pose replaces one still pending, the pending slot colours land (a colour carries over to
/// poses that do not key it), unless the new pose keys every slot the old one did (the same animation
/// playing on, no animation leaving). Pending bones land only when no animation follows: a bone read under
/// a new animation starts from the setup pose, so what the old one would have given it is never seen.
/// </summary>
internal sealed class DeferredApply
{
    private readonly Skeleton skeleton;
    private Animation? animation;
    private Animation? outgoing;
    // The entry's time and looping as it was taken; the time within the animation is worked out on the
    // first read, so skeletons nobody looks at skip it.
    private float trackTime;
    private float duration;
    private bool loop;
    private float time;
    private bool timeKnown;
    private bool bonesPending;
    private bool slotsPending;

    public DeferredApply(Skeleton skeleton)
    {
        this.skeleton = skeleton;
    }

    /// <summary>The pose in hand; bones carry the version they were applied for.</summary>
    public int Version { get; private set; }

    /// <summary>True while a bone or a slot is being given its keyed value: those writes are the pose itself.</summary>
    public bool Applying { get; private set; }

    /// <summary>
    /// Poses for the entry's animation at its time now (none: only the leaving animation's slots return to
    /// the setup); what the leaving animation keyed returns to the setup pose.
    /// </summary>
    public void Take(Animation? leaving, TrackEntry? entry)
    {
        var playing = entry?.Animation;
        var carriesOn = leaving == null && outgoing == null && playing != null && playing == animation;
        if (!carriesOn)
        {
            EnsureSlots();
            if (playing == null) Finish();
            outgoing = leaving;
            animation = playing;
        }

        if (entry != null)
        {
            trackTime = entry.TrackTime;
            duration = entry.Animation.Duration;
            loop = entry.Loop;
            timeKnown = false;
        }

        Version++;
        bonesPending = playing != null;
        slotsPending = leaving != null || playing != null;
    }

    public void EnsureBone(Bone bone)
    {
        if (!bonesPending || bone.AppliedVersion == Version) return;
        Applying = true;
        bone.TakeSetupPose();
        var keyed = animation!.TimelinesOf(bone.Data.Index);
        if (keyed.Length > 0)
        {
            var at = Time;
            for (var i = 0; i < keyed.Length; i++) keyed[i].Apply(skeleton, at);
        }

        bone.AppliedVersion = Version;
        Applying = false;
    }

    public void EnsureSlots()
    {
        if (!slotsPending) return;
        slotsPending = false;
        Applying = true;
        outgoing?.Reset(skeleton);
        if (animation != null)
        {
            var keyed = animation.SlotTimelines;
            var at = Time;
            for (var i = 0; i < keyed.Length; i++) keyed[i].Apply(skeleton, at);
        }

        Applying = false;
    }

    /// <summary>Gives every bone and slot its value of the pose in hand.</summary>
    public void Finish()
    {
        EnsureSlots();
        if (!bonesPending) return;
        var bones = skeleton.Bones;
        for (var i = 0; i < bones.Count; i++) EnsureBone(bones[i]);
        bonesPending = false;
    }

    /// <summary>The time within the animation of the pose in hand.</summary>
    private float Time
    {
        get
        {
            if (timeKnown) return time;
            time = TrackEntry.TimeWithin(duration, loop, trackTime);
            timeKnown = true;
            return time;
        }
    }
}
