using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A fighter on the battlefield: a troop of the player or an enemy of the stage, a pooled copy of the melee
/// or the ranged template. Between battles it stands on the board; while the match is in play it keeps or
/// picks the nearest living opponent, walks to it and strikes on its attack animation's events. Its level
/// sets its stats, name and look. This file holds the set-up and the board's operations; the behaviour per
/// frame and the combat live in the other parts of the class.
/// </summary>
public partial class Character : Component, IPoolReleasable, IBeforeDraw
{
    /// <summary>Where a unit waits while it is in the pool.</summary>
    public static readonly Vector3 ParkingPosition = new(10000f, 10000f, 10000f);

    private const string LevelLabelPrefix = "Lvl ";

    /// <summary>The share of a board cell's side a troop's drawing may take, so it keeps clear of its neighbours.</summary>
    private const float BoardFill = 0.86f;

    public string animIdle = "Idle";
    public string animMove = "Walk";
    public string animAttack = "Attack";
    public string dieAnim = "Die";
    public string animAttack2 = "attack2";
    public string animAttack3 = "attack3";
    public string animHold = "hold";

    public CharacterClass characterClass;

    /// <summary>The unit's visual, a child object.</summary>
    public SkeletonAnimation? anim;

    /// <summary>Base attack range in world units.</summary>
    public float rangeAtk;

    /// <summary>Base walking speed in world units per second.</summary>
    public float moveSpeed = 5f;

    /// <summary>Base pause between attacks in seconds.</summary>
    public float attackTime = 1f;

    /// <summary>The projectile template; none for a unit that strikes directly.</summary>
    public Template? bulletPref;

    /// <summary>The hit-point bar; its parent is the widget group with the <see cref="HpView"/> and, as child 1, the level label.</summary>
    public Slider? hpSlider;

    public sex sexx;

    /// <summary>Ranged units only: an archer's shot sounds different from a mage's.</summary>
    public bool isArcher;

    public EnemyType enemyType;
    public BigInteger hp;
    public BigInteger attackDmg;
    public BigInteger curHp;
    public BigInteger curAttackDmg;
    public Rigidbody2D? rb2D;

    /// <summary>Velocity given to the body at every physics step.</summary>
    public Vector3 targetVel;

    /// <summary>End of the last attack on the system clock; a day back after a walk.</summary>
    public DateTime lastAttack;

    public Character? target;
    public CharacterState characterState;

    /// <summary>The troop level, 1 or more.</summary>
    public int characterLevel = 1;

    /// <summary>The skin number the projectiles of this unit wear.</summary>
    public int skinId;

    public float curMoveSpeed;
    public float curAttackRate;
    public float curAttackRange;

    /// <summary>True when no attack animation is running.</summary>
    public bool endAttack = true;

    /// <summary>Arrow anchors (1 to 3) of this unit taken by stuck projectiles.</summary>
    public List<int> hittedArrows = new();

    public Text? levelTxt;

    /// <summary>The badges shown while the troop stands on a board cell: its level and, at its class's top level, MAX.</summary>
    public GameObject? badges;

    public Text? levelBadgeTxt;

    /// <summary>The level badge's face, in the team's colour.</summary>
    public Image? levelBadge;

    public Color badgePlayerColor = Color.White;

    public Color badgeEnemyColor = Color.White;

    public GameObject? maxBadge;

    private HpView? hpView;

    private int restingOrder;
    private int restingBadgeOrder;

    // Set when this frame's animation was chosen: the bar then moves to the bone when the frame is drawn.
    private bool barFollowDue;

    /// <summary>The catalogue name of this class and level.</summary>
    public string displayName => GameData.instance?.GetCharName(characterClass == CharacterClass.Melee, characterLevel) ?? string.Empty;

    private bool IsMelee => characterClass == CharacterClass.Melee;

    private bool IsBossEnemy => enemyType == EnemyType.Enemy && MyUtil.IsBossLevel(PlayerData.Stage);

    private Transform? WidgetGroup => hpSlider?.transform.parent;

