using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// The pose of one skeleton: bones, slots, the skin it wears and a tint that multiplies every colour.
/// Many skeletons share one <see cref="SkeletonData"/>.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly DeferredApply deferred;
    private Matrix3x2 rootMatrix = Matrix3x2.Identity;

    // True while some bone's matrix of the current pose has not been worked out yet.
    private bool unsettled;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        deferred = new DeferredApply(this);
        bones = new Bone[data.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var boneData = data.Bones[i];
            bones[i] = new Bone(boneData, this, boneData.Parent == null ? null : bones[boneData.Parent.Index]);
        }

        slots = new Slot[data.Slots.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = new Slot(data.Slots[i], bones[data.Slots[i].Bone.Index]);
        SetToSetupPose();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>Slots in draw order, back to front.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    public Skin? Skin { get; private set; }

    /// <summary>Tint of the whole skeleton.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Extra scale of the skeleton (negative x flips it).</summary>
    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>The transform that places the skeleton in the world, for world positions of bones.</summary>
    public Transform? Owner { get; set; }

    /// <summary>The bone of that index, read straight from the array (the timelines pose bones by index).</summary>
    internal Bone BoneAt(int index) => bones[index];

    internal Slot SlotAt(int index) => slots[index];

    public Bone? FindBone(string name)
    {
        var index = Data.FindBoneIndex(name);
        return index < 0 ? null : bones[index];
    }

    public Slot? FindSlot(string name)
    {
        var index = Data.FindSlotIndex(name);
        return index < 0 ? null : slots[index];
    }

    /// <summary>Wears the skin; every slot shows the skin's attachment of its current name, else the default skin's.</summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        for (var i = 0; i < slots.Length; i++) Resolve(slots[i]);
    }

    /// <summary>Wears the data's skin of that name; an unknown name keeps the current skin.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null)
        {
            Log.Warning($"Skeleton {Data.Name} has no skin {name}");
            return false;
        }

        SetSkin(skin);
        return true;
    }

    public Attachment? GetAttachment(int slotIndex, string name) => Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin.GetAttachment(slotIndex, name);

    /// <summary>Shows the attachment of that name in the slot (none clears it).</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null) return;
        slot.AttachmentName = attachmentName;
        Resolve(slot);
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (var i = 0; i < bones.Length; i++) bones[i].SetToSetupPose();
        UpdateWorldTransform();
    }

    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            slot.color = slot.Data.Color;
            slot.AttachmentName = slot.Data.AttachmentName;
            Resolve(slot);
        }
    }

    /// <summary>
    /// Takes the bones' local values as the pose: every bone's matrix to skeleton space follows from them
    /// (parents first). The matrices are worked out when a bone is read, so skeletons that nobody draws
    /// or measures this frame cost nothing; a change to a bone first settles the pose it would alter.
    /// </summary>
    public void UpdateWorldTransform()
    {
        var scale = Skin?.Scale ?? 1f;
        rootMatrix = Matrix3x2.CreateScale(ScaleX * scale, ScaleY * scale);
        PoseVersion++;
        unsettled = true;
    }

    /// <summary>Poses the skeleton for the state's animation and takes that as the new pose.</summary>
    public void Pose(AnimationState state)
    {
        // The matrices of the pose being replaced can no longer be read, so they need not be settled first.
        unsettled = false;
        state.Defer(this);
        UpdateWorldTransform();
    }

    /// <summary>Poses for the entry as it stands now once bones or slots are read (see <see cref="DeferredApply"/>).</summary>
    internal void Defer(Animation? leaving, TrackEntry? playing) => deferred.Take(leaving, playing);

    internal void EnsureApplied(Bone bone) => deferred.EnsureBone(bone);

    /// <summary>A slot is read or about to be changed from outside: the pending colours land first.</summary>
    internal void EnsureSlots()
    {
        if (!deferred.Applying) deferred.EnsureSlots();
    }

    /// <summary>The pose the bone matrices belong to; it changes with every <see cref="UpdateWorldTransform"/>.</summary>
    internal int PoseVersion { get; private set; } = 1;

    /// <summary>A bone is about to change from outside: the pending animation lands first, and the pose taken before must not see the change.</summary>
    internal void BeforeBoneChange()
    {
        if (deferred.Applying) return;
        deferred.Finish();
        SettleMatrices();
    }

    /// <summary>Works out every bone matrix of the current pose still missing.</summary>
    internal void SettleMatrices()
    {
        if (!unsettled) return;
        unsettled = false;
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i].Stamp != PoseVersion) Compute(bones[i]);
        }
    }

    internal void Compute(Bone bone)
    {
        var parent = bone.Parent;
        if (parent == null)
        {
            bone.Settle(rootMatrix, PoseVersion);
            return;
        }

        if (parent.Stamp != PoseVersion) Compute(parent);
        bone.Settle(parent.SettledMatrix, PoseVersion);
    }

    private void Resolve(Slot slot) => slot.Attachment = slot.AttachmentName == null ? null : GetAttachment(slot.Data.Index, slot.AttachmentName);
}
