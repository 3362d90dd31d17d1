using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// One row of cartoon waves: a flat body of water from BottomY up to CrestY, topped by round crests
/// every Spacing units that bob by Amplitude at Speed radians per second, each with a foam highlight.
/// </summary>
internal sealed record WaveRow(float CrestY, float BottomY, Color Body, float CrestRadius, float Spacing, float Amplitude, float Speed)
{
    /// <summary>The foam fleck on each crest; clear for none.</summary>
    public Color Foam { get; init; } = Color.Clear;

    /// <summary>Shifts the crests sideways, so stacked rows do not line up.</summary>
    public float Shift { get; init; }
}
