using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A slot of a posed skeleton: its colour and the attachment it shows now.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        tint = data.Color;
        AttachmentName = data.AttachmentName;
    }

    private Color tint;

    public SlotData Data { get; }

    public Bone Bone { get; }

    /// <summary>Multiplies the attachment's colours (and opacity).</summary>
    public Color color
    {
        get
        {
            Bone.Skeleton.EnsureSlots();
            return tint;
        }
        set
        {
            Bone.Skeleton.EnsureSlots();
            tint = value;
        }
    }

    public string? AttachmentName { get; internal set; }

    public Attachment? Attachment { get; set; }

    public override string ToString() => Data.Name;
}
