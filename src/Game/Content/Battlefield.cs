using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Content.Skeletons;

namespace MergeLegion.Game.Content;

/// <summary>
/// The battlefield of the game scene: the camera with its two stops and its "ready" banner, the
/// scenery of every theme (the chapter's one shown), the boundaries that take back stray projectiles,
/// the effect manager and the boss warning.
/// </summary>
public static class Battlefield
{
    public const string FinishTag = "Finish";

    /// <summary>Stray projectiles are taken back this far beyond what the camera can ever see.</summary>
    private const float BoundaryMargin = 2.5f;

    private const float BoundaryThickness = 1f;

    private static readonly Vector3 BannerAt = new(0f, 2.2f, 0f);

    private const float ReadyScale = 1.7f;

    private const float WarningScale = 1.35f;

    /// <summary>The main camera on the player's side, gliding between the two boards.</summary>
    public static CameraController Camera()
    {
        var stops = new GameObject("Camera Stops");
        var minX = new GameObject("MinX", stops.transform);
        minX.transform.position = new Vector3(BattlefieldLayout.PlayerCameraX, BattlefieldLayout.CameraY, 0f);
        var maxX = new GameObject("MaxX", stops.transform);
        maxX.transform.position = new Vector3(BattlefieldLayout.EnemyCameraX, BattlefieldLayout.CameraY, 0f);

        var go = new GameObject("Main Camera");
        go.SetActive(false);
        go.transform.position = minX.transform.position;
        var camera = go.AddComponent<Engine.Rendering.Camera>();
        camera.orthographicSize = BattlefieldLayout.ViewHalfHeight;
        camera.backgroundColor = Color.Hex("#7EC8F0");
        var controller = go.AddComponent<CameraController>();
        controller.minX = minX.transform;
        controller.maxX = maxX.transform;
        controller.battleViewHalfHeight = BattlefieldLayout.BattleViewHalfHeight;
        controller.fightMargin = BattlefieldLayout.FightMargin;
        controller.ready = Banner("Ready", go.transform, ReadyBanner.Data, ReadyScale);
        go.SetActive(true);
        return controller;
    }

    /// <summary>The boss warning, riding with the camera; the match flow plays it on a boss stage.</summary>
    public static SkeletonAnimation Warning(CameraController camera) => Banner("Warning", camera.transform, WarningBanner.Data, WarningScale);

    /// <summary>
    /// Every theme's scenery under one controller, which shows the current chapter's theme and puts the
    /// pictures of this chapter's and the next chapter's theme into the two preview images.
    /// </summary>
    public static EnvironmentController Scenery(Image? preview1, Image? preview2)
    {
        var go = new GameObject("Environment");
        go.SetActive(false);
        var controller = go.AddComponent<EnvironmentController>();
        controller.maps = SceneryFactory.CreateAll(go.transform);
        controller.preview1 = preview1;
        controller.preview2 = preview2;
        go.SetActive(true);
        return controller;
    }

    /// <summary>Four trigger walls tagged "Finish" around everything the camera can show; projectiles are all they meet.</summary>
    public static void Boundaries()
    {
        BattleLayers.Apply(SceneManager.World.Physics);
        var root = new GameObject("Boundaries");
        var left = BattlefieldLayout.PlayerCameraX - BattlefieldLayout.BattleViewHalfWidth - BoundaryMargin;
        var right = BattlefieldLayout.EnemyCameraX + BattlefieldLayout.BattleViewHalfWidth + BoundaryMargin;
        var bottom = BattlefieldLayout.CameraY - BattlefieldLayout.BattleViewHalfHeight - BoundaryMargin;
        var top = BattlefieldLayout.CameraY + BattlefieldLayout.BattleViewHalfHeight + BoundaryMargin;
        var width = right - left + BoundaryThickness * 2f;
        var height = top - bottom + BoundaryThickness * 2f;
        Wall(root.transform, "Left", new Vector2(left - BoundaryThickness / 2f, (top + bottom) / 2f), new Vector2(BoundaryThickness, height));
        Wall(root.transform, "Right", new Vector2(right + BoundaryThickness / 2f, (top + bottom) / 2f), new Vector2(BoundaryThickness, height));
        Wall(root.transform, "Bottom", new Vector2((left + right) / 2f, bottom - BoundaryThickness / 2f), new Vector2(width, BoundaryThickness));
        Wall(root.transform, "Top", new Vector2((left + right) / 2f, top + BoundaryThickness / 2f), new Vector2(width, BoundaryThickness));
    }

    /// <summary>The effect manager with the game's effect, damage-number and boss templates.</summary>
    public static EffectManager Effects()
    {
        var go = new GameObject(nameof(EffectManager));
        go.SetActive(false);
        var effects = go.AddComponent<EffectManager>();
        effects.effectPrefabs = GameTemplates.Effects();
        effects.hpPf = GameTemplates.DamageNumber;
        effects.bossEffectPf = GameTemplates.Boss;
        effects.bossAuraEffectPf = GameTemplates.BossAura;
        go.SetActive(true);
        return effects;
    }

    private static void Wall(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var wall = new GameObject(name, parent) { tag = FinishTag, layer = BattleLayers.Boundaries };
        wall.transform.position = new Vector3(center, 0f);
        var box = wall.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
    }

    /// <summary>A banner drawn in front of the whole battlefield; its parent is the overlay its owner shows and hides.</summary>
    private static SkeletonAnimation Banner(string name, Transform camera, SkeletonData data, float scale)
    {
        var overlay = new GameObject(name + " Overlay", camera);
        overlay.transform.localPosition = BannerAt;
        var go = new GameObject(name, overlay.transform);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var banner = go.AddComponent<SkeletonAnimation>();
        banner.skeletonData = data;
        banner.SortingOrder = BattleSorting.Banners;
        return banner;
    }
}
