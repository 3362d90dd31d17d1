using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.UI;

/// <summary>
/// Sizes interface groups for the screen their <see cref="ScreenUtils"/> classifies, each time the watched
/// interface root changes shape. The screen canvases are the fixed 1080 × 1920 portrait, fitted into the
/// window and letterboxed, so a window resize leaves the root as it is (only the fit changes) and the
/// groups keep the phone scale of 1 that a 9:16 interface gets.
/// </summary>
public sealed class InterfaceScale : Component
{
    public ScreenUtils? screen;

    /// <summary>The groups scaled about their pivots.</summary>
    public List<Transform> groups = new();

    protected override void Awake() => screen?.onSizeChanged.AddListener(Fit);

    private void Fit(Vector2 interfaceSize)
    {
        var scale = screen!.scaleRatio;
        foreach (var group in groups) group.localScale = new Vector3(scale, scale, 1f);
    }
}
