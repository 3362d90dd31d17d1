using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// One laid-out rectangle of a canvas for this frame: its local-to-canvas matrix, the product of its
/// groups' alpha, the clip of its masks and its bounds, all in canvas pixels.
/// </summary>
internal readonly record struct UiNode(RectTransform Rect, Matrix3x2 ToCanvas, float GroupAlpha, Rect? Clip, bool BlocksRaycasts, Rect Bounds)
{
    public bool Culled => GroupAlpha <= 0f || (Clip is { } clip && !Overlaps(clip, Bounds));

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
