using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>Runs the finished continuations of <see cref="MainThread"/> once per frame.</summary>
public sealed class MainThreadPump : Component
{
    protected override void Update() => MainThread.RunFinished();
}
