using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Content.Troops;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Content;

/// <summary>
/// The authored catalogue: the troop ladder of both classes (names from recruit to colossus and from
/// slinger to void seer, each level a skin of its class's skeleton), the order of the environments by
/// chapter and their previews, and the two troop templates.
/// </summary>
public static class Catalogue
{
    public static readonly string[] MeleeNames =
    {
        "Recruit", "Footman", "Spearman", "Swordsman", "Knight", "Berserker",
        "Paladin", "Champion", "Warlord", "Titan", "Dragon Knight", "Colossus",
    };

    public static readonly string[] RangedNames =
    {
        "Slinger", "Archer", "Sprite", "Crossbowman", "Fire Mage", "Frost Mage",
        "Ranger", "Storm Caller", "Gorgon", "Archmage", "Sun Priest", "Void Seer",
    };

    /// <summary>The levels whose attack timing is traced in the log: the sprite's attacks and the gorgon's shots.</summary>
    private static readonly Dictionary<string, AttackTrace> Traced = new()
    {
        ["Sprite"] = AttackTrace.OnAttack,
        ["Gorgon"] = AttackTrace.OnShot,
    };

    public static readonly EnvironmentType[] ChapterOrder =
    {
        EnvironmentType.Earth, EnvironmentType.Fire, EnvironmentType.Light, EnvironmentType.Water, EnvironmentType.Dark,
    };

    /// <summary>The scene's catalogue holder, filled in before it wakes (it counts the levels then).</summary>
    public static GameData Build()
    {
        var go = new GameObject(nameof(GameData));
        go.SetActive(false);
        var data = go.AddComponent<GameData>();
        Fill(data.charInfos.tankData, MeleeNames, TroopSkeletons.Melee);
        Fill(data.charInfos.rangeData, RangedNames, TroopSkeletons.Ranged);
        data.list.AddRange(ChapterOrder);
        foreach (var type in ChapterOrder) data.environment[type] = new EnvironmentSprite(new ThemePreviewSprite(SceneryFactory.Theme(type)));
        data.tankerPf = GameTemplates.Tanker;
        data.rangerPf = GameTemplates.Ranger;
        go.SetActive(true);
        return data;
    }

    private static void Fill(Dictionary<int, CharInfo> levels, string[] names, SkeletonData skeleton)
    {
        for (var i = 0; i < names.Length; i++) levels[i + 1] = new CharInfo(i + 1, names[i], skeleton, Traced.GetValueOrDefault(names[i]));
    }
}
