/*
 * Plays seeded boards in the real scene and watches what happens between units frame by frame. The
 * first two tests put their assertions inside the condition given to StepUntil, so the checks run
 * as the battle advances and the returned IsGameOver ends it. Dictionaries outside the lambda
 * carry what the previous frame showed, and counters prove that the situation under test really
 * came up. The last test starts from a finished battle and posts its deaths again.
 */
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.SceneTests;

/// <summary>The moments of a real battle that the rules of single units must survive together: arrows, lost targets, late deaths.</summary>
public class BattleMomentsTests
{
    /// <summary>
    /// Read afresh at each use, because a scene load brings a new match.
    /// </summary>
    private static GameManager Match => GameSceneFixture.Match;

    [Fact]
    public void Arrows_stick_in_their_targets_and_every_anchor_they_took_is_released()
    {
        // Each board entry is a cell, a level and whether the troop is melee, so this is three
        // ranged troops of level 6 and one melee of level 5.
        using var game = new GameSceneFixture().Returning(9).Board((4, 6, false), (6, 6, false), (8, 6, false), (5, 5, true)).Load();
        game.StartBattle();
        var stuckSeen = 0;
        var anchorsFreed = 0;
        var held = new Dictionary<Character, int>();
        Assert.True(game.StepUntil(() =>
        {
            var stuck = Engine.Core.EngineObject.FindObjectsOfType<Bullet>().Where(b => b.hide && b.hitCharacter != null).ToList();
            // Adds up arrows per frame, not separate arrows: one that stays stuck for ten frames
            // adds ten. Only being above zero matters.
            stuckSeen += stuck.Count;
            foreach (var unit in Match.playerTeamChars.Concat(Match.enemyTeamChars).Where(u => !u.IsDie()))
            {
                // Every anchor a unit counts as taken has an arrow riding on it.
                Assert.All(unit.hittedArrows, id => Assert.Contains(stuck, b => b.hitCharacter == unit && b.bodyPartId == id));
                // No anchor may be taken twice: ids 2, 2, 5 would give a count of 3 against 2
                // distinct.
                Assert.Equal(unit.hittedArrows.Count, unit.hittedArrows.Distinct().Count());
                // A shorter list than on the previous frame means a release. A release and a new
                // hit within one frame cancel out, so this can count too few, which is enough for
                // the check above zero.
                if (held.TryGetValue(unit, out var before) && unit.hittedArrows.Count < before) anchorsFreed++;
                held[unit] = unit.hittedArrows.Count;
            }

            return Match.IsGameOver;
        }, 120f));

        Assert.True(stuckSeen > 0, "no arrow ever stuck");
        Assert.True(anchorsFreed > 0, "no anchor was ever released");
        game.Step(1.1f);
        Assert.Empty(Engine.Core.EngineObject.FindObjectsOfType<Bullet>());
    }

    [Fact]
    public void A_unit_whose_target_dies_mid_attack_finishes_the_swing_before_it_walks_on()
    {
        using var game = new GameSceneFixture().Returning(9).Board((4, 5, true), (5, 5, true), (8, 5, true), (9, 5, true)).Load();
        game.StartBattle();
        // The target each unit had on the previous frame, needed to notice that it has died since.
        var lastTarget = new Dictionary<Character, Character?>();
        // Units whose target died during their swing, with the animation that was playing when
        // this was noticed.
        var swinging = new Dictionary<Character, string>();
        var finished = 0;
        Assert.True(game.StepUntil(() =>
        {
            // Swings noted on earlier frames are judged before the loop below notes new ones, so
            // each is first checked one frame after its target was lost. The copy allows removal
            // while looping.
            foreach (var (unit, animation) in swinging.ToList())
            {
                // With nobody left to fight the unit rests at once; only a swing with a next target must run out.
                if (unit.IsDie() || unit.target == null || unit.target.IsDie()) swinging.Remove(unit);
                else if (unit.endAttack)
                {
                    // The swing ended by its own completion, which set Idle; nothing cut it short.
                    Assert.Equal(CharacterState.Idle, unit.characterState);
                    // The state is already Idle here, but the rig must still hold the swing's
                    // animation.
                    Assert.Equal(animation, BattleRig.Current(unit));
                    swinging.Remove(unit);
                    finished++;
                }
                else
                {
                    Assert.Equal(CharacterState.Attack, unit.characterState);
                    Assert.Equal(animation, BattleRig.Current(unit));
                }
            }

            foreach (var unit in Match.playerTeamChars.Concat(Match.enemyTeamChars).Where(u => !u.IsDie()))
            {
                // Picks out a swing in progress: the target of the last frame is dead, the unit is
                // still attacking, and its swing is neither over nor already noted.
                if (lastTarget.TryGetValue(unit, out var previous) && previous != null && previous.IsDie()
                    && unit.characterState == CharacterState.Attack && !unit.endAttack && !swinging.ContainsKey(unit))
                {
                    swinging[unit] = BattleRig.Current(unit);
                }

                // Must follow the comparison above, which needs the previous frame's value.
                lastTarget[unit] = unit.target;
            }

            return Match.IsGameOver;
        }, 120f));

        Assert.True(finished > 0, "no unit lost its target in the middle of a swing");
    }

    [Theory]
    [InlineData(9, 3, GameState.Lose)]
    [InlineData(9, 6, GameState.Win)]
    public void Deaths_reported_after_the_outcome_change_nothing(int stage, int level, GameState outcome)
    {
        using var game = WholeBattleTests.Launch(stage, level);
        game.StartBattle();
        // Copied before the fight, since units that die leave the team lists.
        var everyone = Match.playerTeamChars.Concat(Match.enemyTeamChars).ToList();
        Assert.True(game.StepUntil(() => Match.IsGameOver, 120f));
        var players = Match.playerTeamChars.ToList();
        var enemies = Match.enemyTeamChars.ToList();

        // Reports every unit dead again, survivors included, which would empty both teams if the
        // match still listened.
        foreach (var unit in everyone) Match.PostEvent(EventID.CharacterDie, unit);
        game.Step(1.5f);

        Assert.Equal(outcome, Match.gameState);
        Assert.Equal(players, Match.playerTeamChars);
        Assert.Equal(enemies, Match.enemyTeamChars);
        // A loss is counted once for its stage. After a win the stage has no entry or a zero, and
        // both read as 0.
        Assert.Equal(outcome == GameState.Lose ? 1 : 0, PlayerData.LooseAmount.GetValueOrDefault(stage));
    }
}
