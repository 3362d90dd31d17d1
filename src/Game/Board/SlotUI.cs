using System.Collections;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>
/// One cell of a board: the troop standing on it and its slot index. It passes the pointer gestures
/// over its area on to its subscribers, each call carrying the cell itself, and decides nothing: the
/// board controller listens and decides. A player cell keeps the board store in step with its troop.
/// Where the board's cursor may go, the cell also takes keyboard and gamepad focus and passes it and
/// presses on the same way.
/// </summary>
public sealed class SlotUI : Component, IFocusable,
    IDropHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, IPointerUpHandler, IPointerDownHandler
{
    public readonly UIEvent<SlotUI> onItemDrop = new();
    public readonly UIEvent<SlotUI> onItemBeginDrag = new();
    public readonly UIEvent<SlotUI> onItemEndDrag = new();
    public readonly UIEvent<SlotUI> onItemEnter = new();
    public readonly UIEvent<SlotUI> onSlotClicked = new();
    public readonly UIEvent<SlotUI> onSlotUp = new();
    public readonly UIEvent<SlotUI> onSlotDown = new();
    public readonly UIEvent<SlotUI> onItemExit = new();
    public readonly UIEvent<SlotUI> onSlotFocus = new();
    public readonly UIEvent<SlotUI> onSlotSubmit = new();

    /// <summary>Whether the board's cursor may come here (the player's cells and the delete cell).</summary>
    public bool takesFocus;

    /// <summary>The cells that make one stop when focus steps through the screen (the board); none for a stop of its own.</summary>
    public object? focusGroup;

    /// <summary>The troop object standing on the cell.</summary>
    public GameObject? characterGo;

    /// <summary>The slot of the board store this cell shows (0 to 15 on the player's board).</summary>
    public int slotIndex;

    /// <summary>True when no troop stands here, also when the troop's object was destroyed.</summary>
    public bool IsEmpty => EngineObject.IsGone(characterGo);

    public GameObject? GetCharacterGo => characterGo;

    public void OnDrop() => onItemDrop.Invoke(this);

    public void OnBeginDrag() => onItemBeginDrag.Invoke(this);

    public void OnEndDrag() => onItemEndDrag.Invoke(this);

    public void OnEnter() => onItemEnter.Invoke(this);

    public void OnClicked() => onSlotClicked.Invoke(this);

    public void OnUp() => onSlotUp.Invoke(this);

    public void OnDown() => onSlotDown.Invoke(this);

    public void OnItemExit() => onItemExit.Invoke(this);

    public void SetUp(int _slotIndex) => slotIndex = _slotIndex;

    public bool CanFocus => takesFocus && isActiveAndEnabled;

    public object? FocusGroup => focusGroup;

    public void OnFocus() => onSlotFocus.Invoke(this);

    public void Submit() => onSlotSubmit.Invoke(this);

    /// <summary>
    /// Puts a troop on the cell, or clears it. A player cell announces a placed troop with
    /// <see cref="EventID.Summon"/> before it stores the change in the board store; a cell of the
    /// enemy formation or of a staged battle only records and positions its troop.
    /// </summary>
    public void SetChar(GameObject? go, bool isPlayer = true, bool fixPos = true)
    {
        characterGo = go;
        if (go != null)
        {
            if (fixPos) go.transform.position = transform.position;
            if (!isPlayer) return;
            this.PostEvent(EventID.Summon, go.GetComponent<Character>());
        }
        else if (!isPlayer)
        {
            return;
        }

        PlayerSlotData.instance.SetSlot(slotIndex, go?.GetComponent<Character>());
    }

    /// <summary>Moves the troop onto the cell one frame from now.</summary>
    public IEnumerator SetPosIE(GameObject go)
    {
        yield return null;
        if (!go.IsDestroyed) go.transform.position = transform.position;
    }

    void IDropHandler.OnDrop(PointerEventData eventData) => OnDrop();

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => OnBeginDrag();

    // A cell must take drags for the event system to start one; the carrier follows the pointer itself.
    void IDragHandler.OnDrag(PointerEventData eventData)
    {
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => OnEndDrag();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => OnEnter();

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => OnItemExit();

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnClicked();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnUp();

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnDown();
}
