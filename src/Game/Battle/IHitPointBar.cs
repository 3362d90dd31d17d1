namespace MergeLegion.Game.Battle;

/// <summary>The widget group beside a unit that shows its hit points, coloured for the unit's side.</summary>
public interface IHitPointBar
{
    void Show(bool isPlayer);
}
