using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// The look of one environment, built once: the sky gradient, the backdrop layers behind the field
/// (sky decoration, far layers, the near layer, back to front) and the detail on the ground band.
/// </summary>
public sealed class SceneryTheme
{
    private const int SkyBands = 48;
    private const int GroundBands = 20;

    public SceneryTheme(EnvironmentType type, ThemePalette palette, IReadOnlyList<SceneryLayer> backdrop, IReadOnlyList<SceneryLayer> ground)
    {
        Type = type;
        Palette = palette;
        Backdrop = backdrop;
        Ground = ground;
    }

    public EnvironmentType Type { get; }

    public ThemePalette Palette { get; }

    /// <summary>Layers behind the ground band, from the farthest to the nearest.</summary>
    public IReadOnlyList<SceneryLayer> Backdrop { get; }

    /// <summary>Layers drawn on the ground band.</summary>
    public IReadOnlyList<SceneryLayer> Ground { get; }

    /// <summary>
    /// Draws the whole battlefield backdrop as seen from a camera at the given x (relative to the scenery's
    /// origin); the list's transform maps the scenery's units to the canvas. The still parts go into the
    /// pictures' layers, drawn whole, so a window that keeps pictures of them only slides them along.
    /// </summary>
    public void Draw(DrawList list, float cameraX, float time, SceneryPictures pictures)
    {
        var basis = list.Transform;
        var halfWidth = BattlefieldLayout.ViewHalfWidth + BattlefieldLayout.EdgeMargin;
        var screen = Rect.FromMinMax(new Vector2(-halfWidth, BattlefieldLayout.GroundBottomY), new Vector2(halfWidth, BattlefieldLayout.SkyTopY));
        list.Transform = Matrix3x2.CreateTranslation(cameraX, 0f) * basis;
        if (list.BeginLayer(pictures.Sky)) DrawSky(list, screen, screen, 0f);
        list.EndLayer();
        DrawLayers(list, Backdrop, pictures.Backdrop, 0, cameraX, time, basis);
        var first = 0;
        if (Ground.Count > 0 && pictures.Ground[0] is { } underfoot)
        {
            // The ground band is the same all along, so it goes into the picture of the ground layer on it,
            // drawn as wide as that layer: one picture fewer for the window to lay over the field.
            var layer = Ground[0];
            list.Transform = Matrix3x2.CreateTranslation(layer.OffsetAt(cameraX), 0f) * basis;
            if (list.BeginLayer(underfoot))
            {
                var (minX, maxX) = BattlefieldLayout.LayerSpan(layer.Parallax);
                var span = Rect.FromMinMax(new Vector2(minX, screen.Y), new Vector2(maxX, screen.YMax));
                DrawGround(list, span, span, 0f);
                layer.Draw(list, SceneryFrame.Everything(time));
            }

            list.EndLayer();
            first = 1;
        }
        else
        {
            list.Transform = Matrix3x2.CreateTranslation(cameraX, 0f) * basis;
            DrawGround(list, screen, screen, 0f);
        }

        DrawLayers(list, Ground, pictures.Ground, first, cameraX, time, basis);
        list.Transform = basis;
    }

    /// <summary>The sky gradient over the part of the area above the horizon, following a rounded frame when given a radius.</summary>
    internal void DrawSky(DrawList list, Rect area, Rect frame, float cornerRadius)
    {
        var sky = Rect.FromMinMax(new Vector2(area.X, BattlefieldLayout.HorizonY), new Vector2(area.XMax, area.YMax));
        GradientBands.Fill(list, sky, Palette.SkyBottom, Palette.SkyTop, SkyBands, frame, cornerRadius);
    }

    /// <summary>The ground band over the part of the area below the horizon: lighter far away, darker near.</summary>
    internal void DrawGround(DrawList list, Rect area, Rect frame, float cornerRadius)
    {
        var split = Math.Clamp(BattlefieldLayout.BoardTopY, area.Y, BattlefieldLayout.HorizonY);
        var near = Rect.FromMinMax(area.Min, new Vector2(area.XMax, split));
        var far = Rect.FromMinMax(new Vector2(area.X, split), new Vector2(area.XMax, BattlefieldLayout.HorizonY));
        GradientBands.Fill(list, near, Palette.GroundNear, Palette.Ground, GroundBands, frame, cornerRadius);
        GradientBands.Fill(list, far, Palette.Ground, Palette.GroundFar, GroundBands, frame, cornerRadius);
    }

    private static void DrawLayers(DrawList list, IReadOnlyList<SceneryLayer> layers, DrawLayer?[] pictures, int first, float cameraX, float time, Matrix3x2 basis)
    {
        var halfWidth = BattlefieldLayout.ViewHalfWidth + BattlefieldLayout.EdgeMargin;
        for (var i = first; i < layers.Count; i++)
        {
            var layer = layers[i];
            var offset = layer.OffsetAt(cameraX);
            list.Transform = Matrix3x2.CreateTranslation(offset, 0f) * basis;
            if (pictures[i] is { } picture)
            {
                if (list.BeginLayer(picture)) layer.Draw(list, SceneryFrame.Everything(time));
                list.EndLayer();
                continue;
            }

            var seen = cameraX - offset;
            layer.Draw(list, new SceneryFrame(time, seen - halfWidth, seen + halfWidth));
        }
    }
}