    /// <summary>Prepares a unit just taken from the pool for a side and a level.</summary>
    public void Init(EnemyType _enemyType, int realLevel, int _skinId = 0)
    {
        endAttack = true;
        enemyType = _enemyType;
        hittedArrows.Clear();
        ResetDeath();
        DressSkin(realLevel, _skinId);
        anim?.AnimationState.SetAnimation(0, animIdle, true);
        PlaceVisual();
        Idle();
        target = null;
        var isEnemy = enemyType == EnemyType.Enemy;
        hp = isEnemy ? StatUtil.GetEnemyStat(realLevel, false, IsMelee) : StatUtil.GetTroopStat(realLevel, false, IsMelee);
        attackDmg = isEnemy ? StatUtil.GetEnemyStat(realLevel, true, IsMelee) : StatUtil.GetTroopStat(realLevel, true, IsMelee);
        curHp = hp;
        hpSlider?.SetValueWithoutNotify(1f);
        curAttackDmg = attackDmg;
        SetFacing(!isEnemy);
        hpView?.Show(!isEnemy);
        hpSlider?.gameObject.SetActive(true);
        characterLevel = realLevel;
        curAttackRange = rangeAtk;
        if (anim != null)
        {
            anim.AnimationState.TimeScale = 1f;
            anim.Skeleton.color = Color.White;
            anim.flash = 0f;
        }

        if (levelTxt != null)
        {
            levelTxt.text = LevelLabelPrefix + realLevel;
            levelTxt.gameObject.SetActive(true);
        }

        TakeBattleSize();
        DrawAboveScreen(false);
        curMoveSpeed = moveSpeed * 1.25f;
        if (!IsBossEnemy) return;
        curMoveSpeed = moveSpeed * 2f;
        if (IsMelee) curAttackRange = rangeAtk * 2f;
    }

    public bool IsDie() => characterState == CharacterState.Die;

    /// <summary>
    /// Stands the troop in a board cell of the given side (world units): its drawing is shrunk to fit the cell
    /// and centred in it, the hit-point bar gives way to the level badge, and a troop at its class's top level
    /// shows MAX. Between battles a big troop would otherwise cover its neighbours.
    /// </summary>
    public void StandOnBoard(float cellSide)
    {
        hpSlider?.gameObject.SetActive(false);
        levelTxt?.gameObject.SetActive(false);
        if (levelBadgeTxt != null) levelBadgeTxt.text = characterLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (levelBadge != null) levelBadge.color = enemyType == EnemyType.Enemy ? badgeEnemyColor : badgePlayerColor;
        badges?.SetActive(true);
        maxBadge?.SetActive(!CanUpgrade());
        if (anim == null) return;
        anim.Skeleton.SetToSetupPose();
        var drawn = SkeletonBounds.Measure(anim.Skeleton, new DrawList());
        var extent = MathF.Max(drawn.Width, drawn.Height);
        var scale = extent <= 0f ? 1f : MathF.Min(1f, cellSide * BoardFill / extent);
        var facing = MathF.Sign(anim.transform.localScale.X);
        anim.transform.localScale = new Vector3(facing * scale, scale, 1f);
        var centre = drawn.Center * scale;
        anim.transform.localPosition = new Vector3(-centre.X * facing, -centre.Y, 0f);
    }

    /// <summary>
    /// While the player carries the troop it draws over every widget of the screen (the delete cell, the
    /// buttons), its badges with it; put down, it goes back among the other troops.
    /// </summary>
    public void DrawAboveScreen(bool above)
    {
        var lift = above ? SceneRenderer.AboveScreenOrder : 0;
        if (anim != null) anim.SortingOrder = restingOrder + lift;
        var badgeCanvas = badges?.GetComponent<Canvas>();
        if (badgeCanvas != null) badgeCanvas.sortingOrder = restingBadgeOrder + lift;
    }

