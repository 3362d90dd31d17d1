namespace MergeLegion.Engine.Animation;

/// <summary>
/// A named set of attachments, each for a slot and an attachment name. A skin can take in another
/// (<see cref="AddSkin"/>), so a look is combined from parts, for example a level skin and a team skin.
/// <see cref="Scale"/> is how much larger the skeleton is drawn while it wears the skin.
/// </summary>
public sealed class Skin
{
    private readonly Dictionary<SkinKey, Attachment> attachments = new();

    public Skin(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Size of the wearer; combined skins multiply their scales.</summary>
    public float Scale { get; set; } = 1f;

    public int Count => attachments.Count;

    public void SetAttachment(int slotIndex, string name, Attachment attachment) => attachments[new SkinKey(slotIndex, name)] = attachment;

    public void SetAttachment(SlotData slot, Attachment attachment) => SetAttachment(slot.Index, slot.AttachmentName ?? slot.Name, attachment);

    public Attachment? GetAttachment(int slotIndex, string name) => attachments.GetValueOrDefault(new SkinKey(slotIndex, name));

    /// <summary>Copies every attachment of the other skin into this one (the other's win on the same key).</summary>
    public void AddSkin(Skin? other)
    {
        if (other == null) return;
        foreach (var pair in other.attachments) attachments[pair.Key] = pair.Value;
        Scale *= other.Scale;
    }

    public bool Contains(int slotIndex, string name) => attachments.ContainsKey(new SkinKey(slotIndex, name));

    public override string ToString() => Name;

    private readonly record struct SkinKey(int SlotIndex, string Name);
}
