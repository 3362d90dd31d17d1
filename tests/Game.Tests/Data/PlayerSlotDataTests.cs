/*
 * Checks the board of 16 slots and its text form, one piece per slot: "null", or the level and
 * then 1 for melee or 0 for ranged. SetSlot takes a troop and SetSlotData a ready slot. The board
 * is a shared instance that reads the store when it is created, so later changes to the text show
 * only after Load, Renew or Destroy. Levels reached are recorded in PlayerData, apart from the
 * board.
 */
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public sealed class PlayerSlotDataTests : StoreTest
{
    /// <summary>
    /// Asks for the instance on each use, because Renew and Destroy replace it and a kept reference
    /// would go on answering for the old board.
    /// </summary>
    private static PlayerSlotData Board => PlayerSlotData.instance;

    /// <summary>
    /// Reads the store on each use, so it shows what was written and not what the board holds in
    /// memory.
    /// </summary>
    private static string[] StoredPieces => Prefs.GetString("PlayerSlotData").Split('|');

    [Fact]
    public void A_board_read_from_an_empty_store_has_16_empty_slots()
    {
        Assert.Equal(16, Board.GetAllSlotData().Length);
        Assert.All(Board.GetAllSlotData(), Assert.Null);
        Assert.False(Board.HasSlot());
        Assert.False(Board.IsFull());
        // Without a troop of the class the best level is 1, not 0, so callers can work from it
        // directly.
        Assert.Equal(1, Board.GetMaxLevel(true));
        Assert.Equal(1, Board.GetMaxLevel(false));
        Assert.False(Board.inited);
    }

    [Fact]
    public void The_first_run_board_is_one_level_1_melee_troop_in_slot_6()
    {
        Board.inited = true;
        Board.SetSlotData(6, new SlotData(1, true));
        Board.Load();

        // Slots count from 0, so slot 6 is the seventh piece.
        Assert.Equal("null|null|null|null|null|null|1-1|null|null|null|null|null|null|null|null|null",
            Prefs.GetString("PlayerSlotData"));
        Assert.Equal(new[] { 1 }, PlayerData.UnlockTankLevels);
        Assert.Equal(1, Prefs.GetInt("PlayerSlotData_inited"));
        Assert.True(Board.inited);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void inited_is_true_only_for_a_stored_1(int stored, bool inited)
    {
        Prefs.SetInt("PlayerSlotData_inited", stored);
        Assert.Equal(inited, Board.inited);
    }

    [Fact]
    public void SetSlot_stores_the_troop_writes_the_board_and_records_its_level()
    {
        Board.SetSlot(3, Troop(isMelee: false, level: 4));

        Assert.Equal("PlayerSlotData : " + Prefs.GetString("PlayerSlotData"), log.Infos.Last());
        // Level 4 of a ranged troop is "4-0", and only the ranged list records it.
        Assert.Equal("4-0", StoredPieces[3]);
        Assert.Equal(16, StoredPieces.Length);
        Assert.Equal(new[] { 4 }, PlayerData.UnlockRangeLevels);
        Assert.Empty(PlayerData.UnlockTankLevels);

        Board.SetSlot(3, null);

        Assert.Equal(Enumerable.Repeat("null", 16), StoredPieces);
        Assert.Null(Board.GetSlotData(3));
        // Emptying the slot clears the piece but not the record: a level once reached stays
        // reached.
        Assert.Equal(new[] { 4 }, PlayerData.UnlockRangeLevels);
    }

    [Fact]
    public void A_troop_below_level_1_is_stored_and_recorded_as_level_1()
    {
        // Level 0 is raised to 1 for the board text and for the record alike, so the two cannot
        // disagree.
        Board.SetSlot(0, Troop(isMelee: true, level: 0));

        Assert.Equal("1-1", StoredPieces[0]);
        Assert.Equal(new[] { 1 }, PlayerData.UnlockTankLevels);
    }

    [Fact]
    public void CheckUnlock_is_true_only_the_first_time_a_level_of_a_class_is_seen()
    {
        Assert.True(Board.CheckUnlock(true, 7));
        Assert.False(Board.CheckUnlock(true, 7));
        Assert.True(Board.CheckUnlock(false, 7));
        // A level above the bound is neither new nor recorded, which is why both lists below hold
        // only 7.
        Assert.False(Board.CheckUnlock(true, SlotData.MaxLevel + 1));
        Assert.Equal(new[] { 7 }, PlayerData.UnlockTankLevels);
        Assert.Equal(new[] { 7 }, PlayerData.UnlockRangeLevels);
    }

    [Fact]
    public void Board_questions_look_at_every_slot()
    {
        Board.SetSlotData(0, new SlotData(3, true));
        Board.SetSlotData(15, new SlotData(5, true));
        Board.SetSlotData(7, new SlotData(9, false));

        Assert.True(Board.HasSlot());
        Assert.Equal(5, Board.GetMaxLevel(true));
        Assert.Equal(9, Board.GetMaxLevel(false));
        Assert.False(Board.IsFull());

        // Overwrites the melee troops too, so the best melee level drops from 5 back to 1: it is
        // taken from the board as it stands, not from the levels recorded.
        for (var slot = 0; slot < 16; slot++) Board.SetSlotData(slot, new SlotData(1, false));
        Assert.True(Board.IsFull());
        Assert.Equal(1, Board.GetMaxLevel(true));
    }

    [Fact]
    public void Load_fills_the_leading_slots_and_ignores_pieces_after_the_16th()
    {
        Prefs.SetString("PlayerSlotData", "2-1||null|3-0");
        // An empty piece and "null" both leave their slot empty but still count as a place, so
        // "3-0" lands in slot 3.
        Board.Renew();
        Assert.Equal(new[] { "2-1", null, null, "3-0" }, Board.GetAllSlotData().Take(4).Select(s => s?.ToString()));
        Assert.Equal(2, Board.GetAllSlotData().Count(s => s != null));

        // Of these 20 pieces the last four have no slot and are dropped without a warning.
        Prefs.SetString("PlayerSlotData", string.Join('|', Enumerable.Repeat("4-1", 20)));
        Board.Renew();
        Assert.True(Board.IsFull());
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("x-y")]
    [InlineData("3")]
    [InlineData("3-1-1")]
    [InlineData("-2-1")]
    [InlineData("NULL")]
    public void A_board_piece_that_is_not_a_slot_text_is_skipped(string bad)
    {
        var stored = $"2-1|{bad}|5-0";
        Prefs.SetString("PlayerSlotData", stored);

        var slots = Board.GetAllSlotData();

        // The bad piece keeps its place: slot 1 stays empty and "5-0" does not move up into it.
        Assert.Equal("2-1", slots[0]?.ToString());
        Assert.Null(slots[1]);
        Assert.Equal("5-0", slots[2]?.ToString());
        Assert.Contains(log.Warnings, line => line.Contains("slot 1") && line.Contains(bad));
        Assert.Equal(stored, Prefs.GetString("PlayerSlotData"));
    }

    [Fact]
    public void Load_leaves_slots_of_empty_pieces_as_they_are()
    {
        Board.SetSlotData(2, new SlotData(6, true));
        Prefs.SetString("PlayerSlotData", "1-0");

        // Load does not clear the board first. The text has one piece, so slot 0 is filled and
        // slot 2 keeps its troop.
        Board.Load();

        Assert.Equal("1-0", Board.GetSlotData(0)?.ToString());
        Assert.Equal("6-1", Board.GetSlotData(2)?.ToString());
    }

    [Fact]
    public void Destroy_and_Renew_read_the_board_again_from_the_store()
    {
        Board.SetSlotData(4, new SlotData(2, false));
        var before = Board;
        Prefs.SetString("PlayerSlotData", "null|null|null|null|null|8-1");

        // The changed text is not seen yet, since the live board does not watch the store.
        Assert.Same(before, Board);
        Assert.Equal("2-0", Board.GetSlotData(4)?.ToString());

        Board.Renew();
        Assert.NotSame(before, Board);
        Assert.Null(Board.GetSlotData(4));
        Assert.Equal("8-1", Board.GetSlotData(5)?.ToString());

        Prefs.DeleteKey("PlayerSlotData");
        var renewed = Board;
        // Only the next use of Board creates another instance, and with the key deleted it starts
        // empty.
        Board.Destroy();
        Assert.NotSame(renewed, Board);
        Assert.False(Board.HasSlot());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void A_slot_outside_the_board_is_refused(int slot)
    {
        Board.SetSlot(slot, Troop(isMelee: true, level: 2));
        Board.SetSlotData(slot, new SlotData(2, true));

        Assert.Null(Board.GetSlotData(slot));
        Assert.False(Board.HasSlot());
        Assert.False(Prefs.HasKey("PlayerSlotData"));
        Assert.Empty(PlayerData.UnlockTankLevels);
        // One warning for each refused call: SetSlot, SetSlotData and GetSlotData.
        Assert.Equal(3, log.Warnings.Count());
    }
}
