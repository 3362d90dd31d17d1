/*
 * Follows a unit through its attack cycle: walking, striking, pausing and changing targets. Each
 * test places units in a battle rig, starts the match and steps until a state or a hit appears.
 * Opponents get an attack range of 0, so they do not strike back and disturb the timing. The rig
 * has a clock of its own beside the game loop, which lets a test move game time and system time
 * apart.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

public sealed class CharacterAttackTests : IDisposable
{
    private readonly BattleRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_melee_strike_lands_on_the_animation_event_and_the_next_waits_for_the_pause()
    {
        var striker = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var dummy = rig.Spawn(EnemyType.Enemy, melee: true, 5, new Vector2(0.5f, 0f));
        dummy.curAttackRange = 0f;
        rig.StartMatch();
        rig.Frames(1);
        Assert.Equal(CharacterState.Attack, striker.characterState);
        var full = dummy.curHp;

        rig.StepUntil(() => dummy.curHp < full, 1f);
        // Stepping stopped at the first loss of health, so the difference is exactly one strike.
        Assert.Equal(full - StatUtil.GetTroopStat(1, true, true), dummy.curHp);

        rig.StepUntil(() => striker.characterState == CharacterState.Idle, 1f);
        // The pause is timed on the rig's clock from the end of the attack. It is three quarters
        // of attackTime, 1.5 s for an attackTime of 2, plus up to two frames because states change
        // only on frames.
        var ended = rig.Clock.Now;
        rig.StepUntil(() => striker.characterState == CharacterState.Attack, 3f);
        var pause = (rig.Clock.Now - ended).TotalSeconds;
        Assert.InRange(pause, striker.definition.attackTime * 0.75, striker.definition.attackTime * 0.75 + 2 * BattleRig.Frame);
    }

    [Theory]
    [InlineData(AttackTrace.None, false)]
    [InlineData(AttackTrace.OnAttack, true)]
    [InlineData(AttackTrace.OnShot, true)]
    public void A_level_the_catalogue_marks_traces_the_timing_of_its_attacks_in_the_log(AttackTrace trace, bool traced)
    {
        // Replaces the level 3 entry before the unit is spawned, so the unit is created from the
        // marked one.
        rig.Data.charInfos.rangeData[3] = new CharInfo(3, "Ranged 3", rig.UnitSkeleton, trace);
        var shooter = rig.Spawn(EnemyType.Player, melee: false, 3, new Vector2(0f, 0f));
        var dummy = rig.Spawn(EnemyType.Enemy, melee: true, 5, new Vector2(2f, 0f));
        dummy.curAttackRange = 0f;
        using var log = new LogCapture();
        rig.StartMatch();

        rig.StepUntil(() => shooter.characterState == CharacterState.Attack, 1f);
        // Counted as soon as the attack begins, to tell a line written at the start from one
        // written at the shot.
        var atStart = log.Lines.Count(line => line.Message.StartsWith("lastAttack:", StringComparison.Ordinal));
        rig.StepUntil(() => shooter.characterState == CharacterState.Idle, 2f);
        var afterShot = log.Lines.Count(line => line.Message.StartsWith("lastAttack:", StringComparison.Ordinal));

        // Both counts run from the start of the match: None gives (0, 0), OnAttack (1, 1) and
        // OnShot (0, 1). OnAttack therefore adds no second line when the shot leaves.
        Assert.Equal((trace == AttackTrace.OnAttack ? 1 : 0, traced ? 1 : 0), (atStart, afterShot));
    }

    [Fact]
    public void The_pause_between_attacks_runs_on_the_system_clock_not_on_game_time()
    {
        var striker = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var dummy = rig.Spawn(EnemyType.Enemy, melee: true, 5, new Vector2(0.5f, 0f));
        dummy.curAttackRange = 0f;
        rig.StartMatch();
        rig.StepUntil(() => striker.characterState == CharacterState.Idle, 2f);
        // Running the loop directly passes 300 frames of game time without advancing the rig's
        // clock, so the unit must go on waiting.
        for (var i = 0; i < 300; i++) rig.Loop.RunFrame(BattleRig.Frame);
        Assert.Equal(CharacterState.Idle, striker.characterState);

        // Now only the system clock jumps, and a single frame is enough for the next attack.
        rig.Clock.Advance(striker.curAttackRate);
        rig.Frames(1);
        Assert.Equal(CharacterState.Attack, striker.characterState);
    }

    [Fact]
    public void A_unit_that_walked_into_range_attacks_at_once()
    {
        var walker = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var dummy = rig.Spawn(EnemyType.Enemy, melee: true, 5, new Vector2(0.5f, 0f));
        dummy.curAttackRange = 0f;
        rig.StartMatch();
        rig.StepUntil(() => walker.characterState == CharacterState.Idle, 2f);
        // Takes the dummy out of reach during the pause, which makes the unit walk again.
        dummy.transform.position = new Vector3(3f, 0f, 0f);
        rig.Frames(1);
        Assert.Equal(CharacterState.Move, walker.characterState);

        Assert.True(rig.StepUntil(() => walker.characterState != CharacterState.Move, 3f));
        // Stepping stopped at the first state other than Move, so an Idle in between would be
        // caught here.
        Assert.Equal(CharacterState.Attack, walker.characterState);
        Assert.True(Vector2.Distance(Flat(walker), Flat(dummy)) <= walker.curAttackRange);
    }

    [Fact]
    public void When_the_target_dies_mid_attack_the_animation_runs_out_before_walking_on()
    {
        var striker = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        var victim = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(0.5f, 0f));
        var next = rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(5f, 0f));
        victim.curAttackRange = next.curAttackRange = 0f;
        rig.StartMatch();
        rig.Frames(2);
        Assert.Equal(CharacterState.Attack, striker.characterState);

        victim.AddHp(-victim.curHp);
        rig.Frames(3);
        // The new target is chosen at once, but the state, the animation and the zero velocity
        // still belong to the old attack.
        Assert.Same(next, striker.target);
        Assert.Equal(CharacterState.Attack, striker.characterState);
        Assert.Contains(BattleRig.Current(striker), new[] { "Attack", "attack2", "attack3" });
        Assert.Equal(Vector3.Zero, striker.targetVel);

        rig.StepUntil(() => striker.characterState == CharacterState.Move, 1f);
        Assert.True(striker.endAttack);
        // The swing begun at the victim must not hurt the new target, 5 units away.
        Assert.Equal(next.hp, next.curHp);
    }

    [Fact]
    public void A_ranged_strike_launches_a_projectile_from_the_muzzle_wearing_the_skin_number()
    {
        var archer = rig.Spawn(EnemyType.Player, melee: false, 3, new Vector2(0f, 0f), skinId: 7);
        rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(4f, 0f)).curAttackRange = 0f;
        rig.StartMatch();
        Bullet? shot = null;
        // Stops in the first frame in which a projectile exists, so it is examined before it can
        // reach the enemy 4 units away.
        rig.StepUntil(() => (shot = EngineObject.FindObjectOfType<Bullet>()) != null, 2f);

        Assert.NotNull(shot);
        // Skin id 7 becomes a name of two digits.
        Assert.Equal("07", shot!.anim!.Skeleton.Skin!.Name);
        Assert.Equal(EnemyType.Player, shot.from);
        Assert.Equal(archer.curAttackDmg, shot.damage);
        Assert.Equal(30f, shot.rb2D!.velocity.Length(), 3);
    }

    /// <summary>
    /// Drops the depth, so distances are measured in the plane the units fight in.
    /// </summary>
    private static Vector2 Flat(Character unit) => new(unit.transform.position.X, unit.transform.position.Y);
}
