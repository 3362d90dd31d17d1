using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Tests.Board;

public sealed class BoardPurchaseTests
{
    private static void Veteran(int stage, long coins)
    {
        PlayerData.Stage = stage;
        PlayerData.Coin = coins;
        Engine.Preferences.Prefs.SetInt("TutStep1", 4);
        Engine.Preferences.Prefs.SetInt("TutStep2", 1);
    }

    [Fact]
    public void Buying_until_the_board_is_full_disables_both_buttons_and_a_further_click_takes_nothing()
    {
        using var scene = new BoardScene(() => Veteran(3, 1_000_000));
        var melee = scene.Screen.meleeBtn!;
        Assert.Equal(1, scene.Cells().Count(c => c != ""));   // the first-run troop in slot 6

        for (var i = 0; i < 15; i++) scene.Click(melee.curBtn!);

        Assert.All(scene.Cells(), c => Assert.Equal("1-1", c));
        Assert.True(PlayerSlotData.instance.IsFull());
        Assert.False(melee.curBtn!.interactable);
        Assert.False(scene.Screen.rangeBtn!.curBtn!.interactable);
        Assert.Equal(0.7f, melee.curBtn.GetComponent<CanvasGroup>()!.alpha);
        Assert.True(scene.Screen.startBtn!.interactable);

        var coins = PlayerData.Coin;
        melee.curBtn.interactable = true;   // even a click that gets through buys nothing
        scene.Click(melee.curBtn);
        Assert.Equal(coins, PlayerData.Coin);
        Assert.Equal(15, PlayerData.BuyMeleeAmount);
    }

    [Fact]
    public void The_first_purchase_enables_the_start_button_at_once()
    {
        using var scene = new BoardScene(() =>
        {
            Veteran(3, 1000);
            PlayerSlotData.instance.inited = true;
        });
        Assert.False(scene.Screen.startBtn!.interactable);
        Assert.Equal(0.7f, scene.Screen.startBtn.GetComponent<CanvasGroup>()!.alpha);

        scene.Click(scene.Screen.rangeBtn!.curBtn!);

        Assert.True(scene.Screen.startBtn.interactable);
        Assert.Equal(1f, scene.Screen.startBtn.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal(1000 - (long)StatUtil.GetPrice(1), (long)PlayerData.Coin);
        Assert.Equal("1-0", scene.Cells().Single(c => c != ""));
        Assert.Equal(MyUtil.FormatNumber(StatUtil.GetPrice(2)), scene.Screen.rangeBtn.priceTxt!.text);
    }
}
