/*
 * Collects the parts of a skeleton through the Add methods and answers lookups by name or index.
 * Bones and slots get their list position as index, which Skeleton uses to address its own arrays,
 * so entries are only appended, never moved or removed. Add all bones and slots before creating a
 * Skeleton, because its constructor sizes those arrays from the counts at that moment. Bones and
 * slots are found through dictionaries, while skins, animations and events are searched in order.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// The definition of a skeleton, built once and shared by every skeleton that uses it: bones
/// (parents first), slots in draw order, the default skin, named skins, events and animations.
/// </summary>
public sealed class SkeletonData
{
    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly List<Skin> skins = new();
    private readonly List<Animation> animations = new();
    private readonly List<EventData> events = new();
    /// <summary>
    /// Name to position in the bones list, kept in step by AddBone; names are compared ordinally,
    /// so case matters.
    /// </summary>
    private readonly Dictionary<string, int> boneIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> slotIndex = new(StringComparer.Ordinal);

    /// <summary>The rectangles of the setup pose by look (see <see cref="SkeletonBounds.OfSetupPose"/>).</summary>
    internal Dictionary<SetupLook, Rect> SetupBounds { get; } = new();

    public SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = new Skin("default");
    }

    /// <summary>A skeleton with nothing in it, for components that were given no data.</summary>
    public static SkeletonData Empty { get; } = new("empty");

    public string Name { get; }

    /// <summary>
    /// A live view of the list, not a copy: bones added later appear in it.
    /// </summary>
    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>Attachments every skin falls back to.</summary>
    public Skin DefaultSkin { get; }

    public IReadOnlyList<Skin> Skins => skins;

    public IReadOnlyList<Animation> Animations => animations;

    public IReadOnlyList<EventData> Events => events;

    public BoneData AddBone(string name, BoneData? parent, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        if (boneIndex.ContainsKey(name)) throw new ArgumentException($"Bone {name} exists already", nameof(name));
        // The parent must be the very object stored here at its index, so a bone of another
        // skeleton is refused even if its index fits. This also guarantees that a parent has a
        // lower index than its children, which Skeleton relies on when it links each bone to one
        // already created.
        if (parent != null && (parent.Index >= bones.Count || bones[parent.Index] != parent)) throw new ArgumentException($"Bone {parent} is not of {Name}", nameof(parent));
        // The count before adding is the new bone's index: the first gets 0, the second 1.
        var bone = new BoneData(bones.Count, name, parent, x, y, rotation, scaleX, scaleY);
        bones.Add(bone);
        boneIndex[name] = bone.Index;
        return bone;
    }

    /// <summary>Adds a slot in front of the ones before it; its setup attachment is named after the slot unless told otherwise.</summary>
    public SlotData AddSlot(string name, BoneData bone, Color? color = null, string? attachmentName = "")
    {
        if (slotIndex.ContainsKey(name)) throw new ArgumentException($"Slot {name} exists already", nameof(name));
        // A null attachment name is kept as null, which leaves the slot showing nothing in the
        // setup pose; a null colour becomes white.
        var slot = new SlotData(slots.Count, name, bone, color ?? Color.White, attachmentName == "" ? name : attachmentName);
        slots.Add(slot);
        slotIndex[name] = slot.Index;
        return slot;
    }

    public Skin AddSkin(string name)
    {
        // FindSkin also matches the default skin, so its name cannot be taken by an added one.
        if (FindSkin(name) != null) throw new ArgumentException($"Skin {name} exists already", nameof(name));
        var skin = new Skin(name);
        skins.Add(skin);
        return skin;
    }

    public Animation AddAnimation(string name)
    {
        if (FindAnimation(name) != null) throw new ArgumentException($"Animation {name} exists already", nameof(name));
        var animation = new Animation(this, name);
        animations.Add(animation);
        return animation;
    }

    public BoneData? FindBone(string name) => boneIndex.TryGetValue(name, out var i) ? bones[i] : null;

    /// <summary>
    /// Gives -1 for an unknown name, which Skeleton.FindBone turns into null.
    /// </summary>
    public int FindBoneIndex(string name) => boneIndex.TryGetValue(name, out var i) ? i : -1;

    public SlotData? FindSlot(string name) => slotIndex.TryGetValue(name, out var i) ? slots[i] : null;

    public int FindSlotIndex(string name) => slotIndex.TryGetValue(name, out var i) ? i : -1;

    public Skin? FindSkin(string name)
    {
        // Checked apart because the default skin is not in the skins list.
        if (name == DefaultSkin.Name) return DefaultSkin;
        for (var i = 0; i < skins.Count; i++)
        {
            if (skins[i].Name == name) return skins[i];
        }

        return null;
    }

    public Animation? FindAnimation(string? name)
    {
        for (var i = 0; i < animations.Count; i++)
        {
            if (animations[i].Name == name) return animations[i];
        }

        return null;
    }

    public EventData? FindEvent(string name)
    {
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Name == name) return events[i];
        }

        return null;
    }

    /// <summary>
    /// Reuses the event of that name if there is one, so keys naming the same event share one
    /// EventData object.
    /// </summary>
    internal EventData GetOrAddEvent(string name)
    {
        var found = FindEvent(name);
        if (found != null) return found;
        var created = new EventData(name);
        events.Add(created);
        return created;
    }

    public override string ToString() => Name;
}
