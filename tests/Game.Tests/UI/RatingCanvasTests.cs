/*
 * Presses stars on the rating prompt and checks what follows: the analytics event, the game-over
 * screen and whether a store page opens. Open puts the prompt up for a win at stage 5 and clears
 * the recorded events, so a test sees only what its own click caused. Stepping afterwards gives
 * the review flow time to finish.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.UI;

public class RatingCanvasTests
{
    [Fact]
    public void Five_stars_report_the_rating_show_the_game_over_at_once_and_open_the_store_page_when_the_review_fails()
    {
        using var screens = Open();
        using var log = new LogCapture();

        screens.Click(screens.Rating.star5!);

        Assert.False(screens.Rating.gameObject.activeSelf);
        Assert.True(screens.GameOver.gameObject.activeSelf);
        Assert.True(screens.GameOver.isWin);
        Assert.Contains("Rate{Star=5Star}", screens.Ads.Analytics);
        // The click itself opens nothing. The page appears only once the review request has failed
        // during the steps below, so checking on both sides of Step pins that order.
        Assert.Empty(screens.Review.Opened);
        screens.Step(3);
        Assert.Equal(["https://store.example/merge-legion"], screens.Review.Opened);
        Assert.Contains("Handle error when loading review prompt", log.Messages);
    }

    [Fact]
    public void A_review_flow_that_launches_opens_no_store_page()
    {
        using var screens = Open();
        screens.Review.RequestError = ReviewErrorCode.NoError;
        screens.Click(screens.Rating.star5!);
        screens.Step(5);
        Assert.Empty(screens.Review.Opened);
    }

    [Fact]
    public void Four_stars_only_close_the_prompt()
    {
        using var screens = Open();
        // Open has already shown the prompt as a win, so a losing game-over screen below proves
        // the result is read from this field when the star is pressed.
        screens.Rating.gameWin = false;

        screens.Click(screens.Rating.star4!);
        screens.Step(5);

        Assert.Contains("Rate{Star=4Star}", screens.Ads.Analytics);
        Assert.Empty(screens.Review.Opened);
        Assert.True(screens.GameOver.gameObject.activeSelf);
        Assert.False(screens.GameOver.isWin);
    }

    private static OutcomeScreens Open()
    {
        var screens = new OutcomeScreens();
        PlayerData.Stage = 5;
        screens.Rating.gameObject.SetActive(true);
        screens.Rating.Show(true);
        screens.Ads.ClearEvents();
        return screens;
    }
}
