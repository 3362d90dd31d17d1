using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Content;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.Tools;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Board;

/// <summary>
/// The board between battles in a scene of its own, on a fresh run of the game (<see cref="GameSceneFixture"/>):
/// the board screen as the game builds it, the catalogue, the pool, a bare match controller and a camera
/// that glides between the two sides. The preferences start empty (a new player) unless the test writes
/// them first; widgets and cells are pressed and dragged through the event system as a player would.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    public const string SceneName = "Board";
    public const float Frame = GameSceneFixture.Frame;

    private readonly GameSceneFixture run;

    /// <param name="setUp">Writes the saved progress before the scene is built (stage, coins, board, tutorial keys).</param>
    /// <param name="lineUp">Adds a staged line-up to the scene when given.</param>
    /// <param name="beforeFirstFrame">Changes the built scene before its first frame (the boards fill then).</param>
    /// <param name="ads">The run's ad network, when not the one made from the built-in settings.</param>
    public BoardScene(Action? setUp = null, Action<Transform>? lineUp = null, Action<BoardScene>? beforeFirstFrame = null, LocalAdNetwork? ads = null)
    {
        run = new GameSceneFixture(seed: 11, start: new DateTime(2025, 6, 1, 9, 0, 0));
        if (ads != null) LocalAdNetwork.Use(ads);
        setUp?.Invoke();
        LineUp = lineUp;
        SceneManager.Register(SceneName, Build);
        SceneManager.LoadSceneNow(SceneName);
        beforeFirstFrame?.Invoke(this);
        Step();
    }

    public Action<Transform>? LineUp { get; }

    /// <summary>
    /// The saved progress of a returning player, for <c>setUp</c>: the stage, the coins, the tutorial done
    /// and the board's troops by slot as slot texts ("level-class"); the first-run troop is not given.
    /// </summary>
    public static Action Returning(int stage, long coins = 0, params (int Slot, string Troop)[] troops) => () =>
    {
        PlayerData.Stage = stage;
        PlayerData.Coin = coins;
        Prefs.SetInt(StringDefine.TutStep1, 4);
        Prefs.SetInt(StringDefine.TutStep2, 1);
        var board = PlayerSlotData.instance;
        board.inited = true;
        foreach (var (slot, troop) in troops)
        {
            Assert.True(SlotData.TryParse(troop, out var data));
            board.SetSlotData(slot, data);
        }

        PlayerSlotData.instance.Destroy();
    };

    public FrameLoop Loop => run.Loop;

    public GameCanvas Screen { get; private set; } = null!;

    public PlayerSlotContainer Board => Screen.playerSlotContainer!;

    public EnemySlotContainer Formation { get; private set; } = null!;

    public CameraController Camera { get; private set; } = null!;

    public GameTut? Tutorial => GameTut.instance;

    public NewCharCanvas NewChar { get; private set; } = null!;

    public WindowSupport Tools { get; private set; } = null!;

    /// <summary>Every event of the board's conversation, by name, in the order posted.</summary>
    public List<string> Events { get; } = new();

    public void Step(int frames = 1) => run.Frames(frames);

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Builds the scene again, as the next attempt does.</summary>
    public void Reload()
    {
        ObjectPool.Instance?.ReleaseAll();
        SceneManager.LoadScene(SceneName);
        Step(2);
    }

    public SlotUI Cell(int slot) => Board.container!.GetChild(slot).gameObject.GetComponent<SlotUI>()!;

    public SlotUI EnemyCell(int number) => Formation.container!.GetChild(number - 1).gameObject.GetComponent<SlotUI>()!;

    public Character? TroopOn(SlotUI cell) => cell.IsEmpty ? null : cell.characterGo!.GetComponent<Character>();

    /// <summary>The board as "level-class" per slot, "" for an empty slot.</summary>
    public string[] Cells() => Enumerable.Range(0, 16).Select(i => Describe(TroopOn(Cell(i)))).ToArray();

    /// <summary>The enemy formation as "level-class" by cell number (1 to 16), occupied cells only.</summary>
    public SortedDictionary<int, string> Enemies() => new(Enumerable.Range(1, 16)
        .Where(n => !EnemyCell(n).IsEmpty).ToDictionary(n => n, n => Describe(TroopOn(EnemyCell(n)))));

    public static string Describe(Character? troop) => troop == null ? "" : $"{troop.characterLevel}-{(troop.characterClass == CharacterClass.Melee ? 1 : 0)}";

    /// <summary>Presses and releases the pointer over the middle of a screen widget.</summary>
    public void Click(Component widget) => PressAndRelease(CanvasCenter(widget));

    /// <summary>Holds a troop on a board cell, carries it to another cell and lets go there.</summary>
    public void Drag(int fromSlot, int toSlot) => Drag(CanvasPoint(Cell(fromSlot)), CanvasPoint(Cell(toSlot)));

    /// <summary>Holds the pointer at one canvas point, moves it in steps to another, releases there and lets the board settle.</summary>
    public void Drag(Vector2 from, Vector2 to, Vector2? via = null)
    {
        var input = Loop.Input;
        input.PointerPosition = Viewport.CanvasToScreen(from);
        input.PointerHeld = true;
        Step();
        var path = via is { } middle ? new[] { from, middle, to } : new[] { from, to };
        for (var leg = 1; leg < path.Length; leg++)
        {
            for (var i = 1; i <= 6; i++)
            {
                input.PointerPosition = Viewport.CanvasToScreen(Vector2.Lerp(path[leg - 1], path[leg], i / 6f));
                Step();
            }
        }

        input.PointerHeld = false;
        Step(3);
    }

    /// <summary>Presses on a board cell and moves a little, so the troop on it is lifted and still held.</summary>
    public void Lift(int slot)
    {
        var input = Loop.Input;
        input.PointerPosition = Viewport.CanvasToScreen(CanvasPoint(Cell(slot)));
        input.PointerHeld = true;
        Step();
        input.PointerPosition += new Vector2(0f, -30f);
        Step();
    }

    /// <summary>Where a board cell shows on the canvas, with the camera where it is now.</summary>
    public Vector2 CanvasPoint(SlotUI cell) => MergeLegion.Engine.Rendering.Camera.main!.WorldToCanvasPoint(new Vector2(cell.transform.position.X, cell.transform.position.Y));

    public static Vector2 CanvasCenter(Component widget) => GameSceneFixture.CanvasCenter(widget);

    public void Dispose() => run.Dispose();

    private void PressAndRelease(Vector2 canvasPoint)
    {
        var input = Loop.Input;
        input.PointerPosition = Viewport.CanvasToScreen(canvasPoint);
        input.PointerHeld = true;
        Step();
        input.PointerHeld = false;
        Step();
    }

    private void Build(Scene scene)
    {
        UiFactory.EventSystem();
        Camera = CameraRig();
        Catalogue.Build();
        Pool();
        var match = new GameObject("GameManager");
        match.AddComponent<GameManager>();
        foreach (var id in new[] { EventID.GenCharacter, EventID.MergeEvent, EventID.GamePrepare, EventID.OnClickBuyEvent, EventID.BuyOrMergeCharacter })
        {
            match.GetComponent<GameManager>()!.RegisterListener(id, (_, _) => Events.Add(id.ToString()));
        }

        LineUp?.Invoke(new GameObject("Line-up").transform);
        var panel = new GameObject("New Char");
        NewChar = panel.AddComponent<NewCharCanvas>();
        Screen = BoardScreen.Build(NewChar);
        Formation = EngineObject.FindObjectOfType<EnemySlotContainer>()!;
        Tools = EngineObject.FindObjectOfType<WindowSupport>()!;
    }

    private static CameraController CameraRig()
    {
        var go = new GameObject("Main Camera");
        go.SetActive(false);
        go.AddComponent<MergeLegion.Engine.Rendering.Camera>();
        var rig = go.AddComponent<CameraController>();
        rig.minX = Marker("Player Side", BattlefieldLayout.PlayerCameraX);
        rig.maxX = Marker("Enemy Side", BattlefieldLayout.EnemyCameraX);
        go.SetActive(true);
        return rig;
    }

    private static Transform Marker(string name, float x)
    {
        var marker = new GameObject(name);
        marker.transform.position = new Vector3(x, 0f, 0f);
        return marker.transform;
    }

    private static void Pool()
    {
        if (ObjectPool.Instance != null) return;
        var go = new GameObject("ObjectPool");
        go.SetActive(false);
        go.AddComponent<ObjectPool>().prefAmount = new PrefAmount { { GameTemplates.Tanker, 4 }, { GameTemplates.Ranger, 4 } };
        go.SetActive(true);
    }
}
