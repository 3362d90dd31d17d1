/*
 * Checks how a unit picks, keeps and replaces its target, and when that target makes it move, turn
 * or attack. The usual course is to spawn units at chosen distances, call StartMatch, run one
 * frame for the search and read target. A test then changes the field by a death, a pool release,
 * a switch-off or a change of side, and runs another frame to see the new choice. The match has to
 * be started first, because units stand idle outside it.
 */
using System.Numerics;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

public sealed class CharacterTargetTests : IDisposable
{
    private readonly BattleRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void On_a_tie_the_first_met_wins_and_is_kept_while_another_comes_closer()
    {
        var ranger = rig.Spawn(EnemyType.Player, melee: false, 1, new Vector2(0f, 0f));
        // Both enemies are exactly 5 away, since 3 * 3 + 4 * 4 = 25, so only the order in which
        // they are met can decide.
        var first = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(3f, 4f));
        var second = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(5f, 0f));
        rig.StartMatch();
        rig.Frames(1);
        Assert.Same(first, ranger.target);

        // The second enemy is now at distance 1 against 5. The target still holds, because a
        // living, active target is not traded for a nearer one.
        second.transform.position = new Vector3(1f, 0f, 0f);
        rig.Frames(3);
        Assert.Same(first, ranger.target);
    }

    [Fact]
    public void The_nearest_living_opponent_of_either_class_is_taken_and_a_dead_one_is_replaced()
    {
        var melee = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        // This team mate is closer than either enemy and must be passed over. Of the enemies, the
        // one at (6, 1) is about 6.08 away and the other 8.
        rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0.5f, 0f));
        var far = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(8f, 0f));
        var near = rig.Spawn(EnemyType.Enemy, melee: false, 1, new Vector2(6f, 1f));
        rig.StartMatch();
        rig.Frames(1);
        Assert.Same(near, melee.target);

        near.AddHp(-near.curHp);
        rig.Frames(1);
        Assert.Same(far, melee.target);
    }

    [Fact]
    public void A_target_taken_back_by_the_pool_is_dropped()
    {
        var melee = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var gone = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(4f, 0f));
        var other = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(7f, 0f));
        rig.StartMatch();
        rig.Frames(1);
        // The enemy leaves without dying, so this covers a target that is lost with its health
        // intact.
        rig.Pool.ReleaseObject(gone.gameObject);
        rig.Frames(1);
        Assert.Same(other, melee.target);
    }

    /// <summary>A unit that comes back from the pool, or is switched on, mid-battle is found by the next search.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_opponent_that_arrives_after_the_search_began_is_found_when_it_is_nearest(bool switchedOn)
    {
        var melee = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var first = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(6f, 0f));
        var late = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(2f, 0f));
        late.gameObject.SetActive(false);
        // In the first case the unit goes back to the pool; in the second it only stays switched
        // off where it stands.
        if (!switchedOn) rig.Pool.ReleaseObject(late.gameObject);
        rig.StartMatch();
        rig.Frames(1);
        Assert.Same(first, melee.target);

        // The pooled case spawns anew, so the unit to expect is the one Spawn returns rather than
        // the earlier reference.
        var arrived = switchedOn ? late : rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(2f, 0f));
        arrived.gameObject.SetActive(true);
        // The arrival alone would change nothing, as a living target is kept. Killing it forces a
        // new search, which must include the newcomer.
        first.AddHp(-first.curHp);
        rig.Frames(1);
        Assert.Same(arrived, melee.target);
    }

    [Fact]
    public void A_target_switched_off_where_it_stands_is_passed_over()
    {
        var melee = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var near = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(3f, 0f));
        var far = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(6f, 0f));
        rig.StartMatch();
        rig.Frames(1);
        Assert.Same(near, melee.target);

        // The near enemy is neither dead nor released, so being inactive is enough by itself to
        // lose it as a target.
        near.gameObject.SetActive(false);
        rig.Frames(1);
        Assert.Same(far, melee.target);
    }

    [Fact]
    public void A_unit_set_to_the_other_side_mid_battle_is_searched_as_an_opponent()
    {
        var melee = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var turned = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(3f, 0f));
        rig.StartMatch();
        rig.Frames(1);
        Assert.Null(melee.target);

        // The side is changed after the match has begun, so a list of opponents fixed at the start
        // would miss this unit.
        turned.enemyType = EnemyType.Enemy;
        rig.Frames(1);
        Assert.Same(turned, melee.target);
    }

    /// <summary>
    /// With the enemy 0.3 to the side, the rows place the melee limit between a height difference
    /// of 0.8 and 0.9. The ranged unit attacks at 0.9, where the melee one still has to move.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, CharacterState.Attack)]
    [InlineData(true, 0.8f, CharacterState.Attack)]
    [InlineData(true, 0.9f, CharacterState.Move)]
    [InlineData(false, 0.9f, CharacterState.Attack)]
    public void Melee_units_strike_only_in_line_with_their_target(bool melee, float dy, CharacterState expected)
    {
        var unit = rig.Spawn(EnemyType.Player, melee, 1, new Vector2(0f, 0f));
        rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(0.3f, dy));
        rig.StartMatch();
        rig.Frames(1);
        Assert.Equal(expected, unit.characterState);
    }

    [Fact]
    public void Units_face_their_target_and_stand_still_outside_the_match()
    {
        var unit = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(-5f, 0f));
        // The match has not been started, so ten frames must leave the unit idle and facing right
        // although an enemy stands to its left.
        rig.Frames(10);
        Assert.Equal(CharacterState.Idle, unit.characterState);
        Assert.True(unit.anim!.transform.localScale.X > 0f);

        rig.StartMatch();
        rig.Frames(1);
        Assert.Equal(CharacterState.Move, unit.characterState);
        // A negative X scale mirrors the figure, which is how it faces left.
        Assert.True(unit.anim.transform.localScale.X < 0f);
        Assert.True(unit.targetVel.X < 0f);
    }
}
