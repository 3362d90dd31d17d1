namespace MergeLegion.Engine.UI;

/// <summary>
/// A UI component the keys or a gamepad can move to and press, as the pointer would click it: a button, a
/// switch, a board cell. Focus moves between the ones the pointer could reach now; where each sits comes
/// from its own rectangle.
/// </summary>
public interface IFocusable
{
    /// <summary>Whether focus may land here now: shown, taking input, not left out of navigation.</summary>
    bool CanFocus { get; }

    /// <summary>Members of one group (the cells of a board) make one stop when focus steps in reading order; null for a stop of its own.</summary>
    object? FocusGroup => null;

    /// <summary>Focus arrived here.</summary>
    void OnFocus()
    {
    }

    /// <summary>Pressed from the keys or a gamepad, as a click would press it.</summary>
    void Submit();
}
