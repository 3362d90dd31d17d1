using System.Numerics;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.UI;

/// <summary>
/// The consolation offer for a stage lost before: the panel shows the stage's offer, and a claim pays
/// that offer or the price of the next two troops of the dearer class, whichever is more.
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

    /// <summary>The offer button shows from stage 2 on, once the stage has been lost at least once.</summary>
    public static bool IsOffered(int stage, IReadOnlyDictionary<int, int> lossesPerStage) => stage >= 2 && lossesPerStage.ContainsKey(stage);
}
