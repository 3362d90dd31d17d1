using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.UI;

/// <summary>
/// The coin offer for a stage lost before: coins for watching a rewarded advertisement. It shows the
/// stage's offer and pays that, or the price of the next two troops of the dearer class when more.
/// </summary>
public sealed class OfferPanel : Component
{
    public Text? coinTxt;
    public Button? button;
    public Button? noThanksBtn;

    /// <summary>The top bar's button that opens the panel; hidden once the offer was taken.</summary>
    public Button? offerBtn;

    /// <summary>The coins a claim pays.</summary>
    public BigInteger reward;

    protected override void Awake()
    {
        button?.onClick.AddListener(Claim);
        noThanksBtn?.onClick.AddListener(Close);
    }

    /// <summary>Works out the offer of the current stage from its recorded losses.</summary>
    public void Show()
    {
        var offer = CoinOffer.Current();
        if (coinTxt != null) coinTxt.text = MyUtil.FormatNumber(offer.Shown);
        reward = offer.Paid;
    }

    private void Claim() => AdsManager.Instance.ShowReward(Paid, "CoinOffer", PlayerData.Stage);

    private void Paid()
    {
        offerBtn?.gameObject.SetActive(false);
        gameObject.SetActive(false);
        CoinOffer.Take(reward);
        CoinFlight.FlyFrom(coinTxt);
    }

    private void Close() => gameObject.SetActive(false);
}
