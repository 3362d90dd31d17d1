/*
 * Exercises one player cell, slot 9, through SetChar and watches three effects: the troop the cell
 * holds, the text saved under PlayerSlotData, and the Summon events posted on the screen. Rig
 * prepares the scene, and each test disposes it through its own using variable.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Board;

public sealed class SlotUITests
{
    /// <summary>A free player cell (slot 9), a level-3 melee troop from the pool standing elsewhere, and every Summon posted.</summary>
    private static (BoardScene Scene, SlotUI Cell, Character Troop, List<Character> Summoned) Rig()
    {
        var scene = new BoardScene(BoardScene.Returning(3));
        // The troop starts far from the cell, so matching positions later can only come from
        // SetChar moving it.
        var troop = TroopSpawner.Take(true, new Vector3(30f, 30f, 0f))!;
        troop.Init(EnemyType.Player, 3);
        var summoned = new List<Character>();
        scene.Screen.RegisterListener(EventID.Summon, (_, unit) => summoned.Add((Character)unit!));
        return (scene, scene.Cell(9), troop, summoned);
    }

    /// <summary>
    /// Slots are separated by bars. A slot missing from the saved text reads as "", which differs
    /// from "null", the text left by a cleared slot.
    /// </summary>
    private static string Slot9 => Prefs.GetString("PlayerSlotData").Split('|').ElementAtOrDefault(9) ?? "";

    [Theory]
    [InlineData(true, true, "3-1", true)]
    [InlineData(true, false, "3-1", false)]   // announced and stored, but left where it stands
    [InlineData(false, true, "", true)]       // an enemy or staged cell only records and places its troop
    public void Putting_a_troop_on_a_cell(bool isPlayer, bool fixPos, string stored, bool placed)
    {
        var (scene, cell, troop, summoned) = Rig();
        using var _ = scene;

        cell.SetChar(troop.gameObject, isPlayer, fixPos);

        Assert.Same(troop.gameObject, cell.GetCharacterGo);
        Assert.Equal(isPlayer ? [troop] : [], summoned);
        Assert.Equal(stored, Slot9);
        // Depth is left out of the comparison; the cell has to match in X and Y alone.
        Assert.Equal(placed, new Vector2(troop.transform.position.X, troop.transform.position.Y) == new Vector2(cell.transform.position.X, cell.transform.position.Y));
    }

    [Fact]
    public void Clearing_a_player_cell_empties_its_slot_and_announces_nothing()
    {
        var (scene, cell, troop, summoned) = Rig();
        using var _ = scene;
        cell.SetChar(troop.gameObject);
        // Filling the cell posted a Summon of its own, which must be forgotten before checking
        // that clearing posts none.
        summoned.Clear();

        cell.SetChar(null);

        Assert.True(cell.IsEmpty);
        Assert.Equal("null", Slot9);
        Assert.Empty(summoned);
    }

    [Fact]
    public void A_cell_whose_troop_was_destroyed_is_empty()
    {
        var (scene, cell, troop, _) = Rig();
        using var _s = scene;
        cell.SetChar(troop.gameObject, isPlayer: false);
        Assert.False(cell.IsEmpty);

        EngineObject.Destroy(troop.gameObject);
        // The cell is not told about the destruction, so after this frame IsEmpty must notice by
        // itself that its troop is gone.
        scene.Step();

        Assert.True(cell.IsEmpty);
    }
}
