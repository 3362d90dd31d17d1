using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Content.Board;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Core;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tools;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// The board between battles: both boards on the battlefield, the screen's controls (purchase
/// buttons, the big start button at the bottom, the pan button, the coin counter, the delete cell and
/// the no-advertisement notice), the first-play overlay and the creative tools. Everything is put
/// together under inactive roots and switched on at the end, so every component wakes with its
/// fields filled in.
/// </summary>
public static class BoardScreen
{
    public const int ScreenOrder = 10;

    /// <summary>Flying coins pass over every overlay (only the advertisements are higher); the counter rises just under them.</summary>
    public const int CoinFlightOrder = 70;

    private const int FlyingCoins = 10;
    private const float FlyingCoinSize = 84f;
    public const string StartLabel = "FIGHT!";

    /// <summary>The clear space between the advertising banner's top edge and the lowest control.</summary>
    public const float BannerClearance = 36f;

    /// <summary>The space between the start button and the purchase buttons above it.</summary>
    private const float RowGap = 30f;

    // The bottom controls stack upwards from the banner's top edge: the start button (or, during a
    // drag, the delete cell in its place), then the two purchase buttons, all below the board.
    public static readonly Vector2 StartButtonSize = new(620f, 180f);
    public static readonly Vector2 StartButtonAt = new(540f, LocalAdScreenBuilder.BannerHeight + BannerClearance + StartButtonSize.Y / 2f);
    public static readonly Vector2 DeleteCellSize = new(440f, StartButtonSize.Y);
    public static readonly Vector2 MeleeButtonAt = new(280f, StartButtonAt.Y + StartButtonSize.Y / 2f + RowGap + PurchaseButtons.Height / 2f);
    public static readonly Vector2 RangedButtonAt = new(800f, MeleeButtonAt.Y);

    /// <summary>The coin counter sits at the top left of the top bar's header line, clear of its centred stage pill.</summary>
    public static readonly Vector2 CoinPillAt = new(178f, TopBar.HeaderY);
    public static readonly Vector2 CoinPillSize = new(300f, 96f);

    /// <summary>
    /// Builds the board screen; <paramref name="newCharCanvas"/> is the new-level panel the board presents,
    /// <paramref name="levelPanel"/> the stage panel that the creative tools open with L.
    /// </summary>
    public static GameCanvas Build(NewCharCanvas? newCharCanvas, GameObject? levelPanel = null)
    {
        var playerCanvas = BoardGrids.Player(out var playerCells, out var select, out var follower);
        var enemyCanvas = BoardGrids.Enemy(out var enemyCells);
        playerCanvas.gameObject.SetActive(false);
        enemyCanvas.gameObject.SetActive(false);

        var screen = UiFactory.ScreenCanvas("Board Screen", ScreenOrder);
        screen.gameObject.SetActive(false);
        var controls = UiFactory.Rect("Controls", screen.transform);
        WatchShape(screen, controls);
        var buyButtons = UiFactory.Rect("Buy Buttons", controls);
        var melee = PurchaseButtons.Build("Melee Button", buyButtons, true, MeleeButtonAt.X, MeleeButtonAt.Y);
        var ranged = PurchaseButtons.Build("Ranged Button", buyButtons, false, RangedButtonAt.X, RangedButtonAt.Y);
        var start = StartButton("Start Button", controls);
        var rightButtons = UiFactory.Rect("Right Buttons", controls);
        var pan = PanButton(rightButtons);
        var deleteCell = DeleteCell(controls, out var deleteIcon);
        var counterCanvas = UiFactory.ScreenCanvas("Coin Counter", ScreenOrder);
        counterCanvas.gameObject.SetActive(false);
        var coins = CoinCounter(counterCanvas.transform);
        var flight = CoinFlightLayer(coins, counterCanvas);
        var notice = Notice("Ad Notice", screen.transform);
        var boardNotice = Notice("Board Notice", screen.transform);

        var board = playerCanvas.gameObject.AddComponent<PlayerSlotContainer>();
        board.container = playerCells;
        board.mouseFollower = follower;
        board.select = select;
        board.newCharCanvas = newCharCanvas;
        board.btns = buyButtons;
        board.deleteSlot = deleteCell;
        board.deleteImg = deleteIcon;
        board.startBtn = start.Rect();
        board.notice = boardNotice;
        board.cellSide = BattlefieldLayout.CellSize;

        var formation = enemyCanvas.gameObject.AddComponent<EnemySlotContainer>();
        formation.container = enemyCells;
        formation.levelPfs = StageLayouts.Build();
        formation.cellSide = BattlefieldLayout.CellSize;

        var canvas = screen.gameObject.AddComponent<GameCanvas>();
        canvas.playerSlotContainer = board;
        canvas.enemySlotContainer = enemyCanvas.Rect();
        canvas.startBtn = start;
        canvas.meleeBtn = melee;
        canvas.rangeBtn = ranged;
        canvas.otherBtns = rightButtons;
        canvas.adNoti = notice;
        canvas.boardNotice = boardNotice;
        pan.onClick.AddListener(canvas.OnViewMapClicked);

        BoardKeys.Build(canvas, screen.transform, rightButtons, pan);
        var tutorial = TutorialOverlay.Build(buyButtons.gameObject, start.gameObject, rightButtons.gameObject);
        board.tutorial = tutorial.GetComponent<GameTut>();
        var tools = CreativeTools.Build(new[] { controls.gameObject, coins }, new[] { rightButtons.gameObject }, levelPanel);

        playerCanvas.gameObject.SetActive(true);
        enemyCanvas.gameObject.SetActive(true);
        screen.gameObject.SetActive(true);
        counterCanvas.gameObject.SetActive(true);
        flight.gameObject.SetActive(true);
        tutorial.SetActive(true);
        tools.gameObject.SetActive(true);
        return canvas;
    }

