using MergeLegion.Engine.Animation;

namespace MergeLegion.Game.Data;

/// <summary>One troop level of a class in the catalogue: its level, its display name and its skeleton.</summary>
public sealed class CharInfo
{
    public CharInfo(int level, string name, SkeletonData skeletonDataAsset)
    {
        this.level = level;
        this.name = name;
        this.skeletonDataAsset = skeletonDataAsset;
    }

    public int level { get; }

    public string name { get; }

    /// <summary>The skeleton the troops of this level are drawn with (one per class, a skin per level).</summary>
    public SkeletonData skeletonDataAsset { get; }
}
