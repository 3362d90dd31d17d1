namespace MergeLegion.Game.Board;

/// <summary>What a troop dropped on another player cell does.</summary>
public enum DropOutcome
{
    /// <summary>The target cell was empty: the troop moves there.</summary>
    Move,

    /// <summary>Two equal troops below the top level become one of the next level on the target cell.</summary>
    Merge,

    /// <summary>The two troops trade cells.</summary>
    Swap,
}
