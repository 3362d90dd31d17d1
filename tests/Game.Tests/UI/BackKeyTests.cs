using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Services;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

/// <summary>The back key (Escape) through the real game scene: one press, one thing, and a way out at the root.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly GameSceneFixture game = new GameSceneFixture().Returning(3);

    public BackKeyTests()
    {
        // Advertisements that load at once and always fill, and play for their whole length.
        LocalAdNetwork.Use(new LocalAdNetwork(AdsTestGame.Settings));
        game.Load();
    }

    private static QuitPrompt Prompt => GameSceneFixture.Named<QuitPrompt>("QuitPrompt");

    [Fact]
    public void At_the_root_the_back_key_asks_whether_to_quit_and_each_answer_does_what_it_says()
    {
        Back();
        Assert.True(Prompt.gameObject.activeSelf);
        game.Click(Prompt.noBtn!);
        Assert.False(Prompt.gameObject.activeSelf);

        Back();
        Back();
        Assert.False(Prompt.gameObject.activeSelf);
        Assert.False(Application.quitRequested);

        Back();
        game.Click(Prompt.yesBtn!);
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void The_prompt_also_opens_in_the_middle_of_a_battle()
    {
        game.Board((5, 3, true)).StartBattle();
        Back();
        Assert.True(Prompt.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("SettingCanvas", false)]
    [InlineData("CardCanvas", false)]
    [InlineData("OfferPanel", false)]
    [InlineData("NewCharCanvas", false)]
    [InlineData("LevelSelect", false)]
    [InlineData("RatingCanvas", true)]   // both answers rate the game: it waits for the player's own
    [InlineData("ChestCanvas", true)]    // tapping moves the rewards on: nothing to close
    public void A_panel_closes_by_its_close_choice_and_a_screen_without_one_keeps_the_key_from_the_game(string panel, bool staysOpen)
    {
        var shown = Show(panel);

        Back();

        Assert.Equal(staysOpen, shown.activeSelf);
        Assert.False(Prompt.gameObject.activeSelf);
    }

    [Fact]
    public void On_the_game_over_screen_the_back_key_takes_the_base_reward_as_no_thanks_does()
    {
        var coins = PlayerData.Coin;
        GameSceneFixture.Match.ShowGameOver(true);
        game.Frames(1);

        Back();
        game.Frames(2);

        Assert.Equal(4, PlayerData.Stage);
        Assert.True(PlayerData.Coin > coins);
        Assert.False(Prompt.gameObject.activeSelf);
    }

    [Fact]
    public void An_advertisement_on_screen_closes_early_and_pays_nothing()
    {
        var granted = 0;
        Assert.True(game.StepUntil(LocalAdNetwork.Instance.IsRewardedReady, 5f), "no advertisement loaded");
        AdsManager.Instance.ShowReward(() => granted++, "FreeTank", 3);
        Assert.True(game.StepUntil(() => LocalAdNetwork.Instance.Current?.IsDisplayed == true, 5f), "no advertisement showed");

        Back();

        Assert.Null(LocalAdNetwork.Instance.Current);
        Assert.Equal(0, granted);
        Assert.False(Prompt.gameObject.activeSelf);
    }

    public void Dispose() => game.Dispose();

    /// <summary>Shows the panel or screen of that name (its object holds the back key's target) for a frame.</summary>
    private GameObject Show(string name)
    {
        var shown = GameSceneFixture.Named<BackKeyTarget>(name).gameObject;
        shown.SetActive(true);
        game.Frames(1);
        return shown;
    }

    private void Back()
    {
        game.Loop.Input.KeysReleased.Add(Key.Escape);
        game.Frames(1);
    }
}
