/*
 * Plays complete attempts in the game scene and checks the save after each: coins, stage, losses
 * and settings. Start prepares a stage and a board chosen to win or lose, PlayBattle runs to the
 * first screen after the battle, and NextAttempt waits for the scene to load again. The screen
 * properties look up the current scene at each use, so values of a finished attempt must be read
 * before NextAttempt.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;
using static MergeLegion.Game.Tests.UI.WholeAttempt;

namespace MergeLegion.Game.Tests.UI;

public class WholeAttemptTests
{
    /// <summary>
    /// A non-zero balance, so that a reward which replaced the coins instead of adding to them
    /// would be noticed.
    /// </summary>
    private const int StartCoins = 50;

    [Fact]
    public void A_win_claimed_with_a_watched_ad_pays_the_product_shown_and_the_next_attempt_is_the_next_stage()
    {
        using var play = Start(2, StrongBoard);
        play.PlayBattle();
        Assert.True(GameOver.gameObject.activeSelf && GameOver.isWin);
        play.Game.Step(0.4f);

        play.Game.Click(GameOver.claimBtn!);
        // Read after the click, when the multiplier is settled, and before the reload, after which
        // GameOver would be the next attempt's screen.
        var shown = GameOver.rewardCoinXxxTxt!.text;
        var paid = GameOver.rw * GameOver.x;
        Assert.Equal(MyUtil.FormatNumber(paid), shown);
        play.NextAttempt();

        // The end of the battle uses an interstitial first, then the claim a rewarded ad. Nothing
        // was queued, so both count as watched.
        Assert.Equal([AdFormat.Interstitial, AdFormat.Rewarded], play.Fate.Decided);
        Assert.Equal(3, PlayerData.Stage);
        Assert.Equal(StartCoins + paid, PlayerData.Coin);
        Assert.Equal("Level 3", TopBar.stageTxt!.text);
    }

    [Fact]
    public void A_claim_whose_ad_is_skipped_pays_nothing_and_the_decline_then_pays_the_base_reward()
    {
        using var play = Start(2, StrongBoard);
        // Outcomes are used in order: the first goes to the interstitial after the battle, so the
        // skip has to be queued second to reach the claim's ad.
        play.Fate.Outcomes.Enqueue(AdOutcome.Watched);
        play.Fate.Outcomes.Enqueue(AdOutcome.Skipped);
        play.PlayBattle();
        play.Game.Step(0.4f);

        play.Game.Click(GameOver.claimBtn!);
        play.Game.Step(0.5f);
        // The skipped ad leaves the dial stopped and the coins unchanged, yet the player can still
        // decline and collect the base reward.
        Assert.False(GameOver.canSpin);
        Assert.Equal(StartCoins, (int)PlayerData.Coin);

        var baseReward = GameOver.rw;
        play.Game.Click(GameOver.noThanksBtn!);
        play.NextAttempt();

        Assert.Equal(StartCoins + baseReward, PlayerData.Coin);
        Assert.Equal(3, PlayerData.Stage);
    }

    [Fact]
    public void A_loss_counts_at_its_stage_and_the_next_attempt_offers_coins_for_an_ad()
    {
        using var play = Start(4, WeakBoard);
        Assert.False(TopBar.x10Btn!.gameObject.activeSelf);
        play.PlayBattle();
        Assert.True(GameOver.gameObject.activeSelf);
        Assert.False(GameOver.isWin);
        Assert.Equal(1, PlayerData.LooseAmount[4]);
        // One loss also eases the stage: the enemy damage reduction goes to 10 percent.
        Assert.Equal(10, PlayerData.PercentDecreaseEnemyDmg);

        play.Game.Click(GameOver.noThanksBtn!);
        play.NextAttempt();
        Assert.Equal(4, PlayerData.Stage);
        // Taken after the loss has paid its own reward, so the later comparison measures the offer
        // alone.
        var coins = PlayerData.Coin;
        Assert.True(TopBar.x10Btn!.gameObject.activeSelf);

        play.Game.Click(TopBar.x10Btn);
        var offer = TopBar.offerPanel!;
        Assert.True(offer.gameObject.activeSelf);
        Assert.Equal(MyUtil.FormatNumber(StatUtil.GetOffer(4, 1)), offer.coinTxt!.text);
        play.Game.Click(offer.button!);
        play.Game.Step(0.2f);

        Assert.Equal(coins + offer.reward, PlayerData.Coin);
        // The reward can exceed the amount shown when the next two troops cost more, so only the
        // lower bound is fixed here.
        Assert.True(offer.reward >= StatUtil.GetOffer(4, 1));
        Assert.False(offer.gameObject.activeSelf || TopBar.x10Btn.gameObject.activeSelf);
        Assert.Equal(1, Config.ViewOfferAmount[4]);
    }

    [Fact]
    public void Winning_stage_12_opens_the_chest_of_200000_coins_before_the_game_over_screen()
    {
        using var play = Start(12, BossBoard);
        play.PlayBattle();
        Assert.Equal(GameState.Win, Match.gameState);
        Assert.True(Chest.gameObject.activeSelf);
        Assert.False(GameOver.gameObject.activeSelf);

        // One entry means that a single reward in the chest was coins, written in short form. The
        // exact amount is checked against the save below.
        Assert.Equal(["+200K"], play.TapThroughChest());
        Assert.Equal(StartCoins + 200000, (int)PlayerData.Coin);
        Assert.True(GameOver.gameObject.activeSelf && GameOver.isWin);

        // Kept in a local because the decline leads to a reload that replaces this screen.
        var baseReward = GameOver.rw;
        play.Game.Click(GameOver.noThanksBtn!);
        play.NextAttempt();
        Assert.Equal(13, PlayerData.Stage);
        Assert.Equal(StartCoins + 200000 + baseReward, PlayerData.Coin);
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(2, true)]
    public void A_game_stopped_while_the_chest_or_the_rating_prompt_is_up_starts_again_past_the_won_stage_with_its_reward_paid(int stage, bool rating)
    {
        using var play = Start(stage, stage == 12 ? BossBoard : StrongBoard);
        // Set after Start, because WholeAttempt notes the shared value when it is constructed and
        // restores that on disposal. Set earlier, the test's own value would be kept for later
        // tests.
        if (rating) RemoteConfigController.instance.LevelShowRate = stage;
        play.PlayBattle();
        Assert.True(rating ? Rating.gameObject.activeSelf : Chest.gameObject.activeSelf);
        // Read while the screen is still up, so what the relaunch adds must be exactly the base
        // reward of the won stage.
        var coins = PlayerData.Coin;

        play.Game.Relaunch();

        Assert.Equal(stage + 1, PlayerData.Stage);
        Assert.Equal(coins + GameOverReward.Base(stage, true, PlayerData.BuyMeleeAmount, PlayerData.BuyRangeAmount), PlayerData.Coin);
        // The pending entry has to be gone once its reward is in the balance, or another start
        // could find it again.
        Assert.False(Prefs.HasKey("PlayerData_PendingReward"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_chest_puts_its_troop_on_the_board_or_pays_it_in_coins_when_the_board_is_full(bool full)
    {
        (int, int, bool)[] board = full ? [.. Enumerable.Range(0, 16).Select(slot => (slot, 1 + slot % 4, slot % 2 == 0))] : [(5, 1, true)];
        // StartChestDue makes the chest appear on loading, with no battle played. The full board
        // fills slots 0 to 15 with levels 1 to 4, leaving no room for the troop.
        using var play = new WholeAttempt(game => game.Returning(3).StartChestDue().Board(board).Prepare(() =>
        {
            PlayerData.Coin = StartCoins;
            PlayerData.BuyMeleeAmount = 6;
        }));
        Assert.True(Chest.gameObject.activeSelf);

        var shown = play.TapThroughChest();

        // Stage 3's chest holds one level-2 melee troop.
        var slots = PlayerSlotData.instance.GetAllSlotData();
        if (full)
        {
            // Six melee troops were bought, so the next costs GetPrice(7). A level-2 troop is paid
            // as two of that price.
            var paid = 2 * StatUtil.GetPrice(7);
            Assert.Equal(["+" + MyUtil.FormatNumber(paid)], shown);
            Assert.Equal(StartCoins + paid, PlayerData.Coin);
        }
        else
        {
            Assert.Empty(shown);
            Assert.Equal(StartCoins, (int)PlayerData.Coin);
            // The board began with one level-1 troop, so a level-2 melee can only have come from
            // the chest. The unit count below confirms that it also stands in the scene, not just
            // in the slot data.
            Assert.Single(slots, slot => slot is { level: 2, isMelee: true });
            Assert.Equal(2, GameSceneFixture.Units(EnemyType.Player).Count);
        }

        Assert.Equal(full ? 16 : 2, slots.Count(slot => slot != null));
        Assert.False(GameOver.gameObject.activeSelf);
        // The stage is noted as received whether the troop was placed or paid in coins.
        Assert.Contains(3, PlayerData.ReceivedRewardStart);
    }

    [Fact]
    public void The_rating_prompt_comes_once_after_a_win_on_the_configured_stage_and_leads_to_the_game_over_screen()
    {
        using var play = Start(2, StrongBoard);
        RemoteConfigController.instance.LevelShowRate = 2f;
        play.PlayBattle();
        Assert.True(Rating.gameObject.activeSelf);
        Assert.False(GameOver.gameObject.activeSelf);
        // The flag is stored while the prompt is still up, before any star is pressed, and it is
        // what keeps the second win from asking again.
        Assert.Equal(1, Prefs.GetInt(StringDefine.ShowRating));

        play.Game.Click(Rating.star4!);
        Assert.True(GameOver.gameObject.activeSelf && GameOver.isWin);
        play.Game.Click(GameOver.noThanksBtn!);
        play.NextAttempt();

        // Back on the same stage (the level-select tool would do this), a second win goes straight to the game-over screen.
        PlayerData.Stage = 2;
        SceneManager.LoadScene(GameApp.GameSceneName);
        // NextAttempt waits for a match controller other than the last one it saw, so it works for
        // a scene loaded by hand as well. Without it, PlayBattle could run against the old scene.
        play.NextAttempt();
        play.PlayBattle();
        Assert.False(Rating.gameObject.activeSelf);
        Assert.True(GameOver.gameObject.activeSelf);
    }

    [Fact]
    public void Settings_switched_on_the_board_take_effect_at_once_and_hold_in_the_next_attempt()
    {
        // Stage 10 and the one after it open no chest that would cover the top bar.
        using var play = Start(10, StrongBoard);
        // Lets the stage's music begin, so that the later check sees the switch stop it.
        play.Game.Step(1.5f);
        var music = AudioManager.instance!.sounds.First(sound => sound.audioType == AudioManager.MusicForStage(10)).source!;
        Assert.True(music.isPlaying);

        play.Game.Click(TopBar.settingBtn!);
        var settings = TopBar.settingCanvas!;
        play.Game.Click(settings.musicBtn!);
        play.Game.Click(settings.vibBtn!);
        Assert.False(music.isPlaying);
        play.Game.Click(settings.closeBtn!);

        play.PlayBattle();
        play.Game.Click(GameOver.noThanksBtn!);
        play.NextAttempt();

        // Music was switched off and vibration on, while sound was left alone and still reads 1.
        Assert.Equal((0, 1, 1), (Prefs.GetInt(StringDefine.Music, 1), Prefs.GetInt(StringDefine.Vibrate), Prefs.GetInt(StringDefine.Sound, 1)));
        play.Game.Click(TopBar.settingBtn!);
        // The reload built a new settings screen, so the earlier reference must be replaced before
        // its buttons are read.
        settings = TopBar.settingCanvas!;
        Assert.Equal((false, true), (settings.musicBtn!.transform.GetChild(0).gameObject.activeSelf, settings.musicBtn.transform.GetChild(1).gameObject.activeSelf));
        Assert.Equal((true, false), (settings.vibBtn!.transform.GetChild(0).gameObject.activeSelf, settings.vibBtn.transform.GetChild(1).gameObject.activeSelf));
        play.Game.Click(settings.closeBtn!);
        play.Game.Step(1.5f);
        // The next stage may use a different track, so the track is looked up again for the
        // current stage. Waiting first gives it the same time to start as in the first attempt.
        Assert.DoesNotContain(AudioManager.instance!.sounds, sound => sound.audioType == AudioManager.MusicForStage(PlayerData.Stage) && sound.source!.isPlaying);
    }

    /// <summary>
    /// Prepares the save as a returning player at the stage, with the given board and StartCoins,
    /// before the scene loads. Tests that need more setup construct WholeAttempt themselves.
    /// </summary>
    private static WholeAttempt Start(int stage, (int Slot, int Level, bool Melee)[] board) =>
        new(game => game.Returning(stage).Board(board).Prepare(() => PlayerData.Coin = StartCoins));
}
