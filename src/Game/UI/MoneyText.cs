using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.UI;

/// <summary>
/// The coin counter: the balance in its detailed short form. A gain counts up to the new balance, starting
/// as the first flying coins land; a spend shows at once. The counter punches whenever it settles.
/// </summary>
public sealed class MoneyText : Component
{
    /// <summary>How long a gain takes to count up.</summary>
    public const float CountSeconds = 0.7f;

    private const int Steps = 1000;

    public Text? text;

    private TweenAnimation? punch;
    private BigInteger shown;
    private BigInteger from;
    private BigInteger to;
    private float elapsed;
    private bool counting;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        punch = GetComponent<TweenAnimation>();
        if (punch != null) punch.onComplete += Rewind;
        shown = PlayerData.Coin;
        Show(shown);
        this.RegisterListener(EventID.CoinChange, CoinChangeEvent);
    }

    public void CoinChangeEvent(Component? sender, object? param)
    {
        var balance = PlayerData.Coin;
        if (balance > shown)
        {
            from = shown;
            to = balance;
            elapsed = -CoinFlight.FirstArrival;
            counting = true;
            return;
        }

        counting = false;
        shown = balance;
        Show(shown);
        punch?.DORestart();
    }

    /// <summary>Puts the counter back to its resting size once the punch has played.</summary>
    public void Rewind() => punch?.DORewind();

    protected override void Update()
    {
        if (!counting) return;
        elapsed += Time.unscaledDeltaTime;
        if (elapsed < 0f) return;
        var share = Math.Min(1f, elapsed / CountSeconds);
        // Eases out: quick at first, settling on the exact balance.
        var eased = 1f - (1f - share) * (1f - share);
        shown = share >= 1f ? to : from + (to - from) * (int)(eased * Steps) / Steps;
        Show(shown);
        if (share < 1f) return;
        counting = false;
        punch?.DORestart();
    }

    private void Show(BigInteger amount)
    {
        if (text != null) text.text = MyUtil.FormatNumber(amount, true);
    }
}
