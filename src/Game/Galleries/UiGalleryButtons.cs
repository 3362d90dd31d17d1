/*
 * Builds a grid of sample buttons: `Build` writes a caption over the column of each state, and
 * `Row` makes one button per state at the same `Column` positions, so captions and buttons stay
 * aligned. Clicks are reported through the sheet under the name in `what`.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>The gallery's button panel: the buy, advertisement and start faces, each normal, pressed and disabled.</summary>
internal static class UiGalleryButtons
{
    private const float ColumnWidth = 320f;

    public static void Build(GallerySheet sheet)
    {
        var panel = sheet.Section("Buttons", 30f, 1255f, 1020f, 470f);
        string[] states = ["Normal", "Pressed", "Disabled"];
        for (var i = 0; i < states.Length; i++) GallerySheet.Caption(panel, states[i], Column(i), 360f, ColumnWidth);

        Row(sheet, panel, 287f, "1.2K", UiStyle.BuyGreen, UiStyle.BuyShade, Icons.Coin, "Buy");
        Row(sheet, panel, 177f, "FREE", UiStyle.AdPurple, UiStyle.AdShade, Icons.Play, "Free troop");
        Row(sheet, panel, 67f, "BATTLE", UiStyle.StartOrange, UiStyle.StartShade, null, "Battle");
    }

    /// <summary>
    /// Index 1 sits at 510, the middle of the 1020-wide panel, with its neighbours 320 to either
    /// side: 190, 510, 830.
    /// </summary>
    private static float Column(int index) => 510f + (index - 1) * ColumnWidth;

    private static void Row(GallerySheet sheet, Transform panel, float y, string label, Color face, Color shade, ISprite? icon, string what)
    {
        for (var state = 0; state < 3; state++)
        {
            var button = WidgetFactory.Button(what, panel, label, face, shade, icon);
            GallerySheet.Place(button, Column(state), y, 280f, 96f);
            sheet.ReportClicks(button, what);
            // Pressed is only a look, a fixed smaller scale; nothing here stops this button from
            // taking clicks.
            if (state == 1) button.transform.localScale = new Vector3(0.94f, 0.94f, 1f);
            if (state == 2) button.interactable = false;
        }
    }
}
