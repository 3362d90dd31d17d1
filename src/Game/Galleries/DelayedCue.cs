using System.Collections;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Coroutines;

namespace MergeLegion.Game.Galleries;

/// <summary>Does what a player would do on the board (its cue), once the board has been on screen for a moment.</summary>
public sealed class DelayedCue : Component
{
    public float delay = 0.5f;

    /// <summary>The press to make; it gets this component, to post events with.</summary>
    public Action<Component>? cue;

    protected override void Start() => StartCoroutine(CueAfterDelay());

    private IEnumerator CueAfterDelay()
    {
        yield return new WaitForSeconds(delay);
        cue?.Invoke(this);
    }
}
