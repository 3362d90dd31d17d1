/*
 * Fills the lower two panels of the widgets page. `ScrollList` creates the scroll view and has
 * `Row` add 30 tappable rows to its content, more than the window can show, so that scrolling and
 * clipping can be seen. `IconSheet` spreads the icons over a grid of six columns, lets `Timer`
 * take the cell left over, and sets round buttons below. Taps on rows and round buttons are
 * reported through the sheet.
 */
using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>The gallery's clipped scroll list of 30 rows and its icon sheet with round icon buttons.</summary>
internal static class UiGalleryShowcase
{
    /// <summary>
    /// Names repeat after the tenth row, with the row number added to tell them apart.
    /// </summary>
    private static readonly string[] Troops = ["Recruit", "Footman", "Spearman", "Swordsman", "Knight", "Berserker", "Paladin", "Champion", "Warlord", "Titan"];

    public static void Build(GallerySheet sheet)
    {
        ScrollList(sheet, sheet.Section("Scroll list", 30f, 495f, 500f, 400f));
        IconSheet(sheet, sheet.Section("Icons", 550f, 495f, 500f, 400f));
    }

    private static void ScrollList(GallerySheet sheet, Transform panel)
    {
        var well = UiFactory.Image("Well", panel, UiStyle.Ink.WithAlpha(0.06f), ImageShape.RoundedRectangle);
        well.cornerRadius = 22f;
        well.raycastTarget = false;
        // The well is 12 wider and 8 higher than the scroll view at the same centre, so it shows
        // as a rim of 6 and 4 around the list.
        GallerySheet.Place(well, 250f, 170f, 452f, 300f);
        var scroll = WidgetFactory.ScrollView("List", panel, out var content, spacing: 10f);
        GallerySheet.Place(scroll, 250f, 170f, 440f, 292f);
        // Counts from 1, as the index is also the number shown. 30 rows of 72 with 29 gaps of 10
        // come to 2450, against a window 292 high.
        for (var i = 1; i <= 30; i++) Row(sheet, content, i);
    }

