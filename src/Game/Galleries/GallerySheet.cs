using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>The design sheet the UI gallery is laid out on: panels with headings, placement helpers and the status line.</summary>
internal sealed class GallerySheet
{
    private readonly Text status;

    public GallerySheet(Transform root, Text status)
    {
        Root = root;
        this.status = status;
    }

    public Transform Root { get; }

    /// <summary>Places a rectangle by its centre, measured from the parent's lower-left corner.</summary>
    public static T Place<T>(T component, float x, float y, float width, float height) where T : Component
    {
        component.Rect().SetAnchor(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        return component;
    }

    /// <summary>A white panel with a heading; the rectangle is in canvas pixels, lower-left corner first.</summary>
    public Transform Section(string title, float x, float y, float width, float height)
    {
        var panel = UiFactory.Panel(title, Root, UiStyle.Panel);
        panel.Rect().SetAnchor(Vector2.Zero, new Vector2(width, height), new Vector2(x + width / 2f, y + height / 2f));
        var heading = UiFactory.Label("Heading", panel.transform, title, UiStyle.PriceSize, TextAlign.Left);
        Place(heading, width / 2f, height - 42f, width - 56f, 60f);
        UiFactory.Image("Rule", panel.transform, UiStyle.Ink.WithAlpha(0.08f)).Rect()
            .SetAnchor(Vector2.Zero, new Vector2(width - 56f, 4f), new Vector2(width / 2f, height - 78f));
        return panel.transform;
    }

    public static Text Caption(Transform parent, string text, float x, float y, float width, TextAlign align = TextAlign.Center)
    {
        var caption = UiFactory.Label(text, parent, text, UiStyle.SmallSize, UiStyle.Ink.WithAlpha(0.6f), align);
        return Place(caption, x, y, width, 44f);
    }

    /// <summary>Shows and logs what the player just touched.</summary>
    public void Report(string what)
    {
        status.text = what;
        Log.Info("UI gallery: " + what);
    }

    public void ReportClicks(Button button, string what) => button.onClick.AddListener(() => Report("Clicked " + what));
}
