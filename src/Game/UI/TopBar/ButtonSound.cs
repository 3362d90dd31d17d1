/*
 * Hooks a sound onto the click of the button found on the same object, once, in Awake.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Audio;

namespace MergeLegion.Game.UI;

/// <summary>Gives the button on its object a click sound.</summary>
public sealed class ButtonSound : Component
{
    public Button? btn;

    public AudioType audioType = AudioType.NormalBtn;

    protected override void Awake()
    {
        btn = GetComponent<Button>();
        if (btn == null)
        {
            Log.Warning($"ButtonSound on {name} finds no button");
            return;
        }

        // The sound type and the manager are read at each click, so later changes to either count.
        btn.onClick.AddListener(() => AudioManager.instance?.PlaySound(audioType));
    }
}
