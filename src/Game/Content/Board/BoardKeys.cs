using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content.Board;

/// <summary>
/// The board screen's part in playing without a mouse: the board's cursor with the tag that says what a
/// press does, the hot keys and their hints on the screen's buttons, and the round help button at the
/// left of the board, across from the pan button.
/// </summary>
public static class BoardKeys
{
    public static readonly Vector2 HelpButtonAt = new(102f, 1150f);
    private static readonly Vector2 TagSize = new(250f, 64f);

    /// <summary>Wires the cursor to the board and the keys to the buttons; <paramref name="screen"/> is the board screen's canvas, where the back key's claim lives.</summary>
    public static BoardCursor Build(GameCanvas canvas, Transform screen, Transform otherButtons, Button pan)
    {
        var board = canvas.playerSlotContainer!;
        var cursor = board.gameObject.AddComponent<BoardCursor>();
        cursor.board = board;
        cursor.putBack = BackKeyTarget.On(UiFactory.NewRect("Put Back", screen).gameObject, null);
        cursor.hintTag = Tag(out cursor.hintWord);
        board.container!.gameObject.AddComponent<FocusStart>();
        pan.gameObject.AddComponent<FocusStart>();

        KeyBadges.Attach(canvas.meleeBtn!.curBtn!, PlayerAction.BuyMelee);
        KeyBadges.Attach(canvas.rangeBtn!.curBtn!, PlayerAction.BuyRanged);
        KeyBadges.Attach(canvas.startBtn!, PlayerAction.Fight);
        KeyBadges.Attach(pan, PlayerAction.EnemyView);
        if (board.deleteSlot != null) KeyBadges.Attach(board.deleteSlot, PlayerAction.Remove);
        HelpButton(otherButtons);
        return cursor;
    }

    /// <summary>The dark pill on the cursor: the press's key or button, then the word; over the ring and the carried troop.</summary>
    private static RectTransform Tag(out Text word)
    {
        var canvas = UiFactory.ScreenCanvas("Cursor Tag", ControlsScreen.WorldRingOrder + 1);
        var pill = UiFactory.Image("Tag", canvas.transform, UiStyle.Ink.WithAlpha(0.88f), ImageShape.RoundedRectangle);
        pill.cornerRadius = TagSize.Y / 2f;
        pill.outlineColor = Color.White.WithAlpha(0.9f);
        pill.outlineWidth = 3f;
        pill.raycastTarget = false;
        pill.Rect().SetAnchor(Vector2.Zero, TagSize, Vector2.Zero);
        var hints = KeyBadges.Hints(pill.transform, PlayerAction.Submit, new Vector2(0f, 0.5f), new Vector2(58f, 0f));
        hints.transform.localScale = new Vector3(0.72f, 0.72f, 1f);
        word = BoardLook.Label("Word", pill.transform, "", UiStyle.SmallSize);
        word.Rect().Stretch(108f, 0f, 16f, 0f);
        word.autoShrink = true;
        pill.gameObject.SetActive(false);
        return pill.Rect();
    }

    /// <summary>A round "?" button that opens the controls panel; its hints name the help key.</summary>
    private static void HelpButton(Transform parent)
    {
        var help = WidgetFactory.Button("Help Button", parent, "?", UiStyle.PlayerBlue, UiStyle.BlueShade, null, 76f);
        var face = help.GetComponent<Image>()!;
        face.shape = ImageShape.Circle;
        BoardLook.Place(help, HelpButtonAt.X, HelpButtonAt.Y, 140f, 140f);
        help.onClick.AddListener(() => FocusRouter.instance?.ToggleHelp());
        KeyBadges.CornerHints(help, PlayerAction.Help);
    }
}
