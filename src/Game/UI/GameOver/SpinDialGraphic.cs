using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// The reward dial: the eight sectors of <see cref="SpinDial"/> clockwise from the top, each in the
/// colour of its multiplier (×5 gold, ×4 orange, ×3 green, ×2 blue) with its label, inside a studded
/// rim. Drawn in the largest circle that fits the rectangle. Once the arrow has stopped, the slice it
/// points at is lit: it swells a little, glows and wears a gold rim, while the others dim.
/// </summary>
public sealed class SpinDialGraphic : Graphic
{
    private const int ArcSteps = 10;
    private const int Studs = 24;

    private static readonly Color Ink = Color.Hex("#1E1B2E", 0.85f);
    private static readonly Color Rim = Color.Hex("#5F3DC4");
    private static readonly Color Stud = Color.Hex("#FFE89A");
    private static readonly string[] Labels = ["", "", "×2", "×3", "×4", "×5"];

    private static readonly Color Glow = Color.Hex("#FFF3B0");
    private const float DimmedShare = 0.35f;
    private const float LitSwell = 1.07f;

    public SpinDialGraphic() => raycastTarget = false;

    /// <summary>The sector the arrow stopped on, lit; none while the arrow turns.</summary>
    public int? highlightedSector { get; set; }

    /// <summary>The face colour of a multiplier's sectors.</summary>
    public static Color SectorColor(int multiplier) => multiplier switch
    {
        5 => Color.Hex("#FFC83D"),
        4 => Color.Hex("#FF8A00"),
        3 => Color.Hex("#37B24D"),
        _ => Color.Hex("#2F80ED"),
    };

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        var center = rect.Center;
        var outer = Math.Min(rect.Width, rect.Height) / 2f;
        var face = outer * 0.86f;
        var fade = color.a;

        list.FillCircle(center + new Vector2(0f, -14f), outer, Color.Hex("#1E1B2E", 0.28f * fade));
        list.FillCircle(center, outer, Rim.Fade(fade));
        list.StrokeCircle(center, outer - 2f, 4f, Ink.Fade(fade));
        for (var i = 0; i < Studs; i++)
        {
            var angle = MathF.Tau * i / Studs;
            var at = center + Direction(angle) * (outer + face) / 2f;
            list.FillCircle(at, outer * 0.035f, Stud.Fade(fade));
        }

        Span<Vector2> slice = stackalloc Vector2[ArcSteps + 2];
        for (var sector = 0; sector < SpinDial.Multipliers.Count; sector++)
        {
            var multiplier = SpinDial.Multipliers[sector];
            var middle = Slice(slice, center, face, sector);

            var fill = SectorColor(multiplier);
            if (highlightedSector is { } lit && lit != sector) fill = Color.Lerp(fill, Ink, DimmedShare);
            list.FillPolygon(slice, fill.Fade(fade));
            list.StrokePolygon(slice, 4f, Color.White.WithAlpha(0.9f * fade));
            var labelAt = center + Direction(middle) * face * 0.75f;
            list.Text(Labels[multiplier], labelAt, face * 0.19f, Color.White.Fade(fade), TextAlign.Center, Ink.Fade(fade), face * 0.022f);
        }

        list.StrokeCircle(center, face, 5f, Ink.Fade(fade));
        if (highlightedSector is { } stopped) DrawLit(list, center, face, stopped, fade);
    }

    /// <summary>The stopped-on slice drawn again over the dial, swollen, glowing and rimmed in gold.</summary>
    private static void DrawLit(DrawList list, Vector2 center, float face, int sector, float fade)
    {
        Span<Vector2> slice = stackalloc Vector2[ArcSteps + 2];
        var multiplier = SpinDial.Multipliers[sector];
        var radius = face * LitSwell;
        var middle = Slice(slice, center, radius, sector);

        list.FillPolygon(slice, Color.Lerp(SectorColor(multiplier), Glow, 0.35f).Fade(fade));
        list.StrokePolygon(slice, 10f, Color.Hex("#FFC83D").Fade(fade));
        list.StrokePolygon(slice, 3f, Ink.Fade(fade));
        var labelAt = center + Direction(middle) * radius * 0.72f;
        list.Text(Labels[multiplier], labelAt, face * 0.24f, Color.White.Fade(fade), TextAlign.Center, Ink.Fade(fade), face * 0.026f);
    }

    /// <summary>Fills <paramref name="slice"/> with a sector's outline (the centre, then its arc); returns the clockwise angle of its middle in radians.</summary>
    private static float Slice(Span<Vector2> slice, Vector2 center, float radius, int sector)
    {
        var middle = sector * SpinDial.SectorDegrees * MathF.PI / 180f;
        var half = SpinDial.SectorDegrees / 2f * MathF.PI / 180f;
        slice[0] = center;
        for (var step = 0; step <= ArcSteps; step++)
        {
            var angle = middle - half + 2f * half * step / ArcSteps;
            slice[step + 1] = center + Direction(angle) * radius;
        }

        return middle;
    }

    /// <summary>The unit vector at a clockwise angle from the top.</summary>
    private static Vector2 Direction(float clockwiseRadians) => new(MathF.Sin(clockwiseRadians), MathF.Cos(clockwiseRadians));
}
