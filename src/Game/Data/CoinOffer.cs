using System.Numerics;
using MergeLegion.Game.Core;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Data;

/// <summary>
/// The consolation offer for a stage lost before: the panel shows the stage's offer, and a claim pays
/// that offer or the price of the next two troops of the dearer class, whichever is more. Each claim is
/// counted for the stage in this run (a second loss on stage 21 after two claims pays a consolation chest).
/// </summary>
public readonly record struct CoinOffer(BigInteger Shown, BigInteger Paid)
{
    public static CoinOffer For(int stage, int losses, int meleeBought, int rangeBought)
    {
        var offer = StatUtil.GetOffer(stage, losses);
        var melee = StatUtil.GetPrice(meleeBought + 1) + StatUtil.GetPrice(meleeBought + 2);
        var range = StatUtil.GetPrice(rangeBought + 1) + StatUtil.GetPrice(rangeBought + 2);
        var top = melee > range ? melee : range;
        return new CoinOffer(offer, top > offer ? top : offer);
    }

    /// <summary>The offer of the current stage, from its recorded losses and the troops bought.</summary>
    public static CoinOffer Current()
    {
        var stage = PlayerData.Stage;
        return For(stage, PlayerData.LooseAmount.GetValueOrDefault(stage), PlayerData.BuyMeleeAmount, PlayerData.BuyRangeAmount);
    }

    /// <summary>True when the current stage offers coins.</summary>
    public static bool IsOffered() => IsOffered(PlayerData.Stage, PlayerData.LooseAmount);

    /// <summary>A claim of the current stage's offer: counted for the stage and paid.</summary>
    public static void Take(BigInteger coins)
    {
        var stage = PlayerData.Stage;
        Config.ViewOfferAmount[stage] = Config.ViewOfferAmount.GetValueOrDefault(stage) + 1;
        PlayerData.Coin += coins;
    }

    /// <summary>The offer button shows from stage 2 on, once the stage has been lost at least once.</summary>
    public static bool IsOffered(int stage, IReadOnlyDictionary<int, int> lossesPerStage) => stage >= 2 && lossesPerStage.ContainsKey(stage);
}
