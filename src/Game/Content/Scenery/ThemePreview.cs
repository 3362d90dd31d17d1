using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// A rounded thumbnail of a theme, as seen from the player's side: its sky, backdrop and ground drawn
/// into any rectangle of the list's current space, with an outline.
/// </summary>
public static class ThemePreview
{
    /// <summary>How many world units of height the thumbnail shows, and how many of them lie below the horizon.</summary>
    private const float WindowHeight = 9f;
    private const float GroundShown = 3.2f;

    private const float CornerShare = 0.16f;

    public static readonly Color OutlineColor = Color.Hex("#1E1B2E", 0.85f);

    public static void Draw(DrawList list, SceneryTheme theme, Rect rect, float time, float outlineWidth = 4f)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var outer = list.Transform;
        var outerClip = list.Clip;
        var scale = rect.Height / WindowHeight;
        var halfWidth = rect.Width / scale / 2f;
        var bottom = BattlefieldLayout.HorizonY - GroundShown;
        var window = Rect.FromMinMax(new Vector2(BattlefieldLayout.PlayerCameraX - halfWidth, bottom), new Vector2(BattlefieldLayout.PlayerCameraX + halfWidth, bottom + WindowHeight));
        var radius = Math.Min(rect.Width, rect.Height) * CornerShare;
        var toRect = Matrix3x2.CreateTranslation(-window.X, -window.Y) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(rect.X, rect.Y) * outer;

        list.Transform = toRect;
        theme.DrawSky(list, window, window, radius / scale);

        // The backdrop is clipped twice, to the full-width middle and to the top between the rounded
        // corners; the two parts do not overlap, so soft glows are not doubled. The ground covers the bottom.
        var frame = new SceneryFrame(time, window.X, window.XMax);
        list.Clip = ToCanvas(new Rect(rect.X, rect.Y + radius, rect.Width, rect.Height - 2f * radius), outer, outerClip);
        DrawLayers(list, theme, toRect, frame);
        list.Clip = ToCanvas(new Rect(rect.X + radius, rect.YMax - radius, rect.Width - 2f * radius, radius), outer, outerClip);
        DrawLayers(list, theme, toRect, frame);

        list.Clip = outerClip;
        list.Transform = toRect;
        theme.DrawGround(list, window, window, radius / scale);
        list.Transform = outer;
        if (outlineWidth > 0f) list.StrokeRoundedRect(rect, radius, outlineWidth, OutlineColor);
    }

    private static void DrawLayers(DrawList list, SceneryTheme theme, Matrix3x2 toRect, in SceneryFrame frame)
    {
        for (var i = 0; i < theme.Backdrop.Count; i++)
        {
            list.Transform = toRect;
            theme.Backdrop[i].Draw(list, frame);
        }
    }

    /// <summary>A rectangle of the list's local space in canvas space, inside the clip already in force.</summary>
    private static Rect ToCanvas(Rect local, Matrix3x2 outer, Rect? outerClip)
    {
        var a = Vector2.Transform(local.Min, outer);
        var b = Vector2.Transform(local.Max, outer);
        var canvas = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return outerClip is { } clip ? canvas.Intersect(clip) : canvas;
    }
}
