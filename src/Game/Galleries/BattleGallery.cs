using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// `--gallery battle`: the real game scene from the save in the data directory, with the start button
/// pressed for the player shortly after the board shows, so a screenshot can catch the battle itself.
/// </summary>
public sealed class BattleGallery : IGallery
{
    public string Name => "battle";

    public void Build(Scene scene)
    {
        PlayedGameScene.Build(scene);
        new GameObject("Battle Starter").AddComponent<DelayedCue>().cue = starter => starter.PostEvent(EventID.ClickStartBtn);
    }
}
