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
/// authored tween <see cref="dO"/> lifts it while <see cref="fade"/> fades it; at the end of the lift both
/// are rewound and the number goes back to the pool, ready for the next hit. The copy's maker hooks
/// <see cref="OnComplete"/> to the lift's end, so a number's first rise in a battle allocates nothing.
/// </summary>
public sealed class LoseHpView : Component, IFadeable, IDamageNumber
{
    /// <summary>The lift of the number; its end returns the number to the pool.</summary>
    public TweenAnimation? dO;

    /// <summary>The fade that runs alongside the lift.</summary>
    public TweenAnimation? fade;

    public Text? text;

    /// <summary>The colour of a hit on the player's units.</summary>
    public Color playerColor = new(0, 255, 0);

    /// <summary>The colour of a hit on an enemy.</summary>
    public Color enemyColor = new(255, 0, 0);

    private const float PixelsPerUnit = 100f;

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
        dO?.DOPlay();
        fade?.DOPlay();
        if (text == null) return;
        text.color = isPlayer ? playerColor : enemyColor;
        text.text = DamageLabels.Shared.For(value);
    }

    public void OnComplete()
    {
        dO?.DORewind();
        fade?.DORewind();
        var pool = ObjectPool.Instance;
        if (pool != null) pool.ReleaseObject(gameObject);
        else gameObject.SetActive(false);
    }
}