    private static Button StartButton(string name, Transform parent)
    {
        var start = WidgetFactory.Button(name, parent, StartLabel, UiStyle.StartOrange, UiStyle.StartShade, Icons.Sword, 72f);
        BoardLook.Place(start, StartButtonAt.X, StartButtonAt.Y, StartButtonSize.X, StartButtonSize.Y);
        return start;
    }

    private static Button PanButton(Transform parent)
    {
        var pan = WidgetFactory.IconButton("Pan Button", parent, Icons.Arrow, UiStyle.PlayerBlue, UiStyle.BlueShade);
        BoardLook.Place(pan, 978f, 1150f, 140f, 140f);
        pan.transform.Find("Content")?.Find("Icon")?.gameObject.AddComponent<ViewSideArrow>();
        pan.gameObject.AddComponent<CreativeButton>();
        return pan;
    }

    /// <summary>
    /// The delete cell: a red tile with a bin that takes a dropped troop, shown during a drag from stage 2
    /// in the place of the start button, which the drag hides.
    /// </summary>
    private static SlotUI DeleteCell(Transform parent, out Image icon)
    {
        var tile = BoardLook.Face("Delete Cell", parent, UiStyle.EnemyRed, UiStyle.RedShade);
        BoardLook.Place(tile, StartButtonAt.X, StartButtonAt.Y, DeleteCellSize.X, DeleteCellSize.Y);
        var middle = (DeleteCellSize.Y + 12f) / 2f;
        icon = BoardLook.Icon("Bin", tile.transform, new TrashIcon(), 110f, middle, 130f);
        BoardLook.Label("Remove", tile.transform, "REMOVE", UiStyle.ButtonLabelSize).Rect()
            .SetAnchor(Vector2.Zero, new Vector2(250f, 70f), new Vector2(280f, middle));
        return tile.gameObject.AddComponent<SlotUI>();
    }

