using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Content.Board;

/// <summary>Placement and finish shared by the board screen's pieces (canvas pixels, 1080 × 1920, y up).</summary>
public static class BoardLook
{
    /// <summary>A raised rounded face like the game's buttons: shade band, gloss, outline, soft shadow.</summary>
    public static Image Face(string name, Transform parent, Color face, Color shade)
    {
        var image = UiFactory.Image(name, parent, face, ImageShape.RoundedRectangle);
        image.cornerRadius = 36f;
        image.shadeColor = shade;
        image.shadeHeight = 12f;
        image.gloss = true;
        image.outlineColor = UiStyle.Outline;
        image.outlineWidth = 4f;
        image.shadowColor = UiFactory.Shadow;
        image.shadowOffset = new Vector2(0f, -8f);
        image.shadowSoftness = 14f;
        return image;
    }

    /// <summary>Places a rectangle by its centre, measured from the parent's lower-left corner.</summary>
    public static T Place<T>(T component, float x, float y, float width, float height) where T : Component
    {
        component.Rect().SetAnchor(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        return component;
    }

    public static RectTransform Place(RectTransform rect, float x, float y, float width, float height)
        => rect.SetAnchor(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));

    /// <summary>Bold white text with the dark outline, for buttons and the world.</summary>
    public static Text Label(string name, Transform parent, string text, float size, TextAlign align = TextAlign.Center)
    {
        var label = UiFactory.WorldLabel(name, parent, text, size, align);
        label.bold = true;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>An icon that does not catch the pointer, placed by its centre.</summary>
    public static Image Icon(string name, Transform parent, ISprite sprite, float x, float y, float size)
        => Place(UiFactory.Icon(name, parent, sprite), x, y, size, size);
}
