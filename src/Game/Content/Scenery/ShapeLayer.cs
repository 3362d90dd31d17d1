using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>A layer of still shapes: hills, trees, towers, rocks, ground detail.</summary>
internal sealed class ShapeLayer : SceneryLayer
{
    private readonly ShapeSet shapes;

    public ShapeLayer(float parallax, ShapeSet shapes)
        : base(parallax)
    {
        this.shapes = shapes;
    }

    public override bool IsStill => true;

    public override void Draw(DrawList list, in SceneryFrame frame) => shapes.Draw(list, frame);
}
