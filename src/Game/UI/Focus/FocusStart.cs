using MergeLegion.Engine.Core;

namespace MergeLegion.Game.UI;

/// <summary>
/// Marks where keyboard and gamepad focus lands when a screen opens: on this control, or on one below it
/// (a board's cells). A screen without a mark starts at its first control in reading order.
/// </summary>
public sealed class FocusStart : Component
{
}
