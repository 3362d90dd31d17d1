using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Tools;

/// <summary>
/// One hand-placed troop of a staged battle or of a hand-made enemy formation: its level and class,
/// with a small preview (the level as text and a class picture) for whoever lays the line-up out.
/// </summary>
public sealed class CharSetup : Component
{
    public int level = 1;

    public bool isMelee;

    /// <summary>Shows the level.</summary>
    public Text? text;

    public ISprite? meleeSp;

    public ISprite? rangeSp;

    /// <summary>Brings the preview in line with the values; the line-up builders call it after setting them.</summary>
    public void OnValidate()
    {
        if (text != null) text.text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var picture = GetComponent<Image>();
        if (picture != null) picture.sprite = isMelee ? meleeSp : rangeSp;
    }
}
