using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A bold label centred on a point of bone space (banners); its size is in bone units.</summary>
public sealed class TextAttachment : Attachment
{
    public TextAttachment(string name, string text, Vector2 position, float size, Color color, float outlineWidth = 0f)
        : base(name)
    {
        Text = text;
        Position = position;
        Size = size;
        Color = color;
        OutlineWidth = outlineWidth;
    }

    public string Text { get; }

    public Vector2 Position { get; }

    public float Size { get; }

    public Color Color { get; }

    /// <summary>Outline width in bone units; zero for none.</summary>
    public float OutlineWidth { get; }

    public override void Draw(DrawList list, in AttachmentPaint paint)
        => list.Text(Text, Position, Size, paint.Fill(Color), TextAlign.Center, paint.Outline, OutlineWidth);
}
