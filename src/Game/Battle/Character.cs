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

namespace MergeLegion.Game.Battle;

/// <summary>
/// A fighter on the battlefield: a troop of the player or an enemy of the stage, a pooled copy of the melee
/// or the ranged template. Between battles it stands on the board; while the match is in play it keeps or
/// picks the nearest living opponent, walks to it and strikes on its attack animation's events. Its level
/// sets its stats, name and look. This file holds the set-up and the board's operations; the behaviour per
/// frame and the combat live in the other parts of the class.
/// </summary>
public partial class Character : Component, IPoolReleasable, IBeforeDraw, ITroop
{
    /// <summary>Where a unit waits while it is in the pool.</summary>
    public static readonly Vector3 ParkingPosition = new(10000f, 10000f, 10000f);

    private const string LevelLabelPrefix = "Lvl ";

    public string animIdle = UnitRig.Idle;
    public string animMove = UnitRig.Walk;
    public string animAttack = UnitRig.Attack;
    public string dieAnim = UnitRig.Die;
    public string animAttack2 = UnitRig.Attack2;
    public string animAttack3 = UnitRig.Attack3;
    public string animHold = UnitRig.Hold;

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

    /// <summary>The hit-point bar; its parent is the widget group with the hit-point colours (<see cref="IHitPointBar"/>) and, as child 1, the level label.</summary>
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

    private IHitPointBar? hpView;

    /// <summary>Where this level traces its attack timing, from the catalogue when the unit is set up.</summary>
    private AttackTrace attackTrace;

    private UnitView? view;

    // Set when this frame's animation was chosen: the bar then moves to the bone when the frame is drawn.
    private bool barFollowDue;

    /// <summary>The catalogue name of this class and level.</summary>
    public string displayName => GameData.instance?.GetCharName(characterClass == CharacterClass.Melee, characterLevel) ?? string.Empty;

    private bool IsMelee => characterClass == CharacterClass.Melee;

    bool ITroop.IsMelee => IsMelee;

    int ITroop.Level
    {
        get => characterLevel;
        set => characterLevel = value;
    }

    private bool IsBossEnemy => enemyType == EnemyType.Enemy && MyUtil.IsBossLevel(PlayerData.Stage);

    private Transform? WidgetGroup => hpSlider?.transform.parent;

    private UnitView View => view ??= new UnitView(this);

    /// <summary>Prepares a unit just taken from the pool for a side and a level.</summary>
    public void Init(EnemyType _enemyType, int realLevel, int _skinId = 0)
    {
        endAttack = true;
        enemyType = _enemyType;
        hittedArrows.Clear();
        ResetDeath();
        skinId = View.DressSkin(realLevel, _skinId, IsMelee);
        anim?.AnimationState.SetAnimation(0, animIdle, true);
        View.PlaceVisual();
        Idle();
        target = null;
        var isEnemy = enemyType == EnemyType.Enemy;
        hp = isEnemy ? StatUtil.GetEnemyStat(realLevel, false, IsMelee) : StatUtil.GetTroopStat(realLevel, false, IsMelee);
        attackDmg = isEnemy ? StatUtil.GetEnemyStat(realLevel, true, IsMelee) : StatUtil.GetTroopStat(realLevel, true, IsMelee);
        curHp = hp;
        hpSlider?.SetValueWithoutNotify(1f);
        curAttackDmg = attackDmg;
        View.SetFacing(!isEnemy);
        hpView?.Show(!isEnemy);
        hpSlider?.gameObject.SetActive(true);
        characterLevel = realLevel;
        attackTrace = GameData.instance?.GetCharInfo(IsMelee, realLevel)?.attackTrace ?? AttackTrace.None;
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
    public void StandOnBoard(float cellSide) => View.StandOnBoard(cellSide, !CanUpgrade());

    /// <summary>
    /// While the player carries the troop it draws over every widget of the screen (the delete cell, the
    /// buttons), its badges with it; put down, it goes back among the other troops.
    /// </summary>
    public void DrawAboveScreen(bool above) => View.DrawAboveScreen(above);

    /// <summary>The troop's full size and place for the battle: bar shown, badges gone.</summary>
    public void TakeBattleSize() => View.TakeBattleSize();

    public void FaceDirection(bool toRight) => View.FaceDirection(toRight);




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

    /// <summary>An enemy on a stage lost before is weakened (<see cref="LossHandicap"/>).</summary>
    public void UpdateHp()
    {
        if (enemyType != EnemyType.Enemy) return;
        hp = LossHandicap.EnemyHitPoints(hp, PlayerData.Stage);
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
        view = new UnitView(this);
        var group = WidgetGroup;
        if (group != null)
        {
            hpView = group.gameObject.GetComponent<IHitPointBar>();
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



}
