using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The graph of an ease in a small well: faint guides at the start and end values, the curve drawn from
/// the ease function (fitted so overshooting eases stay inside) and a dot at <see cref="progress"/>.
/// </summary>
internal sealed class EaseCurve : Graphic
{
    private const int Samples = 48;
    private const float Padding = 7f;

    private Ease shownEase;
    private float low;
    private float high = 1f;

    public Ease ease
    {
        get => shownEase;
        set
        {
            shownEase = value;
            FitRange();
        }
    }

    /// <summary>Where the dot sits along the curve, 0 to 1 (driven by a linear tween in step with the row's token).</summary>
    public float progress { get; set; }

    public EaseCurve() => raycastTarget = false;

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        list.FillRoundedRect(rect, 14f, UiStyle.Ink.WithAlpha(0.06f));
        var area = new Rect(rect.X + Padding, rect.Y + Padding, rect.Width - Padding * 2f, rect.Height - Padding * 2f);
        var guide = UiStyle.Ink.WithAlpha(0.14f);
        list.Line(Point(area, 0f, 0f), Point(area, 1f, 0f), 2f, guide);
        list.Line(Point(area, 0f, 1f), Point(area, 1f, 1f), 2f, guide);

        Span<Vector2> points = stackalloc Vector2[Samples + 1];
        for (var i = 0; i <= Samples; i++)
        {
            var t = i / (float)Samples;
            points[i] = Point(area, t, EaseFunctions.Evaluate(shownEase, t));
        }

        list.StrokePolygon(points, 4f, UiStyle.PlayerBlue, closed: false);
        var dot = Point(area, progress, EaseFunctions.Evaluate(shownEase, progress));
        list.FillCircle(dot, 7.5f, UiStyle.Outline);
        list.FillCircle(dot, 5f, UiStyle.Gold);
    }

    private Vector2 Point(Rect area, float t, float value)
        => new(area.X + area.Width * t, area.Y + area.Height * (value - low) / (high - low));

    /// <summary>The curve's lowest and highest values, never narrower than 0 to 1.</summary>
    private void FitRange()
    {
        low = 0f;
        high = 1f;
        for (var i = 1; i < Samples; i++)
        {
            var value = EaseFunctions.Evaluate(shownEase, i / (float)Samples);
            low = Math.Min(low, value);
            high = Math.Max(high, value);
        }
    }
}
