using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Core;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.UI;

/// <summary>
/// The board for the keys and a gamepad. Focus on a player cell is the board's cursor; a press picks the
/// troop there up and the next press puts it down, through the same cell events a pointer's drag sends,
/// so the board's own rules move, swap, merge or remove it. While a troop is carried, focus stays on the
/// cells and the delete cell, the troop floats over the focused cell, the back key puts it back, and a
/// word on the cursor says what a press will do.
/// </summary>
public sealed class BoardCursor : Component
{
    public const string PickUpWord = "Pick up";
    public const string PutBackWord = "Put back";
    public const string RemoveWord = "Remove";

    public PlayerSlotContainer? board;

    /// <summary>Takes the back key while a troop is carried, to put it back.</summary>
    public BackKeyTarget? putBack;

    /// <summary>The tag on the cursor's lower edge, on a screen canvas over the carried troop, and its word.</summary>
    public RectTransform? hintTag;
    public Text? hintWord;

    /// <summary>The cell the carried troop was picked up from; none while nothing is carried.</summary>
    public SlotUI? carriedFrom;

    /// <summary>The cell the carried troop floats over.</summary>
    private SlotUI? over;

    public bool IsCarrying => carriedFrom != null;

    private static FocusRouter? Router => FocusRouter.instance;

    protected override void Start()
    {
        if (putBack != null)
        {
            putBack.action = PutBack;
            putBack.gameObject.SetActive(false);
        }

        if (board?.container == null || IStagedLineUp.InScene != null) return;
        for (var i = 0; i < board.container.childCount; i++)
        {
            if (board.container.GetChild(i).gameObject.GetComponent<SlotUI>() is { } cell) Wire(cell, board.container);
        }

        if (board.deleteSlot != null) Wire(board.deleteSlot, null);
    }

    protected override void Update()
    {
        if (!IsCarrying) return;
        // The pointer takes over, or the drag ended some other way (the battle began): the troop goes back.
        if (PointerInput.pointerDown || !carriedFrom!.gameObject.activeInHierarchy) PutBack();
        else if (board!.draggingSlotUI != carriedFrom) End();
    }

    protected override void LateUpdate()
    {
        if (hintTag == null) return;
        var cell = Router is { Showing: true, focused: SlotUI focused } && IsMine(focused) ? focused : null;
        var text = cell == null ? null : WordFor(cell);
        hintTag.gameObject.SetActive(text != null);
        if (text == null) return;
        if (hintWord != null) hintWord.text = text;
        var at = cell!.Rect().CanvasRect();
        hintTag.SetAnchor(Vector2.Zero, hintTag.sizeDelta, new Vector2(at.Center.X, at.Y));
    }

    private void Wire(SlotUI cell, object? group)
    {
        cell.takesFocus = true;
        cell.focusGroup = group;
        cell.onSlotSubmit.AddListener(OnSubmit);
        cell.onSlotFocus.AddListener(OnFocused);
    }

    private bool IsMine(SlotUI cell) => cell.takesFocus && (cell == board?.deleteSlot || cell.transform.parent == board?.container);

    /// <summary>What a press on the cell would do, in a word; none for an empty cell with nothing carried.</summary>
    private string? WordFor(SlotUI cell)
    {
        if (!IsCarrying) return cell.IsEmpty || cell == board!.deleteSlot ? null : PickUpWord;
        if (cell == board!.deleteSlot) return RemoveWord;
        return board.Preview(cell) switch
        {
            DropOutcome.Merge => "Merge",
            DropOutcome.Swap => "Swap",
            DropOutcome.Move => "Move",
            _ => PutBackWord,
        };
    }

    private void OnSubmit(SlotUI cell)
    {
        if (IsCarrying) PutDown(cell);
        else PickUp(cell);
    }

    private void PickUp(SlotUI cell)
    {
        if (board == null || cell.IsEmpty || cell == board.deleteSlot || board.draggingSlotUI != null) return;
        cell.OnDown();
        cell.OnBeginDrag();
        if (board.draggingSlotUI != cell)
        {
            cell.OnUp();
            return;
        }

        carriedFrom = over = cell;
        if (board.mouseFollower != null) board.mouseFollower.anchor = cell.transform;
        if (Router != null) Router.confine = target => target is SlotUI slot && IsMine(slot);
        putBack?.gameObject.SetActive(true);
    }

    /// <summary>The cursor moved while carrying: the troop follows it, and the board sees the cell entered as a drag would enter it.</summary>
    private void OnFocused(SlotUI cell)
    {
        if (!IsCarrying || cell == over) return;
        over?.OnItemExit();
        cell.OnEnter();
        over = cell;
        if (board?.mouseFollower != null) board.mouseFollower.anchor = cell.transform;
    }

    /// <summary>Releases over the cell, as the pointer's release does: up on the starting cell, the drop on the target, then the end of the drag.</summary>
    private void PutDown(SlotUI target)
    {
        var from = carriedFrom!;
        End();
        from.OnUp();
        target.OnEnter();
        target.OnDrop();
        from.OnEndDrag();
    }

    /// <summary>The troop goes back to the cell it came from.</summary>
    private void PutBack()
    {
        var from = carriedFrom;
        if (from == null) return;
        over?.OnItemExit();
        End();
        from.OnEnter();
        from.OnUp();
        from.OnEndDrag();
    }

    private void End()
    {
        carriedFrom = over = null;
        if (board?.mouseFollower != null) board.mouseFollower.anchor = null;
        if (Router != null) Router.confine = null;
        putBack?.gameObject.SetActive(false);
    }
}
