using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>A theme's rounded thumbnail as a picture an image widget can show (the chapter previews).</summary>
public sealed class ThemePreviewSprite : ISprite
{
    private readonly SceneryTheme theme;

    public ThemePreviewSprite(SceneryTheme theme)
    {
        this.theme = theme;
    }

    public void Draw(DrawList list, Rect rect, Color tint) => ThemePreview.Draw(list, theme, rect, Time.unscaledTime);
}
