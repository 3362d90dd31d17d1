/*
 * Exercises EffectManager at its two limits, which are handled differently: a new damage number
 * takes over the oldest one's copy, while a new hit effect is refused with null. Each test first
 * fills the pool with exactly the allowed number of copies. It then asks for more without running
 * frames in between, so no copy comes free by time. The size of the template's pool at the end
 * shows whether an extra copy was made.
 */
using System.Numerics;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>A fight crowded past the copies the pool made at start plays on with them: the pool makes none in play.</summary>
public sealed class CrowdedFightEffectsTests
{
    [Fact]
    public void A_hit_past_the_most_numbers_in_the_air_takes_the_oldest_ones_copy()
    {
        using var rig = new BattleRig();
        rig.Pool.CreateGameObject(GameTemplates.DamageNumber, EffectManager.MostNumbersInTheAir);
        rig.Effects.hpPf = GameTemplates.DamageNumber;
        var unit = rig.Spawn(EnemyType.Enemy, true, 3, Vector2.Zero);
        rig.Frames(1);

        // Three hits more than there are copies, so the numbers for -1, -2 and -3 must give theirs
        // up.
        var hits = EffectManager.MostNumbersInTheAir + 3;
        for (var i = 1; i <= hits; i++)
        {
            // Each hit has its own amount, so the label text tells which hits are still shown.
            rig.Effects.GenHpEffect(unit.transform, unit.transform.position + new Vector3(0f, 1.5f, 0f), new BigInteger(-i), false);
        }

        Assert.Equal(EffectManager.MostNumbersInTheAir, rig.Pool.pools[GameTemplates.DamageNumber.GetInstanceID()].Count);
        // Only views active in the hierarchy are counted, so copies resting unused do not add to
        // the total.
        var shown = unit.gameObject.GetComponentsInChildren<LoseHpView>().Where(view => view.gameObject.activeInHierarchy).Select(view => view.text!.text).ToList();
        Assert.Equal(EffectManager.MostNumbersInTheAir, shown.Count);
        Assert.Contains(DamageLabels.Shared.For(-hits), shown);
        Assert.DoesNotContain(DamageLabels.Shared.For(-1), shown);
    }

    [Fact]
    public void An_effect_past_the_most_at_once_with_no_free_copy_is_left_out()
    {
        using var rig = new BattleRig();
        rig.Pool.CreateGameObject(GameTemplates.Hit, EffectManager.MostEffectsAtOnce);
        rig.Effects.effectPrefabs = GameTemplates.Effects();

        for (var i = 0; i < EffectManager.MostEffectsAtOnce; i++) Assert.NotNull(rig.Effects.GenEffect(EffectType.GetHit, Vector3.Zero));

        Assert.Null(rig.Effects.GenEffect(EffectType.GetHit, Vector3.Zero));
        Assert.Equal(EffectManager.MostEffectsAtOnce, rig.Pool.pools[GameTemplates.Hit.GetInstanceID()].Count);
    }
}
