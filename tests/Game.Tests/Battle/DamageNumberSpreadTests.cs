/*
 * Measures whether damage numbers shown at nearly the same time cover one another, first for
 * repeated hits on one unit and then for two units close together. Both tests create numbers
 * through GenHpEffect, run frames so they can be placed and move, and compare the areas that Area
 * computes from the text. The areas are read at one moment, after the last frames, so they show
 * the spread at that point and not over the whole flight.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>In a crowded fight damage numbers spread out instead of piling on one another, a unit's own and its neighbours'.</summary>
public sealed class DamageNumberSpreadTests
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    [InlineData(6, 3)]
    public void Numbers_of_one_unit_hit_in_quick_succession_do_not_overlap(int hits, int framesBetween)
    {
        using var rig = new BattleRig();
        rig.Effects.hpPf = GameTemplates.DamageNumber;
        var unit = rig.Spawn(EnemyType.Enemy, true, 3, Vector2.Zero);
        rig.Frames(1);

        for (var i = 0; i < hits; i++)
        {
            // The starting point is the same for every hit, 1.5 above the unit, so the numbers
            // would pile up if nothing moved them apart.
            rig.Effects.GenHpEffect(unit.transform, unit.transform.position + new Vector3(0f, 1.5f, 0f), new BigInteger(-15000 - i), false);
            rig.Frames(framesBetween);
        }

        var labels = unit.gameObject.GetComponentsInChildren<LoseHpView>().Select(view => Area(view.text!)).ToList();
        // The count comes first, because a missing label would otherwise drop its pairs from the
        // loop and let the test pass.
        Assert.Equal(hits, labels.Count);
        for (var a = 0; a < labels.Count; a++)
        {
            // Starting at a + 1 compares each pair once and no label with itself; four hits give
            // six pairs.
            for (var b = a + 1; b < labels.Count; b++)
            {
                var overlap = labels[a].Intersect(labels[b]);
                // An intersection without positive width or height has no area, so labels that
                // merely touch are accepted.
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"numbers {a} {labels[a]} and {b} {labels[b]} overlap");
            }
        }
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.6f, 0.2f)]
    [InlineData(1.2f, -0.1f)]
    public void Numbers_of_neighbouring_units_do_not_overlap(float apart, float higher)
    {
        using var rig = new BattleRig();
        rig.Effects.hpPf = GameTemplates.DamageNumber;
        var ours = rig.Spawn(EnemyType.Enemy, true, 3, Vector2.Zero);
        // The second unit stands as little as 0.3 away, and its number is created one frame after
        // the first, while the first is still showing.
        var theirs = rig.Spawn(EnemyType.Enemy, false, 3, new Vector2(apart, higher));
        rig.Frames(1);

        rig.Effects.GenHpEffect(ours.transform, ours.transform.position + new Vector3(0f, 1.5f, 0f), new BigInteger(-8), true);
        rig.Frames(1);
        rig.Effects.GenHpEffect(theirs.transform, theirs.transform.position + new Vector3(0f, 1.5f, 0f), new BigInteger(-8), false);
        rig.Frames(1);

        var mine = Area(ours.gameObject.GetComponentInChildren<LoseHpView>()!.text!);
        var other = Area(theirs.gameObject.GetComponentInChildren<LoseHpView>()!.text!);
        var overlap = mine.Intersect(other);
        Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"numbers {mine} and {other} overlap");
    }

    /// <summary>Where a number's text shows, in world units.</summary>
    private static Rect Area(Engine.UI.Text text)
    {
        var centre = new Vector2(text.transform.position.X, text.transform.position.Y);
        // Text sizes are divided by 100 to reach world units, so a font size of 30 gives a height
        // of 0.3. The height is that of a single line.
        var size = new Vector2(text.preferredWidth, text.fontSize) / 100f;
        return Rect.FromCenter(centre, size);
    }
}
