using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.UI;

/// <summary>
/// The back key (Escape on the desktop) for the whole scene, so one press does one thing: the topmost
/// panel or prompt showing takes it, and at the root, with none showing, it asks whether to quit.
/// </summary>
public sealed class BackKeyRouter : Component
{
    public QuitPrompt? quitPrompt;

    protected override void Update()
    {
        if (!PointerInput.backPressed) return;
        if (Topmost() is { } target) target.Press();
        else quitPrompt?.Show();
    }

    /// <summary>The showing target drawn highest; among equals, the one made last.</summary>
    public static BackKeyTarget? Topmost()
    {
        BackKeyTarget? top = null;
        foreach (var target in EngineObject.FindObjectsOfType<BackKeyTarget>())
        {
            if (top == null || target.Order >= top.Order) top = target;
        }

        return top;
    }
}
