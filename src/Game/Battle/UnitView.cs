using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

/// <summary>
/// How a unit looks, apart from what it does: its skins, its size and place on a board cell or on the
/// field, the way it faces, its draw order while carried, its badges, and the widget group (bar and
/// level label) riding beside its hit-point tip bone. It reads and moves the unit's authored parts.
/// </summary>
internal sealed class UnitView
{
    /// <summary>The share of a board cell's side a troop's drawing may take, so it keeps clear of its neighbours.</summary>
    private const float BoardFill = 0.86f;

    private readonly Character unit;
    private readonly int restingOrder;
    private readonly int restingBadgeOrder;

    public UnitView(Character unit)
    {
        this.unit = unit;
        restingOrder = unit.anim?.SortingOrder ?? 0;
        restingBadgeOrder = unit.badges?.root.GetComponent<Canvas>()?.sortingOrder ?? 0;
    }

    private SkeletonAnimation? Anim => unit.anim;

    /// <summary>The team skin and the level skin, only on a template whose skeleton wears skins; returns the projectiles' skin number.</summary>
    public int DressSkin(int realLevel, int skinId, bool isMelee)
    {
        if (Anim == null || Anim.Skeleton.Skin == null) return unit.skinId;
        var data = GameData.instance;
        var cap = data == null ? realLevel : isMelee ? data.tankerAmount : data.rangerAmount;
        var level = Math.Min(realLevel, cap);
        var team = unit.enemyType == EnemyType.Enemy ? SkinNames.Enemy : SkinNames.Player;
        CharacterUtil.Dress(Anim.Skeleton, team, skinId != 0 ? skinId : level);
        return skinId != 0 ? skinId : realLevel;
    }

    /// <summary>Fits the drawing to a board cell and shows the badges instead of the bar.</summary>
    public void StandOnBoard(float cellSide, bool atTopLevel)
    {
        unit.hpSlider?.gameObject.SetActive(false);
        unit.levelTxt?.gameObject.SetActive(false);
        var badges = unit.badges;
        if (badges != null)
        {
            badges.levelText.text = unit.characterLevel.ToString(CultureInfo.InvariantCulture);
            badges.levelFace.color = unit.enemyType == EnemyType.Enemy ? badges.enemyColor : badges.playerColor;
            badges.root.SetActive(true);
            badges.max.SetActive(atTopLevel);
        }

        if (Anim == null) return;
        var drawn = SkeletonBounds.OfSetupPose(Anim.Skeleton);
        var extent = MathF.Max(drawn.Width, drawn.Height);
        var scale = extent <= 0f ? 1f : MathF.Min(1f, cellSide * BoardFill / extent);
        var facing = MathF.Sign(Anim.transform.localScale.X);
        Anim.transform.localScale = new Vector3(facing * scale, scale, 1f);
        var centre = drawn.Center * scale;
        Anim.transform.localPosition = new Vector3(-centre.X * facing, -centre.Y, 0f);
    }

    public void DrawAboveScreen(bool above)
    {
        var lift = above ? SceneRenderer.AboveScreenOrder : 0;
        if (Anim != null) Anim.SortingOrder = restingOrder + lift;
        var badgeCanvas = unit.badges?.root.GetComponent<Canvas>();
        if (badgeCanvas != null) badgeCanvas.sortingOrder = restingBadgeOrder + lift;
    }

    public void TakeBattleSize()
    {
        unit.badges?.root.SetActive(false);
        unit.hpSlider?.gameObject.SetActive(true);
        if (Anim == null) return;
        var facing = MathF.Sign(Anim.transform.localScale.X);
        Anim.transform.localScale = new Vector3(facing == 0f ? 1f : facing, 1f, 1f);
        PlaceVisual();
    }

    /// <summary>The drawing stands a little behind the unit's point, towards its own side.</summary>
    public void PlaceVisual()
    {
        if (Anim == null) return;
        Anim.transform.localPosition = new Vector3(unit.enemyType == EnemyType.Player ? -0.2f : 0.2f, -0.7f, 0f);
    }

    /// <summary>Turns the drawing round when it faces away from <paramref name="toRight"/>.</summary>
    public void FaceDirection(bool toRight)
    {
        if (Anim == null) return;
        var scale = Anim.transform.localScale;
        if (toRight == scale.X < 0f) Anim.transform.localScale = scale with { X = -scale.X };
    }

    /// <summary>The widget group rides beside the hit-point tip bone, on the side the unit faces.</summary>
    public void FollowBar(Transform? group)
    {
        var tip = Anim!.Skeleton.FindBone(UnitRig.HitPointTip);
        if (group == null || tip == null) return;
        var p = tip.GetWorldPosition(Anim.transform);
        var transform = unit.transform;
        Vector3 offset;
        if (MathF.Abs(transform.localScale.X) > 2f) offset = new Vector3(transform.localScale.X > 0f ? 0.15f : -0.15f, -0.1f, 0f);
        else offset = new Vector3(Anim.transform.localScale.X > 0f ? 0.25f : -0.25f, -0.3f, 0f);
        group.position = p + offset;
    }
}
