namespace MergeLegion.Engine.Rendering;

/// <summary>Where a text's anchor point sits on it horizontally; texts are always centred vertically on the anchor.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
