using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Coroutines;

/// <summary>A bare component that owns the routines under test.</summary>
public sealed class RoutineHost : Component
{
}
