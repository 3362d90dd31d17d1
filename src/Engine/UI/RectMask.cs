using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

/// <summary>Clips everything below its rectangle: outside it nothing is drawn and nothing is hit (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
