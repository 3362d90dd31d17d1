/*
 * Puts attachments into the slots of one skin through chained calls. Each public method picks its
 * slot or pair of slots from the rig and hands over to Set, which writes to the skin and returns
 * the same object. Nothing is built or copied here; the shapes come from the caller.
 */
using MergeLegion.Engine.Animation;

namespace MergeLegion.Game.Content.Troops;

/// <summary>Fills one level skin of a troop skeleton, slot by slot, by the names of the gear.</summary>
public sealed class LevelSkin
{
    /// <summary>
    /// The slots are read from the rig and the attachments stored in the skin, so the two must
    /// belong to the same troop.
    /// </summary>
    public LevelSkin(TroopRig rig, Skin skin)
    {
        Rig = rig;
        Skin = skin;
    }

    public TroopRig Rig { get; }

    public Skin Skin { get; }

    public LevelSkin Body(Attachment a) => Set(Rig.BodySlot, a);
    public LevelSkin Belt(Attachment a) => Set(Rig.Belt, a);
    public LevelSkin Arms(Attachment back, Attachment front) => Set(Rig.ArmBackSlot, back).Set(Rig.ArmFrontSlot, front);
    public LevelSkin Legs(Attachment back, Attachment front) => Set(Rig.LegBackSlot, back).Set(Rig.LegFrontSlot, front);
    public LevelSkin Helmet(Attachment a) => Set(Rig.Helmet, a);
    public LevelSkin Weapon(Attachment a) => Set(Rig.WeaponSlot, a);
    public LevelSkin WeaponBack(Attachment a) => Set(Rig.WeaponBackSlot, a);
    public LevelSkin Shield(Attachment a) => Set(Rig.ShieldSlot, a);
    public LevelSkin Cape(Attachment a) => Set(Rig.CapeSlot, a);
    public LevelSkin Wings(Attachment a) => Set(Rig.Wings, a);
    public LevelSkin Halo(Attachment a) => Set(Rig.Halo, a);
    public LevelSkin Aura(Attachment a) => Set(Rig.Aura, a);
    public LevelSkin Trim(Attachment a) => Set(Rig.Trim, a);
    public LevelSkin Face(Attachment a) => Set(Rig.Face, a);
    public LevelSkin Head(Attachment a) => Set(Rig.HeadSlot, a);

    private LevelSkin Set(Engine.Animation.SlotData slot, Attachment attachment)
    {
        Skin.SetAttachment(slot, attachment);
        return this;
    }
}
