namespace MergeLegion.Game.Content.Sounds;

/// <summary>A sine looked up in a table with linear interpolation: far cheaper than the library call, and clean to well under a thousandth.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Values = Build();

    /// <summary>sin(2π · phase) for a phase in [0, 1).</summary>
    public static float At(float phase)
    {
        var position = phase * Size;
        var index = (int)position;
        var fraction = position - index;
        index &= Size - 1;
        return Values[index] + (Values[index + 1] - Values[index]) * fraction;
    }

    private static float[] Build()
    {
        var values = new float[Size + 1];
        for (var i = 0; i <= Size; i++) values[i] = MathF.Sin(MathF.Tau * i / Size);
        return values;
    }
}
