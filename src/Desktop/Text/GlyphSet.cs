namespace MergeLegion.Desktop.Text;

/// <summary>The characters baked into the font atlas: printable ASCII, Latin-1 and the symbols the screens use.</summary>
internal static class GlyphSet
{
    private const string Symbols = "ı…–—‘’“”•€←↑→↓★☆♥✓✕✖▶●○◆";

    public static int[] Codepoints { get; } = Build();

    private static int[] Build()
    {
        var codepoints = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        foreach (var rune in Symbols.EnumerateRunes()) codepoints.Add(rune.Value);
        return codepoints.ToArray();
    }
}
