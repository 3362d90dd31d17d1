using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;

namespace MergeLegion.Game.UI;

/// <summary>The panel that presents a troop level reached for the first time; the back key closes it.</summary>
public sealed class NewCharCanvas : Component, INewTroopPanel
{
    public const float EntranceSeconds = 0.3f;

    public CardItemView? cardItemView;

    /// <summary>The panel that springs in when the screen shows.</summary>
    public Transform? panel;

    public void Show(Character chara)
    {
        cardItemView?.Setup(chara);
        AudioManager.instance?.PlaySound(AudioType.NewUnlock);
        if (panel == null) return;
        panel.DOKill();
        panel.localScale = new Vector3(0.6f, 0.6f, 1f);
        panel.DOScale(Vector3.One, EntranceSeconds).SetEase(Ease.OutBack);
    }

    public void Hide() => gameObject.SetActive(false);
}
