/*
 * Flattens the active part of a canvas's hierarchy into one list that drawing and hit testing
 * share. Canvas.Rebuild fills it through Build, and Draw or Raycast then reads it, so both see the
 * layout as of the last Build. Matrix, alpha, clip and blocking pass down the recursion by value,
 * so a change affects a branch and not its siblings.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A canvas's rectangles in drawing order (parents before children, siblings in order), laid out
/// afresh each time. Drawing walks it forwards; hit tests walk it backwards, so the topmost wins.
/// </summary>
internal sealed class CanvasTree
{
    private readonly List<UiNode> nodes = new();

    public void Build(RectTransform root, Matrix3x2 parentMatrix)
    {
        nodes.Clear();
        Visit(root, parentMatrix, 1f, null, true);
    }

    public void Draw(DrawList list)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Culled) continue;
            var components = node.Rect.gameObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not Graphic graphic || !graphic.isActiveAndEnabled) continue;
                list.Transform = node.ToCanvas;
                list.Opacity = node.GroupAlpha;
                list.Clip = node.Clip;
                graphic.Populate(list, node.Rect.rect);
            }
        }

        // Keeps the last node's clip and fade from leaking into whatever is drawn next on this
        // list.
        list.Clip = null;
        list.Opacity = 1f;
    }

    /// <summary>The topmost object with a raycast target under the canvas point, or none.</summary>
    public GameObject? Raycast(Vector2 point)
    {
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (!node.BlocksRaycasts || node.Culled || !node.Bounds.Contains(point)) continue;
            if (node.Clip is { } clip && !clip.Contains(point)) continue;
            // A matrix without an inverse, such as one scaled to zero, cannot map the point back,
            // so the node is passed over.
            if (!Matrix3x2.Invert(node.ToCanvas, out var inverse)) continue;
            var local = Vector2.Transform(point, inverse);
            var rect = node.Rect.rect;
            var components = node.Rect.gameObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Graphic { raycastTarget: true } graphic && graphic.isActiveAndEnabled
                    && graphic.IsRaycastLocationValid(local, rect))
                {
                    return node.Rect.gameObject;
                }
            }
        }

        return null;
    }

    private void Visit(RectTransform rt, Matrix3x2 parentMatrix, float alpha, Rect? clip, bool blocks)
    {
        var go = rt.gameObject;
        if (!go.activeSelf) return;
        if (go.GetComponent<VerticalLayoutGroup>() is { isActiveAndEnabled: true } layout) layout.Arrange();
        rt.ApplyLayout();
        // Row-vector order: the local matrix applies first, then the parent's.
        var matrix = rt.LocalMatrix * parentMatrix;
        if (go.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true } group)
        {
            // Nested groups multiply, so 0.5 inside 0.5 draws at 0.25; blocking, once off, stays
            // off further down.
            alpha *= group.alpha;
            blocks &= group.blocksRaycasts;
        }

        var bounds = rt.rect.Transformed(matrix);
        nodes.Add(new UiNode(rt, matrix, alpha, clip, blocks, bounds));
        // Narrowed after the node is added, so a mask clips its descendants but not its own
        // graphics.
        if (go.GetComponent<RectMask>() is { isActiveAndEnabled: true }) clip = clip is { } outer ? outer.Intersect(bounds) : bounds;

        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A nested canvas is left out with its whole branch, even when disabled, because it
            // builds its own tree.
            if (children[i] is RectTransform child && child.gameObject.GetComponent<Canvas>() == null) Visit(child, matrix, alpha, clip, blocks);
        }
    }
}
