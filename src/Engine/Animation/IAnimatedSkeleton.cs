namespace MergeLegion.Engine.Animation;

/// <summary>A component whose skeleton the animation system advances once per frame.</summary>
public interface IAnimatedSkeleton
{
    /// <summary>Advances the animation state (raising its callbacks) and poses the skeleton.</summary>
    void Advance(float deltaTime);
}
