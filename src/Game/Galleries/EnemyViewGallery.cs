using MergeLegion.Engine.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// `--gallery enemy`: the real game scene from the save in the data directory, with the pan button
/// pressed for the player shortly after the board shows, so a screenshot can catch the enemy's formation.
/// </summary>
public sealed class EnemyViewGallery : IGallery
{
    public string Name => "enemy";

    public void Build(Scene scene)
    {
        PlayedGameScene.Build(scene);
        new GameObject("Pan Presser").AddComponent<DelayedCue>().cue = _ => GameCanvas.instance?.OnViewMapClicked();
    }
}
