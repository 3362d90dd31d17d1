using System.Numerics;
using MergeLegion.Desktop.Hosting;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Content;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Tools;

namespace MergeLegion.Bench.Battle;

/// <summary>
/// The real game scene with a staged line-up, played headless at 1/60 s per frame with a manual system
/// clock: up to 16 troops a side stand on the boards (melee in the two middle columns, ranged beside them);
/// more stand in further blocks of 16 behind each board, one board width apart. The scene is loaded afresh
/// for every battle, as the game does. Of a battle the frames of the fight are measured, from one second
/// after the start (while the freshly loaded screens settle) to the frame that decides it; the lead-in and
/// the closing second, in which every unit, shot and effect goes back to the pool, are not.
/// </summary>
public sealed class StagedBattle
{
    public const float FrameSeconds = 1f / 60f;
    public const int BoardTroops = 16;

    private const int Level = 6;
    private const int FrameLimit = 60 * 180;
    private const int ClosingFrames = 70;
    private const int SettleFrames = 60;

    private readonly string sceneName;
    private readonly int perSide;
    private readonly FrameLoop loop = new();
    private readonly ManualClock clock;

    public StagedBattle(int perSide, ManualClock clock)
    {
        this.perSide = perSide;
        this.clock = clock;
        sceneName = "Staged Battle " + perSide;
        SceneManager.Register(sceneName, Build);
    }

    /// <summary>Called after every frame (a recording of the battle's sound takes the frame's share here).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Runs on for a number of frames after a battle, while its outcome plays out.</summary>
    public void Wait(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>One attempt: the scene loads, the staged battle starts by itself and is played to its outcome.</summary>
    public void Play(float timeScale, BattleMeasure? measure)
    {
        SceneManager.LoadSceneNow(sceneName);
        var match = GameManager.instance!;
        match.timeScale = timeScale;
        measure?.Deaths.Listen();
        Step();
        PlaceBehindTheBoards();
        var frames = 0;
        while (!match.IsPlay && frames++ < FrameLimit) Step();
        for (var i = 0; i < SettleFrames && !match.IsGameOver; i++) Step();
        var started = ThreadCpuClock.Now();
        while (!match.IsGameOver && frames++ < FrameLimit)
        {
            if (measure == null) Step();
            else measure.Step(Step);
        }

        if (measure != null)
        {
            measure.Processor += ThreadCpuClock.Now() - started;
            if (match.gameState == GameState.Win) measure.Wins++;
        }

        for (var i = 0; i < ClosingFrames; i++) Step();
    }

    private void Step()
    {
        clock.Advance(FrameSeconds);
        loop.RunFrame(FrameSeconds);
        AfterFrame?.Invoke();
    }

    private void Build(Scene scene)
    {
        GameScene.Build(scene);
        StagedLineUp.Add(Math.Min(perSide, BoardTroops), Level, Level);
    }

    /// <summary>Troops past a board's sixteen, in blocks laid out like the board, further from the fighting gap.</summary>
    private void PlaceBehindTheBoards()
    {
        for (var i = BoardTroops; i < perSide; i++)
        {
            var block = i / BoardTroops;
            var cell = BattlefieldLayout.CellCenter(Vector2.Zero, i % 4, 3 - i % BoardTroops / 4);
            var shift = block * BattlefieldLayout.BoardWidth;
            Place(EnemyType.Player, BattlefieldLayout.PlayerBoardOrigin + cell - new Vector2(shift, 0f), StagedLineUp.IsMelee(i));
            Place(EnemyType.Enemy, BattlefieldLayout.EnemyBoardOrigin + cell + new Vector2(shift, 0f), StagedLineUp.IsMelee(i));
        }
    }

    private static void Place(EnemyType side, Vector2 at, bool isMelee)
    {
        var unit = TroopSpawner.Take(isMelee, new Vector3(at, 0f));
        if (unit == null) throw new InvalidOperationException("the staged battle has no troop template or pool");
        unit.Init(side, Level);
        if (side == EnemyType.Player) unit.transform.localScale = Vector3.One;
    }

}
