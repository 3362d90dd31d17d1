namespace MergeLegion.Game.Board;

/// <summary>The first-play lesson that waits for the player's first merge on the board.</summary>
public interface IMergeLesson
{
    /// <summary>The first merge is done: the lesson gives way to the start button.</summary>
    void FirstMerge();
}
