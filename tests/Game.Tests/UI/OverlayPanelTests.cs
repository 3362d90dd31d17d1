using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.UI;

public sealed class OverlayPanelTests
{
    /// <summary>Settings, the new troop, the offer, the game over and the other overlays hide what is behind their panel.</summary>
    [Fact]
    public void Every_overlay_panel_is_opaque()
    {
        using var game = new GameSceneFixture().Load();

        var panels = SceneManager.World.AllComponents.OfType<Image>().Where(i => i.gameObject.name == "Panel").ToList();

        Assert.True(panels.Count >= 5, $"{panels.Count} panels");
        Assert.All(panels, p => Assert.True(p.color.A == 255, $"{p.transform.parent?.gameObject.name}: alpha {p.color.A}"));
    }
}
