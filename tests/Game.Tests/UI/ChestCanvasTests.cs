/*
 * Plays the reward chest through simulated frames and checks its animation, its payouts and the
 * hand-over to the game-over screen. A test builds the screens, opens the chest with a gameOver
 * number and a list of rewards, steps until a card shows, then waits out the reveal before
 * clicking on. Balance, purchase counts and board live in static state, so they are set after the
 * screens are built and before the chest opens. A gameOver of 1 leads to a win, -1 to a loss and 0
 * to no game-over screen.
 */
using System.Globalization;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Skeletons;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

public class ChestCanvasTests
{
    /// <summary>
    /// AfterBattle writes this balance, so payouts are checked as 100 plus the reward.
    /// </summary>
    private const int StartCoins = 100;

    [Fact]
    public void The_chest_shows_after_a_pause_plays_its_four_steps_and_pays_each_reward_as_it_shows()
    {
        using var screens = AfterBattle(GameState.Win);
        var chest = screens.Chest;
        var steps = new List<string>();
        // Adds a name only when it differs from the last one, so an animation lasting many frames
        // is listed once. Frames with nothing on track 0 are skipped.
        void Note()
        {
            var name = chest.chestAnim!.AnimationState.GetCurrent(0)?.Animation.Name;
            if (name != null && (steps.Count == 0 || steps[^1] != name)) steps.Add(name);
        }

        screens.ShowChest(1, Coins(800), Troop(RewardType.CharTank, 5));

        // AppearDelay ends between these two checks: hidden at 0.55 s, out at 0.65 s. Those 0.65 s
        // are added back when the whole duration is compared below.
        screens.StepSeconds(0.55f);
        Assert.False(chest.chestAnim!.gameObject.activeSelf);
        screens.StepSeconds(0.1f);
        Assert.True(chest.chestAnim.gameObject.activeSelf);

        var frames = StepUntilRevealed(screens, Note);
        var data = ChestSkeleton.Data;
        // Three steps last as long as their animations in the skeleton data, while idle is held
        // for IdleSeconds. The tolerance of 0.1 s is six frames at 60 per second.
        var expected = ChestCanvas.AppearDelay + data.FindAnimation(ChestSkeleton.Appear)!.Duration + ChestCanvas.IdleSeconds
            + data.FindAnimation(ChestSkeleton.Open)!.Duration + data.FindAnimation(ChestSkeleton.Done)!.Duration;
        Assert.InRange(0.65f + frames / 60f, expected - 0.1f, expected + 0.1f);
        Assert.Equal([ChestSkeleton.Appear, ChestSkeleton.Idle, ChestSkeleton.Open, ChestSkeleton.Done], steps);
        Assert.False(chest.chestAnim.gameObject.activeSelf);
        Assert.True(chest.chestOpenEffect!.gameObject.activeSelf && chest.chestOpenEffect.isPlaying);

        Assert.Equal("+800", chest.coinTxt!.text);
        // The balance is already 900 when the card shows, before the continue button can be
        // clicked.
        Assert.Equal(StartCoins + 800, (int)PlayerData.Coin);
        Assert.False(chest.globalBtn!.gameObject.activeSelf);
        // The button appears only after RevealSeconds; the extra 0.05 s keeps the check off the
        // exact boundary.
        screens.StepSeconds(ChestCanvas.RevealSeconds + 0.05f);
        Assert.True(chest.globalBtn.gameObject.activeSelf && chest.continueTxt!.gameObject.activeSelf);

        screens.Click(chest.globalBtn);
        Assert.True(chest.charRect!.gameObject.activeSelf);
        Assert.False(chest.coinRect!.gameObject.activeSelf);
        Assert.Equal("Lvl.5 Knight", chest.charTxt!.text);
        Assert.Single(PlayerSlotData.instance.GetAllSlotData(), slot => slot is { level: 5, isMelee: true });
        // The troop is handed out as a record: the template every purchase copies keeps its level.
        Assert.Equal(1, GameData.instance!.tankerPf!.GetComponent<Character>()!.characterLevel);
        Assert.False(screens.GameOver.gameObject.activeSelf);

        screens.StepSeconds(ChestCanvas.RevealSeconds + 0.05f);
        screens.Click(chest.globalBtn);
        Assert.False(chest.gameObject.activeSelf);
        Assert.True(screens.GameOver.gameObject.activeSelf);
        Assert.True(screens.GameOver.isWin);
    }

    [Fact]
    public void A_full_board_pays_every_pending_reward_in_coins_at_its_level_times_the_next_price()
    {
        using var screens = AfterBattle(GameState.Win);
        // Four melee purchases make the fifth the next one, so a troop is worth its level times
        // GetPrice(5), which is 51.
        PlayerData.BuyMeleeAmount = 4;
        FillBoard(free: 0);
        Assert.Equal(51, (int)StatUtil.GetPrice(5));

        screens.ShowChest(1, Troop(RewardType.CharTank, 3), Coins(500));
        StepUntilRevealed(screens);

        // Both rewards end up on one card: 3 x 51 = 153 for the troop plus 500 coins gives 653.
        Assert.Equal("+653", screens.Chest.coinTxt!.text);
        Assert.Equal(StartCoins + 653, (int)PlayerData.Coin);
        Assert.Empty(screens.Chest._rewards);
    }

