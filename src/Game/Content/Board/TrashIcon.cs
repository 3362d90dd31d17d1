/*
 * Paints the bin in layers, back to front: body, lid, knob, then ribs, with each outlined part's
 * ink laid down before its fill. Shapes are given as fractions of a centred square, so the picture
 * keeps its proportions in any rectangle.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Content.Board;

/// <summary>A chunky outlined rubbish bin, the picture of the delete cell.</summary>
public sealed class TrashIcon : ISprite
{
    private static readonly Color Body = Color.White;
    private static readonly Color Ribs = Color.Hex("#C9D3E0");
    private static readonly float[] RibColumns = { 0.40f, 0.50f, 0.60f };

    public void Draw(DrawList list, Rect rect, Color tint)
    {
        var side = Math.Min(rect.Width, rect.Height);
        if (side <= 0f) return;
        var o = rect.Center - new Vector2(side, side) / 2f;
        var ink = UiStyle.Ink.WithAlpha(tint.a);
        // Below a side of 40 the outline stops shrinking and stays 2 thick.
        var line = Math.Max(2f, side * 0.05f);
        // Maps fractions of the square to drawing coordinates, with v growing upwards: the lid is
        // at 0.74, the bin's floor at 0.08.
        Vector2 At(float u, float v) => o + new Vector2(u, v) * side;

        Span<Vector2> bin = stackalloc Vector2[] { At(0.24f, 0.72f), At(0.76f, 0.72f), At(0.70f, 0.08f), At(0.30f, 0.08f) };
        list.StrokePolygon(bin, line * 2f, ink);
        list.FillPolygon(bin, Body.Tint(tint));
        var lid = new Rect(At(0.16f, 0.74f).X, At(0.16f, 0.74f).Y, side * 0.68f, side * 0.11f);
        // Adding the same margin to the radius keeps the rim even round the corners; at side 100,
        // a 68 by 11 lid gets 78 by 21 ink.
        list.FillRoundedRect(Grow(lid, line), side * 0.05f + line, ink);
        list.FillRoundedRect(lid, side * 0.05f, Body.Tint(tint));
        var knob = new Rect(At(0.40f, 0.84f).X, At(0.40f, 0.84f).Y, side * 0.20f, side * 0.08f);
        list.FillRoundedRect(Grow(knob, line), side * 0.03f + line, ink);
        list.FillRoundedRect(knob, side * 0.03f, Body.Tint(tint));
        foreach (var u in RibColumns)
        {
            list.FillCapsule(At(u, 0.18f), At(u, 0.62f), side * 0.025f, Ribs.Tint(tint));
        }
    }

    private static Rect Grow(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2f * by, rect.Height + 2f * by);
}
