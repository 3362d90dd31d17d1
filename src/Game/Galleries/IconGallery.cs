using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// `--gallery icon`: the game's icon at 512 canvas units in the middle of the canvas (a 1080 × 1920 window
/// shows it pixel for pixel, to capture it from), and at the sizes a desktop shows it, to judge them.
/// </summary>
public sealed class IconGallery : IGallery
{
    public const float CaptureSize = 512f;

    public string Name => "icon";

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#E9EEF5");
        var canvas = UiFactory.ScreenCanvas("Gallery").transform;
        AppIcon.Build(canvas, 540f, 960f, CaptureSize);
        var x = 160f;
        foreach (var size in new[] { 256f, 128f, 64f, 48f, 32f })
        {
            AppIcon.Build(canvas, x + size / 2f, 420f, size);
            x += size + 40f;
        }
    }
}
