/*
 * Plays the game-over screen of an OutcomeScreens scene through a decline, a watched claim, a
 * skipped ad and a missing rewarded ad, then checks coins, stage, dial and arrow. Tests get their
 * scene from Start, show the screen as won or lost, step frames and press widgets with Click,
 * which itself runs two frames. Payouts are read back from the static PlayerData. A reload shows
 * in the Builds counter, which is 1 after Start and 2 once the scene has been built again.
 */
using System.Globalization;
using System.Numerics;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

public class GameOverCanvasTests
{
    /// <summary>
    /// Not zero, so a reward that replaced the purse instead of being added to it would fail: a
    /// stage 1 win must end at 40 + 130 = 170.
    /// </summary>
    private const int StartCoins = 40;

    [Theory]
    [InlineData(1, true, 130, 2)]
    [InlineData(1, false, 13, 1)]
    [InlineData(5, true, 756, 6)]
    [InlineData(5, false, 78, 5)]
    [InlineData(12, false, 810, 12)]
    public void Declining_pays_the_base_reward_and_a_win_advances_the_stage(int stage, bool won, int reward, int stageAfter)
    {
        using var screens = Start(stage);
        screens.ShowGameOver(won);
        // One comparison covers both outcomes: a win must have an interstitial up as soon as the
        // screen shows, and a loss must not.
        Assert.Equal(won, screens.Ads.Network.Current?.Format == AdFormat.Interstitial);
        Assert.Equal(reward.ToString(CultureInfo.InvariantCulture), screens.GameOver.rewardCoinTxt!.text);
        screens.Step(2);

        screens.Click(screens.GameOver.noThanksBtn!);

        Assert.Equal(StartCoins + reward, (int)PlayerData.Coin);
        Assert.Equal(stageAfter, PlayerData.Stage);
        // The constructor's build is the first; declining reloads the scene within the two frames
        // of the click, which makes the second.
        Assert.Equal(2, screens.Builds);
    }

    [Fact]
    public void A_watched_claim_pays_exactly_the_product_shown_when_the_ad_started()
    {
        using var screens = Start(1);
        screens.ShowGameOver(true);
        screens.Step(20);
        var canvas = screens.GameOver;
        var seen = new HashSet<int>();
        // At 320 degrees a second, 80 frames turn the arrow about 427 degrees, more than a full
        // circle, so it passes over every slice; the set drops the repeats.
        for (var frame = 0; frame < 80; frame++, screens.Step()) seen.Add(canvas.x);
        Assert.Equal([2, 3, 4, 5], seen.Order());

        screens.Click(canvas.claimBtn!);
        // Read after the click but before the payout is checked, so the amount on screen is what
        // the purse is held to: with x at 4, the text must say 520 and the purse end at 560.
        var shown = BigInteger.Parse(canvas.rewardCoinXxxTxt!.text, CultureInfo.InvariantCulture);
        screens.Step(2);

        Assert.Equal(StartCoins + shown, PlayerData.Coin);
        Assert.Equal(shown, 130 * canvas.x);
        Assert.Equal(canvas.rewardCoinXxxTxt.text, canvas.rewardCoinTxt!.text);
        Assert.Equal(2, PlayerData.Stage);
        Assert.False(canvas.claimBtn!.interactable);
        Assert.False(canvas.noThanksBtn!.interactable);
        // The two waits bracket the delayed reload: after about 84 frames the scene is still the
        // first one, and about 12 frames later it has been built again.
        screens.StepSeconds(1.4f);
        Assert.Equal(1, screens.Builds);
        screens.StepSeconds(0.2f);
        Assert.Equal(2, screens.Builds);
    }

    [Fact]
    public void The_dial_lights_the_slice_the_arrow_stopped_on_and_none_while_it_turns()
    {
        using var screens = Start(1);
        screens.ShowGameOver(true);
        screens.Step(17);
        var canvas = screens.GameOver;
        Assert.Null(canvas.dial!.highlightedSector);

        // Queued before the click, because the ad that the click starts takes its outcome from
        // this queue. A skip leaves the screen up with the arrow at rest, so the lit slice can be
        // examined.
        screens.Ads.Fate.Outcomes.Enqueue(AdOutcome.Skipped);
        screens.Click(canvas.claimBtn!);
        screens.Step(2);

        // The lit slice is checked from both ends: against the angle the arrow rests at, and
        // against the multiplier the canvas would pay.
        Assert.Equal(SpinDial.SectorAt(canvas.ArrowDegrees), canvas.dial.highlightedSector);
        Assert.Equal(canvas.x, SpinDial.Multipliers[canvas.dial.highlightedSector!.Value]);
    }

