using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Tweens;

/// <summary>A fresh engine per test and frames of 1/16 s, a step the clock adds up exactly.</summary>
public abstract class TweenTest
{
    protected const float Frame = 0.0625f;

    private readonly FrameLoop loop = new();

    protected TweenTest()
    {
        FrameLoop.ResetEngine();
        Target = new GameObject("target").transform;
    }

    protected Transform Target { get; }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) loop.RunFrame(Frame);
    }
}
