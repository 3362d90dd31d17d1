using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tweens;

/// <summary>
/// A label floating away on one clock: its transform rises by a local offset over the whole duration while
/// its opacity fades to nothing over a later stretch of it. It shows what a relative local move and a
/// delayed fade started together would show, frame for frame, with one tween to step instead of two (the
/// fade is meant to end by the end of the rise, when the tween completes and stops). The
/// start position is read when it first runs and the start opacity when the fade first begins; a rewind
/// puts both back.
/// </summary>
internal sealed class FloatAwayTween : Tween
{
    private readonly Transform label;
    private readonly IFadeable fadeable;
    private readonly Vector3 lift;
    private readonly float fadeDelay;
    private readonly float fadeDuration;
    private readonly Ease fadeEase;
    private Vector3 start;
    private Vector3 end;
    private float startAlpha;
    private bool fadeStarted;

    public FloatAwayTween(Transform label, IFadeable fadeable, Vector3 lift, float duration, float fadeDelay, float fadeDuration, Ease liftEase, Ease fadeEase)
        : base(duration, liftEase)
    {
        this.label = label;
        this.fadeable = fadeable;
        this.lift = lift;
        this.fadeDelay = float.IsFinite(fadeDelay) ? Math.Max(0f, fadeDelay) : 0f;
        this.fadeDuration = float.IsFinite(fadeDuration) ? Math.Max(0f, fadeDuration) : 0f;
        this.fadeEase = fadeEase;
    }

    private protected override void Startup()
    {
        start = label.localPosition;
        end = start + lift;
    }

    private protected override void Render(long loop, float passTime, bool playback)
    {
        var t = EasedFraction(loop, passTime);
        label.localPosition = start * (1f - t) + end * t;
        RenderFade();
    }

    private protected override void RenderStart()
    {
        label.localPosition = start;
        if (fadeStarted) fadeable.alpha = startAlpha;
    }

    /// <summary>The opacity at the fade's own time: the tween's time, held at the fade's end and counted from its delay.</summary>
    private void RenderFade()
    {
        var time = Math.Min(Elapsed, fadeDelay + (double)fadeDuration);
        if (time < fadeDelay)
        {
            if (fadeStarted) fadeable.alpha = startAlpha;
            return;
        }

        if (!fadeStarted)
        {
            fadeStarted = true;
            startAlpha = fadeable.alpha;
        }

        var active = time - fadeDelay;
        var passTime = fadeDuration > 0f && active < fadeDuration ? (float)active : fadeDuration;
        var fraction = fadeDuration > 0f ? passTime / fadeDuration : 1f;
        var t = EaseFunctions.Evaluate(fadeEase, fraction);
        fadeable.alpha = startAlpha * (1f - t);
    }
}
