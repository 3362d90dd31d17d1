using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;
using MergeLegion.Engine.UI;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Board;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Data;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// The two troop templates. A unit is a body with its visual as a child (feet 0.7 below the unit's
/// position), a head and a body hit zone, and a world-space widget group carrying the hit-point bar and
/// the level label. The values here are the troops' authored tuning. A copy is put together inactive and
/// switched on at the end, so its components wake with their fields filled in.
/// </summary>
public static class TroopTemplates
{
    /// <summary>Melee units strike from this far (unit to unit).</summary>
    public const float MeleeRange = 1.1f;

    /// <summary>Ranged units shoot from this far.</summary>
    public const float RangedRange = 5.5f;

    /// <summary>Walking speed before the unit's own factor (×1.25, ×2 for a boss's troops).</summary>
    public const float WalkSpeed = 1.6f;

    public const float MeleeAttackTime = 1f;

    public const float RangedAttackTime = 1.4f;

    /// <summary>Children a unit has room for from the start: its parts and the damage numbers of a pile-on.</summary>
    private const int ChildRoom = 32;

    private const float WidgetsPixelsPerUnit = 100f;

    /// <summary>The widget group: a slim bar under a small level label, compact enough to sit between a troop's head and the face of the troop behind it.</summary>
    public static readonly Vector2 WidgetsSize = new(100f, 36f);

    /// <summary>The level badge's number is as big as the purchase buttons' prices, so it reads at a glance.</summary>
    public const float BadgeFontSize = UiStyle.PriceSize;

    private static readonly Vector2 LevelBadgeSize = new(72f, 58f);
    private static readonly Vector2 MaxBadgeSize = new(78f, 38f);
    private const float MaxFontSize = 28f;

    /// <summary>How far in from the cell's edge the badges sit, in canvas pixels.</summary>
    private const float BadgeInset = 10f;

    private const float BarHeight = 12f;
    private const float LevelFontSize = 24f;

    /// <summary>The melee template: direct strikes, a male cry.</summary>
    public static Template Melee(SkeletonData skeleton) => new("Tanker", parent => Build(parent, "Tanker", skeleton, CharacterClass.Melee, null));

    /// <summary>The ranged template: shoots the given projectile.</summary>
    public static Template Ranged(SkeletonData skeleton, Template bullet) => new("Ranger", parent => Build(parent, "Ranger", skeleton, CharacterClass.Range, bullet));

    private static GameObject Build(Transform? parent, string name, SkeletonData skeleton, CharacterClass characterClass, Template? bullet)
    {
        var root = new GameObject(name, parent);
        root.SetActive(false);
        // Damage numbers ride on the unit as children while they rise, several at once under a crowd's blows.
        root.transform.ReserveChildren(ChildRoom);
        root.AddComponent<Rigidbody2D>();
        var visual = new GameObject("Visual", root.transform);
        visual.transform.localPosition = new Vector3(-0.2f, -0.7f, 0f);
        var anim = visual.AddComponent<SkeletonAnimation>();
        anim.initialSkinName = SkinNames.Player;
        anim.skeletonData = skeleton;
        var slider = BuildWidgets(root.transform);
        var unit = root.AddComponent<Character>();
        BuildBadges(root.transform, unit);
        var melee = characterClass == CharacterClass.Melee;
        unit.definition = new UnitDefinition
        {
            characterClass = characterClass,
            bulletPref = bullet,
            moveSpeed = WalkSpeed,
            rangeAtk = melee ? MeleeRange : RangedRange,
            attackTime = melee ? MeleeAttackTime : RangedAttackTime,
            sexx = melee ? sex.male : sex.female,
            isArcher = !melee,
        };
        unit.anim = anim;
        unit.hpSlider = slider;
        AddHitZone(root.transform, unit, BodyPartType.Body, box: new Vector2(0.7f, 1.0f), offset: new Vector2(0f, -0.25f));
        AddHitZone(root.transform, unit, BodyPartType.Head, box: null, offset: new Vector2(0f, 0.55f));
        root.SetActive(true);
        return root;
    }

