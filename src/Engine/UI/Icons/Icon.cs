using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// An icon drawn as simple parts in a unit square. The parts are painted twice: first grown by the
/// outline width in the outline colour, then in their own colours, so touching parts share one outline.
/// </summary>
internal abstract class Icon : ISprite
{
    public void Draw(DrawList list, Rect rect, Color tint)
    {
        var side = Math.Min(rect.Width, rect.Height);
        if (side <= 0f) return;
        var box = Rect.FromCenter(rect.Center, new System.Numerics.Vector2(side, side));
        var pen = new IconPen(list, box, tint, outlinePass: true);
        Paint(ref pen);
        pen = new IconPen(list, box, tint, outlinePass: false);
        Paint(ref pen);
    }

    protected abstract void Paint(ref IconPen pen);
}
