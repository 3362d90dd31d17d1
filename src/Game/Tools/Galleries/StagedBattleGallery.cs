using MergeLegion.Engine.Core;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Tools.Galleries;

/// <summary>
/// `--gallery staged-battle`: the real game scene with 16 level-6 troops on each side, half of them
/// shooting, in the saved stage's scenery; the battle starts by itself a second after the board shows.
/// The window's frame rate is measured on it.
/// </summary>
public sealed class StagedBattleGallery : IGallery
{
    public const int PerSide = 16;
    public const int Level = 6;

    public string Name => "staged-battle";

    public void Build(Scene scene)
    {
        GameScene.Build(scene);
        StagedLineUp.Add(PerSide, Level, Level);
    }
}
