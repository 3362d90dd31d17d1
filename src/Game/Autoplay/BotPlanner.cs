using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Autoplay;

/// <summary>
/// Looks at the screen as a player would and picks the next gesture: whatever overlay is on top is
/// dealt with first (an advertisement is watched to its end, the quit prompt declined, the rating answered, the chest tapped
/// through, the reward claimed by watching the advertisement); on the board it merges equal troops,
/// buys while the balance covers a price, takes the coin offer of a stage it lost before and, once per
/// attempt, a free troop for an advertisement, and otherwise starts the battle.
/// </summary>
public sealed class BotPlanner
{
    private readonly BotHand hand;

    /// <summary>The game-over screen whose claim was tapped; tapped a second time it is declined instead.</summary>
    private GameOverCanvas? claimed;

    private OfferPanel? offered;

    /// <summary>The board screen on which the free troop of this attempt was taken.</summary>
    private GameCanvas? freeTroopOn;

    public BotPlanner(BotHand hand) => this.hand = hand;

    /// <summary>Queues the next gesture; false when there is nothing to do but wait (a battle, an advertisement playing).</summary>
    public bool Plan()
    {
        // An advertisement covers everything until it has played; tapping through it would skip it.
        if (LocalAdNetwork.Instance.Current != null) return false;
        if (Shown<QuitPrompt>() is { } quit) return Tap(quit.noBtn);
        if (Shown<RatingCanvas>() is { } rating) return Tap(rating.star4);
        if (Shown<SettingCanvas>() is { } settings) return Tap(settings.closeBtn);
        if (Shown<NewCharCanvas>() is { } panel) return ClosePanel(panel);
        if (Shown<ChestCanvas>() is { } chest) return Tap(chest.globalBtn);
        if (Shown<GameOverCanvas>() is { } gameOver) return ClaimOrDecline(gameOver);
        if (Shown<OfferPanel>() is { } offer) return TakeOffer(offer);
        if (Shown<GameTut>() is { } tutorial && TapTutorial(tutorial)) return true;
        return PlayBoard();
    }

    /// <summary>What the bot sees, for the line it writes when it gives up.</summary>
    public static string Describe()
    {
        var match = GameManager.instance;
        var screen = GameCanvas.instance;
        var start = EngineObject.IsGone(screen) ? null : screen!.startBtn;
        var hit = start == null ? null : EventSystem.current?.RaycastAt(CanvasPoint(start));
        return $"match {(EngineObject.IsGone(match) ? "none" : match!.gameState)}, ad {LocalAdNetwork.Instance.Current?.Format.ToString() ?? "none"}, "
            + $"start button {(start == null ? "none" : $"shown {start.gameObject.activeInHierarchy}, usable {start.interactable}, under the pointer {hit?.name ?? "nothing"}")}, "
            + $"board {string.Join(' ', PlayerSlotData.instance.GetAllSlotData().Select(static slot => slot?.ToString() ?? "-"))}";
    }

    /// <summary>The middle of a widget in window pixels, for the screen's canvases and the world's alike.</summary>
    public static Vector2 ScreenPoint(Component widget) => Viewport.CanvasToScreen(CanvasPoint(widget));

    private static Vector2 CanvasPoint(Component widget)
    {
        var rect = widget.Rect();
        return Vector2.Transform(rect.rect.Center, rect.LocalToCanvasMatrix());
    }

    private static T? Shown<T>() where T : Component
    {
        var found = EngineObject.FindObjectOfType<T>();
        return found != null && found.gameObject.activeInHierarchy ? found : null;
    }

    private static bool IsUsable(Button? button) => button != null && button.gameObject.activeInHierarchy && button.interactable;

    private bool Tap(Button? button)
    {
        if (!IsUsable(button)) return false;
        hand.Tap(ScreenPoint(button!));
        return true;
    }

    private bool ClosePanel(Component panel)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (Tap(button)) return true;
        }

        hand.Back();
        return true;
    }

    private bool ClaimOrDecline(GameOverCanvas gameOver)
    {
        if (claimed != gameOver && Tap(gameOver.claimBtn))
        {
            claimed = gameOver;
            return true;
        }

        // The advertisement was not there or was closed early: the base reward it is.
        return Tap(gameOver.noThanksBtn);
    }

    private bool TakeOffer(OfferPanel offer)
    {
        if (offered != offer && Tap(offer.button))
        {
            offered = offer;
            return true;
        }

        return Tap(offer.noThanksBtn);
    }

    private bool TapTutorial(GameTut tutorial) => Tap(tutorial.tutStartBtn) || Tap(tutorial.tutTankBtn) || Tap(tutorial.tutRangeBtn);

    private bool PlayBoard()
    {
        var match = GameManager.instance;
        var screen = GameCanvas.instance;
        if (EngineObject.IsGone(match) || EngineObject.IsGone(screen) || !match!.IsGameStart) return false;
        return Merge(screen!) || Buy(screen!) || OpenOffer() || FreeTroop(screen!) || Tap(screen!.startBtn);
    }

    private bool Merge(GameCanvas screen)
    {
        var board = screen.playerSlotContainer?.container;
        var data = GameData.instance;
        if (board == null || !board.gameObject.activeInHierarchy || data == null) return false;
        var cells = board.gameObject.GetComponentsInChildren<SlotUI>();
        var slots = new SlotData?[cells.Count];
        for (var i = 0; i < cells.Count; i++) slots[i] = cells[i].IsEmpty ? null : PlayerSlotData.instance.GetSlotData(cells[i].slotIndex);
        if (MergeRule.LowestPair(slots, data.tankerAmount, data.rangerAmount) is not { } pair) return false;
        hand.Drag(ScreenPoint(cells[pair.From]), ScreenPoint(cells[pair.To]));
        return true;
    }

    /// <summary>The cheaper of the troops the balance covers.</summary>
    private bool Buy(GameCanvas screen)
    {
        ActionButton? pick = null;
        foreach (var button in new[] { screen.meleeBtn, screen.rangeBtn })
        {
            if (button == null || !IsUsable(button.curBtn) || button.buyRect is not { } buy || !buy.gameObject.activeInHierarchy) continue;
            if (PlayerData.Coin < button.price) continue;
            if (pick == null || button.price < pick.price) pick = button;
        }

        return pick != null && Tap(pick.curBtn);
    }

    /// <summary>The coin offer of a stage lost before, opened once per attempt (its panel is new with every attempt).</summary>
    private bool OpenOffer()
    {
        var bar = Shown<GameTopCanvas>();
        return bar != null && bar.offerPanel != offered && Tap(bar.x10Btn);
    }

    /// <summary>Once per attempt, the advertisement face of a purchase button for a free troop.</summary>
    private bool FreeTroop(GameCanvas screen)
    {
        if (freeTroopOn == screen) return false;
        foreach (var button in new[] { screen.meleeBtn, screen.rangeBtn })
        {
            if (button?.adRect is not { } face || !face.gameObject.activeInHierarchy || !Tap(button.curBtn)) continue;
            freeTroopOn = screen;
            return true;
        }

        return false;
    }
}
