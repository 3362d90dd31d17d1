using MergeLegion.Engine.Core;
using MergeLegion.Game.Content;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tools;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// `--gallery staged-battle`: the real game scene at stage 26 (the fourth chapter, by the water) with 16
/// level-6 troops on each side, half of them shooting; the battle starts by itself a second after the board
/// shows. Galleries play on a store in memory, so the stage is set here. The window's frame rate is measured on it.
/// </summary>
public sealed class StagedBattleGallery : IGallery
{
    public const int PerSide = 16;
    public const int Level = 6;

    public const int Stage = 26;

    public string Name => "staged-battle";

    public void Build(Scene scene)
    {
        PlayerData.Stage = Stage;
        GameScene.Build(scene);
        StagedLineUp.Add(PerSide, Level, Level);
    }
}
