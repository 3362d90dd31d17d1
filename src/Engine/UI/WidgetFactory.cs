using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Builds the interactive widgets with the game's finish: raised rounded buttons (face, shade band,
/// gloss, outline, soft shadow) with a label and an icon, round icon buttons, toggles, sliders and a
/// clipped vertical scroll view. Objects come stretched over the parent; place them afterwards.
/// </summary>
public static class WidgetFactory
{
    private const float ShadeHeight = 12f;

    /// <summary>A raised button; the face (an Image) is the raycast target, "Label" and "Icon" are children.</summary>
    public static Button Button(string name, Transform parent, string label, Color face, Color shade, ISprite? icon = null, float fontSize = 56f)
    {
        var image = Face(name, parent, face, shade, ImageShape.RoundedRectangle);
        var button = image.gameObject.AddComponent<Button>();
        var content = UiFactory.Rect("Content", image.transform).Stretch(24f, ShadeHeight, 24f, 0f);
        var text = UiFactory.WorldLabel("Label", content, label, fontSize);
        text.autoShrink = true;
        text.minFontSize = fontSize * 0.5f;
        if (icon != null)
        {
            var iconSize = fontSize * 1.15f;
            UiFactory.Icon("Icon", content, icon).Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(iconSize / 2f + 4f, 0f));
            text.Rect().Stretch(iconSize + 12f, 0f, 0f, 0f);
        }

        return button;
    }

    /// <summary>A round raised button showing only an icon (settings, close, pan).</summary>
    public static Button IconButton(string name, Transform parent, ISprite icon, Color face, Color shade)
    {
        var image = Face(name, parent, face, shade, ImageShape.Circle);
        var button = image.gameObject.AddComponent<Button>();
        var holder = UiFactory.Rect("Content", image.transform).Stretch(0f, ShadeHeight * 0.6f, 0f, 0f);
        var iconImage = UiFactory.Icon("Icon", holder, icon);
        iconImage.Rect().anchorMin = new Vector2(0.2f, 0.2f);
        iconImage.Rect().anchorMax = new Vector2(0.8f, 0.8f);
        iconImage.Rect().sizeDelta = Vector2.Zero;
        return button;
    }

    public static Toggle Toggle(string name, Transform parent, bool isOn, ToggleStyle style = ToggleStyle.Switch)
    {
        var toggle = UiFactory.Rect(name, parent).gameObject.AddComponent<Toggle>();
        toggle.style = style;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Slider Slider(string name, Transform parent, float value, float min = 0f, float max = 1f)
    {
        var slider = UiFactory.Rect(name, parent).gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A scroll view: a clipped "Viewport" holding a "Content" that stacks its rows from the top
    /// (add rows under <paramref name="content"/> with their height in sizeDelta.y), and a thin scrollbar on the right.
    /// </summary>
    public static ScrollRect ScrollView(string name, Transform parent, out RectTransform content, float spacing = 12f)
    {
        var root = UiFactory.Rect(name, parent);
        var scroll = root.gameObject.AddComponent<ScrollRect>();
        var viewport = UiFactory.Image("Viewport", root, Color.Clear);
        viewport.Rect().Stretch(0f, 0f, 28f, 0f);
        viewport.gameObject.AddComponent<RectMask>();
        content = UiFactory.NewRect("Content", viewport.transform);
        content.SetLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = spacing;
        layout.paddingTop = layout.paddingBottom = spacing;
        var bar = UiFactory.Rect("Scrollbar", root).gameObject.AddComponent<Scrollbar>();
        bar.Rect().SetLayout(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(16f, -spacing * 2f), Vector2.Zero);
        scroll.viewport = viewport.Rect();
        scroll.content = content;
        scroll.verticalScrollbar = bar;
        return scroll;
    }

    private static Image Face(string name, Transform parent, Color face, Color shade, ImageShape shape)
    {
        var image = UiFactory.Image(name, parent, face, shape);
        image.cornerRadius = 36f;
        image.shadeColor = shade;
        image.shadeHeight = ShadeHeight;
        image.gloss = true;
        image.outlineColor = UiFactory.Outline;
        image.outlineWidth = UiFactory.OutlineWidth;
        image.shadowColor = UiFactory.Shadow;
        image.shadowOffset = new Vector2(0f, -8f);
        image.shadowSoftness = 14f;
        return image;
    }
}
