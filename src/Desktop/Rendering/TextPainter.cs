using System.Numerics;
using MergeLegion.Desktop.Text;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Draws a text command: placed by its anchor (aligned horizontally, centred vertically), the outline
/// laid down first as copies of the line offset around a ring, then the fill on top.
/// </summary>
internal sealed class TextPainter
{
    /// <summary>Outlines wider than this many pixels get a second, inner ring so thin strokes leave no gaps.</summary>
    private const float InnerRingFrom = 3f;

    private readonly RaylibFont font;
    private readonly TriangleBatch batch;

    public TextPainter(RaylibFont font, TriangleBatch batch)
    {
        this.font = font;
        this.batch = batch;
    }

    /// <param name="visible">The window pixels the text can show in; a text wholly outside them is skipped.</param>
    public void Draw(in DrawCommand command, in CanvasMapping map, PixelRect visible)
    {
        var text = command.Text;
        var size = command.FontSize * map.Scale;
        if (string.IsNullOrEmpty(text) || size < 1f) return;

        var width = font.PrepareLine(text, size);
        var anchor = map.ToWindow(command.Position);
        var left = command.Align switch
        {
            TextAlign.Left => anchor.X,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X - width / 2f,
        };
        var topLeft = new Vector2(left, anchor.Y - size / 2f);

        var outline = command.OutlineWidth * map.Scale;
        var reach = Math.Max(outline, 1f) + size / 2f;
        if (topLeft.X - reach > visible.X + visible.Width || left + width + reach < visible.X
            || topLeft.Y - reach > visible.Y + visible.Height || topLeft.Y + size + reach < visible.Y) return;

        if (command.OutlineWidth > 0f && command.OutlineColor.A > 0)
        {
            outline = Math.Max(outline, 1f);
            DrawRing(topLeft, size, command.OutlineColor, outline);
            if (outline > InnerRingFrom) DrawRing(topLeft, size, command.OutlineColor, outline / 2f);
        }

        font.DrawPreparedLine(topLeft, size, command.Color, batch);
    }

    private void DrawRing(Vector2 topLeft, float size, Color color, float radius)
    {
        var copies = Math.Clamp((int)MathF.Ceiling(radius * 3f), 8, 24);
        for (var i = 0; i < copies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / copies);
            font.DrawPreparedLine(topLeft + new Vector2(cos, sin) * radius, size, color, batch);
        }
    }
}
