using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

/// <summary>
/// The press-in of a button: the scale eases to 0.94 in 0.05 s while held and springs back with an
/// overshoot on release. It runs on unscaled time, so it also works while the game is paused.
/// </summary>
internal sealed class PressFeedback
{
    private const float PressedScale = 0.94f;
    private const float PressSeconds = 0.05f;
    private const float ReleaseSeconds = 0.3f;

    private Vector3 restScale;
    private float factor = 1f;
    private float from = 1f;
    private float to = 1f;
    private float elapsed;
    private float duration;
    private bool active;
    private bool releasing;
    private bool releaseWhenIn;

    public bool IsAnimating => active;

    public void Press(Transform transform)
    {
        if (!active) restScale = transform.localScale;
        releaseWhenIn = false;
        Begin(PressedScale, PressSeconds, release: false);
    }

    /// <summary>A press and release in one go (a key): presses in fully, then springs back.</summary>
    public void Tap(Transform transform)
    {
        Press(transform);
        releaseWhenIn = true;
    }

    public void Release()
    {
        releaseWhenIn = false;
        if (active) Begin(1f, ReleaseSeconds, release: true);
    }

    public void Tick(Transform transform, float deltaTime)
    {
        if (!active) return;
        elapsed += deltaTime;
        var t = Math.Min(1f, elapsed / duration);
        var eased = releasing ? OutBack(t) : OutQuad(t);
        factor = from + (to - from) * eased;
        transform.localScale = restScale * factor;
        if (t < 1f) return;
        if (releasing) active = false;
        else if (releaseWhenIn) Release();
    }

    /// <summary>Puts the rest scale back at once (the button was disabled or hidden mid-press).</summary>
    public void Cancel(Transform transform)
    {
        if (!active) return;
        active = false;
        releaseWhenIn = false;
        factor = 1f;
        transform.localScale = restScale;
    }

    private void Begin(float target, float seconds, bool release)
    {
        from = factor;
        to = target;
        elapsed = 0f;
        duration = seconds;
        releasing = release;
        active = true;
    }

    private static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    private static float OutBack(float t)
    {
        const float overshoot = 1.70158f;
        var u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }
}
