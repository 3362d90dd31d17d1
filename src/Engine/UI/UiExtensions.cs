using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

public static class UiExtensions
{
    /// <summary>The rectangle of a UI component's object (every object made by the UI factories has one).</summary>
    public static RectTransform Rect(this Component component)
        => component.transform as RectTransform ?? throw new InvalidOperationException($"{component.name} is not a UI object");

    /// <summary>The canvas the component is drawn on: the nearest one on its object or above it.</summary>
    public static Canvas? CanvasOf(this Component component)
    {
        for (var at = component.transform; at != null; at = at.parent)
        {
            if (at.gameObject.GetComponent<Canvas>() is { } canvas) return canvas;
        }

        return null;
    }
}