    /// <summary>
    /// The parts hang from the row's left or right edge, so they keep their distance from it
    /// whatever width the row has.
    /// </summary>
    private static void Row(GallerySheet sheet, Transform content, int index)
    {
        var row = UiFactory.Image("Row " + index, content, index % 2 == 0 ? Color.White : Color.Hex("#F3F6FB"), ImageShape.RoundedRectangle);
        row.cornerRadius = 18f;
        row.outlineColor = UiStyle.Ink.WithAlpha(0.15f);
        row.outlineWidth = 3f;
        row.Rect().sizeDelta = new Vector2(0f, 72f);
        var badge = UiFactory.Image("Badge", row.transform, index % 2 == 0 ? UiStyle.PlayerBlue : UiStyle.EnemyRed, ImageShape.Circle);
        badge.outlineColor = UiStyle.Outline;
        badge.outlineWidth = 3f;
        badge.raycastTarget = false;
        badge.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(40f, 0f));
        var number = UiFactory.WorldLabel("Number", badge.transform, index.ToString(CultureInfo.InvariantCulture), 26f);
        number.autoShrink = true;
        // Index 1 gives "Recruit 1", 10 gives "Titan 10", and 11 wraps round to "Recruit 11".
        var name = UiFactory.Label("Name", row.transform, $"{Troops[(index - 1) % Troops.Length]} {index}", UiStyle.SmallSize, TextAlign.Left);
        // The insets keep the name clear of the badge on the left and of the coin and price on the
        // right; change them together with the offsets of those parts.
        name.Rect().Stretch(78f, 0f, 162f, 0f);
        name.autoShrink = true;
        var coin = UiFactory.Icon("Coin", row.transform, Icons.Coin);
        coin.Rect().SetAnchor(new Vector2(1f, 0.5f), new Vector2(38f, 38f), new Vector2(-128f, 0f));
        var price = UiFactory.Label("Price", row.transform, $"{index * 15}K", UiStyle.SmallSize, TextAlign.Left);
        price.Rect().SetAnchor(new Vector2(1f, 0.5f), new Vector2(92f, 40f), new Vector2(-56f, 0f));
        price.autoShrink = true;
        // The row's own image is left as a raycast target, unlike the badge's, so a touch on it
        // can reach this button.
        var button = row.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => sheet.Report($"Row {index} tapped"));
    }

    private static void IconSheet(GallerySheet sheet, Transform panel)
    {
        ISprite[] icons = [Icons.Coin, Icons.Play, Icons.Sword, Icons.Bow, Icons.Hand, Icons.Lock, Icons.Gear, Icons.Star, Icons.Close, Icons.Arrow, Icons.Check];
        for (var i = 0; i < icons.Length; i++)
        {
            // Index 10, the last icon, lands in row 1, column 4, and leaves column 5 of that row
            // free.
            var row = i / 6;
            var column = i % 6;
            var tile = UiFactory.Image("Tile", panel, row == 0 ? UiStyle.PlayerBlueLight.WithAlpha(0.35f) : UiStyle.EnemyRedLight.WithAlpha(0.35f), ImageShape.RoundedRectangle);
            tile.cornerRadius = 16f;
            tile.raycastTarget = false;
            GallerySheet.Place(tile, 55f + column * 78f, 270f - row * 84f, 70f, 70f);
            GallerySheet.Place(UiFactory.Icon("Icon", tile.transform, icons[i]), 35f, 35f, 58f, 58f);
        }

        // The same formula as the tiles, for row 1, column 5: x = 445, y = 186. A twelfth icon
        // would land on this cell, so the timer would have to move.
        Timer(panel, 55f + 5 * 78f, 270f - 84f);
        IconButton(sheet, panel, Icons.Gear, UiStyle.PlayerBlue, UiStyle.BlueShade, 0, "Settings");
        IconButton(sheet, panel, Icons.Close, UiStyle.EnemyRed, UiStyle.RedShade, 1, "Close");
        IconButton(sheet, panel, Icons.Arrow, UiStyle.StartOrange, UiStyle.StartShade, 2, "Pan");
        // The button is handed back so that this one can be disabled after it is built.
        IconButton(sheet, panel, Icons.Lock, UiStyle.Grey, UiStyle.GreyShade, 3, "Locked").interactable = false;
    }

    /// <summary>A round timer: a radial fill over a faint disc, in the empty tile of the sheet.</summary>
    private static void Timer(Transform panel, float x, float y)
    {
        var disc = UiFactory.Image("Timer", panel, UiStyle.Ink.WithAlpha(0.15f), ImageShape.Circle);
        disc.outlineColor = UiStyle.Outline;
        disc.outlineWidth = 3f;
        disc.raycastTarget = false;
        GallerySheet.Place(disc, x, y, 62f, 62f);
        var fill = UiFactory.Image("Fill", disc.transform, UiStyle.BuyGreen, ImageShape.Circle);
        fill.fillMethod = FillMethod.Radial;
        // A fixed sample value: seven tenths of the circle is filled, and nothing here animates
        // it.
        fill.fillAmount = 0.7f;
        fill.raycastTarget = false;
        // The inset of 5 leaves a ring of the faint disc visible around the fill.
        fill.Rect().Stretch(5f, 5f, 5f, 5f);
    }

    private static Button IconButton(GallerySheet sheet, Transform panel, ISprite icon, Color face, Color shade, int index, string what)
    {
        var button = WidgetFactory.IconButton(what, panel, icon, face, shade);
        // Centres are 110 apart, at 85, 195, 305 and 415, which leaves 14 between buttons 96 wide.
        GallerySheet.Place(button, 85f + index * 110f, 70f, 96f, 96f);
        sheet.ReportClicks(button, what);
        return button;
    }
}
