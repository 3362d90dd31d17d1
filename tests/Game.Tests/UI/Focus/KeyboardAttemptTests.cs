using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;
using static MergeLegion.Game.Tests.UI.Focus.FocusProbe;
using static MergeLegion.Game.Tests.UI.WholeAttempt;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.Tests.UI.Focus;

/// <summary>
/// Whole attempts played without the pointer, once with keys and once with a gamepad, through the same
/// input snapshot the window fills: buy a melee troop, carry it onto its twin to merge them, close the
/// new-troop panel, fight, and claim the multiplied reward on the game-over screen.
/// </summary>
public class KeyboardAttemptTests
{
    /// <summary>The keys and the gamepad buttons a player uses for each step.</summary>
    public sealed record Controls(string Device, Action<GameSceneFixture, FocusDirection> Move, Action<GameSceneFixture> Press,
        Action<GameSceneFixture> BuyMelee, Action<GameSceneFixture> Fight)
    {
        public override string ToString() => Device;
    }

    public static readonly TheoryData<Controls> Devices =
    [
        new("keyboard", (g, direction) => g.TapKey(KeyOf(direction)), g => g.TapKey(Key.Enter), g => g.TapKey(Key.M), g => g.TapKey(Key.F)),
        new("gamepad", (g, direction) => g.TapPad(PadOf(direction)), g => g.TapPad(GamepadButton.FaceDown), g => g.TapPad(GamepadButton.FaceLeft),
            g => g.TapPad(GamepadButton.Start)),
    ];

    // A strong board that wins stage 3, and a level-5 melee troop in slot 0: a purchase with a best melee
    // troop of level 8 brings a level-5 one, its twin.
    private static readonly (int Slot, int Level, bool Melee)[] Board = [(0, 5, true), .. StrongBoard];

    [Theory]
    [MemberData(nameof(Devices))]
    public void A_whole_attempt_is_played_without_the_pointer(Controls controls)
    {
        var coins = StatUtil.GetPrice(1) + 10;
        using var play = new WholeAttempt(game => game.Returning(3).Board(Board).Prepare(() => PlayerData.Coin = coins));
        var game = play.Game;

        controls.BuyMelee(game);
        Assert.Equal(10, (int)PlayerData.Coin);
        var bought = Enumerable.Range(1, 15).Single(slot => PlayerSlotData.instance.GetSlotData(slot) is { level: 5, isMelee: true });

        // Once a key or a button was used, the cursor shows, on the board's first cell.
        Assert.True(FocusRouter.instance!.Showing);
        Assert.Same(GameSceneFixture.PlayerCell(0), Focused);
        CursorTo(bought, direction => controls.Move(game, direction));
        controls.Press(game);
        Assert.Same(GameSceneFixture.PlayerCell(bought), Cursor.carriedFrom);
        CursorTo(0, direction => controls.Move(game, direction));
        controls.Press(game);
        game.Frames(2);

        Assert.Equal((6, true), PlayerSlotData.instance.GetSlotData(0) is { } merged ? (merged.level, merged.isMelee) : default);
        Assert.Null(PlayerSlotData.instance.GetSlotData(bought));
        Assert.False(Cursor.IsCarrying);

        // The new-troop panel takes the focus on its button; pressing it goes back to the board.
        var panel = GameCanvas.instance!.playerSlotContainer!.newCharCanvas!;
        Assert.True(game.StepUntil(() => panel.gameObject.activeSelf, 2f));
        game.Step(FocusRouter.ReachCheckSeconds);
        Assert.Equal("Ok", ((Component)Focused!).gameObject.name);
        controls.Press(game);
        Assert.False(panel.gameObject.activeSelf);
        game.Frames(1);
        Assert.Same(GameSceneFixture.PlayerCell(0), Focused);

        controls.Fight(game);
        Assert.True(game.StepUntil(() => Match.IsPlay, 5f), "the battle never started");
        Assert.True(game.StepUntil(() => GameOver.gameObject.activeSelf, 120f), "no game-over screen");
        Assert.True(GameOver.isWin);
        game.Step(0.4f);

        Assert.Same(GameOver.claimBtn, Focused);
        controls.Press(game);
        var paid = GameOver.rw * GameOver.x;
        play.NextAttempt();

        Assert.Equal([AdFormat.Interstitial, AdFormat.Rewarded], play.Fate.Decided);
        Assert.Equal(4, PlayerData.Stage);
        Assert.Equal(10 + paid, PlayerData.Coin);
        Assert.Equal(controls.Device == "keyboard" ? InputDevice.Keyboard : InputDevice.Gamepad, PointerInput.lastDevice);
    }
}
