using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tools.Galleries;

/// <summary>Which page the UI gallery opens on, so a screenshot can be taken of each page.</summary>
public static class GalleryPages
{
    /// <summary>Read by the UI gallery alone: "widgets", "motion" or "sounds" (any case).</summary>
    public const string Variable = "MERGE_LEGION_GALLERY_PAGE";

    public static GalleryPage FromEnvironment() => Parse(Environment.GetEnvironmentVariable(Variable));

    /// <summary>The named page; nothing or an unknown name opens the widgets, the latter with a warning.</summary>
    public static GalleryPage Parse(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return GalleryPage.Widgets;
        foreach (var page in Enum.GetValues<GalleryPage>())
        {
            if (string.Equals(page.ToString(), name.Trim(), StringComparison.OrdinalIgnoreCase)) return page;
        }

        Log.Warning($"UI gallery: no page called \"{name}\" ({Variable}); showing the widgets");
        return GalleryPage.Widgets;
    }
}
