using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tweens;

/// <summary>
/// A change over time: after its delay it plays one or more passes of <see cref="Duration"/> seconds.
/// A new tween plays at once, in game time, and is removed when it completes unless told otherwise
/// (<see cref="TweenSettings.SetAutoKill{T}"/>). Start values are read when the tween first runs, after its
/// delay, so tweens queued one after another continue from each other. Options are set through the
/// chained extensions of <see cref="TweenSettings"/>, before the tween is added to a sequence.
/// </summary>
public abstract partial class Tween
{
    private readonly TweenSystem system;
    private Action? onComplete;
    private object? target;
    // The scene object whose end ends the tween: the target itself, or the object of a target transform.
    private EngineObject? targetOwner;
    private bool started;
    private bool paused;
    private bool killed;
    private bool nested;

    private protected Tween(float duration, Ease ease)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Ease = ease;
        system = SceneManager.World.Tweens;
        system.Add(this);
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of passes; -1 repeats forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    public bool AutoKill { get; internal set; } = true;

    /// <summary>True when the end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>The object the tween animates; the tween stops silently once that object is destroyed.</summary>
    public object? Target
    {
        get => target;
        internal set
        {
            system.TargetsChanged();
            target = value;
            targetOwner = value switch
            {
                EngineObject engineObject => engineObject,
                Transform transform => transform.gameObject,
                _ => null,
            };
        }
    }

    /// <summary>False once killed (or removed after completing).</summary>
    public bool IsActive => !killed;

    public bool IsPlaying => !killed && !paused && !IsComplete;

    /// <summary>True at the end of the last pass (never for endless loops).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal Action? CompleteAction
    {
        set => onComplete = value;
    }

    /// <summary>Seconds since the tween (re)started, delay included.</summary>
    internal double Elapsed { get; private set; }

    /// <summary>True once the tween belongs to a sequence, which then drives it.</summary>
    internal bool IsNested
    {
        get => nested;
        set
        {
            nested = value;
            system.Dropped();
        }
    }

    /// <summary>The order the tween was made in among the others of its system.</summary>
    internal long Serial { get; set; }

    /// <summary>True while the tween system walks this tween every tick.</summary>
    internal bool IsAwake { get; set; }

    internal bool HasStarted => started;

    internal virtual bool IsTargetGone => IsOwnTargetGone;

    public void Play()
    {
        if (!CanControl()) return;
        paused = false;
        system.Wake(this);
    }

    public void Pause()
    {
        if (CanControl()) paused = true;
    }

    /// <summary>Back to the start values and paused; the delay will run again.</summary>
    public void Rewind()
    {
        if (!CanControl()) return;
        ResetToStart();
        paused = true;
    }

    /// <summary>Back to the start values and playing again, with or without the delay.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CanControl()) return;
        ResetToStart();
        if (!includeDelay) Elapsed = Delay;
        paused = false;
        system.Wake(this);
    }

    /// <summary>Jumps to the end and calls the completion callback; does nothing on endless loops.</summary>
    public void Complete()
    {
        if (!CanControl() || Loops < 0 || IsComplete) return;
        Goto(FullDuration, playback: true);
        KillIfDone();
    }

    /// <summary>Stops the tween for good where it stands, or at its end (with callbacks) when asked.</summary>
    public void Kill(bool complete = false)
    {
        if (!CanControl()) return;
        if (complete) Complete();
        MarkKilled();
    }

    /// <summary>Moves the play head forward by one frame of its clock.</summary>
    internal void Advance(float deltaTime)
    {
        Goto(Elapsed + deltaTime, playback: true);
        KillIfDone();
    }

    /// <summary>
    /// Shows the tween as it is at <paramref name="time"/> seconds from its start, delay included.
    /// During playback the completion callback fires when the end is reached; seeks (rewinds) fire nothing.
    /// </summary>
    internal void Goto(double time, bool playback)
    {
        time = Math.Clamp(time, 0d, FullDuration);
        var previous = Elapsed;
        Elapsed = time;
        if (time >= Delay)
        {
            if (!started)
            {
                started = true;
                Startup();
            }

            var (loop, passTime) = Split(time - Delay);
            Render(loop, passTime, playback);
        }
        else if (started && previous >= Delay)
        {
            RenderStart();
        }

        var wasComplete = IsComplete;
        IsComplete = Loops >= 0 && time >= FullDuration;
        if (IsComplete && !wasComplete && playback) onComplete?.Invoke();
    }

    internal virtual void MarkKilled()
    {
        killed = true;
        onComplete = null;
        system.Dropped();
    }

    /// <summary>Reads the start values; called once, when the tween first runs.</summary>
    private protected abstract void Startup();

    /// <summary>Applies the value at <paramref name="passTime"/> seconds into pass <paramref name="loop"/>.</summary>
    private protected abstract void Render(long loop, float passTime, bool playback);

    /// <summary>Puts the start values back.</summary>
    private protected abstract void RenderStart();

    /// <summary>The eased progress of a pass, running backwards on the odd passes of a yoyo.</summary>
    private protected float EasedFraction(long loop, float passTime)
    {
        var fraction = Duration > 0f ? passTime / Duration : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        return EaseFunctions.Evaluate(Ease, fraction);
    }

    /// <summary>True once the object this tween's target belongs to was destroyed.</summary>
    private protected bool IsOwnTargetGone => targetOwner is { IsDestroyed: true };

    private (long Loop, float PassTime) Split(double activeTime)
    {
        if (Duration <= 0f) return (Math.Max(Loops, 1) - 1, 0f);
        // Most tweens play one pass: inside the first no division is needed.
        if (activeTime < Duration) return (0, (float)activeTime);
        var loop = (long)Math.Floor(activeTime / Duration);
        if (Loops >= 0 && loop >= Loops) return (Loops - 1, Duration);
        return (loop, (float)(activeTime - loop * (double)Duration));
    }

    private void ResetToStart()
    {
        if (started) RenderStart();
        Elapsed = 0d;
        IsComplete = false;
    }

    private void KillIfDone()
    {
        if (IsComplete && AutoKill && !killed) MarkKilled();
    }

    private bool CanControl()
    {
        if (killed) return false;
        if (!IsNested) return true;
        Log.Warning("A tween inside a sequence is controlled through its sequence");
        return false;
    }
}
