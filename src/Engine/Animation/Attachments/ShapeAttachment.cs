using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A filled shape with the skeleton's outline (unless told otherwise).</summary>
public abstract class ShapeAttachment : Attachment
{
    protected ShapeAttachment(string name, Color fill, bool outlined)
        : base(name)
    {
        FillColor = fill;
        Outlined = outlined;
    }

    public Color FillColor { get; }

    public bool Outlined { get; }

    public sealed override void Draw(DrawList list, in AttachmentPaint paint)
    {
        var fill = paint.Fill(FillColor);
        if (fill.A > 0) DrawFill(list, fill);
        if (!Outlined) return;
        var thickness = paint.OutlineThickness(list);
        var outline = paint.Outline;
        if (thickness > 0f && outline.A > 0) DrawOutline(list, thickness, outline);
    }

    protected abstract void DrawFill(DrawList list, Color color);

    protected abstract void DrawOutline(DrawList list, float thickness, Color color);
}
