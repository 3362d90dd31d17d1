using MergeLegion.Engine.Animation;

namespace MergeLegion.Game.Data;

/// <summary>Dresses a skeleton in the look of a troop level: a team skin and the level's skin combined.</summary>
public static class CharacterUtil
{
    /// <summary>The idle animation troops play on widgets.</summary>
    public const string WidgetIdle = "idle";

    /// <summary>The player's colours and the level's look ("black" and "level/07" for level 7).</summary>
    public static void LoadChar(Skeleton skeleton, int level) => Dress(skeleton, SkinNames.Player, level);

    /// <summary>The same look on a widget (a card, the chest reveal), which then plays its "idle".</summary>
    public static void LoadChar(SkeletonGraphic graphic, int level)
    {
        LoadChar(graphic.Skeleton, level);
        graphic.AnimationState.SetAnimation(0, WidgetIdle, true);
    }

    /// <summary>
    /// A new skin "characterSkin" made of the team skin and the level skin of the skin number, worn with
    /// every slot back in its setup pose. A missing skin leaves its part out.
    /// </summary>
    public static void Dress(Skeleton skeleton, string teamSkin, int skinNumber)
    {
        var data = skeleton.Data;
        var skin = new Skin(SkinNames.Combined);
        skin.AddSkin(data.FindSkin(teamSkin));
        skin.AddSkin(data.FindSkin(SkinNames.Level(skinNumber)));
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
    }
}
