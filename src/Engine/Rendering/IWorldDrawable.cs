namespace MergeLegion.Engine.Rendering;

/// <summary>
/// A component drawn in the world, through the camera. It draws in its object's local space; the
/// renderer orders world drawables by sorting order, then far z before near z, then creation.
/// </summary>
public interface IWorldDrawable
{
    int SortingOrder { get; }

    void Draw(DrawList list);
}
