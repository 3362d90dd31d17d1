using System.Runtime.InteropServices;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// Keys of one value, sorted by time. Before the first key the first value holds, after the last the
/// last; in between the key's curve eases from one value to the next.
/// </summary>
public abstract class CurveTimeline<T> : Timeline where T : struct
{
    private readonly List<Keyframe<T>> keys = new();

    public IReadOnlyList<Keyframe<T>> Keys => keys;

    public override float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds (or replaces) the key at that time.</summary>
    protected void Insert(float time, T value, CurveType curve)
    {
        time = Math.Max(0f, time);
        var index = 0;
        while (index < keys.Count && keys[index].Time < time) index++;
        var key = new Keyframe<T>(time, value, curve);
        if (index < keys.Count && keys[index].Time == time) keys[index] = key;
        else keys.Insert(index, key);
        Owner?.Changed();
    }

    protected abstract T Interpolate(T from, T to, float t);

    /// <summary>The value at the given time; false without keys.</summary>
    protected bool TrySample(float time, out T value)
    {
        // Read in place: every bone posed in a frame samples its timelines.
        var sorted = CollectionsMarshal.AsSpan(keys);
        if (sorted.IsEmpty)
        {
            value = default;
            return false;
        }

        if (time <= sorted[0].Time)
        {
            value = sorted[0].Value;
            return true;
        }

        var last = sorted.Length - 1;
        if (time >= sorted[last].Time)
        {
            value = sorted[last].Value;
            return true;
        }

        var i = 0;
        while (sorted[i + 1].Time <= time) i++;
        ref readonly var from = ref sorted[i];
        ref readonly var to = ref sorted[i + 1];
        var progress = (time - from.Time) / (to.Time - from.Time);
        value = Interpolate(from.Value, to.Value, Curves.Evaluate(from.Curve, progress));
        return true;
    }
}
