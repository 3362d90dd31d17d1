using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Battle;

/// <summary>A screen the match ends on, shown with the result (the game-over screen, the rating prompt).</summary>
public interface IOutcomeScreen
{
    GameObject gameObject { get; }

    void Show(bool win);
}
