namespace MergeLegion.Engine.Animation;

/// <summary>Keys of one property (a bone's rotation, a slot's colour…) over an animation's time.</summary>
public abstract class Timeline
{
    /// <summary>Time of the last key; zero without keys.</summary>
    public abstract float Duration { get; }

    /// <summary>The animation holding this timeline, told when a key changes its length.</summary>
    internal Animation? Owner { get; set; }

    /// <summary>The bone this timeline poses, or −1 for one that poses a slot.</summary>
    public virtual int BoneIndex => -1;

    /// <summary>Poses the skeleton's property for the given animation time.</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the keyed slot property back to the setup pose when another animation takes over (bones return to the setup pose anyway).</summary>
    public virtual void Reset(Skeleton skeleton)
    {
    }
}