    /// <summary>The coin counter at the top left: a gold coin and the balance, which punches when it changes.</summary>
    private static GameObject CoinCounter(Transform parent)
    {
        var pill = UiFactory.Image("Coins", parent, UiStyle.Ink.WithAlpha(0.55f), ImageShape.RoundedRectangle);
        BoardLook.Place(pill, CoinPillAt.X, CoinPillAt.Y, CoinPillSize.X, CoinPillSize.Y);
        pill.cornerRadius = CoinPillSize.Y / 2f;
        pill.raycastTarget = false;
        BoardLook.Icon("Coin", pill.transform, Icons.Coin, 52f, 52f, 96f);
        var amount = BoardLook.Label("Amount", pill.transform, "", UiStyle.CoinCounterSize, TextAlign.Left);
        amount.autoShrink = true;
        amount.minFontSize = UiStyle.CoinCounterSize * 0.6f;
        amount.ellipsis = true;
        amount.Rect().SetAnchor(Vector2.Zero, new Vector2(CoinPillSize.X - 120f, 90f), new Vector2(CoinPillSize.X / 2f + 50f, 54f));
        amount.Rect().pivot = new Vector2(0.3f, 0.5f);
        var punch = amount.gameObject.AddComponent<TweenAnimation>();
        punch.kind = TweenAnimationKind.Scale;
        punch.endValue = new Vector3(1.15f, 1.15f, 1f);
        punch.duration = 0.08f;
        punch.loops = 2;
        punch.loopType = LoopType.Yoyo;
        punch.autoPlay = false;
        amount.gameObject.AddComponent<MoneyText>();
        return pill.gameObject;
    }

    /// <summary>The coins that fly from a reward to the counter, on a canvas of their own over the overlays.</summary>
    private static CoinFlight CoinFlightLayer(GameObject counter, Canvas counterCanvas)
    {
        var canvas = UiFactory.ScreenCanvas("Coin Flight", CoinFlightOrder);
        canvas.gameObject.SetActive(false);
        var flight = canvas.gameObject.AddComponent<CoinFlight>();
        for (var i = 0; i < FlyingCoins; i++)
        {
            flight.coins.Add(BoardLook.Icon("Flying Coin", canvas.transform, Icons.Coin, 0f, 0f, FlyingCoinSize));
        }

        flight.target = counter.transform.Find("Coin")!.gameObject.GetComponent<Image>();
        flight.landing = counter.transform.Find("Amount")!.gameObject.GetComponent<TweenAnimation>();
        flight.counterCanvas = counterCanvas;
        flight.raisedOrder = CoinFlightOrder - 1;
        return flight;
    }

    /// <summary>
    /// A line over the board that rises a little and goes away: one says no advertisement is ready, the
    /// other answers a purchase on a full board or a merge past the top level, in the same place and motion.
    /// </summary>
    private static BoardNotice Notice(string name, Transform parent)
    {
        var panel = UiFactory.Panel(name, parent, UiStyle.Panel);
        BoardLook.Place(panel, 540f, 1000f, 900f, 150f);
        panel.raycastTarget = false;
        var text = UiFactory.Label("Text", panel.transform, "", UiStyle.BodySize);
        text.bold = true;
        text.autoShrink = true;
        text.raycastTarget = false;
        var rise = panel.gameObject.AddComponent<TweenAnimation>();
        rise.kind = TweenAnimationKind.LocalMove;
        rise.relative = true;
        rise.endValue = new Vector3(0f, 160f, 0f);
        rise.duration = 1.6f;
        rise.ease = Ease.OutQuad;
        rise.autoPlay = false;
        panel.gameObject.SetActive(false);
        var notice = panel.gameObject.AddComponent<BoardNotice>();
        notice.text = text;
        notice.dO = rise;
        return notice;
    }

    /// <summary>The board screen is the interface root the screen classification watches; the bottom controls follow its scale.</summary>
    private static void WatchShape(Canvas screen, Transform controls)
    {
        var shape = screen.gameObject.AddComponent<ScreenUtils>();
        var scale = screen.gameObject.AddComponent<InterfaceScale>();
        scale.screen = shape;
        scale.groups.Add(controls);
    }

}
