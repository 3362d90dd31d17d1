using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation; the transform is the tween's target.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);

    public static Tween DOLocalMoveX(this Transform transform, float endValue, float duration)
        => Tween.To(() => transform.localPosition.X, x => transform.localPosition = transform.localPosition with { X = x }, endValue, duration).SetTarget(transform);

    public static Tween DOLocalMoveY(this Transform transform, float endValue, float duration)
        => Tween.To(() => transform.localPosition.Y, y => transform.localPosition = transform.localPosition with { Y = y }, endValue, duration).SetTarget(transform);

    /// <summary>Scales the local scale to a vector.</summary>
    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales the local scale to the same value on all three axes.</summary>
    public static Tween DOScale(this Transform transform, float endValue, float duration)
        => transform.DOScale(new Vector3(endValue), duration);

    public static Tween DOScaleX(this Transform transform, float endValue, float duration)
        => Tween.To(() => transform.localScale.X, x => transform.localScale = transform.localScale with { X = x }, endValue, duration).SetTarget(transform);

    /// <summary>Turns to a world rotation about z in degrees, counter-clockwise, without wrapping (-20 to 380 turns a full circle more).</summary>
    public static Tween DORotate(this Transform transform, float endDegrees, float duration)
        => Tween.To(() => transform.rotation, r => transform.rotation = r, endDegrees, duration).SetTarget(transform);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and swings back to where it was (linear by default).</summary>
    /// <param name="vibrato">Half swings over the duration (1: out and back once).</param>
    /// <param name="elasticity">How far the swings past the start go, from 0 (never) to 1 (as far as the punch).</param>
    public static Tween DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => new PunchTween(() => transform.localScale, v => transform.localScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>
    /// Lifts a label by a local offset over <paramref name="duration"/> while <paramref name="fadeable"/> fades
    /// out from <paramref name="fadeDelay"/> seconds in over <paramref name="fadeDuration"/>: one tween on the label.
    /// </summary>
    public static Tween DOFloatAway(this Transform label, IFadeable fadeable, Vector3 lift, float duration, float fadeDelay, float fadeDuration, Ease liftEase = Ease.OutQuad, Ease fadeEase = Ease.InQuad)
        => new FloatAwayTween(label, fadeable, lift, duration, fadeDelay, fadeDuration, liftEase, fadeEase).SetTarget(label);

    /// <summary>Kills the tweens whose target is this transform; returns how many.</summary>
    public static int DOKill(this Transform transform, bool complete = false) => SceneManager.World.Tweens.Kill(transform, complete);
}
