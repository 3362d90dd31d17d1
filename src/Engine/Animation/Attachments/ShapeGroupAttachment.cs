using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>Several shapes drawn in order as one attachment: a helmet with its plume, a sword with its hilt.</summary>
public sealed class ShapeGroupAttachment : Attachment
{
    private readonly Attachment[] parts;

    public ShapeGroupAttachment(string name, params Attachment[] parts)
        : base(name)
    {
        this.parts = (Attachment[])parts.Clone();
    }

    public IReadOnlyList<Attachment> Parts => parts;

    public override void Draw(DrawList list, in AttachmentPaint paint)
    {
        for (var i = 0; i < parts.Length; i++) parts[i].Draw(list, paint);
    }
}
