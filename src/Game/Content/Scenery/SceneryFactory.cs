using MergeLegion.Engine.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Builds the scenery themes and the scene objects that show them.</summary>
public static class SceneryFactory
{
    public static readonly EnvironmentType[] AllTypes = Enum.GetValues<EnvironmentType>();

    // A theme is immutable once built, and building one takes longer than the rest of the scene's setup:
    // every scene load (one per attempt) shares the themes built the first time.
    private static readonly Dictionary<EnvironmentType, Lazy<SceneryTheme>> Built =
        AllTypes.ToDictionary(type => type, type => new Lazy<SceneryTheme>(() => CreateTheme(type)));

    /// <summary>The look of an environment, built on first use and shared from then on.</summary>
    public static SceneryTheme Theme(EnvironmentType type) => Built.TryGetValue(type, out var theme) ? theme.Value : CreateTheme(type);

    /// <summary>The look of an environment; an unknown value falls back to Earth with a warning.</summary>
    public static SceneryTheme CreateTheme(EnvironmentType type)
    {
        switch (type)
        {
            case EnvironmentType.Earth: return EarthScenery.Build();
            case EnvironmentType.Fire: return FireScenery.Build();
            case EnvironmentType.Light: return LightScenery.Build();
            case EnvironmentType.Water: return WaterScenery.Build();
            case EnvironmentType.Dark: return DarkScenery.Build();
            default:
                Log.Warning($"Scenery: no theme {type}, showing Earth");
                return EarthScenery.Build();
        }
    }

    /// <summary>A scene object named after the theme, with a view that draws it.</summary>
    public static SceneryView CreateView(EnvironmentType type, Transform? parent = null)
    {
        var go = new GameObject("Scenery" + type, parent);
        var view = go.AddComponent<SceneryView>();
        view.theme = Theme(type);
        return view;
    }

    /// <summary>One scenery object per theme, all active; whoever owns them shows the one of the current chapter.</summary>
    public static Dictionary<EnvironmentType, GameObject> CreateAll(Transform? parent = null)
    {
        var maps = new Dictionary<EnvironmentType, GameObject>();
        foreach (var type in AllTypes) maps[type] = CreateView(type, parent).gameObject;
        return maps;
    }
}
