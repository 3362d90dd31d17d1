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
    /// scenery's units to the canvas. The gradients keep the board view's look; their end colours carry on beyond it.
    /// </summary>
    public void Draw(DrawList list, float cameraX, float viewHalfHeight, float time)
    {
        var basis = list.Transform;
        var halfWidth = viewHalfHeight * BattlefieldLayout.ViewHalfWidth / BattlefieldLayout.ViewHalfHeight + BattlefieldLayout.EdgeMargin;
        var halfHeight = viewHalfHeight + BattlefieldLayout.EdgeMargin;
        var screen = Rect.FromMinMax(new Vector2(-halfWidth, BattlefieldLayout.CameraY - halfHeight), new Vector2(halfWidth, BattlefieldLayout.CameraY + halfHeight));
        list.Transform = Matrix3x2.CreateTranslation(cameraX, 0f) * basis;
        DrawSky(list, screen, screen, 0f);
        DrawLayers(list, Backdrop, cameraX, halfWidth, time, basis);
        list.Transform = Matrix3x2.CreateTranslation(cameraX, 0f) * basis;
        DrawGround(list, screen, screen, 0f);
        DrawLayers(list, Ground, cameraX, halfWidth, time, basis);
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

    private static void DrawLayers(DrawList list, IReadOnlyList<SceneryLayer> layers, float cameraX, float halfWidth, float time, Matrix3x2 basis)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var offset = layer.OffsetAt(cameraX);
            list.Transform = Matrix3x2.CreateTranslation(offset, 0f) * basis;
            var seen = cameraX - offset;
            layer.Draw(list, new SceneryFrame(time, seen - halfWidth, seen + halfWidth));
        }
    }
}
