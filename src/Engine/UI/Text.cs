using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A label in its rectangle: aligned left, centre or right, centred vertically, one or more lines
/// ("\n"), with an optional outline and drop shadow. With <see cref="autoShrink"/> the size drops
/// (not below <see cref="minFontSize"/>) until the text fits the rectangle; with <see cref="ellipsis"/> a
/// line still too wide there is cut to fit and ends in "…", so it costs what a short one does. The colour's alpha also
/// fades the outline and the shadow. Labels do not catch the
/// pointer unless <see cref="Graphic.raycastTarget"/> is switched on.
/// </summary>
public sealed class Text : Graphic
{
    private const float LineSpacing = 1.15f;

    // Widths are measured at this size and kept per unit of font size.
    private const float ProbeSize = 100f;

    private string content = string.Empty;
    private readonly string[] singleLine = new string[1];
    private string[] lines = [];
    private float widestAtUnitSize;
    private ITextMeasurer? measuredWith;
    private string[] shown = [];
    private float shownFor = float.NaN;

    public Text()
    {
        raycastTarget = false;
        color = Color.Hex("#1E1B2E");
    }

    public string text
    {
        get => content;
        set
        {
            var next = value ?? string.Empty;
            if (next == content) return;
            content = next;
            measuredWith = null;
        }
    }

    public float fontSize { get; set; } = 40f;

    public TextAlign alignment { get; set; } = TextAlign.Center;

    public Color outlineColor { get; set; } = Color.Clear;

    public float outlineWidth { get; set; }

    /// <summary>Heavier strokes, drawn as a second pass nudged sideways (big numbers, titles).</summary>
    public bool bold { get; set; }

    public bool autoShrink { get; set; }

    public float minFontSize { get; set; } = 20f;

    /// <summary>Whether a line too wide for the rectangle at the size it is drawn at is cut and ends in "…".</summary>
    public bool ellipsis { get; set; }

    /// <summary>Clear for no shadow.</summary>
    public Color shadowColor { get; set; } = Color.Clear;

    public Vector2 shadowOffset { get; set; } = new(0f, -5f);

    /// <summary>The width of the widest line at the current font size, in the host's font.</summary>
    public float preferredWidth
    {
        get
        {
            Measure();
            return widestAtUnitSize * fontSize;
        }
    }

    /// <summary>The font size the text is drawn at in a rectangle of this size.</summary>
    public float FittedFontSize(Rect rect)
    {
        if (!autoShrink) return fontSize;
        Measure();
        var size = fontSize;
        if (widestAtUnitSize > 0f) size = Math.Min(size, rect.Width / widestAtUnitSize);
        if (lines.Length > 0) size = Math.Min(size, rect.Height / (lines.Length * LineSpacing));
        return Math.Max(minFontSize, size);
    }

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        if (content.Length == 0 || color.A == 0) return;
        Measure();
        var size = FittedFontSize(rect);
        var x = alignment switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.XMax,
            _ => rect.Center.X,
        };
        var lineHeight = size * LineSpacing;
        var y = rect.Center.Y + (lines.Length - 1) * lineHeight / 2f;
        var scale = size / fontSize;
        var outline = outlineColor.Fade(color.a);
        var shadow = shadowColor.Fade(color.a);
        var drawn = Shown(rect.Width / size);
        for (var i = 0; i < drawn.Length; i++, y -= lineHeight)
        {
            var anchor = new Vector2(x, y);
            if (shadow.A > 0) list.Text(drawn[i], anchor + shadowOffset * scale, size, shadow, alignment, shadow, outlineWidth * scale);
            list.Text(drawn[i], anchor, size, color, alignment, outline, outlineWidth * scale);
            if (bold) list.Text(drawn[i], anchor + new Vector2(size * 0.035f, 0f), size, color, alignment);
        }
    }

    /// <summary>The lines as drawn in a rectangle that many font sizes wide: cut to fit with <see cref="ellipsis"/>, worked out once per text and width.</summary>
    private string[] Shown(float widthAtUnitSize)
    {
        if (!ellipsis || widestAtUnitSize <= widthAtUnitSize) return lines;
        if (widthAtUnitSize == shownFor) return shown;
        shownFor = widthAtUnitSize;
        shown = new string[lines.Length];
        for (var i = 0; i < lines.Length; i++) shown[i] = Cut(lines[i], widthAtUnitSize);
        return shown;
    }

    /// <summary>The longest start of the line that fits the width with "…" after it (the line itself when it fits).</summary>
    private static string Cut(string line, float widthAtUnitSize)
    {
        const string mark = "…";
        bool Fits(string candidate) => TextMetrics.Measure(candidate, ProbeSize).X / ProbeSize <= widthAtUnitSize;
        if (Fits(line)) return line;
        var (low, high) = (0, line.Length - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Fits(string.Concat(line.AsSpan(0, middle), mark))) low = middle;
            else high = middle - 1;
        }

        return string.Concat(line.AsSpan(0, low), mark);
    }

    /// <summary>Splits and measures once per text (and again if the host's font arrives later).</summary>
    private void Measure()
    {
        if (measuredWith == TextMetrics.Measurer) return;
        measuredWith = TextMetrics.Measurer;
        shownFor = float.NaN;
        lines = content.Length == 0 ? [] : SplitLines();
        widestAtUnitSize = 0f;
        foreach (var line in lines) widestAtUnitSize = Math.Max(widestAtUnitSize, TextMetrics.Measure(line, ProbeSize).X / ProbeSize);
    }

    /// <summary>A one-line text (every changing number: damage, coins, timers) keeps its array, so a new value allocates nothing here.</summary>
    private string[] SplitLines()
    {
        if (content.Contains('\n')) return content.Split('\n');
        singleLine[0] = content;
        return singleLine;
    }
}
