using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A UI rectangle placed relative to its parent's rectangle. The anchors are fractions of the parent
/// rectangle; the size is the anchored span plus <see cref="sizeDelta"/>; <see cref="anchoredPosition"/>
/// is the pivot's offset from the anchor point. The local position (the pivot, in the parent's space
/// measured from the parent's pivot) follows from these; moving the transform directly (a tween, a drag)
/// moves the anchored position with it. Create it with GameObject.Create&lt;RectTransform&gt;(name, parent).
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchoredPositionValue;
    private Vector2 appliedPosition;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { anchorMinValue = value; ApplyLayout(); }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { anchorMaxValue = value; ApplyLayout(); }
    }

    /// <summary>The point of the rectangle, as fractions of its size, that sits at the anchored position.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set { pivotValue = value; ApplyLayout(); }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { sizeDeltaValue = value; ApplyLayout(); }
    }

    public Vector2 anchoredPosition
    {
        get { SyncMovedPosition(); return anchoredPositionValue; }
        set { SyncMovedPosition(); anchoredPositionValue = value; ApplyLayout(); }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = ComputeSize();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var max = offsetMax;
            SetOffsets(value, max);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var min = offsetMin;
            SetOffsets(min, value);
        }
    }

    /// <summary>Fixed size at one anchor point of the parent, the pivot at that anchored position.</summary>
    public RectTransform SetAnchor(Vector2 anchor, Vector2 size, Vector2 position)
    {
        SetLayout(anchor, anchor, pivotValue, size, position);
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        var matrix = localToWorldMatrix;
        var z = position.Z;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(r.X, r.Y), matrix), z);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(r.X, r.YMax), matrix), z);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.YMax), matrix), z);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.Y), matrix), z);
    }

    /// <summary>Local space to the drawing canvas (reference pixels), through the canvas this rectangle belongs to.</summary>
    public Matrix3x2 LocalToCanvasMatrix()
    {
        var matrix = Matrix3x2.Identity;
        Transform? t = this;
        for (; t != null; t = t.parent)
        {
            matrix *= t.LocalMatrix;
            var canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas != null) return matrix * canvas.RootParentMatrix();
        }

        return matrix;
    }

    /// <summary>The rectangle's bounds on the drawing canvas (reference pixels); a world canvas's through the main camera.</summary>
    public Rect CanvasRect() => rect.Transformed(LocalToCanvasMatrix());

    /// <summary>A point of the drawing canvas (reference pixels) in this rectangle's local space.</summary>
    public Vector2 CanvasToLocalPoint(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(LocalToCanvasMatrix(), out var inverse);
        return Vector2.Transform(canvasPoint, inverse);
    }

    /// <summary>Sets every placement value at once (layout groups), laying out once.</summary>
    internal void SetLayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta, Vector2 newAnchoredPosition)
    {
        SyncMovedPosition();
        anchorMinValue = newAnchorMin;
        anchorMaxValue = newAnchorMax;
        pivotValue = newPivot;
        sizeDeltaValue = newSizeDelta;
        anchoredPositionValue = newAnchoredPosition;
        ApplyLayout();
    }

    /// <summary>Places the pivot from the parent's rectangle; picks up direct moves of the transform first.</summary>
    internal void ApplyLayout()
    {
        if (gameObject == null) return;
        SyncMovedPosition();
        var parentRect = ParentRect();
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var anchorLow = parentRect.Min + parentSize * anchorMinValue;
        var anchorHigh = parentRect.Min + parentSize * anchorMaxValue;
        var pivotPoint = anchorLow + (anchorHigh - anchorLow) * pivotValue + anchoredPositionValue;
        appliedPosition = pivotPoint;
        localPosition = new Vector3(pivotPoint, localPosition.Z);
    }

    private void SyncMovedPosition()
    {
        if (gameObject == null) return;
        var current = new Vector2(localPosition.X, localPosition.Y);
        if (current == appliedPosition) return;
        anchoredPositionValue += current - appliedPosition;
        appliedPosition = current;
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SyncMovedPosition();
        sizeDeltaValue = max - min;
        anchoredPositionValue = min + sizeDeltaValue * pivotValue;
        ApplyLayout();
    }

    private Vector2 ComputeSize()
    {
        var parentSize = parent is RectTransform p ? p.ComputeSize() : Vector2.Zero;
        return parentSize * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
    }

    private Rect ParentRect() => parent is RectTransform p ? p.rect : default;
}
