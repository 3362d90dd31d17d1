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
/// or the ranged template. What it is lives in its <see cref="definition"/>, what it is doing in its
/// <see cref="state"/>, how it looks in its <see cref="UnitView"/>; the component wires them to the frame
/// loop. This file holds the set-up and the board's operations; the behaviour per frame and the combat
/// live in the other parts of the class.
/// </summary>
public partial class Character : Component, IPoolReleasable, IBeforeDraw, ITroop
{
    /// <summary>Where a unit waits while it is in the pool.</summary>
    public static readonly Vector3 ParkingPosition = new(10000f, 10000f, 10000f);

    private const string LevelLabelPrefix = "Lvl ";

    /// <summary>The template's authored unit.</summary>
    public UnitDefinition definition = new();

    /// <summary>This use of the unit, set afresh by <see cref="Init"/>.</summary>
    public readonly UnitState state = new();

    /// <summary>The unit's visual, a child object.</summary>
    public SkeletonAnimation? anim;

    /// <summary>The hit-point bar; its parent is the widget group with the hit-point colours (<see cref="IHitPointBar"/>) and, as child 1, the level label.</summary>
    public Slider? hpSlider;

    public Rigidbody2D? rb2D;

    public Text? levelTxt;

    /// <summary>The board badges; none on a unit that never stands on the board.</summary>
    public UnitBadges? badges;

    private IHitPointBar? hpView;

    /// <summary>Where this level traces its attack timing, from the catalogue when the unit is set up.</summary>
    private AttackTrace attackTrace;

    private UnitView? view;

    private readonly UnitAnimations animations = new();

    // Set when this frame's animation was chosen: the bar then moves to the bone when the frame is drawn.
    private bool barFollowDue;

    // The unit's own values as the battle, the board and the stores read them by name.
    public CharacterClass characterClass { get => definition.characterClass; set => definition.characterClass = value; }
    public EnemyType enemyType { get => state.enemyType; set => state.enemyType = value; }
    public int characterLevel { get => state.characterLevel; set => state.characterLevel = value; }
    public BigInteger hp { get => state.hp; set => state.hp = value; }
    public BigInteger attackDmg => state.attackDmg;
    public BigInteger curHp { get => state.curHp; set => state.curHp = value; }
    public BigInteger curAttackDmg => state.curAttackDmg;
    public Vector3 targetVel => state.targetVel;
    public Character? target => state.target;
    public CharacterState characterState => state.characterState;
    public int skinId => state.skinId;
    public float curAttackRate => state.curAttackRate;
    public float curAttackRange { get => state.curAttackRange; set => state.curAttackRange = value; }
    public bool endAttack => state.endAttack;
    public List<int> hittedArrows => state.hittedArrows;

    /// <summary>The catalogue name of this class and level.</summary>
    public string displayName => GameData.instance?.GetCharName(IsMelee, characterLevel) ?? string.Empty;

    private bool IsMelee => definition.IsMelee;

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
        state.endAttack = true;
        enemyType = _enemyType;
        hittedArrows.Clear();
        state.ClearTimers();
        state.skinId = View.DressSkin(realLevel, _skinId, IsMelee);
        anim?.AnimationState.SetAnimation(0, definition.animIdle, true);
        View.PlaceVisual();
        Idle();
        state.target = null;
        var isEnemy = enemyType == EnemyType.Enemy;
        state.SetStats(
            isEnemy ? StatUtil.GetEnemyStat(realLevel, false, IsMelee) : StatUtil.GetTroopStat(realLevel, false, IsMelee),
            isEnemy ? StatUtil.GetEnemyStat(realLevel, true, IsMelee) : StatUtil.GetTroopStat(realLevel, true, IsMelee));
        hpSlider?.SetValueWithoutNotify(1f);
        View.FaceDirection(!isEnemy);
        hpView?.Show(!isEnemy);
        hpSlider?.gameObject.SetActive(true);
        characterLevel = realLevel;
        attackTrace = GameData.instance?.GetCharInfo(IsMelee, realLevel)?.attackTrace ?? AttackTrace.None;
        curAttackRange = definition.rangeAtk;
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
        state.curMoveSpeed = definition.moveSpeed * 1.25f;
        if (!IsBossEnemy) return;
        state.curMoveSpeed = definition.moveSpeed * 2f;
        if (IsMelee) curAttackRange = definition.rangeAtk * 2f;
    }

    public bool IsDie() => state.IsDie;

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
    public void OnHold() => state.characterState = CharacterState.Hold;

    public void Idle() => state.Idle();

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
        anim.AnimationState.SetAnimation(0, definition.animIdle, true);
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

        state.curMoveSpeed = definition.moveSpeed * 1.25f;
        state.curAttackRate = definition.attackTime * 0.75f;
        view = new UnitView(this);
        var group = WidgetGroup;
        if (group != null)
        {
            hpView = group.gameObject.GetComponent<IHitPointBar>();
            if (group.childCount > 1) levelTxt = group.GetChild(1).gameObject.GetComponent<Text>();
        }

        hittedArrows.Clear();
    }

    protected override void OnEnable() => UnitRoster.NoteChange();

    protected override void OnDisable() => UnitRoster.NoteChange();

    protected override void FixedUpdate()
    {
        if (rb2D != null) rb2D.velocity = new Vector2(targetVel.X, targetVel.Y);
    }

    /// <summary>Units lower on the screen are drawn in front: the unit's z follows its visual's height.</summary>
    protected override void LateUpdate()
    {
        if (anim == null) return;
        // The visual's height first: the unit's own place then passes straight on without a round trip through memory.
        var depth = anim.transform.position.Y;
        var position = transform.position;
        transform.position = new Vector3(position.X, position.Y, depth);
    }
}
