using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Content.Board;

/// <summary>The highlight over the pressed or hovered cell: a thick gold rounded frame with a dark rim over a faint gold wash.</summary>
public sealed class SelectFrame : ISprite
{
    private const float Radius = 22f;
    private const float Thickness = 8f;

    public void Draw(DrawList list, Rect rect, Color tint)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        list.FillRoundedRect(rect, Radius, UiStyle.Gold.WithAlpha(0.22f * tint.a));
        list.StrokeRoundedRect(rect, Radius, Thickness + 4f, UiStyle.Outline.WithAlpha(0.85f * tint.a));
        list.StrokeRoundedRect(rect, Radius, Thickness, UiStyle.Gold.Tint(tint));
    }
}
