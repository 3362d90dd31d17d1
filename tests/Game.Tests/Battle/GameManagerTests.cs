/*
 * Checks the course of a match in GameManager: who wins, when enemies are weakened, which closing
 * screen or chest appears, and what happens at the start of a stage. MakeRig builds a rig for a
 * stage and replaces the three canvases with probes that write a line to the shared screens list.
 * The tests start a match or call the closing methods directly, advance time and compare that
 * list, so both the choice of screen and its number of appearances are checked. Stage, losses and
 * rewards received live in static player data and must be set before the step that reads them.
 */
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

public sealed class GameManagerTests
{
    /// <summary>
    /// The probes add to this list in the order the screens open. xUnit creates the class anew for
    /// each case, so it starts empty.
    /// </summary>
    private readonly List<string> screens = new();

    [Fact]
    public void The_match_is_won_when_the_enemy_team_empties_and_every_death_counts_once()
    {
        using var rig = MakeRig(1);
        var hero = rig.Spawn(EnemyType.Player, melee: true, 3, new Vector2(0f, 0f));
        var foes = new[] { rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(4f, 0f)), rig.Spawn(EnemyType.Enemy, melee: false, 1, new Vector2(5f, 1f)) };
        rig.StartMatch();
        Assert.Equal(GameState.Play, rig.Match.gameState);
        Assert.Equal(new[] { hero }, rig.Match.playerTeamChars);

        Assert.True(rig.StepUntil(() => rig.Match.IsGameOver, 60f));
        Assert.Equal(GameState.Win, rig.Match.gameState);
        // The order of the deaths is not part of the rule, so both sides are sorted by instance
        // id. Comparing whole sequences also catches a death reported twice.
        Assert.Equal(foes.OrderBy(f => f.GetInstanceID()), rig.Deaths.OrderBy(f => f.GetInstanceID()));
        // The result is already set here, but the closing screen follows only after a pause, which
        // the 1.1 seconds below cover.
        Assert.Empty(screens);

