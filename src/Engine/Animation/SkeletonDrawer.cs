using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>Draws a posed skeleton's slots, back to front, each in its bone's space.</summary>
public static class SkeletonDrawer
{
    /// <summary>Draws into the list, whose transform is the skeleton's space to canvas.</summary>
    public static void Draw(DrawList list, Skeleton skeleton, float flash = 0f, float outlineWidth = AttachmentPaint.DefaultOutlineWidth)
    {
        var tint = skeleton.color;
        if (tint.A == 0) return;
        var skeletonToCanvas = list.Transform;
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            if (attachment == null || slot.color.A == 0) continue;
            list.Transform = slot.Bone.SkeletonMatrix * skeletonToCanvas;
            var paint = new AttachmentPaint(slot.color.Tint(tint), flash, outlineWidth, AttachmentPaint.DefaultOutlineColor);
            attachment.Draw(list, paint);
        }

        list.Transform = skeletonToCanvas;
    }
}
