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
    /// Draws the battlefield backdrop as seen from a camera at the given x (relative to the scenery's origin)
    /// showing the given half height (the battle camera widens its view); the list's transform maps the
    /// scenery's units to the canvas. The gradients keep the board view's look; their end colours carry on
    /// beyond it. Given pictures, the still parts go into their layers, drawn whole for the widest view, so a
    /// window that keeps pictures of them only slides them along; without, only what the camera sees is drawn.
    /// </summary>
    public void Draw(DrawList list, float cameraX, float viewHalfHeight, float time, SceneryPictures? pictures = null)
    {
        var basis = list.Transform;
        var seen = View(viewHalfHeight);
        list.Transform = Matrix3x2.CreateTranslation(cameraX, 0f) * basis;
        if (pictures == null)
        {
            DrawSky(list, seen, seen, 0f);
            DrawLayers(list, Backdrop, null, 0, cameraX, seen.Width / 2f, time, basis);
            list.Transform = Matrix3x2.CreateTranslation(cameraX, 0f) * basis;
            DrawGround(list, seen, seen, 0f);
            DrawLayers(list, Ground, null, 0, cameraX, seen.Width / 2f, time, basis);
            list.Transform = basis;
            return;
        }

        var widest = View(BattlefieldLayout.BattleViewHalfHeight);
        if (list.BeginLayer(pictures.Sky)) DrawSky(list, widest, widest, 0f);
        list.EndLayer();
        DrawLayers(list, Backdrop, pictures.Backdrop, 0, cameraX, seen.Width / 2f, time, basis);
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
                var span = Rect.FromMinMax(new Vector2(minX, widest.Y), new Vector2(maxX, widest.YMax));
                DrawGround(list, span, span, 0f);
                layer.Draw(list, SceneryFrame.Everything(time));
            }

            list.EndLayer();
            first = 1;
        }
        else
        {
            list.Transform = Matrix3x2.CreateTranslation(cameraX, 0f) * basis;
            DrawGround(list, widest, widest, 0f);
        }

        DrawLayers(list, Ground, pictures.Ground, first, cameraX, seen.Width / 2f, time, basis);
        list.Transform = basis;
    }

    /// <summary>The sky gradient over the part of the area above the horizon, following a rounded frame when given a radius.</summary>
    internal void DrawSky(DrawList list, Rect area, Rect frame, float cornerRadius)
    {
        var top = MathF.Min(area.YMax, BattlefieldLayout.SkyTopY);
        var sky = Rect.FromMinMax(new Vector2(area.X, BattlefieldLayout.HorizonY), new Vector2(area.XMax, top));
        GradientBands.Fill(list, sky, Palette.SkyBottom, Palette.SkyTop, SkyBands, frame, cornerRadius);
        if (area.YMax > top) GradientBands.Fill(list, Rect.FromMinMax(new Vector2(area.X, top), area.Max), Palette.SkyTop, Palette.SkyTop, 1, frame, cornerRadius);
    }

    /// <summary>The ground band over the part of the area below the horizon: lighter far away, darker near.</summary>
    internal void DrawGround(DrawList list, Rect area, Rect frame, float cornerRadius)
    {
        var split = Math.Clamp(BattlefieldLayout.BoardTopY, area.Y, BattlefieldLayout.HorizonY);
        var bottom = MathF.Max(area.Y, BattlefieldLayout.GroundBottomY);
        if (area.Y < bottom) GradientBands.Fill(list, Rect.FromMinMax(area.Min, new Vector2(area.XMax, bottom)), Palette.GroundNear, Palette.GroundNear, 1, frame, cornerRadius);
        var near = Rect.FromMinMax(new Vector2(area.X, bottom), new Vector2(area.XMax, split));
        var far = Rect.FromMinMax(new Vector2(area.X, split), new Vector2(area.XMax, BattlefieldLayout.HorizonY));
        GradientBands.Fill(list, near, Palette.GroundNear, Palette.Ground, GroundBands, frame, cornerRadius);
        GradientBands.Fill(list, far, Palette.Ground, Palette.GroundFar, GroundBands, frame, cornerRadius);
    }

    /// <summary>The area a camera showing that half height sees, around the scenery's origin, with the edge margin.</summary>
    private static Rect View(float viewHalfHeight)
    {
        var halfWidth = viewHalfHeight * BattlefieldLayout.ViewHalfWidth / BattlefieldLayout.ViewHalfHeight + BattlefieldLayout.EdgeMargin;
        var halfHeight = viewHalfHeight + BattlefieldLayout.EdgeMargin;
        return Rect.FromMinMax(new Vector2(-halfWidth, BattlefieldLayout.CameraY - halfHeight), new Vector2(halfWidth, BattlefieldLayout.CameraY + halfHeight));
    }

    private static void DrawLayers(DrawList list, IReadOnlyList<SceneryLayer> layers, DrawLayer?[]? pictures, int first, float cameraX, float halfWidth, float time, Matrix3x2 basis)
    {
        for (var i = first; i < layers.Count; i++)
        {
            var layer = layers[i];
            var offset = layer.OffsetAt(cameraX);
            list.Transform = Matrix3x2.CreateTranslation(offset, 0f) * basis;
            if (pictures?[i] is { } picture)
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
