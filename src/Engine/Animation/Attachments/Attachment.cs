using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A vector shape a slot shows, drawn in its bone's space.</summary>
public abstract class Attachment
{
    protected Attachment(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Draws into the list, whose transform is already the bone's space.</summary>
    public abstract void Draw(DrawList list, in AttachmentPaint paint);

    public override string ToString() => Name;
}
