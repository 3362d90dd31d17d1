namespace MergeLegion.Engine.Preferences;

/// <summary>One stored preference: its kind and the value of that kind.</summary>
public readonly record struct PrefValue(PrefType Type, int Int, float Float, string? Text)
{
    public static PrefValue FromInt(int value) => new(PrefType.Int, value, 0f, null);

    public static PrefValue FromFloat(float value) => new(PrefType.Float, 0, value, null);

    public static PrefValue FromString(string value) => new(PrefType.String, 0, 0f, value);
}
