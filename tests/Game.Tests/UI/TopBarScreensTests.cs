/*
 * Exercises the top bar in built outcome screens: the coin offer, the stage markers, the settings
 * and the level tool. A test writes PlayerData first and then calls Reload, because the bar takes
 * its state from the save when it is built. Screen objects must be fetched again from TopBar after
 * a reload, since the earlier references belong to the previous build.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.UI;

public class TopBarScreensTests
{
    [Theory]
    [InlineData(5, 2, 0, "1260", 1260)]
    [InlineData(2, 3, 11, "870", 2163)]   // the next two melee troops cost more than the offer shown
    public void The_offer_of_a_stage_lost_before_shows_its_amount_and_pays_the_reward(int stage, int losses, int meleeBought, string shown, int paid)
    {
        using var screens = new OutcomeScreens();
        PlayerData.Stage = stage;
        PlayerData.AddLooseLevelAmount(stage, losses);
        // Purchases raise troop prices, which is how the second case gets a reward above the
        // amount on the panel: after 11 melee troops the next two cost 2163, while the panel still
        // says 870.
        PlayerData.BuyMeleeAmount = meleeBought;
        screens.Reload();
        var bar = screens.TopBar;
        Assert.True(bar.x10Btn!.gameObject.activeSelf);

        screens.Click(bar.x10Btn);
        Assert.Equal(shown, bar.offerPanel!.coinTxt!.text);
        screens.Click(bar.offerPanel.button!);
        screens.Step(2);

        Assert.Equal(paid, (int)PlayerData.Coin);
        // Taking the offer uses it up: the button goes along with the panel, and the view is
        // counted once for this stage.
        Assert.False(bar.x10Btn.gameObject.activeSelf);
        Assert.False(bar.offerPanel.gameObject.activeSelf);
        Assert.Equal(1, Config.ViewOfferAmount[stage]);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(3, 0, false)]
    [InlineData(3, 1, true)]
    public void The_offer_button_shows_from_stage_2_once_the_stage_was_lost(int stage, int losses, bool shown)
    {
        using var screens = new OutcomeScreens();
        PlayerData.Stage = stage;
        // A count of zero is not recorded at all, so the middle case has no entry for the stage
        // instead of an entry holding 0.
        if (losses > 0) PlayerData.AddLooseLevelAmount(stage, losses);
        screens.Reload();
        Assert.Equal(shown, screens.TopBar.x10Btn!.gameObject.activeSelf);
        Assert.Equal("Level " + stage, screens.TopBar.stageTxt!.text);
    }

    [Fact]
    public void Markers_show_the_chapter_with_the_current_stage_and_the_boss_badge_on_the_last()
    {
        using var screens = new OutcomeScreens();
        PlayerData.Stage = 8;
        screens.Reload();
        var row = screens.TopBar.processLevels!;
        // The name filter keeps out other children of the row. Inactive markers stay in the list,
        // which is why the active ones are counted separately.
        var markers = Enumerable.Range(0, row.childCount).Select(i => row.GetChild(i)).Where(m => m.name.StartsWith("Marker")).ToList();

        Assert.Equal(7, markers.Count(m => m.gameObject.activeSelf));
        var sprites = markers.Take(7).Select(m => m.gameObject.GetComponent<Image>()!.sprite).ToList();
        // Stage 8 is the third of the chapter running from 6 to 12: two markers passed (6 and 7),
        // one current, and four to come (9 to 12).
        Assert.Equal([.. Enumerable.Repeat(screens.TopBar.passedLevelSp, 2), screens.TopBar.curLevelSp, .. Enumerable.Repeat(screens.TopBar.nextLevelSp, 4)], sprites);
        Assert.Same(markers[6], screens.TopBar.bossBadge!.parent);
    }

    [Fact]
    public void Settings_take_effect_at_once_and_persist()
    {
        using var screens = new OutcomeScreens();
        // Music has to be playing before the switch is pressed, or the check that it stops would
        // prove nothing.
        var music = screens.Ads.PlayMusic();
        var settings = screens.TopBar.settingCanvas!;
        screens.Click(screens.TopBar.settingBtn!);
        Assert.True(settings.gameObject.activeSelf);

        screens.Click(settings.musicBtn!);
        Assert.False(music.isPlaying);
        screens.Click(settings.soundBtn!);
        screens.Click(settings.vibBtn!);
        // Music and sound are read with a default of 1, so their zeros must have been stored by
        // the clicks. Vibration starts off, so one click turns it on.
        Assert.Equal((0, 0, 1), (Prefs.GetInt("Music", 1), Prefs.GetInt("Sound", 1), Prefs.GetInt("Vibrate")));
        Assert.Equal((false, true), OnOff(settings.musicBtn!));
        Assert.Equal((true, false), OnOff(settings.vibBtn!));

        screens.Click(settings.musicBtn!);
        Assert.True(music.isPlaying);
        // Music was pressed twice and is on again, sound and vibration once each. Saving before
        // the reload makes the rebuilt screen depend on the stored values.
        Prefs.Save();
        screens.Reload();
        screens.Click(screens.TopBar.settingBtn!);
        var reloaded = screens.TopBar.settingCanvas!;
        Assert.Equal((true, false), OnOff(reloaded.musicBtn!));
        Assert.Equal((false, true), OnOff(reloaded.soundBtn!));
        Assert.Equal((true, false), OnOff(reloaded.vibBtn!));
    }

    [Fact]
    public void The_back_key_closes_the_settings()
    {
        using var screens = new OutcomeScreens();
        screens.Click(screens.TopBar.settingBtn!);
        // The key is placed in the released set, so the close is driven by letting go of Escape
        // and handled in the next step.
        screens.Ads.Data.Loop.Input.KeysReleased.Add(Engine.Input.Key.Escape);
        screens.Step();
        Assert.False(screens.TopBar.settingCanvas!.gameObject.activeSelf);
    }

    [Fact]
    public void The_level_tool_opens_only_with_the_creative_tools_on()
    {
        using var screens = new OutcomeScreens();
        // No setup is needed: the creative tools are off unless a test turns them on, so the tap
        // on the stage label must do nothing.
        screens.Click(screens.TopBar.stageTxt!);
        Assert.False(screens.TopBar.levelPanel!.gameObject.activeSelf);
    }

    [Fact]
    public void The_level_tool_jumps_to_the_typed_stage_after_a_second()
    {
        using var screens = new OutcomeScreens();
        Config.creativeTools = true;
        try
        {
            PlayerData.Coin = 77;
            screens.Click(screens.TopBar.stageTxt!);
            var panel = screens.TopBar.levelPanel!;
            Assert.True(panel.gameObject.activeSelf);
            // The digits are appended in the order pressed, so 1 and then 4 make 14. That is above
            // 2, so the jump keeps the coins.
            screens.Click(Key(panel, "1"));
            screens.Click(Key(panel, "4"));
            screens.Click(panel.Find("Go")!.gameObject.GetComponent<Button>()!);
            screens.StepSeconds(0.9f);
            // The jump is delayed by a second: after 0.9 seconds there is still only the first
            // build, and after 1.1 the second has been made.
            Assert.Equal(1, screens.Builds);
            screens.StepSeconds(0.2f);

            Assert.Equal(2, screens.Builds);
            Assert.Equal(14, PlayerData.Stage);
            Assert.Equal(77, (int)PlayerData.Coin);
        }
        finally
        {
            // The switch is static and would stay on for later tests, so it is turned off even
            // when an assertion fails.
            Config.creativeTools = false;
        }
    }

    [Fact]
    public void Stage_1_or_2_in_the_level_tool_starts_the_game_afresh()
    {
        using var screens = new OutcomeScreens();
        PlayerData.Coin = 77;
        PlayerData.Stage = 9;
        PlayerData.AddLooseLevelAmount(9, 3);
        // Sets the typed text directly and calls the handler, bypassing the panel, so the creative
        // tools need not be on.
        screens.TopBar.levelTxt!.text = "2";
        screens.TopBar.ClearPlayerCharacter();
        screens.StepSeconds(1.1f);

        Assert.Equal(2, PlayerData.Stage);
        Assert.Equal(0, (int)PlayerData.Coin);
        Assert.Empty(PlayerData.LooseAmount);
        PlayerData.AddLooseLevelAmount(2, 1);
        // Adding a loss writes the whole list again. Had the three losses at stage 9 survived the
        // wipe, they would appear in this text too.
        Assert.Equal("2-1", Prefs.GetString("PlayerData_LooseLevelAmount"));
    }

    /// <summary>
    /// Child 0 is the picture for the on state and child 1 the one for off. Returning both catches
    /// a button that shows the two together or neither.
    /// </summary>
    private static (bool On, bool Off) OnOff(Button button) =>
        (button.transform.GetChild(0).gameObject.activeSelf, button.transform.GetChild(1).gameObject.activeSelf);

    private static Button Key(Transform panel, string label) => panel.Find("Key" + label)!.gameObject.GetComponent<Button>()!;
}
