using MergeLegion.Engine.Core;
using MergeLegion.Game.Content;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// `--gallery quit`: the real game scene from the save in the data directory, with the back key's quit
/// prompt opened shortly after the board shows, as Escape at the root opens it, with the focus on "No"
/// under MERGE_LEGION_DEVICE.
/// </summary>
public sealed class QuitPromptGallery : IGallery
{
    public string Name => "quit";

    public void Build(Scene scene)
    {
        GameScene.Build(scene);
        new GameObject("Back Presser").AddComponent<DelayedCue>().cue = _ => EngineObject.FindObjectOfType<BackKeyRouter>()?.quitPrompt?.Show();
        GalleryDevice.Use();
    }
}
