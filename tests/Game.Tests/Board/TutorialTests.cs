/*
 * Walks the first-play lesson on a real board scene: start a battle, buy a melee troop, merge it,
 * then buy a ranged one. Progress lives in the TutStep1 and TutStep2 preferences and in the
 * player's stage, so the tests set those values and reload the scene to reach a later step. Shown
 * turns the visible parts of the overlay and the menu into one string, which makes each step a
 * single comparison.
 */
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Board;

public sealed class TutorialTests
{
    private static int Step1 => Prefs.GetInt("TutStep1");

    /// <summary>Which pieces show: hands 1 to 4, the three tutorial buttons and the dim while the overlay is open; the real buttons, start and the right column.</summary>
    private static string Shown(GameTut tut)
    {
        var pieces = new (string Name, bool On)[]
        {
            ("hand1", tut.hand1!.activeSelf), ("hand2", tut.hand2!.activeSelf), ("hand3", tut.hand3!.activeSelf), ("hand4", tut.hand4!.activeSelf),
            ("tutStart", tut.tutStartBtn!.gameObject.activeSelf), ("tutTank", tut.tutTankBtn!.gameObject.activeSelf),
            ("tutRange", tut.tutRangeBtn!.gameObject.activeSelf), ("dim", tut.tutBg!.activeSelf),
            ("btns", tut.btns!.activeSelf), ("start", tut.btnStart!.activeSelf), ("right", tut.rightBtns!.activeInHierarchy),
        };
        var open = tut.gameObject.activeSelf;
        // The first eight pieces belong to the overlay and can keep their own active flag while it
        // is closed, so they count only when it is open. The real buttons, from index 8 on, are
        // reported either way.
        var shown = pieces.Where((p, i) => p.On && (open || i >= 8)).Select(p => p.Name);
        return (open ? "overlay " : "closed ") + string.Join(" ", shown);
    }

    [Fact]
    public void A_new_player_is_led_from_the_first_battle_through_the_first_merge_to_the_ranged_purchase()
    {
        // The coins are granted before the scene opens, so both lesson purchases can be paid for.
        using var scene = new BoardScene(() => PlayerData.Coin = 5000);
        var tut = scene.Tutorial!;
        Assert.Equal("overlay hand1 tutStart dim", Shown(tut));
        Assert.Equal("1-1", scene.Cells()[6]);

        scene.Click(tut.tutStartBtn!);
        Assert.Contains("GamePrepare", scene.Events);
        Assert.False(tut.gameObject.activeSelf);

        Prefs.SetInt("TutStep1", 1);   // the first battle is lost
        scene.Reload();
        // The overlay is fetched again after each reload, because the old reference belongs to the
        // previous screen.
        tut = scene.Tutorial!;
        Assert.Equal("overlay hand2 tutTank dim", Shown(tut));

        scene.Click(tut.tutTankBtn!);
        Assert.Equal(3, Step1);
        Assert.Equal("1-1", scene.Cells()[5]);   // the sixth free cell, beside the first troop
        Assert.Equal("overlay hand3", Shown(tut));
        var handFrom = tut.hand3!.transform.position;
        scene.StepSeconds(0.2f);
        // The drag hand must be moving, not just visible, so its position is compared across a
        // fifth of a second.
        Assert.NotEqual(handFrom, tut.hand3.transform.position);

        scene.Drag(5, 6);
        Assert.Equal(4, Step1);
        // Two level-1 melee troops became one of level 2 on the cell where the drag ended.
        Assert.Equal("2-1", scene.Cells()[6]);
        Assert.Equal("closed start", Shown(tut));

        PlayerData.Stage = 2;   // the next battle is won
        scene.Reload();
        tut = scene.Tutorial!;
        Assert.Equal("overlay hand4 tutRange dim", Shown(tut));

        scene.Click(tut.tutRangeBtn!);
        Assert.Equal(1, Prefs.GetInt("TutStep2"));
        Assert.Equal("closed btns start", Shown(tut));
        Assert.Contains("1-0", scene.Cells());
        // Each lesson purchase counts as a regular one in its class's buy amount.
        Assert.Equal((1, 1), (PlayerData.BuyMeleeAmount, PlayerData.BuyRangeAmount));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_restart_in_the_merge_step_shows_the_drag_hand_a_moment_after_the_screen_opens(int step)
    {
        // Two equal troops are written to slots 5 and 6 and the board object is then destroyed, so
        // the scene opens as after a restart, with the merge still to do.
        using var scene = new BoardScene(() =>
        {
            Prefs.SetInt("TutStep1", step);
            var board = PlayerSlotData.instance;
            board.inited = true;
            board.SetSlotData(5, new SlotData(1, true));
            board.SetSlotData(6, new SlotData(1, true));
            PlayerSlotData.instance.Destroy();
        });
        var tut = scene.Tutorial!;
        // The blur is up as soon as the screen opens; the hand is checked only after 0.15 seconds.
        Assert.True(tut.topViewBlur!.activeSelf);
        scene.StepSeconds(0.15f);
        Assert.Equal("overlay hand3", Shown(tut));
    }

    /// <summary>
    /// In these rows stage 3 and later close the overlay even with unfinished keys, while stage 1
    /// with step 4 done still hides the purchase buttons and the right column.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0, "closed start")]
    [InlineData(3, 0, 0, "closed btns start right")]
    [InlineData(7, 1, 0, "closed btns start right")]
    [InlineData(2, 0, 0, "overlay hand4 tutRange dim")]   // a winner of stage 1 at once still learns the ranged purchase
    public void The_overlay_follows_the_stage_and_the_keys(int stage, int step1, int step2, string shown)
    {
        using var scene = new BoardScene(() =>
        {
            PlayerData.Stage = stage;
            Prefs.SetInt("TutStep1", step1);
            Prefs.SetInt("TutStep2", step2);
        });
        Assert.Equal(shown, Shown(scene.Tutorial!));
    }
}
