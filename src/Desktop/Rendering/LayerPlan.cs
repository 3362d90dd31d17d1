namespace MergeLegion.Desktop.Rendering;

/// <summary>What a frame does with one of its layers.</summary>
internal enum LayerPlan
{
    /// <summary>Draw the content as it is, in the window.</summary>
    Draw,

    /// <summary>Paint the content into the layer's picture, then show the picture.</summary>
    Paint,

    /// <summary>Show the picture painted before.</summary>
    Show,

    /// <summary>Nothing to draw: the layer came without content and there is no picture of it.</summary>
    Skip,
}
