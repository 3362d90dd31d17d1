using MergeLegion.Engine.Core;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.UI;

/// <summary>The panel that presents a troop level reached for the first time; the back key closes it.</summary>
public sealed class NewCharCanvas : Component
{
    public CardItemView? cardItemView;

    public void Show(Character chara)
    {
        cardItemView?.Setup(chara);
        AudioManager.instance?.PlaySound(AudioType.NewUnlock);
    }

    public void Hide() => gameObject.SetActive(false);
}
