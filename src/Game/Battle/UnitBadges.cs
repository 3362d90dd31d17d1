using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Battle;

/// <summary>The badges a troop shows while it stands on a board cell: its level on a face in the team's colour and, at its class's top level, MAX.</summary>
public sealed class UnitBadges
{
    /// <summary>The canvas that holds both badges.</summary>
    public required GameObject root;

    public required Text levelText;

    /// <summary>The level badge's face.</summary>
    public required Image levelFace;

    public required Color playerColor;

    public required Color enemyColor;

    public required GameObject max;
}
