using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Core;

/// <summary>A single-instance component as the advertising and analytics façades are.</summary>
public sealed class Service : Singleton<Service>
{
}
