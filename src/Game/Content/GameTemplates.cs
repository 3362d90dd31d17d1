using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Effects;
using MergeLegion.Game.Content.Skeletons;
using MergeLegion.Game.Content.Troops;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Content;

/// <summary>
/// Every pooled template of the game, made once per run: the pool outlives scene loads and keys its
/// copies by template, so each load of the scene must hand it the same templates.
/// </summary>
public static class GameTemplates
{
    public static readonly Template Bullet = ProjectileTemplates.Bullet(ProjectileSkeleton.Data);

    public static readonly Template Tanker = TroopTemplates.Melee(TroopSkeletons.Melee);

    public static readonly Template Ranger = TroopTemplates.Ranged(TroopSkeletons.Ranged, Bullet);

    public static readonly Template Hit = HitEffect.Template();

    public static readonly Template Merge = MergeEffect.Template();

    public static readonly Template Summon = SummonEffect.Template();

    public static readonly Template Boss = BossEffect.Template();

    public static readonly Template BossAura = BossAuraEffect.Template();

    public static readonly Template DamageNumber = DamageNumberTemplate.Build();

    public static readonly Template Card = CardTemplate.Row();

    /// <summary>How many copies of each template the pool makes at start: enough for full boards and a busy fight.</summary>
    public static PrefAmount PoolAmounts()
    {
        var amounts = new PrefAmount();
        amounts.Add(Tanker, 20);
        amounts.Add(Ranger, 20);
        amounts.Add(Bullet, 48);
        amounts.Add(Hit, EffectManager.MostEffectsAtOnce);
        amounts.Add(DamageNumber, EffectManager.MostNumbersInTheAir);
        amounts.Add(Summon, 4);
        amounts.Add(Merge, 4);
        amounts.Add(Boss, 1);
        amounts.Add(BossAura, 1);
        // One card for every level of both classes, so the troop list never makes one while it opens.
        amounts.Add(Card, Catalogue.MeleeNames.Length + Catalogue.RangedNames.Length);
        return amounts;
    }

    public static EffectPrefab Effects() => new()
    {
        [EffectType.GetHit] = Hit,
        [EffectType.Merge] = Merge,
        [EffectType.Summon] = Summon,
    };
}
