using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// A coin icon and an amount after it, centred together in the row whatever the amount's length, so
/// "13" sits as centred as "1.25M". The amount's rectangle is sized to the number, so a punch on it
/// grows from the number's middle.
/// </summary>
public sealed class CoinAmountRow : Component
{
    public RectTransform? icon;
    public Text? amount;

    /// <summary>The space between the coin and the first digit, as a share of the font size.</summary>
    public float gap = 0.2f;

    private string? laidOutText;
    private float laidOutWidth = -1f;

    protected override void LateUpdate()
    {
        if (icon == null || amount == null || transform is not RectTransform row) return;
        var width = row.rect.Width;
        if (ReferenceEquals(amount.text, laidOutText) && width == laidOutWidth) return;
        laidOutText = amount.text;
        laidOutWidth = width;

        var iconWidth = icon.sizeDelta.X;
        var space = amount.fontSize * gap;
        var textWidth = Math.Min(amount.preferredWidth, Math.Max(0f, width - iconWidth - space));
        var left = (width - (iconWidth + space + textWidth)) / 2f;
        icon.SetAnchor(new Vector2(0f, 0.5f), icon.sizeDelta, new Vector2(left + iconWidth / 2f, 0f));
        var textRect = amount.Rect();
        textRect.SetAnchor(new Vector2(0f, 0.5f), new Vector2(textWidth, row.rect.Height), new Vector2(left + iconWidth + space + textWidth / 2f, 0f));
    }
}
