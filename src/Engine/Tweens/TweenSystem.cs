namespace MergeLegion.Engine.Tweens;

/// <summary>Advances every running tween once per frame.</summary>
public sealed class TweenSystem
{
    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
    }

    /// <summary>Kills tweens whose targets went away with the scene.</summary>
    internal void KillOrphans()
    {
    }
}
