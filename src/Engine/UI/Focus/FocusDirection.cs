namespace MergeLegion.Engine.UI;

/// <summary>A direction focus moves in on the screen.</summary>
public enum FocusDirection
{
    Up,
    Down,
    Left,
    Right,
}
