using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Tools.Galleries;

/// <summary>
/// Every widget of the UI kit in its states on one design sheet: buttons normal, pressed and
/// disabled; toggles and sliders; icons; a clipped list of 30 rows; the type scale and the palette.
/// Touching a widget shows what was touched in the status line at the top.
/// </summary>
public sealed class UiGallery : IGallery
{
    public string Name => "ui";

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#7EC8F0");
        UiFactory.EventSystem();
        var canvas = UiFactory.ScreenCanvas("Gallery");

        var sky = UiFactory.Image("Sky", canvas.transform, Color.Hex("#7EC8F0"));
        sky.bottomColor = Color.Hex("#D7F0FF");
        sky.raycastTarget = false;

        var sheet = new GallerySheet(canvas.transform, Header(canvas.transform));
        UiGalleryButtons.Build(sheet);
        UiGalleryControls.Build(sheet);
        UiGalleryShowcase.Build(sheet);
        UiGallerySwatches.Build(sheet);
    }

    private static Text Header(Transform root)
    {
        var title = UiFactory.WorldLabel("Title", root, "Merge Legion UI", UiStyle.TitleSize);
        GallerySheet.Place(title, 540f, 1852f, 1000f, 110f);
        var pill = UiFactory.Image("Status", root, UiStyle.Ink.WithAlpha(0.55f), ImageShape.RoundedRectangle);
        pill.cornerRadius = 30f;
        pill.raycastTarget = false;
        GallerySheet.Place(pill, 540f, 1763f, 640f, 56f);
        var status = UiFactory.Label("Text", pill.transform, "Touch any widget", UiStyle.SmallSize, Color.White);
        status.autoShrink = true;
        return status;
    }
}
