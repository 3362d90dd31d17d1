using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Support;

/// <summary>
/// A fresh run of the game, headless, and the one rig every scene test stands on: the run reset
/// (<see cref="GameRun.Reset"/>), empty in-memory preferences, a data directory of its own, the built-in
/// settings, a seeded random source and a manual system clock that moves with the frames. Prepare the save
/// first (<see cref="Prepare"/>), then <see cref="Load"/> builds the game scene as the game does; the
/// smaller rigs (<c>BattleRig</c>, <c>BoardScene</c>) build their own scenes on a fixture instead. Frames are stepped through one <see cref="FrameLoop"/> at 1/60 s; the pointer, key and
/// gamepad helpers drive the real input snapshot, so the event system, the focus and the board see a
/// player's presses and drags.
/// </summary>
public sealed class GameSceneFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public static readonly DateTime Start = new(2025, 6, 1, 12, 0, 0);

    private readonly IClock previousClock = Clock.Source;
    private readonly MemoryPrefsBackend store = new();

    private readonly bool clockFollowsFrames;

    /// <param name="clockFollowsFrames">False for a test that moves the system clock itself (ad pacing, countdowns).</param>
    public GameSceneFixture(int seed = 7, DateTime? start = null, bool clockFollowsFrames = true)
    {
        this.clockFollowsFrames = clockFollowsFrames;
        SystemClock = new ManualClock(start ?? Start);
        GameRun.Reset();
        Prefs.Use(store);
        Rng.Seed(seed);
        Clock.Source = SystemClock;
        Directory.CreateDirectory(DataDirectory);
        GamePaths.DataDirectory = DataDirectory;
        GameSettings.Use(GameSettings.BuiltIn);
        GameApp.RegisterScenes();
    }

    public FrameLoop Loop { get; } = new();

    /// <summary>The run's own data folder, removed afterwards.</summary>
    public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "mergelegion-scene-" + Guid.NewGuid().ToString("N"));

    /// <summary>When set, every frame's draw list is built after the frame, as a window shows it.</summary>
    public DrawList? Drawn { get; private set; }

    /// <summary>The system clock of attack pauses and ad pacing; it advances with every frame unless the test moves it.</summary>
    public ManualClock SystemClock { get; }

    public static GameManager Match => GameManager.instance!;

    public static CameraController Camera => CameraController.instance!;

    /// <summary>Every CharacterDie posted since <see cref="Load"/>, in order.</summary>
    public List<Character> Deaths { get; } = new();

    /// <summary>
    /// A returning player: the tutorial is done, the given stage is reached and its start chest, when it
    /// has one, was opened on an earlier attempt (<see cref="StartChestDue"/> undoes that).
    /// </summary>
    public GameSceneFixture Returning(int stage)
    {
        Prefs.SetInt(StringDefine.TutStep1, 4);
        Prefs.SetInt(StringDefine.TutStep2, 1);
        PlayerData.Stage = stage;
        PlayerData.ReceivedRewardStart = [stage];
        return this;
    }

    /// <summary>The stage is entered for the first time: its start chest, if any, opens when the scene loads.</summary>
    public GameSceneFixture StartChestDue()
    {
        PlayerData.ReceivedRewardStart = [];
        return this;
    }

    /// <summary>The saved board before launch: (slot, level, melee) for each troop; every other slot is empty.</summary>
    public GameSceneFixture Board(params (int Slot, int Level, bool Melee)[] troops)
    {
        var board = PlayerSlotData.instance;
        board.inited = true;
        for (var slot = 0; slot < PlayerSlotData.maxSlot; slot++) board.SetSlotData(slot, null);
        foreach (var (slot, level, melee) in troops) board.SetSlotData(slot, new SlotData(level, melee));
        return this;
    }

    /// <summary>Anything else the save should hold before launch (coins, losses, received chests …).</summary>
    public GameSceneFixture Prepare(Action save)
    {
        save();
        return this;
    }

    /// <summary>Builds the draw list after every frame from here on, as the window does.</summary>
    public GameSceneFixture Drawing()
    {
        Drawn = new DrawList();
        return this;
    }

    /// <summary>Builds the game scene (or the scene that starts under another name, a gallery's) and runs its first frame; deaths are recorded from here on.</summary>
    public GameSceneFixture Load(string scene = GameApp.GameSceneName)
    {
        Prefs.CommitFrame();
        PlayerSlotData.instance.Destroy();
        SceneManager.LoadSceneNow(scene);
        Match.RegisterListener(EventID.CharacterDie, (_, unit) => Deaths.Add((Character)unit!));
        Frames(1);
        return this;
    }

    /// <summary>
    /// The game stops where it stands and is launched again: the values the store held at the end of the
    /// last frame are read back, every cache is dropped and the game scene loads.
    /// </summary>
    public GameSceneFixture Relaunch()
    {
        Prefs.Use(store);
        PlayerData.ResetCaches();
        return Load();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (clockFollowsFrames) SystemClock.Advance(Frame);
            Loop.RunFrame(Frame);
            if (Drawn != null) Loop.Draw(Drawn);
        }
    }

    /// <summary>Runs frames for the given game time.</summary>
    public void Step(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-4f));

    /// <summary>Steps until the condition holds, at most the given game time; true when it did.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        var frames = (int)(maxSeconds / Frame);
        for (var i = 0; i < frames && !condition(); i++) Frames(1);
        return condition();
    }

    /// <summary>Presses the start button as the player does and runs until the match is in play.</summary>
    public void StartBattle()
    {
        Click(Named<Button>("Start Button"));
        Assert.True(StepUntil(() => Match.IsPlay, 5f), "the battle never started");
    }

    // Pointer, in canvas units (1080 × 1920, origin at the lower left).

    public void Press(Vector2 canvas)
    {
        Loop.Input.PointerPosition = Viewport.CanvasToScreen(canvas);
        Loop.Input.PointerHeld = true;
        Frames(1);
    }

    /// <summary>Moves the pointer in a few frames, as a hand would, so drags pass the threshold on the way.</summary>
    public void MoveTo(Vector2 canvas, int frames = 4)
    {
        var from = Viewport.ScreenToCanvas(Loop.Input.PointerPosition);
        for (var i = 1; i <= frames; i++)
        {
            Loop.Input.PointerPosition = Viewport.CanvasToScreen(Vector2.Lerp(from, canvas, i / (float)frames));
            Frames(1);
        }
    }

    public void Release()
    {
        Loop.Input.PointerHeld = false;
        Frames(1);
    }

    public void Click(Component widget)
    {
        Press(CanvasCenter(widget));
        Release();
    }

    public void Drag(Vector2 fromCanvas, Vector2 toCanvas)
    {
        Press(fromCanvas);
        MoveTo(toCanvas);
        Release();
    }

    /// <summary>The centre of a widget in screen-canvas units; a widget on a world canvas is seen through the main camera.</summary>
    public static Vector2 CanvasCenter(Component widget)
    {
        var rect = widget.Rect();
        return Vector2.Transform(rect.rect.Center, rect.LocalToCanvasMatrix());
    }

    /// <summary>Where a world point shows on the screen canvas through the main camera.</summary>
    public static Vector2 WorldToCanvas(Vector3 world) => Engine.Rendering.Camera.main!.WorldToCanvasPoint(new Vector2(world.X, world.Y));

    // Keys and gamepad buttons, each pressed and let go within one frame.

    public void TapKey(Key key)
    {
        Loop.Input.AddKeyTap(key);
        Frames(1);
    }

    public void TapPad(GamepadButton button)
    {
        Loop.Input.AddGamepadButton(button, true);
        Loop.Input.AddGamepadButton(button, false);
        Frames(1);
    }

    // Finders.

    /// <summary>The active units of a side, in the scene's scan order.</summary>
    public static List<Character> Units(EnemyType side) => EngineObject.FindObjectsOfType<Character>().Where(u => u.enemyType == side).ToList();

    /// <summary>Cell i of the player's board (row i / 4 from the top, column i % 4 from the left).</summary>
    public static SlotUI PlayerCell(int index) => Cell("Player Board", index);

    /// <summary>Cell i of the enemy's board, numbered the same way.</summary>
    public static SlotUI EnemyCell(int index) => Cell("Enemy Board", index);

    /// <summary>The component of type T on the object of that name, active or not, anywhere in the scene.</summary>
    public static T Named<T>(string name) where T : Component
    {
        foreach (var component in SceneManager.World.AllComponents)
        {
            if (component is T match && component.gameObject.name == name) return match;
        }

        throw new InvalidOperationException($"no {typeof(T).Name} named \"{name}\" in the scene");
    }

    private static SlotUI Cell(string board, int index)
    {
        var cells = Named<Canvas>(board).transform.Find("Cells")!;
        return cells.GetChild(index).gameObject.GetComponent<SlotUI>()!;
    }

    public void Dispose()
    {
        Clock.Source = previousClock;
        GamePaths.DataDirectory = null;
        GameRun.Reset();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
