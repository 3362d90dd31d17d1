using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>In a crowded fight each unit's damage numbers spread out instead of piling on one another.</summary>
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
            rig.Effects.GenHpEffect(unit.transform, unit.transform.position + new Vector3(0f, 1.5f, 0f), new BigInteger(-15000 - i), false);
            rig.Frames(framesBetween);
        }

        var labels = unit.gameObject.GetComponentsInChildren<LoseHpView>().Select(view => Area(view.text!)).ToList();
        Assert.Equal(hits, labels.Count);
        for (var a = 0; a < labels.Count; a++)
        {
            for (var b = a + 1; b < labels.Count; b++)
            {
                var overlap = labels[a].Intersect(labels[b]);
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"numbers {a} {labels[a]} and {b} {labels[b]} overlap");
            }
        }
    }

    /// <summary>Where a number's text shows, in world units.</summary>
    private static Rect Area(Engine.UI.Text text)
    {
        var centre = new Vector2(text.transform.position.X, text.transform.position.Y);
        var size = new Vector2(text.preferredWidth, text.fontSize) / 100f;
        return Rect.FromCenter(centre, size);
    }
}
