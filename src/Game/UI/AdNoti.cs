using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Game.UI;

/// <summary>The short notice that no rewarded advertisement is ready: it plays its tween, then hides.</summary>
public sealed class AdNoti : Component
{
    /// <summary>How the notice moves and fades.</summary>
    public TweenAnimation? dO;

    protected override void Awake()
    {
        if (dO != null) dO.onComplete += OnComplete;
    }

    /// <summary>Plays the notice's tween from where it stands.</summary>
    public void Show() => dO?.DOPlay();

    /// <summary>At the end of the tween: back to the start and out of sight.</summary>
    public void OnComplete()
    {
        dO?.DORewind();
        gameObject.SetActive(false);
    }
}
