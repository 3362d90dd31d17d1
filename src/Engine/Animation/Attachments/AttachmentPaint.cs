using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// How a skeleton's attachments are painted this draw: the colour that multiplies theirs (slot colour
/// times skeleton tint), the white hit flash, and the outline every outlined shape gets.
/// </summary>
public readonly struct AttachmentPaint
{
    /// <summary>The outline of every shape: #1E1B2E at 85 %.</summary>
    public static readonly Color DefaultOutlineColor = Color.Hex("#1E1B2E", 0.85f);

    /// <summary>Outline width in reference pixels (1080 × 1920).</summary>
    public const float DefaultOutlineWidth = 3.5f;

    public AttachmentPaint(Color modulate, float flash, float outlineWidth, Color outlineColor)
    {
        Modulate = modulate;
        Flash = Math.Clamp(flash, 0f, 1f);
        OutlineWidth = outlineWidth;
        OutlineColor = outlineColor;
    }

    public Color Modulate { get; }

    /// <summary>0: own colours; 1: solid white.</summary>
    public float Flash { get; }

    public float OutlineWidth { get; }

    public Color OutlineColor { get; }

    public Color Fill(Color color)
    {
        var tinted = color.Tint(Modulate);
        return Flash <= 0f ? tinted : Color.Lerp(tinted, Color.White with { A = tinted.A }, Flash);
    }

    public Color Outline => OutlineColor.Tint(Modulate);

    /// <summary>The outline width in the list's local units, so it stays the same on screen whatever the bone's scale.</summary>
    public float OutlineThickness(DrawList list)
    {
        var scale = list.Scale;
        return scale <= 1e-6f ? 0f : OutlineWidth / scale;
    }
}
