using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tests.Animation;

public sealed class SkeletonBoundsTests
{
    public enum Look
    {
        Default,
        BigSkin,
        Stretched,
    }

    /// <summary>
    /// The setup pose's rectangle is that of a fresh skeleton of the same look, whatever pose the skeleton had
    /// and whichever other looks of the same data were measured before it.
    /// </summary>
    [Theory]
    [InlineData(Look.Default)]
    [InlineData(Look.BigSkin)]
    [InlineData(Look.Stretched)]
    public void Setup_pose_bounds_are_those_of_a_fresh_skeleton_of_the_same_look(Look look)
    {
        var data = TestSkeleton.Build();
        var big = data.AddSkin("big");
        big.SetAttachment(data.Slots[0], new EllipseAttachment("body", Vector2.Zero, 3f, 2f, Color.White, outlined: false));
        foreach (var other in Enum.GetValues<Look>()) SkeletonBounds.OfSetupPose(Dressed(data, other));

        var posed = Dressed(data, look);
        var state = new AnimationState(data);
        state.SetAnimation(0, "edges", false);
        state.Update(1f);
        posed.Pose(state);

        var fresh = Dressed(data, look);
        fresh.SetToSetupPose();
        var expected = SkeletonBounds.Measure(fresh, new DrawList());
        Assert.Equal(expected, SkeletonBounds.OfSetupPose(posed));
        Assert.Equal(0f, posed.Bones[0].X);
    }

    private static Skeleton Dressed(SkeletonData data, Look look)
    {
        var skeleton = new Skeleton(data);
        if (look == Look.BigSkin) skeleton.SetSkin("big");
        if (look == Look.Stretched) skeleton.ScaleX = 2f;
        return skeleton;
    }
}
