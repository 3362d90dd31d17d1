/*
 * Assembles the rating prompt and gives its RatingCanvas component everything it needs later: the
 * game-over screen, a routine host, the review service and the store address. Build only stores
 * these and uses none of them itself. The star row is decoration; the answers are the two buttons,
 * kept as star5 and star4.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Services;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// Builds the rating prompt: a panel asking how the player likes the game, five gold stars, and the
/// two answers, five stars and four stars.
/// </summary>
public static class RatingScreen
{
    /// <summary>
    /// Above the game-over screen (50), which it can cover, and below the quit prompt (70).
    /// </summary>
    public const int SortingOrder = 60;

    public static RatingCanvas Build(GameOverCanvas gameOver, Component routineHost, IReviewService reviewService, string storeAddress)
    {
        var canvas = ScreenLayout.InactiveCanvas("RatingCanvas", SortingOrder);
        var root = canvas.transform;
        ScreenLayout.Backdrop(root);
        var prompt = canvas.gameObject.AddComponent<RatingCanvas>();
        // Both answers rate the game, so the back key takes neither; the prompt waits for the player's own.
        BackKeyTarget.On(canvas.gameObject, null);
        prompt.gameOverCanvas = gameOver;
        prompt.routineHost = routineHost;
        prompt.reviewService = reviewService;
        prompt.storeAddress = storeAddress;

        var panel = ScreenLayout.Panel("Panel", root, 540f, 960f, 900f, 900f).transform;
        ScreenLayout.Ribbon("Title", root, "Enjoying it?", UiStyle.PlayerBlue, UiStyle.BlueShade, 540f, 1410f, 720f);
        var question = UiFactory.Label("Question", panel, "Tell us how you like\nMerge Legion!", UiStyle.BodySize + 4f);
        ScreenLayout.Place(question, 450f, 660f, 780f, 130f);
        for (var i = 0; i < 5; i++)
        {
            var star = UiFactory.Icon("Star", panel, Icons.Star);
            // The stars form a shallow arch: x runs 150, 300, 450, 600, 750 and y runs 480, 500,
            // 520, 500, 480.
            ScreenLayout.Place(star, 450f + (i - 2) * 150f, 500f + (i is 0 or 4 ? -20f : i == 2 ? 20f : 0f), 130f, 130f);
        }

        prompt.star5 = WidgetFactory.Button("Stars5", panel, "Love it! 5 stars", UiStyle.BuyGreen, UiStyle.BuyShade, Icons.Star, UiStyle.PriceSize);
        ScreenLayout.Place(prompt.star5, 450f, 290f, 700f, 140f);
        prompt.star5.gameObject.AddComponent<FocusStart>();
        prompt.star4 = WidgetFactory.Button("Stars4", panel, "It's good: 4 stars", Color.Hex("#FFFFFF"), UiStyle.Grey, null, UiStyle.BodySize);
        // The white button needs a dark label without outline or shadow to stay readable. Passing
        // true includes inactive objects in the search, needed while the canvas is still inactive;
        // a button without a Text would throw here.
        prompt.star4.GetComponentInChildren<Text>(true)!.color = UiStyle.Ink;
        prompt.star4.GetComponentInChildren<Text>(true)!.outlineColor = Color.Clear;
        prompt.star4.GetComponentInChildren<Text>(true)!.shadowColor = Color.Clear;
        ScreenLayout.Place(prompt.star4, 450f, 120f, 600f, 120f);
        return prompt;
    }
}
