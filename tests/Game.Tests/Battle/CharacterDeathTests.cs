/*
 * Follows units through dying, parking and being summoned. Taking away all current health with
 * AddHp starts the death; when its animation has run out, the unit is reported once, parked and
 * switched off, and the rig gathers the reports in Deaths. The tests step to just before and just
 * after a moment to pin down when something happens. A rig built for stage 5 brings in the slower
 * death and red colour of a boss.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

public sealed class CharacterDeathTests
{
    /// <summary>
    /// Half speed doubles the wait: the same animation takes DieLength at speed 1 and twice that at
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(1, TestSkeletons.DieLength, 1f)]
    [InlineData(5, 2 * TestSkeletons.DieLength, 0.5f)]
    public void A_death_is_reported_and_pooled_once_after_the_death_animation(int stage, float seconds, float speed)
    {
        using var rig = new BattleRig(stage);
        var enemy = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(5f, 0f));
        // Keeps a living unit on the enemy side after the first one dies.
        rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(9f, 0f));
        rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(-9f, 0f));
        rig.StartMatch();
        enemy.AddHp(-enemy.curHp);
        Assert.Equal(speed, enemy.anim!.AnimationState.TimeScale);
        Assert.Equal(Vector3.Zero, enemy.targetVel);

        // Together the two steps frame the end of the animation: 0.1 s before it nothing is
        // reported, 0.1 s after it everything is done.
        rig.Step(seconds - 0.1f);
        Assert.Empty(rig.Deaths);
        Assert.True(enemy.gameObject.activeSelf);

        rig.Step(0.2f);
        Assert.Equal(new[] { enemy }, rig.Deaths);
        Assert.False(enemy.gameObject.activeSelf);
        Assert.Equal(Character.ParkingPosition, enemy.transform.position);

        // Two more seconds would bring out a repeated report.
        rig.Step(2f);
        Assert.Single(rig.Deaths);
    }

    [Fact]
    public void A_unit_killed_in_the_frame_its_attack_ends_stays_dead_and_is_reported()
    {
        using var rig = new BattleRig();
        var striker = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var foe = rig.Spawn(EnemyType.Enemy, melee: true, 5, new Vector2(0.5f, 0f));
        foe.curAttackRange = 0f;
        // Built after both units, so that its update comes after the striker's in the same frame.
        BattleRig.Build<BlowAsAttackEnds>("blow", blow => blow.victim = striker);
        rig.StartMatch();

        Assert.True(rig.StepUntil(() => striker.curHp <= 0, 2f));
        Assert.Equal(CharacterState.Die, striker.characterState);
        // In this frame the finished attack could still switch the unit back to Idle; Die must
        // win, or the death would never be reported.
        rig.Frames(1);
        Assert.Equal(CharacterState.Die, striker.characterState);
        rig.Step(TestSkeletons.DieLength + 0.2f);
        Assert.Equal(new[] { striker }, rig.Deaths);
    }

    /// <summary>
    /// Kills its victim after the victim has decided its frame but before its animation steps past the end
    /// of an attack, as a blow from a unit later in the frame's order does.
    /// </summary>
    private sealed class BlowAsAttackEnds : Component
    {
        public Character? victim;

        protected override void Update()
        {
            // Skipping a dead victim keeps this to one blow, and waiting for Attack makes sure
            // there is an attack to measure.
            if (victim == null || victim.IsDie() || victim.characterState != CharacterState.Attack) return;
            var attack = victim.anim!.AnimationState.GetCurrent(0)!;
            // Each frame takes one frame length off the attack, so at normal speed this first
            // holds with between half a frame and one and a half frames left.
            if (attack.TrackTime > TestSkeletons.AttackLength - 1.5f * BattleRig.Frame) victim.AddHp(-victim.curHp);
        }
    }

    [Fact]
    public void A_dying_boss_turns_red_a_fifth_of_a_second_in()
    {
        using var rig = new BattleRig(stage: 5);
        var boss = rig.Spawn(EnemyType.Enemy, melee: true, 3, new Vector2(5f, 0f));
        var hero = rig.Spawn(EnemyType.Player, melee: true, 3, new Vector2(-5f, 0f));
        rig.StartMatch();
        // The hero dies at the same moment for comparison: its death keeps normal speed and
        // colour.
        hero.AddHp(-hero.curHp);
        boss.AddHp(-boss.curHp);
        rig.Step(0.15f);
        Assert.Equal(Color.White, boss.anim!.Skeleton.color);
        Assert.Equal(1f, hero.anim!.AnimationState.TimeScale);

        // Goes from 0.15 s to 0.25 s after the blow, across the change at 0.2 s.
        rig.Step(0.1f);
        Assert.Equal(new Color(255, 0, 0), boss.anim.Skeleton.color);
        Assert.Equal(Color.White, hero.anim.Skeleton.color);
    }

    [Fact]
    public void A_unit_taken_back_by_the_pool_while_dying_is_never_reported()
    {
        using var rig = new BattleRig();
        var enemy = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(5f, 0f));
        rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(-9f, 0f));
        rig.StartMatch();
        enemy.AddHp(-enemy.curHp);
        rig.Step(0.3f);
        // The pool takes the unit back 0.3 s into its death; the 2 s that follow would reveal a
        // report still waiting to be sent.
        rig.Pool.ReleaseAll();
        rig.Step(2f);
        Assert.Empty(rig.Deaths);
    }

    [Fact]
    public void Clear_parks_the_unit_with_its_idle_and_a_parked_unit_does_nothing()
    {
        using var rig = new BattleRig();
        var unit = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(3f, 0f));
        rig.StartMatch();
        rig.Frames(2);
        // The unit must be walking first, so that its standing still after Clear is a real change.
        Assert.Equal(CharacterState.Move, unit.characterState);

        unit.Clear();
        unit.Idle();
        Assert.Equal(Character.ParkingPosition, unit.transform.position);
        // The enemy is still there, so a frame that treated the parked unit as a fighter would set
        // it moving again.
        rig.Frames(1);
        Assert.Equal("Idle", BattleRig.Current(unit));
        Assert.Equal(CharacterState.Idle, unit.characterState);
        Assert.Equal(Vector3.Zero, unit.targetVel);
    }

    [Fact]
    public void Summon_pops_the_troop_in_and_hops_back_to_its_place()
    {
        using var rig = new BattleRig();
        var unit = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(1f, 2f));
        unit.Summon();
        // Checked before any frame runs: Summon itself sets the width to 0, and the growth starts
        // from there.
        Assert.Equal(new Vector3(0f, 1f, 1f), unit.transform.localScale);

        rig.Step(0.2f);
        Assert.Equal(Vector3.One, unit.transform.localScale);
        // Full size is reached while the hop is still in the air; landing takes longer.
        Assert.True(unit.transform.position.Y > 2f);

        rig.Step(0.5f);
        Assert.Equal(new Vector2(1f, 2f), new Vector2(unit.transform.position.X, unit.transform.position.Y));
        // The effect plays on the unit itself and leaves no second one behind.
        Assert.Single(EngineObject.FindObjectsOfType<Character>());
    }
}
