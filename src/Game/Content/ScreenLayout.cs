using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>Placement and finish shared by the overlay screens and the top bar.</summary>
public static class ScreenLayout
{
    /// <summary>Places a rectangle by its centre, measured from the parent's lower-left corner.</summary>
    public static T Place<T>(T component, float x, float y, float width, float height) where T : Component
    {
        component.Rect().SetAnchor(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        return component;
    }

    public static RectTransform Place(RectTransform rect, float x, float y, float width, float height)
        => rect.SetAnchor(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));

    /// <summary>
    /// A screen canvas whose object starts inactive, so the screen's component can be added and its
    /// fields filled before it wakes; activate it when it should show from the start.
    /// </summary>
    public static Canvas InactiveCanvas(string name, int sortingOrder)
    {
        var canvas = UiFactory.ScreenCanvas(name, sortingOrder);
        canvas.gameObject.SetActive(false);
        return canvas;
    }

    /// <summary>The dimmed full-screen backdrop of an overlay; it catches every touch meant for the board below.</summary>
    public static Image Backdrop(Transform parent, float alpha = 0.62f)
    {
        var backdrop = UiFactory.Image("Backdrop", parent, UiStyle.Ink.WithAlpha(alpha));
        backdrop.bottomColor = Color.Hex("#3A2E5C", alpha);
        return backdrop;
    }

    /// <summary>The white rounded panel of the overlays, centred at a point.</summary>
    public static Image Panel(string name, Transform parent, float x, float y, float width, float height)
        => Place(UiFactory.Panel(name, parent, UiStyle.Panel), x, y, width, height);

    /// <summary>A raised ribbon with a big outlined title, laid across the top edge of a panel.</summary>
    public static Image Ribbon(string name, Transform parent, string title, Color face, Color shade, float x, float y, float width)
    {
        var ribbon = UiFactory.Image(name, parent, face, ImageShape.RoundedRectangle);
        ribbon.cornerRadius = 40f;
        ribbon.shadeColor = shade;
        ribbon.shadeHeight = 16f;
        ribbon.gloss = true;
        ribbon.outlineColor = UiStyle.Outline;
        ribbon.outlineWidth = UiFactory.OutlineWidth;
        ribbon.shadowColor = UiFactory.Shadow;
        ribbon.raycastTarget = false;
        Place(ribbon, x, y, width, 170f);
        var label = UiFactory.WorldLabel("Title", ribbon.transform, title, UiStyle.TitleSize);
        label.Rect().Stretch(30f, 16f, 30f, 0f);
        label.autoShrink = true;
        label.bold = true;
        return ribbon;
    }

    /// <summary>A coin icon and an amount after it, centred together in the parent.</summary>
    public static Text CoinAmount(Transform parent, string name, float fontSize, Color color, bool outlined)
    {
        var row = UiFactory.Rect(name, parent);
        var icon = UiFactory.Icon("Coin", row, Icons.Coin);
        icon.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(fontSize * 1.2f, fontSize * 1.2f), new Vector2(fontSize * 0.6f, 0f));
        var text = outlined
            ? UiFactory.WorldLabel("Amount", row, "0", fontSize)
            : UiFactory.Label("Amount", row, "0", fontSize, color);
        text.Rect().Stretch(fontSize * 1.4f, 0f, 0f, 0f);
        text.bold = true;
        text.autoShrink = true;
        text.minFontSize = fontSize * 0.5f;
        var layout = row.gameObject.AddComponent<CoinAmountRow>();
        layout.icon = icon.Rect();
        layout.amount = text;
        return text;
    }

    /// <summary>A flat text button (the "No, thanks" of the overlays).</summary>
    public static Button TextButton(string name, Transform parent, string label, float fontSize)
    {
        var face = UiFactory.Image(name, parent, Color.Clear);
        var button = face.gameObject.AddComponent<Button>();
        UiFactory.Label("Label", face.transform, label, fontSize, UiStyle.Ink.WithAlpha(0.6f));
        return button;
    }
}
