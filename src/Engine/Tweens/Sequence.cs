using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween (with its own delay, loops
/// and ease, linear by default). Tweens placed in it are driven by it alone; it is filled before it
/// first runs. Callbacks fire when the play head passes their time, also on every loop.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>Play head position before the start, so entries at time 0 count as passed on the first step.</summary>
    private const float BeforeStart = -1f;

    private readonly List<Entry> entries = new();
    private float lastPlaced;
    private float head = BeforeStart;
    private long headLoop;

    internal Sequence()
        : base(0f, Ease.Linear)
    {
    }

    internal override bool IsTargetGone
    {
        get
        {
            if (IsOwnTargetGone) return true;
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Tween is { IsTargetGone: true }) return true;
            }

            return false;
        }
    }

    /// <summary>Adds the tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds the tween at the same time as the one placed last, to run alongside it.</summary>
    public Sequence Join(Tween tween) => Place(lastPlaced, tween);

    /// <summary>Adds the tween at a fixed time of the timeline.</summary>
    public Sequence Insert(float time, Tween tween) => Place(float.IsFinite(time) ? Math.Max(0f, time) : 0f, tween);

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange() && float.IsFinite(seconds)) Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (CanChange()) entries.Add(new Entry(Duration, Duration, null, callback));
        return this;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        for (var i = 0; i < entries.Count; i++) entries[i].Tween?.MarkKilled();
    }

    private protected override void Startup()
    {
        head = BeforeStart;
        headLoop = 0;
    }

    private protected override void Render(long loop, float passTime, bool playback)
    {
        for (; headLoop < loop; headLoop++)
        {
            MoveTo(PassEnd(headLoop), playback);
            if (LoopType == LoopType.Yoyo) continue;
            MoveTo(0f, playback: false);
            head = BeforeStart;
        }

        for (; headLoop > loop; headLoop--)
        {
            MoveTo(PassStart(headLoop), playback);
            if (LoopType != LoopType.Yoyo) MoveTo(Duration, playback: false);
        }

        MoveTo(Duration * Math.Clamp(EasedFraction(loop, passTime), 0f, 1f), playback);
    }

    private protected override void RenderStart()
    {
        MoveTo(0f, playback: false);
        head = BeforeStart;
        headLoop = 0;
    }

    /// <summary>Where pass <paramref name="loop"/> ends on the timeline: the far end, or the start on a yoyo's way back.</summary>
    private float PassEnd(long loop) => IsBackwardPass(loop) ? 0f : Duration;

    private float PassStart(long loop) => IsBackwardPass(loop) ? Duration : 0f;

    private bool IsBackwardPass(long loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>
    /// Moves the play head to <paramref name="time"/>, updating every entry whose span it crosses: forwards
    /// in placing order, backwards in reverse, so the earliest tween's start value wins on the way back.
    /// </summary>
    private void MoveTo(float time, bool playback)
    {
        if (time >= head)
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                if (entry.Start <= time && entry.End > head) Visit(entry, time, playback);
            }
        }
        else
        {
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var entry = entries[i];
                if (entry.Start < head && entry.End >= time) Visit(entry, time, playback);
            }
        }

        head = time;
    }

    private static void Visit(in Entry entry, float time, bool playback)
    {
        if (entry.Tween != null) entry.Tween.Goto(Math.Clamp(time - entry.Start, 0f, entry.End - entry.Start), playback);
        else if (playback) entry.Callback!();
    }

    private Sequence Place(float start, Tween tween)
    {
        if (!CanChange()) return this;
        if (tween == this || !tween.IsActive || tween.IsNested || tween.HasStarted)
        {
            Log.Warning("Only a fresh tween that belongs to no sequence can be added to a sequence");
            return this;
        }

        if (tween.Loops < 0)
        {
            Log.Warning("An endless tween inside a sequence plays one pass");
            tween.Loops = 1;
        }

        tween.IsNested = true;
        var end = start + (float)tween.FullDuration;
        entries.Add(new Entry(start, end, tween, null));
        lastPlaced = start;
        Duration = Math.Max(Duration, end);
        return this;
    }

    private bool CanChange()
    {
        if (IsActive && !HasStarted) return true;
        Log.Warning("A sequence cannot change once it has started");
        return false;
    }

    /// <summary>A tween or a callback, from its start to its end on the timeline (equal for a callback).</summary>
    private readonly record struct Entry(float Start, float End, Tween? Tween, Action? Callback);
}
