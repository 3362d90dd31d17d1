/*
 * Fights complete battles and checks the outcome, the death reports and the clean-up afterwards.
 * Launch builds the scene with four troops, Play steps it until the match is decided, and Record
 * turns a battle into a list of text lines that can be compared. Launch and Record are internal
 * because other scene tests use them too. The listeners added here are registered after
 * StartBattle and before Play, so they hear the deaths of the whole fight.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Effects;
using MergeLegion.Game.Core;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.SceneTests;

/// <summary>Whole battles in the real scene: a saved board against the stage's formation, from the start button to the outcome.</summary>
public class WholeBattleTests
{
    /// <summary>
    /// The limit in seconds passed to StepUntil; a battle still undecided by then fails the test
    /// instead of running on.
    /// </summary>
    private const float BattleLimit = 120f;

    private static GameManager Match => GameSceneFixture.Match;

    /// <summary>
    /// The two cases at stage 9 differ only in troop level: level 3 loses and level 6 wins.
    /// </summary>
    [Theory]
    [InlineData(3, 3, GameState.Win)]
    [InlineData(9, 3, GameState.Lose)]
    [InlineData(9, 6, GameState.Win)]
    public void A_battle_runs_to_its_outcome_with_every_death_reported_once(int stage, int level, GameState outcome)
    {
        using var game = Launch(stage, level);
        game.StartBattle();
        // Copies of the full teams, because the match's own lists hold only the survivors by the
        // end.
        var players = Match.playerTeamChars.ToList();
        var enemies = Match.enemyTeamChars.ToList();
        Assert.Equal(4, players.Count);
        Assert.NotEmpty(enemies);

        Play(game);

        Assert.Equal(outcome, Match.gameState);
        // A unit reported twice would make the list longer than its distinct entries.
        Assert.Equal(game.Deaths.Count, game.Deaths.Distinct().Count());
        var losers = outcome == GameState.Win ? enemies : players;
        Assert.All(losers, unit => Assert.Contains(unit, game.Deaths));
        Assert.All(game.Deaths, unit => Assert.Contains(unit, players.Concat(enemies)));
        var winners = outcome == GameState.Win ? Match.playerTeamChars : Match.enemyTeamChars;
        // Starting team minus the reported dead must equal the match's remaining list, in the same
        // order. A unit removed without a report, or reported but not removed, fails here.
        Assert.Equal((outcome == GameState.Win ? players : enemies).Except(game.Deaths), winners);

        // The units are put away and the game-over screen opens a little after the outcome, so
        // time must pass before both are checked.
        game.Step(1.1f);
        Assert.Empty(GameSceneFixture.Units(EnemyType.Player).Concat(GameSceneFixture.Units(EnemyType.Enemy)));
        Assert.True(GameSceneFixture.Named<GameOverCanvas>("GameOverCanvas").gameObject.activeSelf);
    }

    [Fact]
    public void The_same_seed_and_clock_replay_a_battle_exactly()
    {
        // Each call loads and disposes its own scene, so the two battles share no match.
        var first = Record();
        var second = Record();

        // The last entry is the outcome, so more than three entries means at least three deaths.
        Assert.True(first.Count > 3, "the battle has deaths to compare");
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_boss_stage_opens_with_the_warning_and_is_won_when_the_enlarged_boss_falls_once()
    {
        using var game = new GameSceneFixture().Returning(5).Board((4, 4, false), (5, 4, true), (6, 4, false), (9, 4, true)).Load();
        var warning = Match.warning!.transform.parent!.gameObject;
        Assert.True(warning.activeSelf);
        // While the warning shows, the objects listed in hideObjects are off; they must all return
        // once it ends.
        Assert.All(Match.hideObjects, hidden => Assert.False(hidden.activeSelf));
        Assert.True(game.StepUntil(() => !warning.activeSelf, 4f), "the warning never ended");
        Assert.All(Match.hideObjects, shown => Assert.True(shown.activeSelf));

        var boss = Assert.Single(GameSceneFixture.Units(EnemyType.Enemy));
        Assert.Equal(Config.bossScale, boss.transform.localScale.X, 3);
        var decorations = boss.GetComponentsInChildren<Engine.Particles.ParticleSystem>().Select(p => p.gameObject.name).ToList();
        Assert.Contains(BossEffect.Name, decorations);
        Assert.Contains(BossAuraEffect.Name, decorations);

        game.StartBattle();
        // Minus one marks a moment not seen yet. The first is when the boss counts as dead, the
        // second when its death is reported.
        float diedAt = -1f, reportedAt = -1f;
        // Deaths of other units leave the time as it was.
        Match.RegisterListener(EventID.CharacterDie, (_, unit) => reportedAt = unit == boss ? Time.time : reportedAt);
        Play(game, () =>
        {
            if (diedAt < 0f && boss.IsDie()) diedAt = Time.time;
        });

        Assert.Equal(GameState.Win, Match.gameState);
        // Exactly one report for the boss; player troops may have died as well.
        Assert.Single(game.Deaths, boss);
        // A boss falls at half speed, so its death takes twice the animation's length.
        var dieSeconds = boss.anim!.skeletonData!.FindAnimation(boss.definition.dieAnim)!.Duration;
        // With an animation of 1 second the report must come between 1.95 and 2.05 seconds after
        // the death. The margin allows for times being sampled in whole frames.
        Assert.InRange(reportedAt - diedAt, 2f * dieSeconds - 0.05f, 2f * dieSeconds + 0.05f);
    }

    /// <summary>A returning player at the stage with two melee and two ranged troops of one level.</summary>
    internal static GameSceneFixture Launch(int stage, int level, bool drawing = false)
        => (drawing ? new GameSceneFixture().Drawing() : new GameSceneFixture()).Returning(stage).Board((4, level, false), (5, level, true), (6, level, false), (9, level, true)).Load();

    /// <summary>Steps the battle until it is decided, running the probe after every frame.</summary>
    private static void Play(GameSceneFixture game, Action? probe = null)
    {
        Assert.True(game.StepUntil(() =>
        {
            // Runs before the outcome is read, so the probe also sees the frame that decides the
            // match.
            probe?.Invoke();
            return Match.IsGameOver;
        }, BattleLimit), "the battle never ended");
    }

    /// <summary>Who died, in order, with the frame of each report, and the frame the match was decided.</summary>
    internal static List<string> Record(bool drawing = false)
    {
        using var game = Launch(9, 5, drawing);
        game.StartBattle();
        var deaths = new List<string>();
        Match.RegisterListener(EventID.CharacterDie, (_, unit) =>
        {
            var dead = (Character)unit!;
            // The frame number and remaining health are part of the text, so a replay that drifts
            // by one frame or one hit no longer matches.
            deaths.Add($"{Time.frameCount}: {dead.enemyType} {dead.characterClass} {dead.characterLevel} hp {dead.curHp}");
        });
        Play(game);
        // Added after Play, so the outcome is the last entry.
        deaths.Add($"{Time.frameCount}: {Match.gameState}");
        return deaths;
    }
}
