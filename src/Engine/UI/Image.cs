using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A filled shape or a procedural sprite in the rectangle. Shapes take the finish of the game's
/// buttons and panels: a soft drop shadow, a darker shade band under the face (a raised button), a
/// gloss on the upper half and an outline. A sprite, when set, is drawn instead, tinted by the colour.
/// The colour's alpha fades the whole image, finish included.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public ImageShape shape { get; set; } = ImageShape.Rectangle;

    public float cornerRadius { get; set; } = 24f;

    /// <summary>An icon or other procedural drawing shown instead of the shape.</summary>
    public ISprite? sprite { get; set; }

    /// <summary>With a value, a rectangle fades vertically from the colour at the top to this at the bottom.</summary>
    public Color? bottomColor { get; set; }

    public Color outlineColor { get; set; } = Color.Clear;

    public float outlineWidth { get; set; }

    /// <summary>Clear for no shadow.</summary>
    public Color shadowColor { get; set; } = Color.Clear;

    public Vector2 shadowOffset { get; set; } = new(0f, -10f);

    public float shadowSoftness { get; set; } = 16f;

    /// <summary>Height of the darker band along the bottom that makes the face look raised; 0 for a flat face.</summary>
    public float shadeHeight { get; set; }

    public Color shadeColor { get; set; } = Color.Clear;

    /// <summary>A soft light band on the upper half of the face.</summary>
    public bool gloss { get; set; }

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The pointer hits the image only where its opacity is at least this much (0: everywhere in the shape).</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    /// <summary>How much of the face is shown, 0 to 1 (progress bars, timers).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        if (sprite != null)
        {
            sprite.Draw(list, rect, color);
            return;
        }

        var fade = color.a;
        if (shadowColor.A > 0) ShapePainter.SoftShadow(list, shape, rect, cornerRadius, shadowOffset, shadowSoftness, shadowColor.Fade(fade));
        var face = rect;
        if (shadeHeight > 0f && shadeColor.A > 0)
        {
            ShapePainter.Fill(list, shape, rect, cornerRadius, shadeColor.Fade(fade));
            face = new Rect(rect.X, rect.Y + shadeHeight, rect.Width, rect.Height - shadeHeight);
        }

        DrawFace(list, face);
        if (gloss && fill >= 1f) DrawGloss(list, face);
        if (outlineWidth > 0f && outlineColor.A > 0) ShapePainter.Stroke(list, shape, rect, cornerRadius, outlineWidth, outlineColor.Fade(fade));
    }

    protected internal override bool IsRaycastLocationValid(Vector2 local, Rect rect)
    {
        if (color.a < alphaHitTestMinimumThreshold) return false;
        if (shape != ImageShape.Circle || sprite != null) return rect.Contains(local);
        var offset = (local - rect.Center) / (new Vector2(rect.Width, rect.Height) / 2f);
        return offset.LengthSquared() <= 1f;
    }

    private void DrawFace(DrawList list, Rect face)
    {
        if (fill <= 0f) return;
        if (fill < 1f && fillMethod == FillMethod.Radial)
        {
            ShapePainter.Pie(list, face, fill, color);
            return;
        }

        var shown = fill >= 1f ? face
            : fillMethod == FillMethod.Vertical ? face with { Height = face.Height * fill }
            : face with { Width = face.Width * fill };
        if (bottomColor is { } bottom && shape == ImageShape.Rectangle) ShapePainter.Gradient(list, shown, color, bottom);
        else ShapePainter.Fill(list, shape, shown, cornerRadius, color);
    }

    private void DrawGloss(DrawList list, Rect face)
    {
        var inset = Math.Max(outlineWidth, 2f) + face.Height * 0.06f;
        var band = new Rect(face.X + inset * 1.5f, face.Y + face.Height * 0.52f, face.Width - inset * 3f, face.Height * 0.48f - inset);
        if (band.Width <= 0f || band.Height <= 0f) return;
        var radius = Math.Max(0f, cornerRadius - inset);
        ShapePainter.Fill(list, shape, band, radius, Color.White.WithAlpha(0.22f * color.a));
    }
}
