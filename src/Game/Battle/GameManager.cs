using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Battle;

/// <summary>
/// Runs the match of the loaded stage. There is one per scene, reachable through <see cref="instance"/>;
/// for now it holds only the match state that the board store reads.
/// </summary>
public class GameManager : Component
{
    /// <summary>The match controller of the current scene, set when it is created.</summary>
    public static GameManager? instance;

    public GameState gameState;

    protected override void Awake()
    {
        instance = this;
    }
}
