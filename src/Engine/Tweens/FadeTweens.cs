namespace MergeLegion.Engine.Tweens;

/// <summary>Fades of anything with an opacity; the faded object is the tween's target.</summary>
public static class FadeTweens
{
    public static Tween DOFade(this IFadeable target, float endAlpha, float duration)
        => Tween.To(() => target.alpha, a => target.alpha = a, endAlpha, duration).SetTarget(target);
}
