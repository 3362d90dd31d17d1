using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.Tests.Tweens;

/// <summary>A component with an opacity, standing in for the UI widgets.</summary>
public sealed class FadeProbe : Component, IFadeable
{
    public float alpha { get; set; } = 1f;
}
