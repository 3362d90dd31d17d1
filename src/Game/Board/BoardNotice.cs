using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Board;

/// <summary>
/// A short line over the board that answers an action the game cannot carry out (a purchase on a full
/// board, a merge past the top level, a video asked for with none ready): it shows the message, plays its tween and hides. A new message
/// starts the tween again from the beginning.
/// </summary>
public sealed class BoardNotice : Component
{
    public Text? text;

    /// <summary>How the notice moves and fades.</summary>
    public TweenAnimation? dO;

    protected override void Awake()
    {
        if (dO != null) dO.onComplete += OnComplete;
    }

    public void Show(string message)
    {
        if (text != null) text.text = message;
        gameObject.SetActive(true);
        dO?.DORestart();
    }

    private void OnComplete()
    {
        dO?.DORewind();
        gameObject.SetActive(false);
    }
}
