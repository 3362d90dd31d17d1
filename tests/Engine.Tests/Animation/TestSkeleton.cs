using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tests.Animation;

/// <summary>A small skeleton: root → arm → tip, a body slot and an arm slot, and a few animations.</summary>
internal static class TestSkeleton
{
    public static SkeletonData Build()
    {
        var data = new SkeletonData("test");
        var root = data.AddBone("root", null);
        var arm = data.AddBone("arm", root, 1f, 0f, 90f);
        data.AddBone("tip", arm, 2f, 0f);
        var body = data.AddSlot("body", root, Color.White);
        var hand = data.AddSlot("hand", arm, Color.White);
        data.DefaultSkin.SetAttachment(body, Ellipse("body", Color.White));

        // A 1 s loop with a strike at 0.4 s.
        var swing = data.AddAnimation("swing");
        swing.Rotate(arm).Key(0f, 0f).Key(0.5f, 40f).Key(1f, 0f);
        swing.AddEvent("hit", 0.4f);

        // Events at both ends of the pass.
        var edges = data.AddAnimation("edges");
        edges.Translate(root).Key(0f, 0f, 0f).Key(1f, 2f, 0f);
        edges.AddEvent("start", 0f).AddEvent("end", 1f);

        var fade = data.AddAnimation("fade");
        fade.Color(hand).Alpha(0f, 1f).Alpha(0.5f, 0f);
        fade.Scale(root).Key(0f, 1f).Key(0.5f, 2f);

        data.AddAnimation("still").Rotate(arm).Key(0f, 10f);
        return data;
    }

    public static EllipseAttachment Ellipse(string name, Color color) => new(name, Vector2.Zero, 1f, 1f, color, outlined: false);
}
