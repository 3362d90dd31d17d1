using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Stacks the active child rectangles from the top down, each as wide as this rectangle less the
/// padding and as tall as its own height, and (with <see cref="fitHeight"/>) makes this rectangle as
/// tall as the stack: the content of a scroll list.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    public float spacing { get; set; }

    public float paddingLeft { get; set; }

    public float paddingRight { get; set; }

    public float paddingTop { get; set; }

    public float paddingBottom { get; set; }

    public bool fitHeight { get; set; } = true;

    internal void Arrange()
    {
        if (transform is not RectTransform own) return;
        var y = -paddingTop;
        var placed = 0;
        var children = own.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.gameObject.activeSelf) continue;
            if (placed++ > 0) y -= spacing;
            var height = child.sizeDelta.Y;
            child.SetLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f),
                new Vector2(-(paddingLeft + paddingRight), height), new Vector2((paddingLeft - paddingRight) / 2f, y));
            y -= height;
        }

        if (fitHeight) own.sizeDelta = new Vector2(own.sizeDelta.X, -y + paddingBottom);
    }
}
