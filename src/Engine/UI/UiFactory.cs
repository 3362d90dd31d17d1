using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Builds the basic UI objects with the game's finish: canvases, plain rectangles, images, panels and
/// labels. Everything is created stretched over its parent; place it with
/// <see cref="RectTransform.SetAnchor"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>The dark ink of outlines and of text on panels.</summary>
    public static readonly Color Ink = Color.Hex("#1E1B2E");

    public static readonly Color Outline = Color.Hex("#1E1B2E", 0.85f);

    public static readonly Color Shadow = Color.Hex("#1E1B2E", 0.28f);

    public const float OutlineWidth = 4f;

    public const float PanelRadius = 32f;

    public static Canvas ScreenCanvas(string name, int sortingOrder = 0)
    {
        var canvas = NewRect(name).gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A world canvas of the given pixel size, centred on a world position.</summary>
    public static Canvas WorldCanvas(string name, Vector2 sizePixels, Vector3 worldPosition, Transform? parent = null, float pixelsPerUnit = 100f)
    {
        var rect = NewRect(name, parent);
        var canvas = rect.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.pixelsPerUnit = pixelsPerUnit;
        rect.sizeDelta = sizePixels;
        rect.position = worldPosition;
        return canvas;
    }

    /// <summary>The event system, created once per scene.</summary>
    public static EventSystem EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A new UI object with a rectangle of the default size (100 × 100) at the centre of the parent.</summary>
    public static RectTransform NewRect(string name, Transform? parent = null) => (RectTransform)GameObject.Create<RectTransform>(name, parent).transform;

    /// <summary>An empty rectangle stretched over its parent (a group to place things in).</summary>
    public static RectTransform Rect(string name, Transform parent) => NewRect(name, parent).Stretch();

    public static Image Image(string name, Transform parent, Color color, ImageShape shape = ImageShape.Rectangle)
    {
        var image = Rect(name, parent).gameObject.AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        return image;
    }

    /// <summary>A rounded panel with the dark outline and a soft drop shadow.</summary>
    public static Image Panel(string name, Transform parent, Color color, float radius = PanelRadius)
    {
        var panel = Image(name, parent, color, ImageShape.RoundedRectangle);
        panel.cornerRadius = radius;
        panel.outlineColor = Outline;
        panel.outlineWidth = OutlineWidth;
        panel.shadowColor = Shadow;
        panel.shadowOffset = new Vector2(0f, -10f);
        panel.shadowSoftness = 22f;
        return panel;
    }

    /// <summary>An icon that does not catch the pointer.</summary>
    public static Image Icon(string name, Transform parent, ISprite sprite)
    {
        var icon = Image(name, parent, Color.White);
        icon.sprite = sprite;
        icon.raycastTarget = false;
        return icon;
    }

    /// <summary>A label in ink (for panels); <see cref="WorldLabel"/> gives the outlined white of the world.</summary>
    public static Text Label(string name, Transform parent, string text, float fontSize, TextAlign alignment = TextAlign.Center)
        => Label(name, parent, text, fontSize, Ink, alignment);

    public static Text Label(string name, Transform parent, string text, float fontSize, Color color, TextAlign alignment = TextAlign.Center)
    {
        var label = Rect(name, parent).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>White text with a dark outline and shadow, readable over scenery and coloured buttons.</summary>
    public static Text WorldLabel(string name, Transform parent, string text, float fontSize, TextAlign alignment = TextAlign.Center)
    {
        var label = Label(name, parent, text, fontSize, Color.White, alignment);
        label.outlineColor = Ink;
        label.outlineWidth = Math.Max(3f, fontSize * 0.09f);
        label.shadowColor = Shadow;
        label.shadowOffset = new Vector2(0f, -Math.Max(3f, fontSize * 0.07f));
        return label;
    }
}
