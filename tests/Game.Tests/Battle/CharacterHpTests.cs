/*
 * Checks a battle unit's hit points, its weakening after stage losses, its skins and its reset
 * when the pool hands it out again. xUnit makes a new instance of the class for each test case, so
 * a case gets its own BattleRig, and Dispose tears it down afterwards. The tests spawn units
 * through the rig, change health with AddHp or UpdateHp or by setting the fields, and read the
 * result from the unit's own state and its health bar.
 */
using System.Numerics;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

public sealed class CharacterHpTests : IDisposable
{
    private readonly BattleRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("100", "100", "-50", false, 0.5f)]
    [InlineData("100", "100", "-99", false, 0.01f)]
    [InlineData("100", "100", "-100", true, 0f)]
    [InlineData("100", "100", "-250", true, 0f)]
    [InlineData("100", "40", "30", false, 0.7f)]
    [InlineData("100", "40", "500", false, 1f)]
    [InlineData("1000000000000000000000000000000000000000000000000", "1000000000000000000000000000000000000000000000000", "-999999999999999999999999999999999999999999999999", true, 0f)]
    public void Hits_and_heals_move_the_bar_by_the_logarithmic_fraction(string hp, string curHp, string change, bool dies, float bar)
    {
        var unit = rig.Spawn(EnemyType.Player, melee: true, 1, Vector2.Zero);
        // Both fields are overwritten before AddHp so that the row, not the level's stat, sets the
        // numbers. The bar then shows curHp over hp: 40 of 100 healed by 30 gives 0.7, while a
        // heal of 500 stops at hp and gives 1.
        unit.hp = BigInteger.Parse(hp);
        unit.curHp = BigInteger.Parse(curHp);
        unit.AddHp(BigInteger.Parse(change));

        Assert.Equal(dies, unit.IsDie());
        Assert.True(unit.curHp <= unit.hp);
        // A dead unit has its slider switched off, so the bar column of the dying rows is not
        // compared.
        if (!dies) Assert.Equal(bar, unit.hpSlider!.value, 4);
        else Assert.False(unit.hpSlider!.gameObject.activeSelf);
    }

    [Fact]
    public void A_dead_unit_ignores_damage_and_healing()
    {
        var unit = rig.Spawn(EnemyType.Enemy, melee: true, 1, Vector2.Zero);
        // The hit exceeds the remaining health by five, so the unit is dead whatever its level's
        // stat is.
        unit.AddHp(-unit.curHp - 5);
        // The remainder is recorded instead of assumed to be zero, so the test does not depend on
        // how an overshoot is stored.
        var left = unit.curHp;
        unit.AddHp(1000);
        unit.AddHp(-1000);
        Assert.Equal(left, unit.curHp);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(2, 90)]
    [InlineData(9, 55)]
    [InlineData(10, 50)]
    [InlineData(14, 50)]
    public void Earlier_losses_at_the_stage_weaken_enemies_by_five_percent_each_up_to_half(int losses, int percent)
    {
        // The losses are stored against the current stage, where UpdateHp finds them. Two losses
        // leave 100 - 2 * 5 = 90 percent and nine leave 55; fourteen would leave 30, but the cut
        // stops at 50.
        if (losses > 0) PlayerData.AddLooseLevelAmount(PlayerData.Stage, losses);
        var enemy = rig.Spawn(EnemyType.Enemy, melee: true, 6, Vector2.Zero);
        var player = rig.Spawn(EnemyType.Player, melee: true, 6, Vector2.Zero);
        var full = StatUtil.GetEnemyStat(6, false, true);
        enemy.UpdateHp();
        player.UpdateHp();

        // Multiplying before dividing means whole-number division drops a remainder only once, at
        // the end.
        Assert.Equal(full * percent / 100, enemy.hp);
        Assert.Equal(enemy.hp, enemy.curHp);
        // The player unit has the same level and the same recorded losses, yet keeps the full
        // stat, because the weakening depends on the side.
        Assert.Equal(full, player.hp);
    }

    [Theory]
    [InlineData(EnemyType.Player, 3, 0, "level/03", "black", 3)]
    [InlineData(EnemyType.Enemy, 12, 0, "level/12", "red", 12)]
    [InlineData(EnemyType.Enemy, 15, 0, "level/12", "red", 15)]
    [InlineData(EnemyType.Enemy, 4, 9, "level/09", "red", 9)]
    public void Init_dresses_the_unit_in_its_team_and_level_skins(EnemyType side, int level, int skin, string levelSkin, string teamSkin, int skinId)
    {
        // The marks must be in place before Spawn, since the unit is dressed while it is being
        // spawned.
        MarkSkins();
        var unit = rig.Spawn(side, melee: true, level, Vector2.Zero, skin);
        var worn = unit.anim!.Skeleton.Skin!;

        Assert.Equal("characterSkin", worn.Name);
        // The scale tells which level skin went in. Level 15 wears the level 12 skin, scale 1.12,
        // though its skinId stays 15; level 4 with skin 9 wears 1.09 but keeps the stat and label
        // of level 4.
        Assert.Equal(rig.UnitSkeleton.FindSkin(levelSkin)!.Scale, worn.Scale);
        Assert.Equal(teamSkin, unit.anim.Skeleton.Slots[0].Attachment!.Name);
        Assert.Equal(skinId, unit.skinId);
        Assert.Equal(level, unit.characterLevel);
        Assert.Equal(StatUtil.GetEnemyStat(level, false, true), unit.hp);
        Assert.Equal("Lvl " + level, unit.levelTxt!.text);
    }

    [Fact]
    public void Init_fully_resets_a_pooled_unit_that_died_as_a_boss()
    {
        var unit = rig.Spawn(EnemyType.Enemy, melee: true, 2, Vector2.Zero);
        // Arrow list, time scale, colour and health are all left in a used state, so the later
        // checks can only pass if spawning resets them.
        unit.hittedArrows.Add(2);
        unit.anim!.AnimationState.TimeScale = 0.5f;
        unit.anim.Skeleton.color = new Engine.Rendering.Color(255, 0, 0);
        unit.AddHp(-unit.curHp);
        rig.Pool.ReleaseObject(unit.gameObject);

        var again = rig.Spawn(EnemyType.Player, melee: true, 4, Vector2.Zero);
        // Without this check a freshly made unit could satisfy the assertions below and prove
        // nothing about the reset.
        Assert.Same(unit, again);
        Assert.Equal(CharacterState.Idle, again.characterState);
        Assert.Empty(again.hittedArrows);
        Assert.Equal(1f, again.anim!.AnimationState.TimeScale);
        Assert.Equal(Engine.Rendering.Color.White, again.anim.Skeleton.color);
        Assert.Equal(again.hp, again.curHp);
        Assert.True(again.hpSlider!.gameObject.activeSelf);
        Assert.Equal(1f, again.hpSlider.value);
        Assert.True(again.anim.transform.localScale.X > 0f);
        Assert.Equal(-0.2f, again.anim.transform.localPosition.X, 5);
        Assert.Null(again.target);
    }

    /// <summary>
    /// For melee the rows pin the limit exactly: 11 can still rise and 12 cannot. For ranged they
    /// only show that 1 can and 12 cannot.
    /// </summary>
    [Theory]
    [InlineData(true, 11, true)]
    [InlineData(true, 12, false)]
    [InlineData(false, 12, false)]
    [InlineData(false, 1, true)]
    public void A_unit_can_upgrade_below_the_top_level_of_its_class(bool melee, int level, bool expected)
    {
        var unit = rig.Spawn(EnemyType.Player, melee, level, Vector2.Zero);
        Assert.Equal(expected, unit.CanUpgrade());
        Assert.Equal((melee ? "Melee " : "Ranged ") + level, unit.displayName);
    }

    /// <summary>Level skins get their level as size and team skins a body of their own name, so the combined skin shows what went in.</summary>
    private void MarkSkins()
    {
        var data = rig.UnitSkeleton;
        for (var level = 1; level <= 12; level++) data.FindSkin(SkinNames.Level(level))!.Scale = 1f + level / 100f;
        var body = data.Slots[0];
        foreach (var team in new[] { "black", "red" })
        {
            // The attachment goes into the first slot under the team's name, which is where the
            // skin test reads the name back.
            data.FindSkin(team)!.SetAttachment(body, new Engine.Animation.EllipseAttachment(team, Vector2.Zero, 1f, 1f, Engine.Rendering.Color.White, outlined: false));
        }
    }
}