    [Fact]
    public void A_troop_that_fills_the_last_slot_leaves_the_next_troop_to_be_paid_in_coins()
    {
        using var screens = AfterBattle(GameState.Lose);
        // Two ranged purchases make the third price the rate, so the level-4 troop is worth 4 x
        // GetPrice(3).
        PlayerData.BuyRangeAmount = 2;
        FillBoard(free: 1);

        screens.ShowChest(-1, Troop(RewardType.CharRange, 2), Troop(RewardType.CharRange, 4));
        StepUntilRevealed(screens);
        // The level-2 troop took slot 15, the one left free, so the board is full before the
        // second reward is handled.
        Assert.True(PlayerSlotData.instance.IsFull());
        Assert.Equal(new SlotData(2, false).ToString(), PlayerSlotData.instance.GetSlotData(15)!.ToString());

        screens.StepSeconds(ChestCanvas.RevealSeconds + 0.05f);
        screens.Click(screens.Chest.globalBtn!);
        var paid = 4 * StatUtil.GetPrice(3);
        Assert.Equal("+" + MyUtil.FormatNumber(paid), screens.Chest.coinTxt!.text);
        Assert.Equal(StartCoins + paid, PlayerData.Coin);

        screens.StepSeconds(ChestCanvas.RevealSeconds + 0.05f);
        screens.Click(screens.Chest.globalBtn!);
        Assert.True(screens.GameOver.gameObject.activeSelf);
        Assert.False(screens.GameOver.isWin);
    }

    [Fact]
    public void Before_the_battle_a_troop_reward_asks_the_board_for_the_troop()
    {
        using var screens = new OutcomeScreens();
        var asked = new List<GenCharacterMsg>();
        EventDispatcher.Instance.RegisterListener(EventID.GenCharacter, (_, param) => asked.Add((GenCharacterMsg)param!));

        screens.ShowChest(0, Troop(RewardType.CharRange, 3));
        StepUntilRevealed(screens);

        var msg = Assert.Single(asked);
        Assert.Equal((false, 3), (msg.isMelee, msg.level));
        Assert.Equal("Lvl.3 Sprite", screens.Chest.charTxt!.text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(-1, true)]
    [InlineData(-1, false)]
    public void After_the_last_reward_the_chest_closes_and_only_a_battle_chest_leads_to_the_game_over(int gameOver, bool empty)
    {
        // For -1 the match state is still Win, so isWin has to follow the number given to
        // ShowChest. With an empty list there is no card to click and the chest closes by itself.
        using var screens = AfterBattle(gameOver == 0 ? GameState.None : GameState.Win);
        var handed = new List<object?>();
        EventDispatcher.Instance.RegisterListener(EventID.GameOverFromEndReward, (_, param) => handed.Add(param));

        screens.ShowChest(gameOver, empty ? [] : [Coins(5)]);
        StepUntilRevealed(screens);
        if (!empty)
        {
            screens.StepSeconds(ChestCanvas.RevealSeconds + 0.05f);
            screens.Click(screens.Chest.globalBtn!);
        }

        Assert.False(screens.Chest.gameObject.activeSelf);
        Assert.Equal(gameOver == 0 ? [] : new object?[] { gameOver }, handed);
        Assert.Equal(gameOver != 0, screens.GameOver.gameObject.activeSelf);
        if (gameOver != 0) Assert.Equal(gameOver == 1, screens.GameOver.isWin);
    }

    [Fact]
    public void The_authored_rewards_of_a_stage_stay_whole_for_the_next_time_its_chest_opens()
    {
        using var screens = AfterBattle(GameState.Win);
        var authored = new List<GameReward> { Coins(40), Coins(60) };

        for (var time = 0; time < 2; time++)
        {
            // Hands the same list to the match on both passes. The click moves from the 40 card to
            // the 60 card, which is paid as it shows, so no second click is needed.
            screens.Match.ShowGameRewards(authored, 1);
            StepUntilRevealed(screens);
            screens.StepSeconds(ChestCanvas.RevealSeconds + 0.05f);
            screens.Click(screens.Chest.globalBtn!);
            Assert.Equal("+60", screens.Chest.coinTxt!.text);
        }

        Assert.Equal(2, authored.Count);
        // Each pass pays 40 + 60, so the balance ends at 100 + 2 x 100 = 300. An opening that
        // consumed the authored list would leave the second pass unpaid.
        Assert.Equal(StartCoins + 200, (int)PlayerData.Coin);
    }

    /// <summary>
    /// The caller owns the returned screens and must dispose them.
    /// </summary>
    private static OutcomeScreens AfterBattle(GameState state)
    {
        var screens = new OutcomeScreens();
        PlayerData.Coin = StartCoins;
        screens.Match.gameState = state;
        return screens;
    }

    private static GameReward Coins(int amount) => new(RewardType.Coin, amount.ToString(CultureInfo.InvariantCulture));

    private static GameReward Troop(RewardType type, int level) => new(type, level.ToString(CultureInfo.InvariantCulture));

    /// <summary>Fills the board with level-1 melee troops, leaving the last slots empty.</summary>
    private static void FillBoard(int free)
    {
        // With 16 slots and free at 1, slots 0 to 14 get a troop and slot 15 is set to null, which
        // clears it.
        for (var slot = 0; slot < PlayerSlotData.maxSlot; slot++) PlayerSlotData.instance.SetSlotData(slot, slot < PlayerSlotData.maxSlot - free ? new SlotData(1, true) : null);
    }

    /// <summary>Steps until a reward card shows or the chest has closed; returns the frames stepped.</summary>
    private static int StepUntilRevealed(OutcomeScreens screens, Action? everyFrame = null)
    {
        var chest = screens.Chest;
        // The callback runs before the exit check, so the revealing frame is observed too. After
        // 599 frames, about ten seconds, the wait fails instead of hanging.
        for (var frame = 1; frame < 600; frame++)
        {
            screens.Step();
            everyFrame?.Invoke();
            if (!chest.gameObject.activeSelf || chest.charRect!.gameObject.activeSelf || chest.coinRect!.gameObject.activeSelf) return frame;
        }

        throw new InvalidOperationException("the chest never opened");
    }
}
