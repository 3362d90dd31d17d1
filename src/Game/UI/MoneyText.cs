using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.UI;

/// <summary>The coin counter: the balance in its detailed short form, punched whenever it changes.</summary>
public sealed class MoneyText : Component
{
    public Text? text;

    private TweenAnimation? punch;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        punch = GetComponent<TweenAnimation>();
        if (punch != null) punch.onComplete += Rewind;
        Show();
        this.RegisterListener(EventID.CoinChange, CoinChangeEvent);
    }

    public void CoinChangeEvent(Component? sender, object? param)
    {
        Show();
        punch?.DORestart();
    }

    /// <summary>Puts the counter back to its resting size once the punch has played.</summary>
    public void Rewind() => punch?.DORewind();

    private void Show()
    {
        if (text != null) text.text = MyUtil.FormatNumber(PlayerData.Coin, true);
    }
}
