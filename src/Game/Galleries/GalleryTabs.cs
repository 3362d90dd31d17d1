using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The gallery's page switch: a dark bar with one segment per page. The chosen segment is a raised
/// white pill and its page is shown; the other pages are hidden. Choosing a page puts its hint in the status line.
/// </summary>
internal sealed class GalleryTabs : Component
{
    private const float Inset = 5f;

    private readonly List<Tab> tabs = new();
    private Text? status;

    public GalleryPage current { get; private set; }

    /// <summary>An empty bar centred at (x, y) in canvas pixels; add the pages in order.</summary>
    public static GalleryTabs Create(Transform parent, Text status, float x, float y, float width, float height)
    {
        var bar = UiFactory.Image("Pages", parent, UiStyle.Ink.WithAlpha(0.55f), ImageShape.RoundedRectangle);
        bar.cornerRadius = height / 2f;
        bar.raycastTarget = false;
        GallerySheet.Place(bar, x, y, width, height);
        var tabs = bar.gameObject.AddComponent<GalleryTabs>();
        tabs.status = status;
        return tabs;
    }

    public void Add(GalleryPage page, Transform root, string hint)
    {
        var pill = UiFactory.Image(page.ToString(), transform, Color.Clear, ImageShape.RoundedRectangle);
        var label = UiFactory.Label("Label", pill.transform, page.ToString(), UiStyle.SmallSize, Color.White);
        label.autoShrink = true;
        pill.gameObject.AddComponent<Button>().onClick.AddListener(() => Select(page));
        tabs.Add(new Tab(page, root, hint, pill, label));
        Arrange();
    }

    public void Select(GalleryPage page)
    {
        current = page;
        foreach (var tab in tabs)
        {
            var chosen = tab.Page == page;
            tab.Root.gameObject.SetActive(chosen);
            tab.Pill.color = chosen ? Color.White : Color.Clear;
            tab.Pill.shadeColor = chosen ? UiStyle.Grey : Color.Clear;
            tab.Label.color = chosen ? UiStyle.Ink : Color.White;
            if (chosen && status != null) status.text = tab.Hint;
        }
    }

    /// <summary>Shares the bar out evenly between the segments.</summary>
    private void Arrange()
    {
        var size = this.Rect().sizeDelta;
        var width = (size.X - Inset * 2f) / tabs.Count;
        var height = size.Y - Inset * 2f;
        for (var i = 0; i < tabs.Count; i++)
        {
            var pill = tabs[i].Pill;
            pill.cornerRadius = height / 2f;
            pill.shadeHeight = 5f;
            pill.Rect().SetAnchor(Vector2.Zero, new Vector2(width, height), new Vector2(Inset + width * (i + 0.5f), size.Y / 2f));
            tabs[i].Label.Rect().Stretch(12f, 5f, 12f, 0f);
        }
    }

    private readonly record struct Tab(GalleryPage Page, Transform Root, string Hint, Image Pill, Text Label);
}
