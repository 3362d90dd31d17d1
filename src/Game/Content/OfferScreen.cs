/*
 * Assembles the coin offer on its own canvas and hands the amount text, both answers and the
 * button passed in to an OfferPanel component. No click handler is attached here and the amount is
 * left for later code to fill. Panel children are placed from its bottom-left corner, so x = 440
 * is the middle of its 880 width.
 */
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>Builds the coin offer: a panel with a heap of coins, the amount, the claim (an advertisement) and "No, thanks".</summary>
public static class OfferScreen
{
    /// <summary>
    /// Below the game-over screen (50), so that one covers the offer if both are open.
    /// </summary>
    public const int SortingOrder = 30;

    public static OfferPanel Build(Button offerBtn)
    {
        var canvas = ScreenLayout.InactiveCanvas("OfferPanel", SortingOrder);
        var root = canvas.transform;
        ScreenLayout.Backdrop(root);
        var offer = canvas.gameObject.AddComponent<OfferPanel>();
        offer.offerBtn = offerBtn;

        var panel = ScreenLayout.Panel("Panel", root, 540f, 960f, 880f, 980f).transform;
        ScreenLayout.Ribbon("Title", root, "Free coins!", UiStyle.AdPurple, UiStyle.AdShade, 540f, 1450f, 700f);
        var pitch = UiFactory.Label("Pitch", panel, "Tough stage? Watch a short video\nand get a boost of coins.", UiStyle.BodySize);
        ScreenLayout.Place(pitch, 440f, 770f, 800f, 110f);
        for (var i = 0; i < 3; i++)
        {
            var coin = UiFactory.Icon("Coin", panel, Icons.Coin);
            // The coins land at x = 320, 440 and 560, with the middle one raised by 30. At 150
            // wide and 120 apart, neighbours overlap by 30 and read as a heap.
            ScreenLayout.Place(coin, 440f + (i - 1) * 120f, 590f + (i == 1 ? 30f : 0f), 150f, 150f);
        }

        var amountRow = ScreenLayout.Place(UiFactory.Rect("Amount", panel), 440f, 430f, 380f, 110f);
        offer.coinTxt = ScreenLayout.CoinAmount(amountRow, "Coins", 88f, UiStyle.Ink, outlined: false);
        offer.button = WidgetFactory.Button("Claim", panel, "Claim", UiStyle.AdPurple, UiStyle.AdShade, Icons.Play);
        offer.button.gameObject.AddComponent<FocusStart>();
        ScreenLayout.Place(offer.button, 440f, 240f, 600f, 150f);
        offer.noThanksBtn = ScreenLayout.TextButton("NoThanks", panel, "No, thanks", UiStyle.BodySize);
        ScreenLayout.Place(offer.noThanksBtn, 440f, 85f, 420f, 90f);
        // Back declines the offer, so it cannot start the advertisement.
        BackKeyTarget.On(canvas.gameObject, offer.noThanksBtn);
        KeyBadges.BackChoice(offer.noThanksBtn);
        return offer;
    }
}
