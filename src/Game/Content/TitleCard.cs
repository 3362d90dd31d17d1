/*
 * Paints a full-screen picture from fixed reference coordinates, with y growing upwards. Draw
 * repaints everything on each call and holds no state, so depth comes only from call order: sky,
 * sun and clouds, hills, grass, then the ribbon and its text.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content;

/// <summary>The card shown while the game scene is still being put together: Earth sky, hills, grass and the title.</summary>
public sealed class TitleCard : Component, IScreenDrawable
{
    private const float Horizon = 520f;
    private const int SkyBands = 48;

    private static readonly Color SkyTop = Color.Hex("#7EC8F0");
    private static readonly Color SkyBottom = Color.Hex("#D7F0FF");
    private static readonly Color Sun = Color.Hex("#FFE89A");
    private static readonly Color Cloud = Color.Hex("#FFFFFF");
    private static readonly Color Hills = Color.Hex("#A8DB8F");
    private static readonly Color Grass = Color.Hex("#7CC36B");
    private static readonly Color GrassEdge = Color.Hex("#69B158");
    private static readonly Color Ribbon = Color.Hex("#2F80ED");
    private static readonly Color Outline = Color.Hex("#1E1B2E", 0.85f);
    private static readonly Color Shadow = Color.Hex("#1E1B2E", 0.25f);

    public int SortingOrder => 0;

    public void Draw(DrawList list)
    {
        var bandHeight = (Viewport.ReferenceHeight - Horizon) / SkyBands;
        for (var i = 0; i < SkyBands; i++)
        {
            // Bands run downwards from the top edge. Each reaches one unit below its share, under
            // the next band, so no seam shows between them; dividing by 47 makes the last band
            // exactly SkyBottom.
            var top = Viewport.ReferenceHeight - i * bandHeight;
            list.FillRect(new Rect(0f, top - bandHeight - 1f, Viewport.ReferenceWidth, bandHeight + 1f), Color.Lerp(SkyTop, SkyBottom, i / (SkyBands - 1f)));
        }

        list.FillCircle(new Vector2(860f, 1660f), 130f, Color.White.WithAlpha(0.35f));
        list.FillCircle(new Vector2(860f, 1660f), 90f, Sun);
        DrawCloud(list, new Vector2(230f, 1540f), 1f);
        DrawCloud(list, new Vector2(760f, 1330f), 0.75f);

        // Both ellipses are centred on the horizon, and the grass drawn next hides their lower
        // halves, leaving domes.
        list.FillEllipse(new Vector2(170f, Horizon), 430f, 190f, Hills);
        list.FillEllipse(new Vector2(920f, Horizon), 500f, 240f, Hills);
        list.FillRect(new Rect(0f, 0f, Viewport.ReferenceWidth, Horizon), Grass);
        list.FillRect(new Rect(0f, Horizon - 28f, Viewport.ReferenceWidth, 28f), GrassEdge);

        var ribbon = new Rect(60f, 1040f, 960f, 230f);
        // The shadow is a copy of the ribbon's rectangle moved 14 down, so it has to be painted
        // first.
        list.FillRoundedRect(ribbon with { Y = ribbon.Y - 14f }, 48f, Shadow);
        list.FillRoundedRect(ribbon, 48f, Ribbon);
        list.StrokeRoundedRect(ribbon, 48f, 6f, Outline);
        list.Text("Merge Legion", ribbon.Center, 124f, Color.White, TextAlign.Center, Outline, 10f);
        list.Text("Loading the legion…", new Vector2(540f, 930f), 56f, Color.White, TextAlign.Center, Outline, 6f);
    }

    private static void DrawCloud(DrawList list, Vector2 center, float size)
    {
        // Size scales the offsets as well as the radii, so the cloud keeps its shape: at 0.75 the
        // base is 112.5 by 42. The opaque white lets the three overlapping shapes merge into one.
        list.FillEllipse(center, 150f * size, 56f * size, Cloud);
        list.FillCircle(center + new Vector2(-50f, 30f) * size, 62f * size, Cloud);
        list.FillCircle(center + new Vector2(40f, 50f) * size, 78f * size, Cloud);
    }
}
