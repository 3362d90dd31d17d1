/*
 * Starts a match with two units too far apart to fight, then checks that the walker plays the walk
 * of the skeleton data it holds. The second case swaps in newly built data in mid-walk. Comparing
 * by reference tells equal-looking animations from the two data sets apart.
 */
using System.Numerics;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

public sealed class CharacterAnimationTests : IDisposable
{
    private readonly BattleRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A unit looks up its states' animations in its skeleton's data; a skeleton built from other data is looked up anew.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_walk_comes_from_the_skeletons_own_data_and_plays_on(bool rebuiltFromOtherData)
    {
        var walker = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(0f, 0f));
        rig.Spawn(EnemyType.Enemy, melee: true, 1, new Vector2(12f, 0f));
        rig.StartMatch();
        rig.Frames(2);
        var data = rebuiltFromOtherData ? TestSkeletons.Unit() : rig.UnitSkeleton;
        walker.anim!.skeletonData = data;
        rig.Frames(10);

        var playing = walker.anim.AnimationState.GetCurrent(0)!;
        Assert.Same(data.FindAnimation(UnitRig.Walk), playing.Animation);
        // A walk restarted each frame would stay near zero instead of passing five frames.
        Assert.True(playing.TrackTime > 5 * BattleRig.Frame, $"the walk has played {playing.TrackTime} s");
    }
}
