using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tweens;

/// <summary>
/// Advances every running tween once per frame, on game or real time as each tween asks. Tweens created
/// during the tick wait for the next frame. Nothing is allocated per frame.
/// </summary>
public sealed class TweenSystem
{
    private readonly List<Tween> tweens = new();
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

    internal void Add(Tween tween) => tweens.Add(tween);

    /// <summary>A tween was given another target: the tick looks at every target again.</summary>
    internal void TargetsChanged() => targetsChanged = true;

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
            for (var i = 0; i < count; i++)
            {
                var tween = tweens[i];
                if (!IsLiveRoot(tween)) continue;
                // A callback earlier in the tick may have given a tween a target: from there on every one is looked at.
                if ((lookAgain || targetsChanged) && tween.IsTargetGone) tween.MarkKilled();
                else if (tween.IsPlaying) tween.Advance(tween.IsUnscaled ? unscaledDeltaTime : deltaTime);
            }
        }
        finally
        {
            ticking = false;
        }

        Compact();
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

    /// <summary>Drops killed tweens and those taken over by sequences, keeping the order of the rest.</summary>
    private void Compact()
    {
        // A callback may load a scene in the middle of the tick; the list keeps its shape until the tick ends.
        if (ticking) return;
        // Most frames drop nothing: the tweens before the first dropped one stay where they are, unwritten.
        var kept = 0;
        while (kept < tweens.Count && IsLiveRoot(tweens[kept])) kept++;
        for (var i = kept + 1; i < tweens.Count; i++)
        {
            if (IsLiveRoot(tweens[i])) tweens[kept++] = tweens[i];
        }

        if (kept < tweens.Count) tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
