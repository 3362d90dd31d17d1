/*
 * Fills two panels of a gallery sheet, one with sample lines at the UI's type sizes and one with a
 * grid of named colours. Build creates both sections and hands each to its own method. The text
 * lines stack downwards through one running height passed by reference, while each swatch takes
 * its cell from its index in the array. The order of the calls and of the entries is therefore the
 * layout.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>The gallery's type scale (title 96 down to small 32) and the palette swatches.</summary>
internal static class UiGallerySwatches
{
    /// <summary>
    /// Position in this list decides the cell, three to a row, so the twelve entries fill four
    /// rows. A thirteenth would start a fifth row at y = 322 - 4 * 84 = -14.
    /// </summary>
    private static readonly (string Name, Color Color)[] Swatches =
    [
        ("Player", UiStyle.PlayerBlue), ("Light", UiStyle.PlayerBlueLight), ("Enemy", UiStyle.EnemyRed),
        ("Light", UiStyle.EnemyRedLight), ("Gold", UiStyle.Gold), ("Shade", UiStyle.GoldShade),
        ("Buy", UiStyle.BuyGreen), ("Advert", UiStyle.AdPurple), ("Start", UiStyle.StartOrange),
        ("Hit", UiStyle.DamageOnEnemy), ("Heal", UiStyle.DamageOnPlayer), ("Ink", UiStyle.Ink),
    ];

    public static void Build(GallerySheet sheet)
    {
        TypeScale(sheet.Section("Type", 30f, 20f, 500f, 460f));
        Palette(sheet.Section("Palette", 550f, 20f, 500f, 460f));
    }

    private static void TypeScale(Transform panel)
    {
        // Upper edge of the next row; each Sample call lowers it by that row's height, so the
        // calls run from the top line to the bottom one.
        var top = 372f;
        Sample(panel, "Title 96", UiStyle.TitleSize, ref top, outlined: true, indent: 0f);
        var coins = Sample(panel, "12.5K", UiStyle.CoinCounterSize, ref top, outlined: true, indent: 76f);
        // The coin hangs on the label's row, not on the label. It is 64 wide and centred at 32, so
        // the indent of 76 leaves 12 units before the number.
        var coin = UiFactory.Icon("Coin", coins.transform.parent!, Icons.Coin);
        coin.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(32f, 0f));
        Sample(panel, "Button 56", UiStyle.ButtonLabelSize, ref top, outlined: true, indent: 0f);
        Sample(panel, "Price 48", UiStyle.PriceSize, ref top, outlined: false, indent: 0f);
        Sample(panel, "Body text 40", UiStyle.BodySize, ref top, outlined: false, indent: 0f);
        Sample(panel, "Small print 32", UiStyle.SmallSize, ref top, outlined: false, indent: 0f);
    }

    /// <summary>One line of the scale in a row as tall as its type, below the previous one.</summary>
    private static Text Sample(Transform panel, string text, float size, ref float top, bool outlined, float indent)
    {
        // A size of 96 gives a row 101.76 high: from a top of 372 its centre lies at 321.12 and
        // the next row starts at 270.24.
        var height = size * 1.06f;
        var row = UiFactory.NewRect(text, panel);
        row.SetAnchor(Vector2.Zero, new Vector2(440f, height), new Vector2(250f, top - height / 2f));
        top -= height;
        var label = outlined
            ? UiFactory.WorldLabel("Text", row, text, size, TextAlign.Left)
            : UiFactory.Label("Text", row, text, size, TextAlign.Left);
        label.Rect().Stretch(indent, 0f, 0f, 0f);
        return label;
    }

    private static void Palette(Transform panel)
    {
        for (var i = 0; i < Swatches.Length; i++)
        {
            // Index 7 gives column 1 and row 2, placed at x = 95 + 155 = 250 and y = 322 - 168 =
            // 154.
            var column = i % 3;
            var row = i / 3;
            var swatch = UiFactory.Image(Swatches[i].Name, panel, Swatches[i].Color, ImageShape.RoundedRectangle);
            swatch.cornerRadius = 18f;
            swatch.shadeHeight = 8f;
            swatch.shadeColor = Swatches[i].Color.Shade(-0.25f);
            swatch.outlineColor = UiStyle.Outline;
            swatch.outlineWidth = 3f;
            swatch.raycastTarget = false;
            GallerySheet.Place(swatch, 95f + column * 155f, 322f - row * 84f, 140f, 70f);
            var label = UiFactory.WorldLabel("Name", swatch.transform, Swatches[i].Name, UiStyle.SmallSize * 0.85f);
            label.Rect().Stretch(6f, 8f, 6f, 0f);
            label.autoShrink = true;
        }
    }
}
