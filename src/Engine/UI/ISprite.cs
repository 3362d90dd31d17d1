using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A procedural picture an <see cref="Image"/> can show: drawn fresh into the rectangle, tinted by the image's colour.</summary>
public interface ISprite
{
    void Draw(DrawList list, Rect rect, Color tint);
}
