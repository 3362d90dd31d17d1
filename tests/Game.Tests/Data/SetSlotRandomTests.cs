/*
 * Checks where SetSlotRandom sends a new troop. With a live GameManager in Win or Lose it draws an
 * empty slot and stores the troop there; otherwise it posts GenCharacter and leaves board and
 * store alone. The constructor collects those posts in a list, so each test can see which way was
 * taken, and Match sets up the controller and its state.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public sealed class SetSlotRandomTests : StoreTest
{
    private readonly List<GenCharacterMsg> asked = new();

    public SetSlotRandomTests()
    {
        // The cast also checks the message: a parameter of another type would throw here.
        EventDispatcher.Instance.RegisterListener(EventID.GenCharacter, (_, param) => asked.Add((GenCharacterMsg)param!));
    }

    private static PlayerSlotData Board => PlayerSlotData.instance;

    [Theory]
    [InlineData(GameState.Win, 0)]
    [InlineData(GameState.Win, 9)]
    [InlineData(GameState.Lose, 15)]
    public void After_a_match_the_only_empty_slot_is_always_used_and_nothing_is_posted(GameState state, int empty)
    {
        Match(state);
        // With a single empty slot the draw must hit it whatever the random sequence. One seed
        // could pass by luck even if taken slots were drawn too; 20 make that unlikely.
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            FillAllBut(empty);

            Board.SetSlotRandom(Troop(isMelee: false, level: 6));

            Assert.Equal("6-0", Board.GetSlotData(empty)?.ToString());
            Assert.Equal("6-0", Prefs.GetString("PlayerSlotData").Split('|')[empty]);
        }

        Assert.Empty(asked);
        // The level was placed 20 times but is recorded once.
        Assert.Equal(new[] { 6 }, PlayerData.UnlockRangeLevels);
    }

    [Fact]
    public void After_a_match_every_empty_slot_can_be_drawn_and_only_one_is_filled()
    {
        Match(GameState.Win);
        var drawn = new HashSet<int>();
        // With three slots and an even draw, the chance of missing a given one 200 times is
        // (2/3)^200, practically nil, so no seed is needed.
        for (var draw = 0; draw < 200; draw++)
        {
            // Empties the same three slots before each draw, since the last one filled one of
            // them.
            for (var slot = 0; slot < 16; slot++) Board.SetSlotData(slot, slot is 2 or 8 or 13 ? null : new SlotData(1, false));

            Board.SetSlotRandom(Troop(isMelee: true, level: 3));

            var filled = new[] { 2, 8, 13 }.Where(slot => Board.GetSlotData(slot) != null).ToList();
            Assert.Single(filled);
            Assert.Equal("3-1", Board.GetSlotData(filled[0])?.ToString());
            drawn.Add(filled[0]);
        }

        Assert.Equal(new[] { 2, 8, 13 }, drawn.Order());
    }

    [Fact]
    public void After_a_match_a_full_board_takes_nothing()
    {
        Match(GameState.Lose);
        for (var slot = 0; slot < 16; slot++) Board.SetSlotData(slot, new SlotData(2, false));
        // Read after the board is filled, so the comparison below shows that the refused troop
        // changed nothing.
        var stored = Prefs.GetString("PlayerSlotData");

        Board.SetSlotRandom(Troop(isMelee: true, level: 5));

        Assert.Equal(stored, Prefs.GetString("PlayerSlotData"));
        Assert.Empty(PlayerData.UnlockTankLevels);
        Assert.Empty(asked);
    }

    [Theory]
    [InlineData(GameState.None)]
    [InlineData(GameState.Play)]
    public void Before_the_match_is_over_the_board_is_asked_once_and_nothing_is_stored(GameState state)
    {
        Match(state);

        Board.SetSlotRandom(Troop(isMelee: true, level: 4));

        // Fails on a second post as well as on none, so the request goes out exactly once.
        var msg = Assert.Single(asked);
        Assert.True(msg.isMelee);
        Assert.Equal(4, msg.level);
        Assert.False(Board.HasSlot());
        Assert.False(Prefs.HasKey("PlayerSlotData"));
        Assert.Empty(PlayerData.UnlockTankLevels);
    }

    [Fact]
    public void Without_a_live_match_controller_the_board_is_asked()
    {
        // No controller has been created yet in this test; the second half covers one that existed
        // and was destroyed.
        Board.SetSlotRandom(Troop(isMelee: false, level: 2));
        Assert.Single(asked);

        var match = Match(GameState.Win);
        EngineObject.Destroy(match.gameObject);
        // Runs one frame after the destruction, so that the Win state of the dead controller no
        // longer counts and the troop goes out as a post.
        new FrameLoop().RunFrame(1 / 60f);

        Board.SetSlotRandom(Troop(isMelee: false, level: 2));

        Assert.Equal(2, asked.Count);
        Assert.False(Board.HasSlot());
    }

    [Fact]
    public void A_missing_troop_is_refused()
    {
        // The match is over, so a missing troop would head for the board; it has to end in one
        // warning and no exception.
        Match(GameState.Win);
        Board.SetSlotRandom(null!);

        Assert.False(Board.HasSlot());
        Assert.Single(log.Warnings);
    }

    private static GameManager Match(GameState state)
    {
        // The controller is not handed to the board, which has to find it by itself.
        var match = new GameObject("match").AddComponent<GameManager>();
        match.gameState = state;
        return match;
    }

    private static void FillAllBut(int empty)
    {
        for (var slot = 0; slot < 16; slot++) Board.SetSlotData(slot, slot == empty ? null : new SlotData(1, true));
    }
}
