using System.Collections;
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>
/// The player's board between battles: it builds the 16 cells from the board store, creates the
/// troops that purchases and rewards ask for, and lets the player drag a troop to move it, swap two,
/// merge two equal ones into the next level, or (from stage 2) delete one. It stores nothing itself:
/// every change goes through the cells, which keep the board store in step.
/// </summary>
public sealed partial class PlayerSlotContainer : Component
{
    /// <summary>From this stage on a drag offers the delete cell in place of the buttons.</summary>
    public const int DeleteFromStage = 2;

    public const float NewLevelPanelDelay = 0.6f;

    /// <summary>What the board says when a troop at its class's top level is dropped on its twin.</summary>
    public const string TopLevelNotice = "Already at MAX level — it can't merge further";

    /// <summary>The sixth free cell: where the tutorial's bought troop lands, beside the first troop.</summary>
    public const int TutorialCellIndex = 5;

    /// <summary>Parent of the 16 cells; child i shows slot i.</summary>
    public RectTransform? container;

    public MouseFollower? mouseFollower;

    /// <summary>The frame over the pressed or hovered cell.</summary>
    public Image? select;

    /// <summary>The panel that presents a troop level reached for the first time.</summary>
    public INewTroopPanel? newCharCanvas;

    /// <summary>The purchase and other buttons, hidden during a drag from stage 2 on.</summary>
    public RectTransform? btns;

    /// <summary>The delete cell, shown during a drag from stage 2 on.</summary>
    public SlotUI? deleteSlot;

    /// <summary>The delete cell's icon, which wobbles while a troop hovers over it.</summary>
    public Image? deleteImg;

    /// <summary>The line over the board that says why a drop did nothing new.</summary>
    public BoardNotice? notice;

    /// <summary>The first-play lesson waiting for the first merge, when it shows.</summary>
    public IMergeLesson? tutorial;

    public RectTransform? startBtn;

    /// <summary>Side of one cell in world units: a troop on the board is drawn to fit it.</summary>
    public float cellSide;

    /// <summary>The cell where the current drag started; none when no drag is in progress.</summary>
    public SlotUI? draggingSlotUI;

    /// <summary>The last player cell the pointer entered during the current drag.</summary>
    public SlotUI? lastEnterSlotUI;

    public List<SlotUI> freeSlotUIs = new();

    private readonly List<SlotUI> cells = new();

    protected override void Awake()
    {
        this.RegisterListener(EventID.GameStart, GameStartEvent);
        this.RegisterListener(EventID.Summon, SummonEvent);
        this.RegisterListener(EventID.GenCharacter, GenCharacterEvent);
    }

    protected override void Start()
    {
        newCharCanvas?.gameObject.SetActive(false);
        mouseFollower?.gameObject.SetActive(false);
        deleteSlot?.gameObject.SetActive(false);
        Show();
    }

