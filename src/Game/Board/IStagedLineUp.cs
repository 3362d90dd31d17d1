using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Board;

/// <summary>
/// A hand-placed line-up in the scene (the staging tool's): the boards stand exactly its troops in place of
/// the saved board and the stage's formation.
/// </summary>
public interface IStagedLineUp
{
    /// <summary>The line-up of the current scene; none in a normal game.</summary>
    static IStagedLineUp? InScene => EngineObject.FindObjectOfType<IStagedLineUp>();

    /// <summary>The player's troops, each on the free cell of its index.</summary>
    Formation Players { get; }

    /// <summary>The enemies, each on the cell numbered its index + 1.</summary>
    Formation Enemies { get; }
}
