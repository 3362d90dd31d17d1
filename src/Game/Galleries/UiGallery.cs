using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The UI kit on three pages behind a page switch. Widgets: buttons normal, pressed and disabled;
/// toggles and sliders; icons; a clipped list of 30 rows; the type scale and the palette. Motion: every
/// ease and the game's tweens. Sounds: every effect and music track. Touching a widget shows what was
/// touched in the status line at the top. `--gallery ui` opens on the widgets, "ui-motion" and "ui-sounds" on the other pages.
/// </summary>
public class UiGallery : IGallery
{
    public virtual string Name => "ui";

    protected virtual GalleryPage StartPage => GalleryPage.Widgets;

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Color.Hex("#7EC8F0");
        UiFactory.EventSystem();
        var canvas = UiFactory.ScreenCanvas("Gallery");

        var sky = UiFactory.Image("Sky", canvas.transform, Color.Hex("#7EC8F0"));
        sky.bottomColor = Color.Hex("#D7F0FF");
        sky.raycastTarget = false;

        var title = UiFactory.WorldLabel("Title", canvas.transform, "Merge Legion UI", UiStyle.TitleSize);
        GallerySheet.Place(title, 540f, 1852f, 1000f, 110f);
        var status = StatusLine(canvas.transform);
        var tabs = GalleryTabs.Create(canvas.transform, status, 315f, 1763f, 570f, 64f);

        var widgets = new GallerySheet(UiFactory.Rect("Widgets page", canvas.transform), status);
        UiGalleryButtons.Build(widgets);
        UiGalleryControls.Build(widgets);
        UiGalleryShowcase.Build(widgets);
        UiGallerySwatches.Build(widgets);
        tabs.Add(GalleryPage.Widgets, widgets.Root, "Touch any widget");

        var motion = new GallerySheet(UiFactory.Rect("Motion page", canvas.transform), status);
        UiGalleryEases.Build(motion);
        UiGalleryMotion.Build(motion);
        tabs.Add(GalleryPage.Motion, motion.Root, "Every ease, looping yoyo");

        var sounds = new GallerySheet(UiFactory.Rect("Sounds page", canvas.transform), status);
        UiGallerySounds.Build(sounds);
        tabs.Add(GalleryPage.Sounds, sounds.Root, "Touch a sound to play it");

        tabs.Select(StartPage);
    }

    private static Text StatusLine(Transform root)
    {
        var pill = UiFactory.Image("Status", root, UiStyle.Ink.WithAlpha(0.55f), ImageShape.RoundedRectangle);
        pill.cornerRadius = 32f;
        pill.raycastTarget = false;
        GallerySheet.Place(pill, 835f, 1763f, 430f, 64f);
        var status = UiFactory.Label("Text", pill.transform, string.Empty, UiStyle.SmallSize, Color.White);
        status.Rect().Stretch(20f, 0f, 20f, 0f);
        status.autoShrink = true;
        return status;
    }
}
