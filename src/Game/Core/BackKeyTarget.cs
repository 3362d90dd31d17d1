using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Core;

/// <summary>
/// Marks a panel or prompt that the back key deals with while it shows: the key presses its close or
/// decline choice, as the player's click would. A screen that must be answered has no such choice; it
/// still keeps the key from reaching what lies beneath it.
/// </summary>
public sealed class BackKeyTarget : Component
{
    /// <summary>The close or decline choice, or none.</summary>
    public Button? button;

    /// <summary>What the key does where no button stands for it (a carried troop goes back to its cell).</summary>
    public Action? action;

    /// <summary>The drawing order of the canvas the target sits on: the highest showing target takes the key.</summary>
    public int Order => this.CanvasOf()?.sortingOrder ?? 0;

    /// <summary>Presses the choice when it shows and takes clicks (a choice greyed out for now does nothing), or runs the action.</summary>
    public void Press()
    {
        if (button == null) action?.Invoke();
        else if (button.gameObject.activeInHierarchy) button.Click();
    }

    /// <summary>Puts a target on the object, for the given choice.</summary>
    public static BackKeyTarget On(GameObject panel, Button? choice)
    {
        var target = panel.AddComponent<BackKeyTarget>();
        target.button = choice;
        return target;
    }
}
