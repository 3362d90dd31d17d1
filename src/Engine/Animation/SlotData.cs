using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A slot of the setup pose: a place in the draw order (its index, back to front) on a bone, with a
/// colour and the name of the attachment it shows (none: empty until a skin or code fills it).
/// </summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, Color color, string? attachmentName)
    {
        Index = index;
        Name = name;
        Bone = bone;
        Color = color;
        AttachmentName = attachmentName;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    public Color Color { get; }

    public string? AttachmentName { get; }

    public override string ToString() => Name;
}
