using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Galleries;

/// <summary>`--gallery cursor-carry`: the cursor of `--gallery cursor` picks its troop up and carries it over the twin, where the tag says "Merge".</summary>
public sealed class CarriedTroopGallery : IGallery
{
    public string Name => "cursor-carry";

    public void Build(Scene scene) => BoardCursorGallery.Build(scene, carry: true);
}
