using MergeLegion.Engine.Animation;

namespace MergeLegion.Game.Data;

/// <summary>One troop level of a class in the catalogue: its level, its display name, its skeleton and where it traces its attacks.</summary>
public sealed class CharInfo
{
    public CharInfo(int level, string name, SkeletonData skeletonDataAsset, AttackTrace attackTrace = AttackTrace.None)
    {
        this.level = level;
        this.name = name;
        this.skeletonDataAsset = skeletonDataAsset;
        this.attackTrace = attackTrace;
    }

    public int level { get; }

    public string name { get; }

    /// <summary>The skeleton the troops of this level are drawn with (one per class, a skin per level).</summary>
    public SkeletonData skeletonDataAsset { get; }

    public AttackTrace attackTrace { get; }
}
