/*
 * Lays out a fixed page of animated skeletons and particle effects under one root object. Build is
 * the way in: it creates the root, then calls the Add methods with hand-set positions local to it,
 * and each of them places its own captions. Skeletons go through Spawn, which settles the skin
 * before starting the animation, while effects come from EffectFactory. The chest, its opening
 * effect and the list of other effects stay reachable through properties, so that a caller can
 * replay them.
 */
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Effects;
using MergeLegion.Game.Content.Skeletons;
using MergeLegion.Game.Content.Troops;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The gallery's second page: the twelve projectiles in flight and stuck, the chest, the two
/// banners and every effect, each captioned.
/// </summary>
public sealed class PropsPage
{
    private const float ProjectileSpacing = 1.1f;

    /// <summary>How far right of the aim point a stuck projectile's tip sits.</summary>
    private const float StuckDepth = 0.3f;

    private PropsPage(Transform root)
    {
        Root = root;
    }

    public Transform Root { get; }

    /// <summary>
    /// Null until AddChest has run; the constructor is private and Build fills this before
    /// returning, so a caller holding a page finds it set.
    /// </summary>
    public SkeletonAnimation Chest { get; private set; } = null!;

    public ParticleSystem ChestOpen { get; private set; } = null!;

    /// <summary>Effects replayed whenever they have stopped.</summary>
    public List<ParticleSystem> Effects { get; } = new();

    public static PropsPage Build(Transform parent)
    {
        var page = new PropsPage(new GameObject("Props", parent).transform);
        page.AddProjectiles(10.9f);
        page.AddChest(new Vector2(-3.4f, 2.6f));
        page.AddEffect(WinEffect.Name, WinEffect.Configure, new Vector2(3.4f, 3.6f), 0.3f, "Win", -2.6f);
        page.AddBanner(ReadyBanner.Data, ReadyBanner.Ready, new Vector2(0f, -0.5f), 0.72f);
        page.AddBanner(WarningBanner.Data, WarningBanner.Warning, new Vector2(0f, -3.4f), 0.56f);
        page.AddEffect(HitEffect.Name, HitEffect.Configure, new Vector2(-4.2f, -6.3f), 1f, "Hit");
        page.AddEffect(MergeEffect.Name, MergeEffect.Configure, new Vector2(0f, -6.3f), 1f, "Merge");
        page.AddEffect(SummonEffect.Name, SummonEffect.Configure, new Vector2(4.2f, -6.6f), 1f, "Summon");
        page.AddEffect(BossEffect.Name, BossEffect.Configure, new Vector2(-3.4f, -10.2f), 1f, "Boss");
        page.AddEffect(BossAuraEffect.Name, BossAuraEffect.Configure, new Vector2(3.4f, -10.2f), 1f, "Boss aura (loops)");
        return page;
    }

    /// <summary>A row in flight; below it, each one stuck in a recruit (behind it, as in battle, so the tip hides in the body and the shaft shows).</summary>
    private void AddProjectiles(float top)
    {
        GalleryLabel.Create(Root, "PROJECTILES: FLIGHT AND STUCK", new Vector2(0f, top), 0.32f);
        for (var level = 1; level <= ProjectileLooks.Count; level++)
        {
            // Centres the row on x = 0: with twelve looks the middle is 6.5, so level 1 lands at
            // (1 - 6.5) * 1.1 = -6.05 and level 12 at +6.05.
            var x = (level - (ProjectileLooks.Count + 1) / 2f) * ProjectileSpacing;
            var skin = ProjectileSkeleton.SkinName(level);
            Spawn(ProjectileSkeleton.Data, ProjectileSkeleton.Flight, new Vector2(x + 0.2f, top - 1f), 1f, skin, 30f).SortingOrder = 1;
            GalleryLabel.Create(Root, skin, new Vector2(x, top - 1.7f), 0.26f);
            var target = Spawn(TroopSkeletons.Melee, UnitRig.Idle, new Vector2(x - 0.1f, top - 3.9f), 0.75f, null, 0f);
            // The tip is read from the recruit once it is placed and scaled, so the stuck
            // projectile follows when the recruit's position or scale is changed.
            var tip = target.Skeleton.FindBone(UnitRig.TargetTip)!.GetWorldPosition();
            // Struck where the body's edge meets a shot from the right, as the hit zone stops it in battle.
            var stuck = Spawn(ProjectileSkeleton.Data, ProjectileSkeleton.Stuck, new Vector2(tip.X + StuckDepth, tip.Y), 1f, skin, 200f);
            stuck.SortingOrder = -1;
        }
    }

    private void AddChest(Vector2 at)
    {
        GalleryLabel.Create(Root, "CHEST", at + new Vector2(0f, -0.6f), 0.3f);
        Chest = Spawn(ChestSkeleton.Data, ChestSkeleton.Appear, at, 0.9f, null, 0f, loop: false);
        var effect = EffectFactory.Spawn(ChestOpenEffect.Name, ChestOpenEffect.Configure, Root);
        effect.transform.localPosition = new Vector3(at + new Vector2(0f, 1f), 0f);
        ChestOpen = effect.GetComponent<ParticleSystem>()!;
        // Stopped at once and kept out of Effects, so it is not among the effects to be replayed;
        // a caller starts it through ChestOpen.
        ChestOpen.Stop();
    }

    private void AddBanner(SkeletonData data, string animation, Vector2 at, float scale)
    {
        GalleryLabel.Create(Root, animation.ToUpperInvariant(), at + new Vector2(0f, 1.35f), 0.3f);
        Spawn(data, animation, at, scale, null, 0f);
    }

    /// <summary>
    /// The caption's offset is added as it stands, so a negative value puts it below the effect,
    /// and scale does not touch it: the win effect at y 3.6 with -2.6 has its caption at y 1.
    /// </summary>
    private void AddEffect(string name, Action<ParticleSystem> configure, Vector2 at, float scale, string caption, float captionBelow = -1.4f)
    {
        var effect = EffectFactory.Spawn(name, configure, Root);
        effect.transform.localPosition = new Vector3(at, 0f);
        effect.transform.localScale = new Vector3(scale, scale, 1f);
        Effects.Add(effect.GetComponent<ParticleSystem>()!);
        GalleryLabel.Create(Root, caption, at + new Vector2(0f, captionBelow), 0.3f);
    }

    private SkeletonAnimation Spawn(SkeletonData data, string animation, Vector2 at, float scale, string? skin, float rotation, bool loop = true)
    {
        var go = new GameObject(data.Name, Root);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        go.transform.localRotation = rotation;
        var view = go.AddComponent<SkeletonAnimation>();
        view.skeletonData = data;
        if (skin != null) view.Skeleton.SetSkin(skin);
        else if (data.FindSkin(TeamSkins.Player) != null) view.Skeleton.SetSkin(TroopSkeletons.Combine(data, true, 1));
        // Comes after the skin is set, so that the slots take their attachments from it, and
        // before the animation starts.
        view.Skeleton.SetSlotsToSetupPose();
        view.AnimationState.SetAnimation(0, animation, loop);
        return view;
    }
}
