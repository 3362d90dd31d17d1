using MergeLegion.Engine.Core;
using MergeLegion.Game.Content;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The real game scene for the galleries that show the game: built from the save as the game builds it,
/// with the first-play overlay closed, so the gallery shows what a returning player sees whatever the save.
/// The save itself is left as it is.
/// </summary>
public static class PlayedGameScene
{
    public static void Build(Scene scene)
    {
        GameScene.Build(scene);
        GameTut.instance?.EndTut();
    }
}
