using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;
using MergeLegion.Game.Board;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// `--gallery cursor`: the real game played from the keyboard: shortly after the board shows, the cursor
/// stands on the first troop that has a twin on the board, its tag saying "Pick up" (any troop, with its
/// right-hand neighbour as the twin, when none has one). The keyboard's hints show, or the gamepad's with
/// MERGE_LEGION_DEVICE=gamepad. `cursor-carry` goes on to carry it over the twin. A store without a saved
/// board (a gallery's, in memory) gets a board of stage 6 with a pair of twins.
/// </summary>
public sealed class BoardCursorGallery : IGallery
{
    /// <summary>The board laid out where the store holds none: slot, level, melee.</summary>
    private static readonly (int Slot, int Level, bool Melee)[] SampleBoard =
        [(0, 3, true), (2, 2, false), (4, 4, true), (5, 3, true), (6, 2, false), (7, 1, true), (9, 5, false), (12, 1, false), (14, 3, false)];

    private const int SampleStage = 6;

    public string Name => "cursor";

    public void Build(Scene scene) => Build(scene, carry: false);

    public static void Build(Scene scene, bool carry)
    {
        if (!Prefs.HasKey(PlayerSlotData.name)) LaySampleBoard();
        PlayedGameScene.Build(scene);
        new GameObject("Cursor Player").AddComponent<DelayedCue>().cue = _ => Play(carry);
    }

    private static void LaySampleBoard()
    {
        PlayerData.Stage = SampleStage;
        PlayerData.Coin = 5000;
        PlayerData.ReceivedRewardStart = [.. Enumerable.Range(1, SampleStage)];
        var board = PlayerSlotData.instance;
        board.inited = true;
        foreach (var (slot, level, melee) in SampleBoard) board.SetSlotData(slot, new SlotData(level, melee));
    }

    /// <summary>Puts the cursor on the troop with a twin and, to <paramref name="carry"/> it, picks it up and takes it over the twin.</summary>
    private static void Play(bool carry)
    {
        Input.UseDevice(GalleryDevice.Chosen(InputDevice.Keyboard));
        var router = FocusRouter.instance;
        var board = GameCanvas.instance?.playerSlotContainer?.container;
        if (router == null || board == null) return;
        var cells = new List<SlotUI>();
        for (var i = 0; i < board.childCount; i++) cells.Add(board.GetChild(i).gameObject.GetComponent<SlotUI>()!);
        var (from, to) = Twins(cells);
        if (from == null || to == null) return;
        router.Focus(from);
        if (!carry) return;
        from.Submit();
        router.Focus(to);
    }

    private static (SlotUI? From, SlotUI? To) Twins(List<SlotUI> cells)
    {
        SlotUI? any = null;
        for (var a = 0; a < cells.Count; a++)
        {
            if (cells[a].IsEmpty) continue;
            any ??= cells[a];
            var troop = cells[a].characterGo!.GetComponent<Battle.Character>()!;
            for (var b = a + 1; b < cells.Count; b++)
            {
                var other = cells[b].characterGo?.GetComponent<Battle.Character>();
                if (other != null && other.characterClass == troop.characterClass && other.characterLevel == troop.characterLevel && other.CanUpgrade()) return (cells[a], cells[b]);
            }
        }

        return any == null ? (null, null) : (any, cells[(cells.IndexOf(any) + 1) % cells.Count]);
    }
}
