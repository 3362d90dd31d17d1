using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI.Focus;

/// <summary>What the keyboard and gamepad focus is on in the scene, and a walk of the board's cursor.</summary>
internal static class FocusProbe
{
    public static FocusRouter Router => FocusRouter.instance!;

    public static IFocusable? Focused => Router.focused;

    /// <summary>The name of the focused control's object; "" when none.</summary>
    public static string FocusedName => (Focused as Component)?.gameObject.name ?? "";

    public static BoardCursor Cursor => EngineObject.FindObjectOfType<BoardCursor>()!;

    /// <summary>The arrow key of a direction.</summary>
    public static Key KeyOf(FocusDirection direction) => InputBindings.Of(ActionOf(direction)).Keys[0];

    /// <summary>The d-pad button of a direction.</summary>
    public static GamepadButton PadOf(FocusDirection direction) => InputBindings.Of(ActionOf(direction)).Buttons[0];

    private static PlayerAction ActionOf(FocusDirection direction) => direction switch
    {
        FocusDirection.Up => PlayerAction.Up,
        FocusDirection.Down => PlayerAction.Down,
        FocusDirection.Left => PlayerAction.Left,
        _ => PlayerAction.Right,
    };

    /// <summary>Walks the cursor over the board to a cell, a row or a column at a time, with the step the direction asks for.</summary>
    public static void CursorTo(int cell, Action<FocusDirection> step)
    {
        var at = ((SlotUI)Focused!).slotIndex;
        for (var row = at / 4; row < cell / 4; row++) step(FocusDirection.Down);
        for (var row = at / 4; row > cell / 4; row--) step(FocusDirection.Up);
        for (var column = at % 4; column < cell % 4; column++) step(FocusDirection.Right);
        for (var column = at % 4; column > cell % 4; column--) step(FocusDirection.Left);
        Assert.Same(GameSceneFixture.PlayerCell(cell), Focused);
    }
}