        rig.Step(1.1f);
        Assert.Equal(new[] { "GameOver win" }, screens);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Character>(), c => c.gameObject.activeSelf);
    }

    [Fact]
    public void Deaths_after_the_end_change_nothing()
    {
        using var rig = MakeRig(1);
        var hero = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var foe = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(9f, 0f));
        rig.StartMatch();
        hero.AddHp(-hero.curHp);
        rig.Step(1f);
        Assert.Equal(GameState.Lose, rig.Match.gameState);

        // The foe's death is posted by hand after the loss. Were it still counted, the enemy team
        // would empty and the result could turn into a win.
        rig.Match.PostEvent(EventID.CharacterDie, foe);
        rig.Match.PostEvent(EventID.CharacterDie, hero);
        rig.Step(2f);
        Assert.Equal(GameState.Lose, rig.Match.gameState);
        Assert.Equal(new[] { "GameOver lose" }, screens);
    }

    [Fact]
    public void With_both_teams_empty_the_enemy_team_is_tested_first()
    {
        using var rig = MakeRig(1);
        // No player unit is spawned, so the death of this foe leaves both teams empty, and the win
        // shows which one is tested first.
        var foe = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(9f, 0f));
        rig.StartMatch();
        Assert.Empty(rig.Match.playerTeamChars);
        foe.AddHp(-foe.curHp);
        rig.Step(1f);
        Assert.Equal(GameState.Win, rig.Match.gameState);
    }

    [Fact]
    public void Enemies_are_weakened_by_earlier_losses_only_after_a_troop_was_granted_for_an_advertisement()
    {
        foreach (var granted in new[] { false, true })
        {
            using var rig = MakeRig(3);
            // Four losses at five percent each leave 80 percent, but only in the pass where the
            // event is posted.
            PlayerData.AddLooseLevelAmount(3, 4);
            var foe = rig.Spawn(EnemyType.Enemy, melee: true, 5, new Vector2(9f, 0f));
            var full = foe.hp;
            // The event has to come before StartMatch, since the health is read straight after the
            // start with no frame in between.
            if (granted) rig.Match.PostEvent(EventID.BuyOrMergeCharacter);
            rig.StartMatch();
            Assert.Equal(granted ? full * 80 / 100 : full, foe.hp);
        }
    }

    /// <summary>
    /// The first five rows are wins: stage 3 has no entry and stage 6 has one, yet both end on the
    /// plain screen. The losses show the conditions for a consolation chest: exactly one loss at
    /// stage 12, or two viewed offers at stage 21, and in both cases none received there before.
    /// </summary>
    [Theory]
    [InlineData(3, true, 0, false, 0, "GameOver win")]
    [InlineData(12, true, 0, false, 0, "Chest 1: Coin 200000")]
    [InlineData(5, true, 0, false, 0, "Chest 1: CharTank 4")]
    [InlineData(17, true, 0, false, 0, "Chest 1: CharTank 4")]
    [InlineData(6, true, 0, false, 0, "GameOver win")]
    [InlineData(12, false, 1, false, 0, "Chest -1: CharTank 4")]
    [InlineData(12, false, 1, true, 0, "GameOver lose")]
    [InlineData(12, false, 2, false, 0, "GameOver lose")]
    [InlineData(12, false, 0, false, 0, "GameOver lose")]
    [InlineData(21, false, 0, false, 2, "Chest -1: CharRange 6, CharTank 6")]
    [InlineData(21, false, 0, false, 1, "GameOver lose")]
    [InlineData(21, false, 0, true, 2, "GameOver lose")]
    public void The_closing_routine_picks_the_way_out_from_the_stage_table(int stage, bool win, int losses, bool lossRewardGiven, int offers, string expected)
    {
        using var rig = MakeRig(stage, m =>
        {
            // The same reward is entered for five stages, so rows expecting something else, such
            // as 200000 coins for winning stage 12, show where the routine does not simply hand
            // out the table's entry.
            foreach (var s in new[] { 5, 6, 12, 17, 21 }) m.endGameRewardsByLevel[s] = Rewards(RewardType.CharTank, "4");
        });
        if (losses > 0) PlayerData.AddLooseLevelAmount(stage, losses);
        if (lossRewardGiven) PlayerData.ReceivedRewardLoose = new List<int> { stage };
        // This table is static and outlives the rig, so it is cleared before use and again
        // afterwards to keep offers out of other tests.
        Config.ViewOfferAmount.Clear();
        if (offers > 0) Config.ViewOfferAmount[stage] = offers;

        rig.Match.StartCoroutine(rig.Match.GameOverIE(win));
        // Nothing may appear after 0.9 seconds and one screen must after 1.1, which places the
        // pause between the two.
        rig.Step(0.9f);
        Assert.Empty(screens);
        rig.Step(0.2f);
        Config.ViewOfferAmount.Clear();

        Assert.Equal(new[] { expected }, screens);
        var lossChest = expected.StartsWith("Chest -1", StringComparison.Ordinal);
        // A consolation chest must record its stage as received. Otherwise the stage is in the
        // list only if the row put it there.
        Assert.Equal(lossChest || lossRewardGiven, PlayerData.ReceivedRewardLoose.Contains(stage));
    }

    [Theory]
    [InlineData(5, true, 0, "Rating win")]
    [InlineData(5, true, 1, "GameOver win")]
    [InlineData(5, false, 0, "GameOver lose")]
    [InlineData(6, true, 0, "GameOver win")]
    public void The_rating_prompt_comes_once_after_winning_the_rating_stage(int stage, bool win, int shown, string expected)
    {
        using var rig = MakeRig(stage);
        Prefs.SetInt(StringDefine.ShowRating, shown);
        RemoteConfigController.instance.LevelShowRate = 5f;
        rig.Match.ShowGameOver(win);
        Assert.Equal(new[] { expected }, screens);
        // The flag turns to 1 only when the prompt was really shown; a loss or another stage
        // leaves it as it was.
        Assert.Equal(expected.StartsWith("Rating", StringComparison.Ordinal) ? 1 : shown, Prefs.GetInt(StringDefine.ShowRating));
    }

    [Fact]
    public void A_normal_stage_hands_out_its_start_chest_at_once_and_only_once_ever()
    {
        using (MakeRig(3, m => m.gameRewardsByLevel[3] = Rewards(RewardType.Coin, "500")))
        {
            // No frame has been run, so the chest must open while the manager is being set up.
            Assert.Equal(new[] { "Chest 0: Coin 500" }, screens);
            Assert.Contains(3, PlayerData.ReceivedRewardStart);
        }

        screens.Clear();
        BattleRig.Build<GameManager>("GameManager again", m =>
        {
            // The second manager gets a working probe and the same reward, so a repeated chest
            // would show up in the list.
            m.chestCanvas = ScreenProbe.Make("Chest", screens);
            m.gameRewardsByLevel[3] = Rewards(RewardType.Coin, "500");
        });
        Assert.Empty(screens);
    }

    [Fact]
    public void A_boss_stage_shows_the_warning_first_and_its_start_chest_after_the_first_pass()
    {
        var hidden = new List<GameObject>();
        SkeletonAnimation? warning = null;
        using var rig = MakeRig(5, m =>
        {
            var overlay = new GameObject("Warning overlay");
            // The banner is a child of the overlay, and it is this parent that the test expects to
            // be switched on and off.
            warning = new GameObject("Warning", overlay.transform).AddComponent<SkeletonAnimation>();
            warning.skeletonData = Banner();
            m.warning = warning;
            hidden.Add(new GameObject("Buttons"));
            m.hideObjects = hidden;
            m.gameRewardsByLevel[5] = Rewards(RewardType.CharRange, "3");
        });
        var overlayObject = warning!.transform.parent!.gameObject;
        rig.Frames(1);
        Assert.True(overlayObject.activeSelf);
        Assert.False(hidden[0].activeSelf);
        Assert.Empty(screens);

        // The warning animation lasts half a second, so the frame above and these 0.6 seconds take
        // it past its first pass.
        rig.Step(0.6f);
        Assert.False(overlayObject.activeSelf);
        Assert.True(hidden[0].activeSelf);
        Assert.Equal(new[] { "Chest 0: CharRange 3" }, screens);
        // Another second covers further passes of the loop, which must not open the chest again.
        rig.Step(1f);
        Assert.Single(screens);
    }

    [Fact]
    public void The_match_holds_the_game_time_scale_every_frame()
    {
        using var rig = MakeRig(1, m => m.timeScale = 2f);
        rig.Frames(1);
        Assert.Equal(2f, Time.timeScale);
        // The value is changed from outside the match, and one frame must be enough to bring it
        // back to 2.
        Time.timeScale = 1f;
        rig.Frames(1);
        Assert.Equal(2f, Time.timeScale);
        // The time scale is static, so the match is made to set it back to 1 before the test ends.
        rig.Match.timeScale = 1f;
        rig.Frames(1);
    }

    /// <summary>
    /// The probes are assigned first and configure runs last, so a test can add to these settings
    /// or replace them.
    /// </summary>
    private BattleRig MakeRig(int stage, Action<GameManager>? configure = null) => new(stage, match: m =>
    {
        m.gameOverCanvas = ScreenProbe.Make("GameOver", screens);
        m.ratingCanvas = ScreenProbe.Make("Rating", screens);
        m.chestCanvas = ScreenProbe.Make("Chest", screens);
        configure?.Invoke(m);
    });

    private static GameRewards Rewards(RewardType type, string amount) => new() { gameRewards = { new GameReward(type, amount) } };

    /// <summary>A banner skeleton with a half-second "warning" loop.</summary>
    private static SkeletonData Banner()
    {
        var data = new SkeletonData("banner");
        var root = data.AddBone("root", null);
        // The last key sits at 0.5 seconds, which gives the animation its length.
        data.AddAnimation(GameManager.WarningAnimation).Rotate(root).Key(0f, 0f).Key(0.5f, 10f);
        return data;
    }
}
