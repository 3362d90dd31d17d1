using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Economy;

namespace MergeLegion.Game.Battle;

/// <summary>Shows the scenery of the current chapter's theme and the previews of this chapter's and the next one's.</summary>
public sealed class EnvironmentController : Component
{
    /// <summary>The chapters cycle through this many themes.</summary>
    public const int ThemeCycle = 5;

    /// <summary>The scenery of each theme.</summary>
    public Dictionary<EnvironmentType, GameObject> maps = new();

    public Image? preview1;

    public Image? preview2;

    protected override void Awake()
    {
        var data = GameData.instance;
        if (data == null || data.list.Count == 0)
        {
            Log.Warning("EnvironmentController: no environments in the catalogue");
            return;
        }

        var themes = data.list;
        var cycle = Math.Min(ThemeCycle, themes.Count);
        var i = (MyUtil.GetChaper(PlayerData.Stage) - 1) % cycle;
        var theme = themes[i];
        foreach (var (type, map) in maps) map.SetActive(type == theme);
        SetPreview(preview1, theme);
        SetPreview(preview2, themes[(i + 1) % cycle]);
    }

    private static void SetPreview(Image? image, EnvironmentType theme)
    {
        if (image == null) return;
        if (GameData.instance!.environment.TryGetValue(theme, out var sprites)) image.sprite = sprites.preview;
        else Log.Warning($"EnvironmentController: no pictures for {theme}");
    }
}
