namespace MergeLegion.Engine.Rendering;

/// <summary>A component drawn over the world in canvas space (the screen canvases), ordered by sorting order.</summary>
public interface IScreenDrawable
{
    int SortingOrder { get; }

    void Draw(DrawList list);
}
