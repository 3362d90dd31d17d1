namespace MergeLegion.Engine.Tweens;

/// <summary>Drives one value from its start (read when the tween first runs) to an end value.</summary>
internal sealed class ValueTween<T, TMath> : Tween
    where T : struct
    where TMath : IValueMath<T>
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endValue;
    private T start;
    private T end;

    public ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(duration, Ease.OutQuad)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    private protected override void Startup()
    {
        start = getter();
        end = IsRelative ? TMath.Add(start, endValue) : endValue;
    }

    private protected override void Render(long loop, float passTime, bool playback)
    {
        var t = EasedFraction(loop, passTime);
        // Weighted sum rather than start + change × t, so t = 1 gives the end value exactly.
        var value = TMath.Add(TMath.Scale(start, 1f - t), TMath.Scale(end, t));
        if (LoopType == LoopType.Incremental && loop > 0) value = TMath.Add(value, TMath.Scale(TMath.Subtract(end, start), loop));
        setter(value);
    }

    private protected override void RenderStart() => setter(start);
}
