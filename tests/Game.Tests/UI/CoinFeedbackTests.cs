/*
 * Checks the coin counter and the coin flight in a loaded board scene. Changing PlayerData.Coin is
 * enough to drive the counter: a gain waits for the coins to arrive and then counts up, while a
 * spend shows immediately. The flight is also started directly, to measure its coins approaching
 * the counter.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Tests.Board;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

/// <summary>Coins fly from a reward to the counter, which counts up to the new balance as they land.</summary>
public sealed class CoinFeedbackTests
{
    [Fact]
    public void A_gain_counts_up_from_the_old_balance_to_the_new_one_as_the_coins_land()
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 1_000));
        var counter = EngineObject.FindObjectOfType<MoneyText>()!;

        PlayerData.Coin += 99_000;
        scene.Step();
        Assert.Equal(MyUtil.FormatNumber(1_000, true), counter.text!.text);   // the coins are still in the air

        // A third of the count has passed since the first coin landed, so the text must be neither
        // the old balance nor the new one.
        scene.StepSeconds(CoinFlight.FirstArrival + MoneyText.CountSeconds / 3f);
        var midway = counter.text.text;
        Assert.NotEqual(MyUtil.FormatNumber(1_000, true), midway);
        Assert.NotEqual(MyUtil.FormatNumber(100_000, true), midway);

        scene.StepSeconds(MoneyText.CountSeconds);
        Assert.Equal(MyUtil.FormatNumber(100_000, true), counter.text.text);
    }

    [Fact]
    public void A_spend_shows_at_once()
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 1_000));
        var counter = EngineObject.FindObjectOfType<MoneyText>()!;

        // No frame is stepped before the check, so the counter has to change within the
        // assignment: 1,000 - 600 = 400.
        PlayerData.Coin -= 600;

        Assert.Equal(MyUtil.FormatNumber(400, true), counter.text!.text);
    }

    [Fact]
    public void Coins_fly_from_the_reward_onto_the_counter_and_rest_when_they_landed()
    {
        using var scene = new BoardScene(BoardScene.Returning(4, 1_000));
        var flight = CoinFlight.instance!;
        var from = scene.Screen.startBtn!;
        var target = BoardScene.CanvasCenter(flight.target!);

        flight.Fly(from);
        scene.StepSeconds(0.3f);
        Assert.True(flight.IsFlying);
        Assert.All(flight.coins, coin => Assert.True(coin.gameObject.activeSelf));
        var early = flight.coins.Average(coin => (BoardScene.CanvasCenter(coin) - target).Length());
        scene.StepSeconds(0.4f);
        // Coins that landed are switched off and left out of the average. Average throws on an
        // empty sequence, so at least one coin must still be flying after 0.7 s.
        var later = flight.coins.Where(coin => coin.gameObject.activeSelf).Average(coin => (BoardScene.CanvasCenter(coin) - target).Length());
        Assert.True(later < early * 0.7f, $"the coins went from {early} to {later} away from the counter");

        scene.StepSeconds(2f);
        Assert.False(flight.IsFlying);
        Assert.All(flight.coins, coin => Assert.False(coin.gameObject.activeSelf));
    }
}
