/*
 * Draws the stage markers and boss badge from plain shapes, so each sprite fits whatever rectangle
 * it is given. TopBar hands the shared instances to its bar; they keep no state between draws, and
 * every Draw paints back to front, later shapes covering earlier ones.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Content;

/// <summary>The looks of the top bar's stage markers: passed, current and still to come, and the boss badge.</summary>
public static class StageMarkerSprites
{
    public static readonly ISprite Passed = new Marker(Color.Hex("#37B24D"), 0.34f, check: true);
    public static readonly ISprite Current = new Marker(Color.Hex("#FFC83D"), 0.46f, check: false);
    public static readonly ISprite Next = new Marker(Color.Hex("#E9ECF2"), 0.3f, check: false);
    public static readonly ISprite Boss = new Skull();

    /// <summary>
    /// Initialised after the sprites above, which works because they read it in Draw; a constructor
    /// reading it would get the default colour.
    /// </summary>
    private static readonly Color Ink = Color.Hex("#1E1B2E", 0.85f);

    /// <summary>
    /// The size is the disc's radius as a share of the rectangle's shorter side: 0.46 of 72 gives
    /// about 33.
    /// </summary>
    private sealed class Marker(Color face, float size, bool check) : ISprite
    {
        public void Draw(DrawList list, Rect rect, Color tint)
        {
            var radius = Math.Min(rect.Width, rect.Height) * size;
            var center = rect.Center;
            // Of the three sizes only 0.46 passes this test; its halo reaches 0.6 of the side,
            // beyond the rectangle's edge.
            if (size > 0.4f) list.FillCircle(center, radius * 1.3f, Color.Hex("#FFE89A", 0.55f * tint.a));
            list.FillCircle(center + new Vector2(0f, -4f), radius, Color.Hex("#1E1B2E", 0.3f * tint.a));
            list.FillCircle(center, radius, face.Tint(tint));
            list.FillEllipse(center + new Vector2(0f, radius * 0.35f), radius * 0.6f, radius * 0.3f, Color.White.WithAlpha(0.3f * tint.a));
            list.StrokeCircle(center, radius, 4f, Ink.Fade(tint.a));
            if (check) Icons.Check.Draw(list, Rect.FromCenter(center, new Vector2(radius * 1.3f, radius * 1.3f)), tint);
        }
    }

    private sealed class Skull : ISprite
    {
        public void Draw(DrawList list, Rect rect, Color tint)
        {
            var side = Math.Min(rect.Width, rect.Height);
            var center = rect.Center;
            var bone = Color.Hex("#F4F1EA").Tint(tint);
            var ink = Ink.Fade(tint.a);
            var head = side * 0.3f;
            // Both ink shapes go down before either bone shape, so the outline surrounds the
            // joined skull without a line between cranium and jaw.
            list.FillCircle(center + new Vector2(0f, side * 0.06f), head + 4f, ink);
            list.FillRoundedRect(Rect.FromCenter(center + new Vector2(0f, -side * 0.2f), new Vector2(head * 1.1f + 8f, head * 0.7f + 8f)), 8f, ink);
            list.FillCircle(center + new Vector2(0f, side * 0.06f), head, bone);
            list.FillRoundedRect(Rect.FromCenter(center + new Vector2(0f, -side * 0.2f), new Vector2(head * 1.1f, head * 0.7f)), 6f, bone);
            list.FillCircle(center + new Vector2(-head * 0.42f, side * 0.05f), head * 0.28f, ink);
            list.FillCircle(center + new Vector2(head * 0.42f, side * 0.05f), head * 0.28f, ink);
            list.Line(center + new Vector2(-head * 0.2f, -side * 0.26f), center + new Vector2(-head * 0.2f, -side * 0.14f), 3f, ink);
            list.Line(center + new Vector2(head * 0.2f, -side * 0.26f), center + new Vector2(head * 0.2f, -side * 0.14f), 3f, ink);
        }
    }
}
