using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.UI;

/// <summary>A unit's hit-point bar: its fill tells the player's units from the enemies.</summary>
public sealed class HpView : Component, IHitPointBar
{
    /// <summary>The fill of the player's units.</summary>
    public Color fillPlayer = Color.Hex("#2F80ED");

    /// <summary>The fill of the enemies.</summary>
    public Color fillEnemy = Color.Hex("#E4572E");

    /// <summary>The bar whose fill is coloured.</summary>
    public Slider? fillImg;

    public void Show(bool isPlayer)
    {
        if (fillImg != null) fillImg.fillColor = isPlayer ? fillPlayer : fillEnemy;
    }
}
