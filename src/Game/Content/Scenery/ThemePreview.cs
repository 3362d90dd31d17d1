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

    /// <summary>The top corners are followed by this many clip bands, each kept inside the rounding.</summary>
    private const int CornerBands = 3;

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
        var toRect = Matrix3x2.CreateTranslation(-window.X, -window.Y) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(rect.X, rect.Y);
        var pass = new Pass(list, theme, toRect, outer, outerClip, rect, window, time);

        list.Transform = toRect * outer;
        theme.DrawSky(list, window, window, radius / scale);

        // The backdrop is clipped to bands that stay inside the rounded outline and do not overlap, so
        // soft glows are not doubled: the full-width middle, then the top in steps between the corners.
        // The ground band covers the bottom corners.
        pass.Draw(rect.Y + radius, rect.YMax - radius, 0f);
        for (var band = 0; band < CornerBands; band++)
        {
            var low = rect.YMax - radius + radius * band / CornerBands;
            var high = rect.YMax - radius + radius * (band + 1) / CornerBands;
            var into = high - (rect.YMax - radius);
            pass.Draw(low, high, radius - MathF.Sqrt(Math.Max(0f, radius * radius - into * into)));
        }

        list.Clip = outerClip;
        list.Transform = toRect * outer;
        theme.DrawGround(list, window, window, radius / scale);
        list.Transform = outer;
        if (outlineWidth > 0f) list.StrokeRoundedRect(rect, radius, outlineWidth, OutlineColor);
    }

    private readonly record struct Pass(DrawList List, SceneryTheme Theme, Matrix3x2 ToRect, Matrix3x2 Outer, Rect? OuterClip, Rect Rect, Rect Window, float Time)
    {
        /// <summary>Draws the backdrop clipped to a band of the thumbnail, pulled in from both sides by an inset.</summary>
        public void Draw(float low, float high, float inset)
        {
            if (high <= low) return;
            List.Clip = ToCanvas(Rect.FromMinMax(new Vector2(Rect.X + inset, low), new Vector2(Rect.XMax - inset, high)));
            var scale = Rect.Height / Window.Height;
            var frame = new SceneryFrame(Time, Window.X, Window.XMax, Window.Y + (low - Rect.Y) / scale, Window.Y + (high - Rect.Y) / scale);
            var transform = ToRect * Outer;
            for (var i = 0; i < Theme.Backdrop.Count; i++)
            {
                List.Transform = transform;
                Theme.Backdrop[i].Draw(List, frame);
            }
        }

        /// <summary>A rectangle of the list's local space in canvas space, inside the clip already in force.</summary>
        private Rect ToCanvas(Rect local)
        {
            var a = Vector2.Transform(local.Min, Outer);
            var b = Vector2.Transform(local.Max, Outer);
            var canvas = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            return OuterClip is { } clip ? canvas.Intersect(clip) : canvas;
        }
    }
}
