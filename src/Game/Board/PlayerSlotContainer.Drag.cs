using System.Collections;
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Engine.Tweens;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>Pressing, dragging and dropping troops on the board, and the delete cell.</summary>
public sealed partial class PlayerSlotContainer
{
    private const float WobbleDegrees = 20f;
    private const float WobbleSeconds = 0.7f;
    private static readonly Vector3 MergeEffectRise = new(0f, 1f, 0f);

    private const float DeleteHighlight = 0.3f;
    private const float DeleteSwell = 1.08f;
    private const float RemoveSeconds = 0.28f;

    /// <summary>How long the merged troop takes to pop to its size; shorter than the wait before the new-level panel.</summary>
    public const float MergePopSeconds = 0.4f;

    private const float MergePopFrom = 0.3f;
    private const float MergeFlashSeconds = 0.12f;

    private Tween? wobble;
    private Color? deleteRestingColor;

    private bool IsDragging => draggingSlotUI != null;

    private bool FollowerActive => mouseFollower != null && mouseFollower.gameObject.activeSelf;

    public void OnSlotDownHandle(SlotUI cell)
    {
        ShowSelect(cell);
        TroopOn(cell)?.OnHold();
    }

    public void OnSlotUpHandle(SlotUI cell)
    {
        Log.Info("OnSlotUpHandle");
        select?.gameObject.SetActive(false);
        TroopOn(cell)?.Idle();
    }

    public void OnItemEnterHandle(SlotUI cell)
    {
        if (!FollowerActive) return;
        lastEnterSlotUI = cell;
        ShowSelect(cell);
    }

    public void OnItemBeginDragHandle(SlotUI cell)
    {
        if (IsDragging || cell.IsEmpty) return;
        draggingSlotUI = cell;
        if (mouseFollower != null)
        {
            mouseFollower.CaptureCharacter(cell.characterGo!);
            mouseFollower.gameObject.SetActive(true);
        }

        select?.gameObject.SetActive(true);
        TroopOn(cell)?.OnHold();
        if (PlayerData.Stage < DeleteFromStage) return;
        btns?.gameObject.SetActive(false);
        deleteSlot?.gameObject.SetActive(true);
        startBtn?.gameObject.SetActive(false);
    }

    public void OnItemEndDragHandle(SlotUI cell)
    {
        Log.Info("OnItemEndDragHandle");
        StartCoroutine(EndDrag());
    }

    /// <summary>Moves, swaps or merges the dragged troop onto the target cell.</summary>
    public void OnItemDropHandle(SlotUI target)
    {
        Log.Info("OnItemDropHandle");
        var start = draggingSlotUI;
        if (start == null || target == start) return;
        var dragged = TroopOn(start);
        if (dragged == null) return;
        Vibrate();
        var other = TroopOn(target);
        switch (Outcome(dragged, other))
        {
            case DropOutcome.Move:
                start.SetChar(null);
                target.SetChar(dragged.gameObject);
                break;
            case DropOutcome.Merge:
                Merge(start, dragged, target, other!);
                break;
            default:
                start.SetChar(other!.gameObject);
                target.SetChar(dragged.gameObject);
                if (dragged.characterClass == other.characterClass && dragged.characterLevel == other.characterLevel) notice?.Show(TopLevelNotice);
                break;
        }

        TroopOn(target)?.Idle();
        this.PostEvent(EventID.MergeEvent);
        mouseFollower?.ReleaseCharacter();
    }

    /// <summary>What dropping the dragged troop on the cell would do; none when nothing is dragged or the cell is where it came from.</summary>
    public DropOutcome? Preview(SlotUI target)
    {
        var start = draggingSlotUI;
        if (start == null || target == start || TroopOn(start) is not { } dragged) return null;
        return Outcome(dragged, TroopOn(target));
    }

