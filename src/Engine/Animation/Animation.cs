using System.Runtime.InteropServices;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A named animation: timelines that pose bones and colour slots, and timeline events. Its duration
/// is the time of its last key or event.
/// </summary>
public sealed class Animation
{
    private static int edits;

    private readonly SkeletonData skeletonData;
    private readonly List<Timeline> timelines = new();
    private readonly List<Event> events = new();
    private float duration;
    private bool durationKnown;
    // The bone timelines grouped by bone in one array, bone i's from boneRuns[i] to boneRuns[i + 1], read in
    // place: every bone posed in a frame reads its own run.
    private Timeline[]? boneTimelines;
    private int[]? boneRuns;
    private Timeline[]? slotTimelines;

    internal Animation(SkeletonData skeletonData, string name)
    {
        this.skeletonData = skeletonData;
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// Time of the last key or event, in seconds. Worked out once and kept until a key or an event changes it:
    /// every playing skeleton asks for it every frame.
    /// </summary>
    public float Duration => durationKnown ? duration : WorkOutDuration();

    public IReadOnlyList<Timeline> Timelines => timelines;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<Event> Events => events;

    /// <summary>The events in time order, read in place (every playing skeleton looks at them every frame).</summary>
    internal ReadOnlySpan<Event> EventsInOrder => CollectionsMarshal.AsSpan(events);

    public RotateTimeline Rotate(BoneData bone) => Find(bone.Index, static i => new RotateTimeline(i), static (t, i) => t.BoneIndex == i);

    public TranslateTimeline Translate(BoneData bone) => Find(bone.Index, static i => new TranslateTimeline(i), static (t, i) => t.BoneIndex == i);

    public ScaleTimeline Scale(BoneData bone) => Find(bone.Index, static i => new ScaleTimeline(i), static (t, i) => t.BoneIndex == i);

    public ColorTimeline Color(SlotData slot)
    {
        foreach (var timeline in timelines)
        {
            if (timeline is ColorTimeline match && match.SlotIndex == slot.Index) return match;
        }

        return Add(new ColorTimeline(slot));
    }

    /// <summary>Adds a timeline event; the skeleton's event of that name is created on first use.</summary>
    public Animation AddEvent(string name, float time)
    {
        var e = new Event(skeletonData.GetOrAddEvent(name), Math.Max(0f, time));
        var index = events.Count;
        while (index > 0 && events[index - 1].Time > e.Time) index--;
        events.Insert(index, e);
        Changed();
        return this;
    }

    /// <summary>Poses the skeleton at the animation time (bones must start from the setup pose).</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        for (var i = 0; i < timelines.Count; i++) timelines[i].Apply(skeleton, time);
    }

    /// <summary>Puts what this animation keyed back to the setup pose: its slot colours (bones start every pose from the setup anyway).</summary>
    public void Reset(Skeleton skeleton)
    {
        var keyed = SlotTimelines;
        for (var i = 0; i < keyed.Length; i++) keyed[i].Reset(skeleton);
    }

    private T Find<T>(int index, Func<int, T> create, Func<T, int, bool> matches) where T : Timeline
    {
        foreach (var timeline in timelines)
        {
            if (timeline is T typed && matches(typed, index)) return typed;
        }

        return Add(create(index));
    }

    /// <summary>A key or an event was added: the length is worked out anew, and playing entries look at the events again.</summary>
    internal void Changed()
    {
        durationKnown = false;
        Interlocked.Increment(ref edits);
    }

    /// <summary>
    /// Counts the changes of keys and events of every animation: what a playing entry worked out from its
    /// animation holds while the count stays, which it can tell without reading the animation every frame.
    /// </summary>
    internal static int Edits => Volatile.Read(ref edits);

    /// <summary>The timelines that pose the bone of that index, in the animation's order.</summary>
    internal ReadOnlySpan<Timeline> TimelinesOf(int boneIndex)
    {
        if (boneRuns == null || boneIndex + 1 >= boneRuns.Length) Index();
        var start = boneRuns![boneIndex];
        return new ReadOnlySpan<Timeline>(boneTimelines, start, boneRuns[boneIndex + 1] - start);
    }

    /// <summary>The timelines that touch no bone (slot colours), in the animation's order.</summary>
    internal Timeline[] SlotTimelines
    {
        get
        {
            if (slotTimelines == null) Index();
            return slotTimelines!;
        }
    }

    private void Index()
    {
        var bones = skeletonData.Bones.Count;
        var runs = new int[bones + 1];
        var others = new List<Timeline>();
        foreach (var timeline in timelines)
        {
            if (timeline.BoneIndex >= 0) runs[timeline.BoneIndex + 1]++;
            else others.Add(timeline);
        }

        for (var i = 0; i < bones; i++) runs[i + 1] += runs[i];
        var grouped = new Timeline[runs[bones]];
        var next = runs[..bones];
        foreach (var timeline in timelines)
        {
            if (timeline.BoneIndex >= 0) grouped[next[timeline.BoneIndex]++] = timeline;
        }

        boneTimelines = grouped;
        boneRuns = runs;
        slotTimelines = others.ToArray();
    }

    private T Add<T>(T timeline) where T : Timeline
    {
        timeline.Owner = this;
        timelines.Add(timeline);
        Changed();
        boneRuns = null;
        slotTimelines = null;
        return timeline;
    }

    /// <summary>Works the length out and keeps it.</summary>
    private float WorkOutDuration()
    {
        var length = events.Count == 0 ? 0f : events[^1].Time;
        for (var i = 0; i < timelines.Count; i++) length = Math.Max(length, timelines[i].Duration);
        duration = length;
        durationKnown = true;
        return length;
    }

    public override string ToString() => Name;
}