    [Fact]
    public void A_skipped_ad_freezes_the_arrow_pays_nothing_and_still_lets_the_player_decline()
    {
        using var screens = Start(1);
        screens.ShowGameOver(true);
        screens.Step(10);
        screens.Ads.Fate.Outcomes.Enqueue(AdOutcome.Skipped);
        var canvas = screens.GameOver;

        screens.Click(canvas.claimBtn!);
        screens.Step(2);
        // Angle, multiplier and drawn rotation are kept together, since each could drift by
        // itself; an arrow still turning would move 160 degrees in the 30 frames that follow.
        var frozen = (canvas.ArrowDegrees, canvas.x, canvas.spinArrow!.localRotation);
        screens.Step(30);

        Assert.Equal(frozen, (canvas.ArrowDegrees, canvas.x, canvas.spinArrow.localRotation));
        Assert.Equal(StartCoins, (int)PlayerData.Coin);
        Assert.True(canvas.claimBtn!.interactable && canvas.noThanksBtn!.interactable);

        screens.Click(canvas.noThanksBtn!);
        // Declining after the skip pays the plain 130, whatever multiplier the arrow froze on.
        Assert.Equal(StartCoins + 130, (int)PlayerData.Coin);
        Assert.Equal(2, PlayerData.Stage);
    }

    [Fact]
    public void Without_a_rewarded_ad_the_notice_shows_and_the_arrow_keeps_turning()
    {
        // Naming the rewarded format here leaves it without an ad to fill it, so the claim click
        // has nothing to play.
        using var screens = Start(1, AdFormat.Rewarded);
        var notices = 0;
        EventDispatcher.Instance.RegisterListener(EventID.AdNoti, (_, _) => notices++);
        screens.ShowGameOver(false);
        screens.Step(5);

        screens.Click(screens.GameOver.claimBtn!);
        var before = screens.GameOver.ArrowDegrees;
        screens.Step(3);

        Assert.Equal(1, notices);
        Assert.True(screens.GameOver.canSpin);
        Assert.NotEqual(before, screens.GameOver.ArrowDegrees);
        Assert.Equal(StartCoins, (int)PlayerData.Coin);
    }

    [Fact]
    public void The_arrow_turns_clockwise_at_320_degrees_a_second()
    {
        using var screens = Start(1);
        screens.ShowGameOver(false);
        var start = screens.GameOver.ArrowDegrees;
        screens.Step(30);
        // Normalize takes care of an arrow that passes the full turn: from 300 to 100 the
        // difference is -200, which becomes 160, the half second's worth of 320 degrees.
        var turned = SpinDial.Normalize(screens.GameOver.ArrowDegrees - start);
        Assert.InRange(turned, 160f - 0.5f, 160f + 0.5f);
        // Clockwise is a negative rotation: with the arrow at 160 the transform normalizes to 200,
        // and 200 - 360 gives -160.
        Assert.Equal(-screens.GameOver.ArrowDegrees, SpinDial.Normalize(screens.GameOver.spinArrow!.localRotation) - 360f, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Confetti_flies_over_the_screen_after_a_win_only(bool won)
    {
        using var screens = Start(1);
        screens.ShowGameOver(won);
        // Particles need some frames to be emitted before their count can tell a win from a loss.
        screens.StepSeconds(0.3f);

        var confetti = screens.GameOver.particleSystem!;
        Assert.Equal(won, confetti.gameObject.activeInHierarchy);
        Assert.Equal(won, confetti.particleCount > 0);
        // Drawn by the screen's own widget above the panel, not by the world under the overlay.
        Assert.False(confetti.enabled);
        Assert.NotNull(confetti.GetComponent<ParticleGraphic>());
    }

    /// <summary>
    /// Stage and coins are set after the scene is built, because the OutcomeScreens constructor
    /// resets the PlayerData caches, and before the caller shows the screen. The caller disposes
    /// the result.
    /// </summary>
    private static OutcomeScreens Start(int stage, params AdFormat[] noFill)
    {
        var screens = new OutcomeScreens(noFill);
        PlayerData.Stage = stage;
        PlayerData.Coin = StartCoins;
        return screens;
    }
}
