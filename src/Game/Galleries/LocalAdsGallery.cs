/*
 * Shows a banner and a rewarded advertisement together from a local network configured just for
 * this scene, with no game behind them.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Services;

namespace MergeLegion.Game.Galleries;

/// <summary>`--gallery ads`: the house card of a rewarded advertisement counting down over the banner strip.</summary>
public sealed class LocalAdsGallery : IGallery
{
    public string Name => "ads";

    public void Build(Scene scene)
    {
        new GameObject("Main Camera").AddComponent<Camera>().backgroundColor = Color.Hex("#7EC8F0");
        UiFactory.EventSystem();
        var network = new LocalAdNetwork(new GameSettings
        {
            Rewarded = new AdFormatSettings(LoadDelaySeconds: 0, FillRate: 1, ShowSeconds: 30),
            Banner = new AdFormatSettings(LoadDelaySeconds: 0, FillRate: 1, ShowSeconds: 0),
        });
        LocalAdScreenBuilder.Build(null, network);
        // Gives the network one step between building the screen and the two show calls; both load
        // delays are zero, so there is no waiting time to tick through.
        network.Tick();
        network.ShowBanner(BannerPositionManager.BOTTOM);
        network.ShowRewarded();
    }
}
