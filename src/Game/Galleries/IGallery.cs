using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// A visual test bench shown with `--gallery NAME`: a scene of its own that lays out widgets, troops
/// or effects in all their states. Galleries are found by reflection, so adding one touches no other file.
/// </summary>
public interface IGallery
{
    /// <summary>The name given on the command line, for example "ui" or "units".</summary>
    string Name { get; }

    void Build(Scene scene);
}