    /// <summary>The troop's full size and place for the battle: bar shown, badges gone.</summary>
    public void TakeBattleSize()
    {
        badges?.SetActive(false);
        hpSlider?.gameObject.SetActive(true);
        if (anim == null) return;
        var facing = MathF.Sign(anim.transform.localScale.X);
        anim.transform.localScale = new Vector3(facing == 0f ? 1f : facing, 1f, 1f);
        PlaceVisual();
    }

    /// <summary>True while a higher level of this class exists, so two equal units can merge.</summary>
    public bool CanUpgrade()
    {
        var data = GameData.instance;
        if (data == null) return false;
        return characterLevel < (IsMelee ? data.tankerAmount : data.rangerAmount);
    }

    /// <summary>The pose while the player presses or drags the unit on the board.</summary>
    public void OnHold() => characterState = CharacterState.Hold;

    public void Idle()
    {
        characterState = CharacterState.Idle;
        targetVel = Vector3.Zero;
    }

    /// <summary>Each earlier loss at this stage takes 5 % off an enemy's hit points, at most half.</summary>
    public void UpdateHp()
    {
        if (enemyType != EnemyType.Enemy) return;
        if (!PlayerData.LooseAmount.TryGetValue(PlayerData.Stage, out var losses) || losses <= 0) return;
        hp = hp * (100 - Math.Min(5 * losses, 50)) / 100;
        curHp = hp;
    }

    /// <summary>Parks the unit for the pool with its animation back at rest.</summary>
    public void Clear()
    {
        transform.DOKill();
        transform.position = ParkingPosition;
        transform.localScale = Vector3.One;
        if (anim == null) return;
        anim.Skeleton.SetToSetupPose();
        anim.AnimationState.ClearTracks();
        anim.AnimationState.SetAnimation(0, animIdle, true);
    }

    protected override void Awake()
    {
        rb2D = GetComponent<Rigidbody2D>();
        if (anim != null)
        {
            anim.Initialize();
            anim.AnimationState.Complete += AnimCompleteHandle;
            anim.AnimationState.Event += AnimEventHandle;
        }

        curMoveSpeed = moveSpeed * 1.25f;
        curAttackRate = attackTime * 0.75f;
        restingOrder = anim?.SortingOrder ?? 0;
        restingBadgeOrder = badges?.GetComponent<Canvas>()?.sortingOrder ?? 0;
        var group = WidgetGroup;
        if (group != null)
        {
            hpView = group.gameObject.GetComponent<HpView>();
            if (group.childCount > 1) levelTxt = group.GetChild(1).gameObject.GetComponent<Text>();
        }

        hittedArrows = new List<int>();
    }

    protected override void FixedUpdate()
    {
        if (rb2D != null) rb2D.velocity = new Vector2(targetVel.X, targetVel.Y);
    }

    /// <summary>Units lower on the screen are drawn in front: the unit's z follows its visual's height.</summary>
    protected override void LateUpdate()
    {
        if (anim == null) return;
        var position = transform.position;
        transform.position = new Vector3(position.X, position.Y, anim.transform.position.Y);
    }

    /// <summary>The team skin and the level skin, only on a template whose skeleton wears skins.</summary>
    private void DressSkin(int realLevel, int _skinId)
    {
        if (anim == null || anim.Skeleton.Skin == null) return;
        var data = GameData.instance;
        var cap = data == null ? realLevel : IsMelee ? data.tankerAmount : data.rangerAmount;
        var level = Math.Min(realLevel, cap);
        skinId = _skinId != 0 ? _skinId : realLevel;
        var team = enemyType == EnemyType.Enemy ? SkinNames.Enemy : SkinNames.Player;
        CharacterUtil.Dress(anim.Skeleton, team, _skinId != 0 ? _skinId : level);
    }

    private void PlaceVisual()
    {
        if (anim == null) return;
        anim.transform.localPosition = new Vector3(enemyType == EnemyType.Player ? -0.2f : 0.2f, -0.7f, 0f);
    }

    private void SetFacing(bool toRight)
    {
        if (anim == null) return;
        var scale = anim.transform.localScale;
        var x = MathF.Abs(scale.X);
        anim.transform.localScale = scale with { X = toRight ? x : -x };
    }
}
