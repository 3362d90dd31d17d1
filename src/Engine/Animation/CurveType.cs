namespace MergeLegion.Engine.Animation;

/// <summary>How a key eases towards the next one.</summary>
public enum CurveType
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Overshoots a little and settles: landings and pops.</summary>
    OutBack,
}
