using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

public static class UiExtensions
{
    /// <summary>The rectangle of a UI component's object (every object made by the UI factories has one).</summary>
    public static RectTransform Rect(this Component component)
        => component.transform as RectTransform ?? throw new InvalidOperationException($"{component.name} is not a UI object");
}
