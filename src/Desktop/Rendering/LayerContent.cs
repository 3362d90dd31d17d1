using System.Numerics;
using System.Runtime.CompilerServices;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>What a layer's content in the draw list amounts to: a fingerprint of everything that decides its look, and the canvas box it covers.</summary>
internal static class LayerContent
{
    private const ulong Prime = 0x100000001B3UL;

    /// <summary>A text's glyph images reach beyond its advance box by the atlas padding, about this share of its size.</summary>
    private const float GlyphReach = 0.25f;

    /// <summary>A 64-bit fingerprint of the commands: any change to a point, colour, width, text or clip changes it.</summary>
    public static ulong Hash(DrawList list, int first, int count, float scale)
    {
        var hash = 0xCBF29CE484222325UL;
        Mix(ref hash, scale);
        for (var i = first; i < first + count; i++)
        {
            ref readonly var command = ref list[i];
            Mix(ref hash, (uint)command.Kind | (command.Closed ? 0x100u : 0u) | ((uint)command.Align << 9));
            Mix(ref hash, command.Color);
            Mix(ref hash, command.Thickness);
            if (command.Clip is { } clip)
            {
                Mix(ref hash, clip.X);
                Mix(ref hash, clip.Y);
                Mix(ref hash, clip.Width);
                Mix(ref hash, clip.Height);
            }

            if (command.Kind == DrawCommandKind.Layer)
            {
                // A layer within: which one, its version, and whether its content follows (else its picture shows).
                Mix(ref hash, (uint)RuntimeHelpers.GetHashCode(command.Layer!));
                Mix(ref hash, (uint)command.Layer!.Version);
                Mix(ref hash, (uint)command.LayerCommands);
                Mix(ref hash, command.Position.X);
                Mix(ref hash, command.Position.Y);
                continue;
            }

            if (command.Kind == DrawCommandKind.Text)
            {
                Mix(ref hash, (uint)command.Text!.GetHashCode());
                Mix(ref hash, command.Position.X);
                Mix(ref hash, command.Position.Y);
                Mix(ref hash, command.FontSize);
                Mix(ref hash, command.OutlineColor);
                Mix(ref hash, command.OutlineWidth);
                continue;
            }

            foreach (var point in list.PointsOf(command))
            {
                Mix(ref hash, point.X);
                Mix(ref hash, point.Y);
            }
        }

        return hash;
    }

    /// <summary>The canvas box the commands can paint in (strokes and text outlines included), or null when they paint nothing.</summary>
    public static Rect? Bounds(DrawList list, int first, int count, ITextMeasurer measurer)
    {
        Rect? bounds = null;
        for (var i = first; i < first + count; i++)
        {
            if (BoundsOf(list, i, measurer) is not { } box) continue;
            bounds = Union(bounds, box);
        }

        return bounds;
    }

    /// <summary>The canvas box one shape or text can paint in, within its clip; null for anything else or nothing.</summary>
    public static Rect? BoundsOf(DrawList list, int index, ITextMeasurer measurer)
    {
        ref readonly var command = ref list[index];
        Rect box;
        if (command.Kind == DrawCommandKind.Text)
        {
            if (string.IsNullOrEmpty(command.Text)) return null;
            var width = measurer.Measure(command.Text, command.FontSize).X;
            var left = command.Align switch
            {
                TextAlign.Left => command.Position.X,
                TextAlign.Right => command.Position.X - width,
                _ => command.Position.X - width / 2f,
            };
            var reach = command.FontSize * GlyphReach + command.OutlineWidth;
            box = Rect.FromMinMax(new Vector2(left - reach, command.Position.Y - command.FontSize / 2f - reach),
                new Vector2(left + width + reach, command.Position.Y + command.FontSize / 2f + reach));
        }
        else
        {
            var points = list.PointsOf(command);
            if (command.Kind is not (DrawCommandKind.Fill or DrawCommandKind.Stroke) || points.IsEmpty) return null;
            var min = points[0];
            var max = points[0];
            foreach (var point in points)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }

            var grow = new Vector2(command.Thickness);
            box = Rect.FromMinMax(min - grow, max + grow);
        }

        return command.Clip is { } clip ? box.Intersect(clip) : box;
    }

    /// <summary>The box around both; the box alone when there is nothing yet.</summary>
    public static Rect Union(Rect? bounds, Rect box)
        => bounds is { } so ? Rect.FromMinMax(Vector2.Min(so.Min, box.Min), Vector2.Max(so.Max, box.Max)) : box;

    private static void Mix(ref ulong hash, Color color) => Mix(ref hash, color.R | (uint)color.G << 8 | (uint)color.B << 16 | (uint)color.A << 24);

    private static void Mix(ref ulong hash, float value) => Mix(ref hash, BitConverter.SingleToUInt32Bits(value));

    private static void Mix(ref ulong hash, uint value) => hash = (hash ^ value) * Prime;
}
