using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Board;

/// <summary>The panel that presents a troop level the player has reached for the first time.</summary>
public interface INewTroopPanel
{
    GameObject gameObject { get; }

    void Show(Character chara);
}
