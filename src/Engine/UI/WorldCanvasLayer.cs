using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>Draws a world canvas among the world's drawables, so it sorts with troops and scenery by order and depth.</summary>
internal sealed class WorldCanvasLayer : Component, IWorldDrawable
{
    private Canvas? canvas;

    private Canvas? Owner => canvas ??= GetComponent<Canvas>();

    public int SortingOrder => Owner?.sortingOrder ?? 0;

    public void Draw(DrawList list) => Owner?.DrawWorld(list);
}