    public void OnDeleteSlotEnterHandle(SlotUI cell)
    {
        Log.Info("OnDeleteSlotEnterHandle");
        LightDeleteCell(FollowerActive);
        if (deleteImg == null) return;
        wobble?.Kill();
        deleteImg.transform.localRotation = -WobbleDegrees;
        wobble = deleteImg.transform.DORotate(WobbleDegrees, WobbleSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void OnDeleteSlotExitHandle(SlotUI? cell)
    {
        Log.Info("OnDeleteSlotExitHandle");
        LightDeleteCell(false);
        wobble?.Kill();
        wobble = null;
        if (deleteImg != null) deleteImg.transform.localRotation = 0f;
    }

    /// <summary>
    /// Removes the dragged troop; nothing is paid back. The screen hears a <see cref="EventID.MergeEvent"/>
    /// as after any drop, so a board emptied or freed by the delete updates its buttons at once.
    /// </summary>
    public void OnDeleteSlotDropHandle(SlotUI cell)
    {
        var start = draggingSlotUI;
        var holds = start != null && !start.IsEmpty;
        Log.Info("OnDeleteSlotDropHandle:" + holds);
        if (!holds) return;
        var removed = start!.characterGo!;
        mouseFollower?.ReleaseCharacter();
        start.SetChar(null);
        ThrowAway(removed);
        this.PostEvent(EventID.MergeEvent);
    }

    /// <summary>The removed troop drops into the bin: it spins and shrinks away over the delete cell, then goes back to the pool.</summary>
    private void ThrowAway(GameObject troop)
    {
        troop.GetComponent<Character>()?.DrawAboveScreen(true);
        troop.transform.DOKill();
        troop.transform.DOScale(Vector3.Zero, RemoveSeconds).SetEase(Ease.InBack)
            .OnComplete(() => ObjectPool.Instance?.ReleaseObject(troop));
        deleteImg?.transform.DOPunchScale(new Vector3(0.35f, 0.35f, 0f), 0.35f, 6);
        PlaySound(AudioType.Hit2);
        Vibrate();
    }

    private void Merge(SlotUI start, Character dragged, SlotUI target, Character other)
    {
        var level = dragged.characterLevel;
        var isMelee = dragged.characterClass == CharacterClass.Melee;
        start.SetChar(null);
        var pool = ObjectPool.Instance;
        pool?.ReleaseObject(dragged.gameObject);
        pool?.ReleaseObject(other.gameObject);
        var merged = Spawn(isMelee, level + 1, target);
        if (merged == null)
        {
            target.SetChar(null);
            return;
        }

        target.SetChar(merged.gameObject);
        // The new troop pops out of a white flash; a first-time level's panel waits until the pop is over.
        merged.transform.localScale = new Vector3(MergePopFrom, MergePopFrom, 1f);
        merged.transform.DOScale(Vector3.One, MergePopSeconds).SetEase(Ease.OutBack);
        merged.Flash(MergeFlashSeconds);
        EffectManager.instance?.GenEffect(EffectType.Merge, merged.transform.position + MergeEffectRise);
        PlaySound(AudioType.Merge);
        if (TutorialProgress.CompleteMerge()) tutorial?.FirstMerge();
    }

    /// <summary>One frame after the drag ended: a troop still carried lands on the last cell entered, or goes back.</summary>
    private IEnumerator EndDrag()
    {
        yield return null;
        if (FollowerActive)
        {
            if (!IsGone(mouseFollower!.charFollow) && lastEnterSlotUI != null && lastEnterSlotUI != draggingSlotUI)
            {
                OnItemDropHandle(lastEnterSlotUI);
            }
            else
            {
                mouseFollower.ResetCharacter();
            }

            lastEnterSlotUI = null;
            mouseFollower.gameObject.SetActive(false);
            select?.gameObject.SetActive(false);
        }

        draggingSlotUI = null;
        deleteSlot?.gameObject.SetActive(false);
        if (PlayerData.Stage >= DeleteFromStage)
        {
            btns?.gameObject.SetActive(true);
            startBtn?.gameObject.SetActive(true);
        }

        OnDeleteSlotExitHandle(deleteSlot);
    }

    /// <summary>The delete cell brightens and swells while a carried troop is over it.</summary>
    private void LightDeleteCell(bool lit)
    {
        var tile = deleteSlot?.GetComponent<Image>();
        if (tile == null) return;
        deleteRestingColor ??= tile.color;
        tile.color = lit ? Color.Lerp(deleteRestingColor.Value, Color.White, DeleteHighlight) : deleteRestingColor.Value;
        deleteSlot!.transform.DOKill();
        deleteSlot.transform.DOScale(lit ? new Vector3(DeleteSwell, DeleteSwell, 1f) : Vector3.One, 0.12f).SetEase(Ease.OutBack);
    }

    private void ShowSelect(SlotUI cell)
    {
        if (select == null) return;
        select.transform.position = cell.transform.position;
        select.gameObject.SetActive(true);
    }

    private static DropOutcome Outcome(Character dragged, Character? other)
        => MergeRule.Decide(Kind(dragged), other == null ? null : Kind(other), other?.CanUpgrade() ?? false);

    private static SlotData Kind(Character troop) => new(troop.characterLevel, troop.characterClass == CharacterClass.Melee);
}
