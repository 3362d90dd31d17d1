namespace MergeLegion.Engine.Preferences;

/// <summary>The kind of a stored preference; the numbers are what the store's type column holds.</summary>
public enum PrefType
{
    Int = 1,
    Float = 2,
    String = 3,
}
