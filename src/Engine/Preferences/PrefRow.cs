namespace MergeLegion.Engine.Preferences;

/// <summary>
/// How a preference sits in the store's value column: ints as INTEGER, floats as REAL (NULL for NaN,
/// which SQLite cannot hold), texts as TEXT.
/// </summary>
internal static class PrefRow
{
    public static object StoredValue(PrefValue value) => value.Type switch
    {
        PrefType.Int => value.Int,
        PrefType.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
        _ => value.Text!,
    };

    /// <summary>Reads a stored row back; false when the type or the value does not fit.</summary>
    public static bool TryRead(object type, object stored, out PrefValue value)
    {
        value = default;
        if (type is not long kind) return false;
        switch ((PrefType)kind, stored)
        {
            case (PrefType.Int, long number) when number is >= int.MinValue and <= int.MaxValue:
                value = PrefValue.FromInt((int)number);
                return true;
            case (PrefType.Float, double real):
                value = PrefValue.FromFloat((float)real);
                return true;
            case (PrefType.Float, long whole):
                value = PrefValue.FromFloat(whole);
                return true;
            case (PrefType.Float, DBNull):
                value = PrefValue.FromFloat(float.NaN);
                return true;
            case (PrefType.String, string text):
                value = PrefValue.FromString(text);
                return true;
            default:
                return false;
        }
    }
}
