namespace MergeLegion.Engine.Animation;

/// <summary>Advances every skeletal animation state once per frame; event and completion callbacks fire here.</summary>
public sealed class AnimationSystem
{
    internal void Tick(float deltaTime)
    {
    }
}
