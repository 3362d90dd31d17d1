using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.UI;

/// <summary>
/// A floating damage number: green on the player's units, red on enemies, "-" and the short amount. Its
/// label rises by <see cref="lift"/> over <see cref="seconds"/> and fades out over the last
/// <see cref="fadeSeconds"/>, one tween for both; at the end the tween is rewound and the number goes back
/// to the pool, ready for the next hit. The tween is made on the first rise and kept, so later rises
/// allocate nothing.
/// </summary>
public sealed class LoseHpView : Component, IFadeable, IDamageNumber
{
    /// <summary>How far the label rises in its canvas's pixels, from where it stands.</summary>
    public Vector3 lift;

    /// <summary>Seconds of the rise; its end returns the number to the pool.</summary>
    public float seconds = 1f;

    /// <summary>Seconds into the rise the fade starts, and how long it takes.</summary>
    public float fadeDelay;

    public float fadeSeconds;

    public Text? text;

    /// <summary>The colour of a hit on the player's units.</summary>
    public Color playerColor = new(0, 255, 0);

    /// <summary>The colour of a hit on an enemy.</summary>
    public Color enemyColor = new(255, 0, 0);

    private const float PixelsPerUnit = 100f;

    private Tween? floatAway;
    private Action? release;

    public float alpha
    {
        get => text?.alpha ?? 0f;
        set
        {
            if (text != null) text.alpha = value;
        }
    }

    /// <summary>Where the number's text shows now, in world units (its canvas's pixels are hundredths of a unit).</summary>
    public Rect Area
    {
        get
        {
            if (text == null) return default;
            var at = text.transform.position;
            return Rect.FromCenter(new Vector2(at.X, at.Y), new Vector2(text.preferredWidth, text.fontSize) / PixelsPerUnit);
        }
    }

    public void Show(BigInteger value, bool isPlayer)
    {
        if (text == null) return;
        FloatAway(text).Play();
        text.color = isPlayer ? playerColor : enemyColor;
        text.text = DamageLabels.Shared.For(value);
    }

    public void End() => OnComplete();

    public void OnComplete()
    {
        floatAway?.Rewind();
        var pool = ObjectPool.Instance;
        if (pool != null) pool.ReleaseObject(gameObject);
        else gameObject.SetActive(false);
    }

    protected override void OnDestroy() => floatAway?.Kill();

    /// <summary>The kept tween, made afresh when it was killed from outside.</summary>
    private Tween FloatAway(Text label)
    {
        if (floatAway is { IsActive: true }) return floatAway;
        release ??= OnComplete;
        floatAway = label.transform.DOFloatAway(this, lift, seconds, fadeDelay, fadeSeconds, Ease.OutQuad, Ease.InQuad)
            .SetAutoKill(false).OnComplete(release);
        return floatAway;
    }
}