    /// <summary>Builds the board: the staged line-up when the scene holds one, otherwise the saved board with its cells wired.</summary>
    public void Show()
    {
        if (deleteSlot != null)
        {
            deleteSlot.onItemDrop.AddListener(OnDeleteSlotDropHandle);
            deleteSlot.onItemEnter.AddListener(OnDeleteSlotEnterHandle);
            deleteSlot.onItemExit.AddListener(OnDeleteSlotExitHandle);
        }

        Log.Info("PlayerSlotContainer");
        freeSlotUIs = new List<SlotUI>();
        CollectCells();
        if (IStagedLineUp.InScene is { } staged)
        {
            PlaceStagedTroops(staged.Players);
            return;
        }

        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            cell.SetUp(i);
            var record = PlayerSlotData.instance.GetSlotData(i);
            if (record != null)
            {
                var troop = Spawn(record.isMelee, record.level, cell);
                if (troop != null) cell.SetChar(troop.gameObject);
            }

            cell.onItemDrop.AddListener(OnItemDropHandle);
            cell.onItemBeginDrag.AddListener(OnItemBeginDragHandle);
            cell.onItemEndDrag.AddListener(OnItemEndDragHandle);
            cell.onItemEnter.AddListener(OnItemEnterHandle);
            cell.onSlotDown.AddListener(OnSlotDownHandle);
            cell.onSlotUp.AddListener(OnSlotUpHandle);
        }
    }

    /// <summary>The board is not shown during the battle, and its troops take their full size.</summary>
    public void GameStartEvent(Component? sender, object? param)
    {
        if (container == null) return;
        BoardTroops.TakeBattleSize(container);
        container.gameObject.SetActive(false);
    }

    /// <summary>A troop put on a player cell: a level reached for the first time is presented 0.6 s later.</summary>
    public void SummonEvent(Component? sender, object? param)
    {
        if (param is not Character unit || unit.characterLevel == 1) return;
        if (PlayerSlotData.instance.CheckUnlock(unit.characterClass == CharacterClass.Melee, unit.characterLevel))
        {
            StartCoroutine(ShowNewLevel(unit));
        }
    }

    /// <summary>Creates the asked-for troop on a random free cell (the tutorial's on the sixth one).</summary>
    public void GenCharacterEvent(Component? sender, object? param)
    {
        if (param is not GenCharacterMsg msg)
        {
            Log.Warning("PlayerSlotContainer: GenCharacter without a troop to create");
            return;
        }

        CollectFreeCells();
        if (freeSlotUIs.Count == 0) return;
        var index = Rng.Range(0, freeSlotUIs.Count);
        if (TutorialProgress.PlaceTutorialTroop()) index = Math.Min(TutorialCellIndex, freeSlotUIs.Count - 1);

        var cell = freeSlotUIs[index];
        var troop = Spawn(msg.isMelee, msg.level, cell);
        if (troop == null) return;
        cell.SetChar(troop.gameObject);
        troop.Summon();
    }

    /// <summary>True when any cell of the board holds a troop.</summary>
    public bool HasCharacter()
    {
        CollectCells();
        foreach (var cell in cells)
        {
            if (!cell.IsEmpty) return true;
        }

        return false;
    }

    private IEnumerator ShowNewLevel(Character unit)
    {
        yield return new WaitForSeconds(NewLevelPanelDelay);
        if (newCharCanvas == null) yield break;
        newCharCanvas.gameObject.SetActive(true);
        newCharCanvas.Show(unit);
    }

    private void PlaceStagedTroops(Formation staged)
    {
        CollectFreeCells();
        foreach (var (isMelee, level, index) in staged.Troops)
        {
            if (index < 0 || index >= freeSlotUIs.Count)
            {
                Log.Warning($"PlayerSlotContainer: no free cell {index} for a staged troop; skipped");
                continue;
            }

            var cell = freeSlotUIs[index];
            var troop = Spawn(isMelee, level, cell);
            if (troop != null) cell.SetChar(troop.gameObject, isPlayer: false);
        }
    }

    /// <summary>A player troop of the class and level from the pool, standing at the cell, at scale 1, drawn to fit the cell.</summary>
    private Character? Spawn(bool isMelee, int level, SlotUI cell)
    {
        var troop = TroopSpawner.Take(isMelee, cell.transform.position);
        if (troop == null) return null;
        troop.Init(EnemyType.Player, level);
        troop.transform.localScale = Vector3.One;
        if (cellSide > 0f) troop.StandOnBoard(cellSide);
        return troop;
    }

    private void CollectCells()
    {
        cells.Clear();
        if (container == null) return;
        for (var i = 0; i < container.childCount; i++)
        {
            var cell = container.GetChild(i).gameObject.GetComponent<SlotUI>();
            if (cell != null) cells.Add(cell);
        }
    }

    private void CollectFreeCells()
    {
        CollectCells();
        freeSlotUIs.Clear();
        foreach (var cell in cells)
        {
            if (cell.IsEmpty) freeSlotUIs.Add(cell);
        }
    }

    private static void PlaySound(AudioType sound) => AudioManager.instance?.PlaySound(sound);

    private static void Vibrate() => AudioManager.instance?.PlayVibrate();

    private static Character? TroopOn(SlotUI cell) => cell.IsEmpty ? null : cell.characterGo!.GetComponent<Character>();
}
