using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Troops;

/// <summary>The team skins: trims in the player's blue ("black") or the enemy's red-orange ("red") on boots, tabard and shoulder.</summary>
public static class TeamSkins
{
    public const string Player = "black";
    public const string Enemy = "red";

    public static void Add(TroopRig rig)
    {
        Build(rig, Player, TroopPalette.PlayerTrim, TroopPalette.PlayerTrimLight);
        Build(rig, Enemy, TroopPalette.EnemyTrim, TroopPalette.EnemyTrimLight);
    }

    private static void Build(TroopRig rig, string name, Color trim, Color light)
    {
        var skin = rig.Data.AddSkin(name);
        skin.SetAttachment(rig.BootBack, Boot(trim.Shade(-0.15f), light));
        skin.SetAttachment(rig.BootFront, Boot(trim, light));
        skin.SetAttachment(rig.Tabard, Group(
            Box(-0.13f, -0.16f, 0.26f, 0.5f, 0.07f, trim),
            Box(-0.09f, 0.22f, 0.18f, 0.06f, 0.03f, light, false),
            Poly(light, false, 0f, 0.02f, 0.06f, 0.1f, 0f, 0.18f, -0.06f, 0.1f)));
        skin.SetAttachment(rig.Pauldron, Group(
            Ellipse(0.19f, 0.35f, 0.135f, 0.1f, trim),
            Ellipse(0.16f, 0.38f, 0.06f, 0.035f, light, false)));
    }

    /// <summary>A boot in leg space: x runs down the leg, y forward.</summary>
    private static Attachment Boot(Color trim, Color light) => Group(
        Ellipse(0.27f, 0.045f, 0.085f, 0.13f, trim),
        Ellipse(0.245f, 0.09f, 0.03f, 0.045f, light, false));
}
