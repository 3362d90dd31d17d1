/*
 * Builds a hidden keypad panel under the top bar for typing a stage number. Digit, clear and erase
 * keys edit the text held by a StageEntry, and "Go" calls the top bar's ClearPlayerCharacter.
 * Build returns the panel and the text, so the caller can open the one and read the other.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// Builds the level-select tool for testing: a panel with the typed stage, a keypad, "Go" (jump; 1 or
/// 2 also start the game afresh) and a close cross. It opens from the stage pill of the top bar.
/// </summary>
public static class LevelSelectScreen
{
    public readonly record struct Parts(RectTransform Panel, Text Field);

    public static Parts Build(Transform topBar, GameTopCanvas bar)
    {
        var panel = ScreenLayout.Panel("LevelSelect", topBar, 540f, 1100f, 700f, 980f);
        var entry = panel.gameObject.AddComponent<StageEntry>();
        var title = UiFactory.Label("Title", panel.transform, "Jump to stage", UiStyle.PriceSize);
        ScreenLayout.Place(title, 350f, 915f, 600f, 70f);
        var field = UiFactory.Image("Field", panel.transform, UiStyle.Ink.WithAlpha(0.08f), ImageShape.RoundedRectangle);
        ScreenLayout.Place(field, 350f, 815f, 420f, 100f);
        entry.levelTxt = UiFactory.Label("Stage", field.transform, string.Empty, UiStyle.CoinCounterSize);

        // Keys fill three columns from the top row down. Key 7 is column 1, row 2, so it sits at
        // (170 + 180, 680 - 260) = (350, 420) and is labelled "8".
        for (var key = 0; key < 12; key++)
        {
            var column = key % 3;
            var row = key / 3;
            var position = new Vector2(170f + column * 180f, 680f - row * 130f);
            // KeyOf receives the index by value, so each digit's handler keeps its own. A lambda
            // written here over the loop variable would see 12 once the loop had ended.
            var (label, action) = KeyOf(key, entry);
            var button = WidgetFactory.Button("Key" + label, panel.transform, label, UiStyle.PlayerBlue, UiStyle.BlueShade, null, UiStyle.PriceSize);
            ScreenLayout.Place(button, position.X, position.Y, 160f, 115f);
            button.onClick.AddListener(action);
        }

        var go = WidgetFactory.Button("Go", panel.transform, "Go", UiStyle.BuyGreen, UiStyle.BuyShade);
        ScreenLayout.Place(go, 350f, 110f, 420f, 130f);
        go.onClick.AddListener(bar.ClearPlayerCharacter);
        var close = WidgetFactory.IconButton("Close", panel.transform, Icons.Close, UiStyle.EnemyRed, UiStyle.RedShade);
        // Centred near the 700 by 980 panel's top-right corner, so the cross overhangs both edges
        // by 20.
        ScreenLayout.Place(close, 670f, 950f, 100f, 100f);
        close.onClick.AddListener(() => panel.gameObject.SetActive(false));
        BackKeyTarget.On(panel.gameObject, close);
        KeyBadges.BackChoice(close);
        panel.gameObject.SetActive(false);
        return new Parts(panel.Rect(), entry.levelTxt);
    }

    /// <summary>
    /// Indexes 0 to 8 give the digits 1 to 9, and the last row is clear, zero, erase. The text is
    /// looked up on each press, not when the key is made.
    /// </summary>
    private static (string Label, Action Action) KeyOf(int key, StageEntry entry) => key switch
    {
        9 => ("C", () => { if (entry.levelTxt != null) entry.levelTxt.text = string.Empty; }),
        10 => ("0", () => entry.Append('0')),
        11 => ("<", entry.Erase),
        _ => ((key + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), () => entry.Append((char)('1' + key))),
    };
}
