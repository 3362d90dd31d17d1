using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tweens;

/// <summary>
/// A tween authored on an object: the settings below are filled when the object is built, and the
/// tween is made from them the first time it plays (at Start when <see cref="autoPlay"/> is set, and on
/// a later enable after it was killed). It is kept after completing, so it can be rewound and restarted any number of times;
/// start values are read when it first runs.
/// </summary>
public sealed class TweenAnimation : Component
{
    public TweenAnimationKind kind = TweenAnimationKind.Move;

    /// <summary>End position or scale (an offset from the start when <see cref="relative"/>).</summary>
    public Vector3 endValue;

    /// <summary>End rotation in degrees, or end opacity.</summary>
    public float endValueFloat;

    public float duration = 1f;
    public float delay;
    public Ease ease = Ease.OutQuad;

    /// <summary>Number of passes; -1 repeats forever.</summary>
    public int loops = 1;

    public LoopType loopType = LoopType.Restart;
    public bool autoPlay = true;
    public bool relative;

    /// <summary>What a fade changes; the first fadeable component of the object when left empty.</summary>
    public IFadeable? fadeTarget;

    private Tween? current;

    /// <summary>Raised each time the tween completes.</summary>
    public event Action? onComplete;

    /// <summary>The tween made from the settings, once it has played.</summary>
    public Tween? tween => current is { IsActive: true } ? current : null;

    /// <summary>Plays from where the tween stands (from the start the first time).</summary>
    public void DOPlay() => EnsureTween()?.Play();

    /// <summary>Plays again from the start values, delay included.</summary>
    public void DORestart() => EnsureTween()?.Restart();

    /// <summary>Back to the start values, paused.</summary>
    public void DORewind() => tween?.Rewind();

    public void DOPause() => tween?.Pause();

    /// <summary>Drops the tween; the next play builds it afresh from the current values.</summary>
    public void DOKill()
    {
        tween?.Kill();
        current = null;
    }

    /// <summary>The first auto play waits for Start, so the settings filled in after AddComponent count.</summary>
    protected internal override void Start() => AutoPlay();

    protected internal override void OnEnable()
    {
        if (Started) AutoPlay();
    }

    protected internal override void OnDestroy() => DOKill();

    private void AutoPlay()
    {
        if (autoPlay && current == null) DOPlay();
    }

    private Tween? EnsureTween()
    {
        if (current is not { IsActive: true }) current = Build();
        return current;
    }

    private Tween? Build()
    {
        var made = kind switch
        {
            TweenAnimationKind.Move => transform.DOMove(endValue, duration),
            TweenAnimationKind.LocalMove => transform.DOLocalMove(endValue, duration),
            TweenAnimationKind.Scale => transform.DOScale(endValue, duration),
            TweenAnimationKind.Rotate => transform.DORotate(endValueFloat, duration),
            TweenAnimationKind.Fade => BuildFade(),
            _ => Unsupported(),
        };
        if (made == null) return null;
        return made.SetDelay(delay).SetEase(ease).SetLoops(loops, loopType).SetRelative(relative)
            .SetAutoKill(false).OnComplete(RaiseComplete);
    }

    private Tween? BuildFade()
    {
        var target = fadeTarget ?? GetComponent<IFadeable>();
        if (target != null) return target.DOFade(endValueFloat, duration);
        Log.Warning($"TweenAnimation on '{name}' fades, but the object has nothing to fade");
        return null;
    }

    private Tween? Unsupported()
    {
        Log.Warning($"TweenAnimation on '{name}' has an unknown kind {kind}");
        return null;
    }

    private void RaiseComplete() => onComplete?.Invoke();
}
