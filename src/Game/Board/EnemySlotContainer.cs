using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Board;

/// <summary>
/// Fills the enemy board of the current stage every time the scene loads. The formation is never
/// stored: it comes from a staged battle, a hand-made layout of the stage, a boss that follows the
/// player's best troops, or the stage's power number, in that order of preference. Levels are fixed
/// by the stage; the cells are drawn at random within the class's preferred columns.
/// </summary>
public sealed class EnemySlotContainer : Component
{
    public const int BossCell = 10;

    /// <summary>How far a boss stands above its cell, so its doubled body fits on the board.</summary>
    public const float BossRise = 1.4f;

    /// <summary>Parent of the enemy board's cells, numbered 1 to 16 in child order.</summary>
    public RectTransform? container;

    /// <summary>Side of one cell in world units: an enemy on the board is drawn to fit it (a boss keeps its size).</summary>
    public float cellSide;

    /// <summary>Hand-made formations by stage, keyed 1 up to their count.</summary>
    public Dictionary<int, Formation>? levelPfs;

    protected override void Awake() => this.RegisterListener(EventID.GameStart, GameStartEvent);

    protected override void Start() => Build();

    /// <summary>The board goes away for the battle and its enemies take their full size.</summary>
    public void GameStartEvent(Component? sender, object? param)
    {
        if (container == null) return;
        BoardTroops.TakeBattleSize(container);
        container.gameObject.SetActive(false);
    }

    /// <summary>
    /// Places one enemy on a candidate cell of its class (on cell <paramref name="_id"/> when one is
    /// given) and returns the cell's number, or -1 when it found no cell. A scale above 1 makes a boss.
    /// </summary>
    public int Gen(Dictionary<int, SlotUI> slotUIs, bool isMelee, int realLevel, int skinId, int _id = -1, float scale = 1f)
    {
        var candidates = GetSlotIndex(isMelee, slotUIs);
        if (candidates.Count == 0) return -1;
        var picked = candidates[Rng.Range(0, candidates.Count)];
        var number = _id == -1 ? picked : _id;
        if (!slotUIs.TryGetValue(number, out var cell))
        {
            Log.Warning($"EnemySlotContainer: cell {number} is taken or missing; an enemy was left out");
            return -1;
        }

        var unit = TroopSpawner.Take(isMelee, cell.transform.position);
        if (unit == null) return -1;
        unit.transform.localScale = new Vector3(scale, scale, scale);
        unit.Init(EnemyType.Enemy, realLevel, skinId);
        if (scale > 1f)
        {
            if (isMelee) unit.curAttackRange = scale;
            EffectManager.instance?.GenBossEffect(unit.transform);
            unit.transform.position += new Vector3(0f, BossRise, 0f);
            Log.Info("posssssssss:" + unit.transform.position);
        }
        else if (cellSide > 0f)
        {
            unit.StandOnBoard(cellSide);
        }

        cell.SetChar(unit.gameObject, isPlayer: false, fixPos: scale <= 1f);
        slotUIs.Remove(number);
        return number;
    }

    /// <summary>The free candidate cells for one enemy of the class, in increasing number.</summary>
    public List<int> GetSlotIndex(bool isMelee, Dictionary<int, SlotUI> slots)
        => FormationCells.Candidates(isMelee, slots, container?.childCount ?? 0);

    private void Build()
    {
        var free = FreeCells();
        if (IStagedLineUp.InScene is { } staged)
        {
            PlaceStaged(staged.Enemies, free);
            return;
        }

        var stage = PlayerData.Stage;
        var isBoss = MyUtil.IsBossLevel(stage);
        if (TryHandMade(stage, isBoss, free)) return;
        Log.Info("stage:" + stage + " levelPfs:" + (levelPfs != null));
        if (isBoss) GenBoss(free);
        else GenFromPower(stage, free);
    }

    private Dictionary<int, SlotUI> FreeCells()
    {
        var free = new Dictionary<int, SlotUI>();
        if (container == null) return free;
        for (var i = 0; i < container.childCount; i++)
        {
            var cell = container.GetChild(i).gameObject.GetComponent<SlotUI>();
            if (cell != null && cell.IsEmpty) free[i + 1] = cell;
        }

        return free;
    }

    /// <summary>A staged enemy stands on the cell numbered its index + 1; the cells stay in the map.</summary>
    private void PlaceStaged(Formation staged, Dictionary<int, SlotUI> free)
    {
        foreach (var (isMelee, level, index) in staged.Troops)
        {
            if (!free.TryGetValue(index + 1, out var cell))
            {
                Log.Warning($"EnemySlotContainer: no enemy cell {index + 1} for a staged enemy; skipped");
                continue;
            }

            var unit = TroopSpawner.Take(isMelee, cell.transform.position);
            if (unit == null) continue;
            unit.Init(EnemyType.Enemy, level);
            if (cellSide > 0f) unit.StandOnBoard(cellSide);
            cell.SetChar(unit.gameObject, isPlayer: false);
        }
    }

    private bool TryHandMade(int stage, bool isBoss, Dictionary<int, SlotUI> free)
    {
        if (levelPfs == null || levelPfs.Count < stage) return false;
        var layout = levelPfs.GetValueOrDefault(stage);
        if (layout == null)
        {
            Log.Warning($"EnemySlotContainer: no hand-made formation for stage {stage}");
            return false;
        }

        foreach (var (isMelee, level, index) in layout.Troops)
        {
            if (isBoss) Gen(free, isMelee, level, level, BossCell, Config.bossScale);
            else Gen(free, isMelee, level, level, index + 1);
        }

        return true;
    }

    /// <summary>One enlarged boss one or two levels above the player's best troops.</summary>
    private void GenBoss(Dictionary<int, SlotUI> free)
    {
        var board = PlayerSlotData.instance;
        var melee = board.GetMaxLevel(true);
        var ranged = board.GetMaxLevel(false);
        var data = GameData.instance;
        if (melee > ranged) Gen(free, true, melee + 1, Math.Min(data?.tankerAmount ?? melee + 1, melee + 1), BossCell, Config.bossScale);
        else Gen(free, false, ranged + 2, Math.Min(data?.rangerAmount ?? ranged + 2, ranged + 2), BossCell, Config.bossScale);
    }

    /// <summary>Each level of the stage's power gives one melee enemy, then the same levels one ranged enemy each.</summary>
    private void GenFromPower(int stage, Dictionary<int, SlotUI> free)
    {
        var levels = StagePower.LevelsOf(stage);
        var data = GameData.instance;
        foreach (var isMelee in new[] { true, false })
        {
            var cap = isMelee ? data?.tankerAmount : data?.rangerAmount;
            foreach (var level in levels)
            {
                if (free.Count == 0) break;
                Gen(free, isMelee, level, Math.Min(cap ?? level, level));
            }
        }
    }
}
