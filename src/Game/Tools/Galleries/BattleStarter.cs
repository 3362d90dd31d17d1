using System.Collections;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tools.Galleries;

/// <summary>Starts the battle the way the creative tools' start key does, once the board has been on screen for a moment.</summary>
public sealed class BattleStarter : Component
{
    public float delay = 0.5f;

    protected override void Start() => StartCoroutine(StartAfterDelay());

    private IEnumerator StartAfterDelay()
    {
        yield return new WaitForSeconds(delay);
        this.PostEvent(EventID.ClickStartBtn);
    }
}
