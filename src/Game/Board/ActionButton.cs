using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Board;

/// <summary>
/// A purchase button for one troop class. It shows the price of the next troop of its class and
/// the buy face while the balance covers it, the advertisement face otherwise. A paid click takes
/// the price and asks the board for a troop three levels below the best of its class; a click
/// without the coins offers a rewarded advertisement for a free troop one or two levels below.
/// The button never places a troop itself: it posts <see cref="EventID.GenCharacter"/>.
/// The caller's action runs once the troop is placed, so whoever refreshes on it sees the new
/// board; on a full board a click buys nothing and says so.
/// </summary>
public sealed class ActionButton : Component
{
    public const string MeleeAdKey = "FreeTank";
    public const string RangedAdKey = "FreeRange";

    /// <summary>The buy face, shown while the balance covers the price.</summary>
    public RectTransform? buyRect;

    public Text? priceTxt;

    /// <summary>The advertisement face, shown while the balance is below the price.</summary>
    public RectTransform? adRect;

    public bool isMelee;

    public Button? curBtn;

    /// <summary>The price of the next troop of this class, as last computed.</summary>
    public BigInteger price;

    /// <summary>A tap that found the board full, dimmed or not: the screen tells the player why nothing was bought.</summary>
    public readonly UIEvent onBoardFull = new();

    private static bool BoardIsFull => PlayerSlotData.instance.IsFull();

    protected override void Awake()
    {
        ReloadState();
        curBtn?.onClickRefused.AddListener(() =>
        {
            if (BoardIsFull) onBoardFull.Invoke();
        });
        this.RegisterListener(EventID.OnClickBuyEvent, GenCharEvent);
        this.RegisterListener(EventID.CoinChange, GenCharEvent);
    }

    /// <summary>Recomputes the price, its text and the face.</summary>
    public void ReloadState()
    {
        price = TroopPurchase.Price(isMelee);
        if (priceTxt != null) priceTxt.text = MyUtil.FormatNumber(price);
        var canPay = PlayerData.Coin >= price;
        buyRect?.gameObject.SetActive(canPay);
        adRect?.gameObject.SetActive(!canPay);
    }

    public void GenCharEvent(Component? sender, object? param) => ReloadState();

    /// <summary>Adds a click handler that buys, or offers the advertisement, then runs <paramref name="ac"/>.</summary>
    public void OnClick(Action ac)
    {
        if (curBtn == null) return;
        var reward = () => GrantFreeTroop(ac);
        curBtn.onClick.AddListener(() => Purchase(ac, reward));
    }

    /// <summary>The tutorial purchase: a level-1 troop for the current price, whatever the balance.</summary>
    public void GenFirst(Action ac)
    {
        if (BoardIsFull) return;
        Ask(TroopPurchase.BuyFirst(isMelee, price));
        ac();
    }

    private void Purchase(Action ac, Action reward)
    {
        if (BoardIsFull)
        {
            Log.Info("ActionButton: the board is full; nothing bought");
            onBoardFull.Invoke();
            return;
        }

        if (PlayerData.Coin < price)
        {
            AdsManager.Instance.ShowReward(reward, isMelee ? MeleeAdKey : RangedAdKey, PlayerData.Stage);
            return;
        }

        Ask(TroopPurchase.Buy(isMelee, price));
        ac();
    }

    private void GrantFreeTroop(Action ac)
    {
        Ask(TroopPurchase.Granted(isMelee, Rng.Range(1, 101)));
        this.PostEvent(EventID.BuyOrMergeCharacter);
        ac();
    }

    private void Ask(int level)
    {
        this.PostEvent(EventID.GenCharacter, new GenCharacterMsg { isMelee = isMelee, level = level });
        this.PostEvent(EventID.OnClickBuyEvent);
    }
}
