using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// The frame around the control that keyboard and gamepad focus is on: a thick ring in <see cref="Graphic.color"/>
/// with a dark rim, following the control's shape and breathing gently outwards. On a board cell it is the
/// board's cursor, with corner marks that bob around the cell.
/// </summary>
public sealed class FocusRing : Graphic
{
    public const float Gap = 10f;
    private const float Breath = 5f;
    private const float BreathSeconds = 1.1f;
    private const float Thickness = 9f;
    private const float RimWidth = 6f;
    private const float MarkLength = 34f;

    /// <summary>The dark rim that keeps the ring readable on white panels and bright buttons alike.</summary>
    public Color rimColor { get; set; } = Color.Black;

    /// <summary>The press's key or button, named at the ring's top-right corner (the cursor has its own tag).</summary>
    public GameObject? submitHints;

    /// <summary>The cursor's look (corner marks), for a board cell.</summary>
    public bool cursor { get; private set; }

    private float radius;

    public FocusRing() => raycastTarget = false;

    /// <summary>Puts the ring around a canvas rectangle with the given corner radius.</summary>
    public void Surround(Rect target, float cornerRadius, bool asCursor)
    {
        cursor = asCursor;
        radius = cornerRadius + Gap;
        if (submitHints != null && submitHints.activeSelf == asCursor) submitHints.SetActive(!asCursor);
        this.Rect().SetAnchor(Vector2.Zero, target.Max - target.Min + new Vector2(Gap * 2f, Gap * 2f), target.Center);
    }

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        var breath = 0.5f + 0.5f * MathF.Sin(Time.unscaledTime * MathF.Tau / BreathSeconds);
        var grow = breath * Breath;
        var ring = new Rect(rect.X - grow, rect.Y - grow, rect.Width + grow * 2f, rect.Height + grow * 2f);
        var r = Math.Min(radius + grow, Math.Min(ring.Width, ring.Height) / 2f);
        list.StrokeRoundedRect(ring, r, Thickness + RimWidth * 2f, rimColor.Fade(color.a));
        list.StrokeRoundedRect(ring, r, Thickness, color);
        if (cursor) DrawMarks(list, ring, grow);
    }

    /// <summary>Four L-shaped marks just outside the corners, pointing in at the cell.</summary>
    private void DrawMarks(DrawList list, Rect ring, float grow)
    {
        var offset = 12f + grow;
        Span<Vector2> corners = [new(ring.X - offset, ring.Y - offset), new(ring.X - offset, ring.YMax + offset), new(ring.XMax + offset, ring.YMax + offset), new(ring.XMax + offset, ring.Y - offset)];
        Span<Vector2> inward = [new(1f, 1f), new(1f, -1f), new(-1f, -1f), new(-1f, 1f)];
        for (var pass = 0; pass < 2; pass++)
        {
            var width = pass == 0 ? Thickness + RimWidth * 2f : Thickness;
            var paint = pass == 0 ? rimColor.Fade(color.a) : Color.White.Fade(color.a);
            for (var i = 0; i < 4; i++)
            {
                // Each arm starts half a width past the corner, so the two meet in a square joint.
                var corner = corners[i];
                var along = new Vector2(inward[i].X, 0f);
                var up = new Vector2(0f, inward[i].Y);
                list.Line(corner - along * (width / 2f), corner + along * MarkLength, width, paint);
                list.Line(corner - up * (width / 2f), corner + up * MarkLength, width, paint);
            }
        }
    }
}
