namespace MergeLegion.Engine.UI;

/// <summary>How an image shows a <see cref="Image.fillAmount"/> below 1.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,

    /// <summary>A pie of the inscribed ellipse, clockwise from the top.</summary>
    Radial,
}
