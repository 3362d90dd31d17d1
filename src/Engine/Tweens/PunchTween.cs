using System.Numerics;

namespace MergeLegion.Engine.Tweens;

/// <summary>
/// Kicks a vector towards start + punch and lets it swing back and forth around the start with a
/// decaying amplitude, ending exactly on the start value.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 punch;
    private readonly int swings;
    private readonly float elasticity;
    private Vector3 start;

    /// <param name="vibrato">Half swings over the duration (1: out and back once).</param>
    /// <param name="elasticity">How far the swings past the start go, from 0 (never) to 1 (as far as the punch).</param>
    public PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration, Ease.Linear)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        swings = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override void Startup() => start = getter();

    private protected override void Render(long loop, float passTime, bool playback)
    {
        var t = EasedFraction(loop, passTime);
        var wave = MathF.Sin(MathF.PI * swings * t);
        if (wave < 0f) wave *= elasticity;
        setter(t >= 1f ? start : start + punch * (wave * (1f - t)));
    }

    private protected override void RenderStart() => setter(start);
}
