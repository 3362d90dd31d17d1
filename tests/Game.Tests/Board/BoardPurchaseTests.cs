/*
 * Follows purchases through the real buttons and checks what they change: the cells, the coins,
 * the purchase count, the price label and whether buttons can be pressed. Each test starts from a
 * returning player's saved board, so the numbers it expects follow from the troops and coins given
 * there.
 */
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Tests.Board;

public sealed class BoardPurchaseTests
{
    [Fact]
    public void Buying_until_the_board_is_full_disables_both_buttons_and_a_further_click_takes_nothing()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 1_000_000, (6, "1-1")));
        var melee = scene.Screen.meleeBtn!;
        Assert.Equal(1, scene.Cells().Count(c => c != ""));

        // One troop is on the board already, so fifteen purchases make sixteen and fill it.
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

        // The event is posted directly, without a button, so the full board itself has to turn the
        // troop away.
        scene.Screen.PostEvent(EventID.GenCharacter, new GenCharacterMsg { isMelee = false, level = 3 });   // a reward on a full board
        Assert.All(scene.Cells(), c => Assert.Equal("1-1", c));
    }

    [Fact]
    public void The_first_purchase_enables_the_start_button_at_once()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 1000));
        Assert.False(scene.Screen.startBtn!.interactable);
        Assert.Equal(0.7f, scene.Screen.startBtn.GetComponent<CanvasGroup>()!.alpha);

        scene.Click(scene.Screen.rangeBtn!.curBtn!);

        Assert.True(scene.Screen.startBtn.interactable);
        Assert.Equal(1f, scene.Screen.startBtn.GetComponent<CanvasGroup>()!.alpha);
        // The first purchase costs GetPrice(1), and the label must move on to GetPrice(2) straight
        // away.
        Assert.Equal(1000 - (long)StatUtil.GetPrice(1), (long)PlayerData.Coin);
        Assert.Equal("1-0", scene.Cells().Single(c => c != ""));
        Assert.Equal(MyUtil.FormatNumber(StatUtil.GetPrice(2)), scene.Screen.rangeBtn.priceTxt!.text);
    }
}
