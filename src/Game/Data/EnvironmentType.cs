namespace MergeLegion.Game.Data;

/// <summary>The scenery themes the chapters cycle through.</summary>
public enum EnvironmentType
{
    Earth = 0,
    Fire = 1,
    Light = 2,
    Water = 3,
    Dark = 4,
}
