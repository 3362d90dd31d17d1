using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tweens;

/// <summary>
/// Advances every running tween once per frame, on game or real time as each tween asks. Tweens created
/// during the tick wait for the next frame. A paused, rewound or finished tween rests, unwalked, until it
/// is told to play. Nothing is allocated per frame.
/// </summary>
public sealed class TweenSystem
{
    // Every tween outside sequences, and those of them that may be playing, both in the order made.
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> awake = new();
    private long made;
    private bool dropped;
    private bool ticking;
    // A target goes only when an object is destroyed: once the tick saw every target alive it need not look
    // again until an object is destroyed or a tween is given a target.
    private bool targetsChanged;
    private int destroyedAtLastLook = -1;

    /// <summary>Tweens alive outside sequences (playing, paused or kept after completing).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            for (var i = 0; i < tweens.Count; i++)
            {
                if (IsLiveRoot(tweens[i])) count++;
            }

            return count;
        }
    }

    /// <summary>Kills every tween of that target; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var count = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!IsLiveRoot(tween) || tween.Target != target) continue;
            tween.Kill(complete);
            count++;
        }

        return count;
    }

    /// <summary>Restarts every tween of that target from its beginning; returns how many.</summary>
    public int Restart(object target, bool includeDelay = true)
    {
        var count = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!IsLiveRoot(tween) || tween.Target != target) continue;
            tween.Restart(includeDelay);
            count++;
        }

        return count;
    }

    internal void Add(Tween tween)
    {
        tween.Serial = made++;
        tweens.Add(tween);
        awake.Add(tween);
        tween.IsAwake = true;
    }

    /// <summary>A tween was given another target: the tick looks at every target again.</summary>
    internal void TargetsChanged() => targetsChanged = true;

    /// <summary>A tween was told to play: the tick walks it again, in its place among the others.</summary>
    internal void Wake(Tween tween)
    {
        if (tween.IsAwake || !IsLiveRoot(tween)) return;
        tween.IsAwake = true;
        var at = awake.Count;
        while (at > 0 && awake[at - 1].Serial > tween.Serial) at--;
        awake.Insert(at, tween);
    }

    /// <summary>A tween was killed or put in a sequence: the lists drop it after the tick.</summary>
    internal void Dropped() => dropped = true;

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        var destroyed = SceneManager.World.DestroyedCount;
        var lookAgain = targetsChanged || destroyed != destroyedAtLastLook;
        destroyedAtLastLook = destroyed;
        targetsChanged = false;
        ticking = true;
        try
        {
            var count = tweens.Count;
            if (lookAgain) TickFrom(0, count, deltaTime, unscaledDeltaTime);
            else TickAwake(count, deltaTime, unscaledDeltaTime);
        }
        finally
        {
            ticking = false;
        }

        Compact();
    }

    /// <summary>
    /// Steps the tweens that may be playing, the same ones in the same order as a walk over every tween
    /// would: those made during the tick wait for the next, and one woken during it is stepped if its place
    /// is still ahead. Once a callback gives a tween a target, the rest of the tick walks every tween.
    /// </summary>
    private void TickAwake(int count, float deltaTime, float unscaledDeltaTime)
    {
        var madeBefore = made;
        for (var i = 0; i < awake.Count; i++)
        {
            var tween = awake[i];
            if (tween.Serial >= madeBefore) return;
            if (targetsChanged)
            {
                TickFrom(tweens.IndexOf(tween), count, deltaTime, unscaledDeltaTime);
                return;
            }

            if (IsLiveRoot(tween) && tween.IsPlaying) tween.Advance(tween.IsUnscaled ? unscaledDeltaTime : deltaTime);
            // Tweens woken by a callback before this one in order pushed it along.
            while (awake[i] != tween) i++;
        }
    }

    /// <summary>Walks every tween from <paramref name="first"/>: kills those whose target is gone and steps the playing ones.</summary>
    private void TickFrom(int first, int count, float deltaTime, float unscaledDeltaTime)
    {
        for (var i = first; i < count; i++)
        {
            var tween = tweens[i];
            if (!IsLiveRoot(tween)) continue;
            if (tween.IsTargetGone) tween.MarkKilled();
            else if (tween.IsPlaying) tween.Advance(tween.IsUnscaled ? unscaledDeltaTime : deltaTime);
        }
    }

    /// <summary>Kills tweens whose targets went away with the scene.</summary>
    internal void KillOrphans()
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (IsLiveRoot(tweens[i]) && tweens[i].IsTargetGone) tweens[i].MarkKilled();
        }

        Compact();
    }

    private static bool IsLiveRoot(Tween tween) => tween.IsActive && !tween.IsNested;

    /// <summary>
    /// Drops killed tweens and those taken over by sequences, keeping the order of the rest, and lets the
    /// ones that no longer play rest until they are told to play.
    /// </summary>
    private void Compact()
    {
        // A callback may load a scene in the middle of the tick; the lists keep their shape until the tick ends.
        if (ticking) return;
        Keep(awake, StaysAwake);
        if (!dropped) return;
        dropped = false;
        Keep(tweens, IsLiveRoot);
    }

    /// <summary>True while the tween plays; one that does not leaves the walk.</summary>
    private static bool StaysAwake(Tween tween)
    {
        if (IsLiveRoot(tween) && tween.IsPlaying) return true;
        tween.IsAwake = false;
        return false;
    }

    /// <summary>Keeps the tweens that pass, in order; most frames drop none, and those before the first dropped one stay where they are, unwritten.</summary>
    private static void Keep(List<Tween> list, Func<Tween, bool> passes)
    {
        var kept = 0;
        while (kept < list.Count && passes(list[kept])) kept++;
        for (var i = kept + 1; i < list.Count; i++)
        {
            if (passes(list[i])) list[kept++] = list[i];
        }

        if (kept < list.Count) list.RemoveRange(kept, list.Count - kept);
    }
}