    private static void AddHitZone(Transform parent, Character unit, BodyPartType part, Vector2? box, Vector2 offset)
    {
        var zone = new GameObject(part == BodyPartType.Head ? "HitHead" : "HitBody", parent) { layer = BattleLayers.HitZones };
        if (box is { } size)
        {
            var collider = zone.AddComponent<BoxCollider2D>();
            collider.size = size;
            collider.offset = offset;
            collider.isTrigger = true;
        }
        else
        {
            var collider = zone.AddComponent<CircleCollider2D>();
            collider.radius = 0.32f;
            collider.offset = offset;
            collider.isTrigger = true;
        }

        var bodyPart = zone.AddComponent<BodyPart>();
        bodyPart.character = unit;
        bodyPart.bodyPartType = part;
        bodyPart.sideLayers = BattleLayers.Zones;
    }

    /// <summary>
    /// The board badges on a canvas the size of a board cell around the troop: the level at the top left and,
    /// for a troop at its class's top level, a gold MAX at the bottom right. They draw over every troop.
    /// </summary>
    private static void BuildBadges(Transform parent, Character unit)
    {
        var cellPixels = BattlefieldLayout.CellSize * WidgetsPixelsPerUnit;
        var canvas = UiFactory.WorldCanvas("Badges", new Vector2(cellPixels, cellPixels), parent.position, parent, WidgetsPixelsPerUnit);
        canvas.sortingOrder = BattleSorting.Badges;
        var level = Pill("Level Badge", canvas.transform, UiStyle.PlayerBlue, LevelBadgeSize, new Vector2(BadgeInset + LevelBadgeSize.X / 2f, cellPixels - BadgeInset - LevelBadgeSize.Y / 2f));
        var number = BoardLook.Label("Number", level.transform, "1", BadgeFontSize);
        number.Rect().Stretch();
        var max = Pill("Max Badge", canvas.transform, UiStyle.Gold, MaxBadgeSize, new Vector2(cellPixels - BadgeInset - MaxBadgeSize.X / 2f, BadgeInset + MaxBadgeSize.Y / 2f));
        var maxText = UiFactory.Label("Text", max.transform, "MAX", MaxFontSize, UiStyle.Ink);
        maxText.bold = true;
        maxText.raycastTarget = false;
        maxText.Rect().Stretch();
        unit.badges = new UnitBadges
        {
            root = canvas.gameObject,
            levelText = number,
            levelFace = level,
            playerColor = UiStyle.PlayerBlue,
            enemyColor = UiStyle.EnemyRed,
            max = max.gameObject,
        };
        canvas.gameObject.SetActive(false);
    }

    private static Image Pill(string name, Transform parent, Color color, Vector2 size, Vector2 at)
    {
        var pill = UiFactory.Image(name, parent, color, ImageShape.RoundedRectangle);
        pill.cornerRadius = size.Y / 2f;
        pill.outlineColor = UiStyle.Outline;
        pill.outlineWidth = 4f;
        pill.raycastTarget = false;
        pill.Rect().SetAnchor(Vector2.Zero, size, at);
        return pill;
    }

    /// <summary>The widget group: the bar first (child 0), the level label second (child 1).</summary>
    private static Slider BuildWidgets(Transform parent)
    {
        var canvas = UiFactory.WorldCanvas("Widgets", WidgetsSize, parent.position + new Vector3(0f, 1.4f, 0f), parent, WidgetsPixelsPerUnit);
        canvas.sortingOrder = BattleSorting.Widgets;
        var view = canvas.gameObject.AddComponent<HpView>();
        var slider = WidgetFactory.Slider("HpBar", canvas.transform, 1f);
        slider.showHandle = false;
        slider.raycastTarget = false;
        slider.trackThickness = 1f;
        slider.outlineWidth = 2.5f;
        slider.backgroundColor = UiStyle.Ink.WithAlpha(0.55f);
        slider.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(WidgetsSize.X, BarHeight), new Vector2(0f, BarHeight / 2f));
        view.fillImg = slider;
        view.fillPlayer = UiStyle.PlayerBlue;
        view.fillEnemy = UiStyle.EnemyRed;
        var labelHeight = WidgetsSize.Y - BarHeight;
        var level = UiFactory.WorldLabel("Level", canvas.transform, "Lvl 1", LevelFontSize);
        level.Rect().SetAnchor(new Vector2(0.5f, 1f), new Vector2(WidgetsSize.X, labelHeight), new Vector2(0f, -labelHeight / 2f));
        return slider;
    }
}
