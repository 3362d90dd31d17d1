using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.UI;

/// <summary>
/// One troop card: the troop's look, name, hit points and attack, with the gain over the level below when
/// the card has room for it. A level the player has not reached yet shows dark under a blur.
/// </summary>
public sealed class CardItemView : Component
{
    /// <summary>The dark tint of a locked troop.</summary>
    public static readonly Color LockedTint = Color.Hex("#242424");

    public Text? nameTxt;
    public SkeletonGraphic? skeletonGraphic;
    public Text? hpTxt;
    public Text? atkTxt;

    /// <summary>Laid over a locked card.</summary>
    public Image? blurImg;

    /// <summary>Gains over the level below; absent on cards without room for them.</summary>
    public Text? moreHpTxt;

    public Text? moreAtkTxt;

    /// <summary>The card's own background, found when it wakes.</summary>
    public Image? parent;

    /// <summary>Fills the card from the unit's class and level; no unit empties it.</summary>
    public void Setup(Character? character)
    {
        if (character == null)
        {
            SetShown(false);
            return;
        }

        SetShown(true);
        if (nameTxt != null) nameTxt.text = character.displayName;
        var isMelee = character.characterClass == CharacterClass.Melee;
        var data = GameData.instance;
        if (isMelee && data != null && character.characterLevel > data.tankerAmount) character.characterLevel = data.tankerAmount;
        var level = character.characterLevel;
        Dress(character, level);
        var hp = StatUtil.GetTroopStat(level, false, isMelee);
        var atk = StatUtil.GetTroopStat(level, true, isMelee);
        if (hpTxt != null) hpTxt.text = MyUtil.FormatNumber(hp);
        if (atkTxt != null) atkTxt.text = MyUtil.FormatNumber(atk);
        var unlocked = (isMelee ? PlayerData.UnlockTankLevels : PlayerData.UnlockRangeLevels).Contains(level);
        if (skeletonGraphic != null) skeletonGraphic.color = unlocked ? Color.White : LockedTint;
        // The whole cover goes, lock included: disabling the image alone would leave the lock on an unlocked card.
        if (blurImg != null) blurImg.gameObject.SetActive(!unlocked);
        if (moreHpTxt == null) return;
        var lowerHp = level > 1 ? StatUtil.GetTroopStat(level - 1, false, isMelee) : BigInteger.Zero;
        var lowerAtk = level > 1 ? StatUtil.GetTroopStat(level - 1, true, isMelee) : BigInteger.Zero;
        moreHpTxt.text = MyUtil.FormatNumber(hp - lowerHp);
        if (moreAtkTxt != null) moreAtkTxt.text = MyUtil.FormatNumber(atk - lowerAtk);
    }

    protected override void Awake()
    {
        parent ??= GetComponent<Image>();
    }

    private void Dress(Character character, int level)
    {
        if (skeletonGraphic == null) return;
        skeletonGraphic.skeletonData = character.anim?.skeletonData;
        skeletonGraphic.Initialize(true);
        CharacterUtil.LoadChar(skeletonGraphic, level);
        skeletonGraphic.FitToRect();
    }

    private void SetShown(bool shown)
    {
        if (parent != null) parent.enabled = shown;
        foreach (var child in transform.Children) child.gameObject.SetActive(shown);
    }
}
